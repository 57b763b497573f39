namespace Playtrain.Engine.Storage;

/// <summary>
/// Where the game keeps its files. All paths are absolute.
/// <list type="bullet">
/// <item><see cref="PersistentDataPath"/> — saves, preferences, logs, downloaded pictures: the given data directory,
/// else <c>$XDG_DATA_HOME/playtrain</c>, else <c>~/.local/share/playtrain</c>. Created on first use.</item>
/// <item><see cref="AssetPath"/> — the read-only shipped assets, by <see cref="FindAssetDirectory(string, Func{string, string?})"/>.</item>
/// <item><see cref="CachePath"/> — throw-away caches (baked pictures, voices): <c>$XDG_CACHE_HOME/playtrain</c>, else
/// <c>~/.cache/playtrain</c>. Not created here.</item>
/// </list>
/// XDG variables count only when they hold an absolute path.
/// </summary>
public sealed class AppPaths
{
    /// <summary>Folder name under the user's data and cache directories.</summary>
    public const string AppFolder = "playtrain";

    private readonly string _dataPath;
    private bool _dataPathMade;

    /// <summary>Paths from the real environment and the program's own directory.</summary>
    /// <param name="dataDirectory">Overrides the data directory; null for the default.</param>
    /// <param name="assetDirectory">Overrides the asset directory; null to search for it.</param>
    public AppPaths(string? dataDirectory, string? assetDirectory)
        : this(dataDirectory, assetDirectory, Environment.GetEnvironmentVariable, AppContext.BaseDirectory)
    {
    }

    /// <summary>Paths from an explicit environment and program directory (for tests and tools).</summary>
    /// <param name="dataDirectory">Overrides the data directory; null for the default.</param>
    /// <param name="assetDirectory">Overrides the asset directory; null to search for it.</param>
    /// <param name="environment">Reads an environment variable; null when unset.</param>
    /// <param name="programDirectory">The directory the asset search starts in.</param>
    public AppPaths(string? dataDirectory, string? assetDirectory, Func<string, string?> environment, string programDirectory)
    {
        var home = Absolute(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        _dataPath = dataDirectory != null
            ? Path.GetFullPath(dataDirectory)
            : Path.Combine(Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), AppFolder);
        CachePath = Path.Combine(Absolute(environment("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache"), AppFolder);
        AssetPath = assetDirectory != null ? Path.GetFullPath(assetDirectory) : FindAssetDirectory(programDirectory, environment);
    }

    /// <summary>The writable per-user data directory; made (with its parents) the first time it is read.</summary>
    /// <remarks>If it cannot be made, the path is still returned and the writes into it fail (and are logged) later.</remarks>
    public string PersistentDataPath
    {
        get
        {
            if (_dataPathMade) return _dataPath;
            _dataPathMade = true;
            try { Directory.CreateDirectory(_dataPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { DataPathProblem = e.Message; }
            return _dataPath;
        }
    }

    /// <summary>Why <see cref="PersistentDataPath"/> could not be made (a file in its way, no permission), else null.</summary>
    public string? DataPathProblem { get; private set; }

    /// <summary>The read-only asset directory (language files, voice word lists, restored packages).</summary>
    public string AssetPath { get; }

    /// <summary>The per-user cache directory (not made here).</summary>
    public string CachePath { get; }

    /// <summary>Environment variable that, when set, names the asset directory outright.</summary>
    public const string AssetVariable = "PLAYTRAIN_ASSETS";

    /// <summary>
    /// The one rule for where the shipped assets are: <see cref="AssetVariable"/> if set; else "assets" beside the
    /// program (a build or an installed copy carries its own); else the source tree's "assets" (the first one holding
    /// a package.json in a folder above the program, as for <c>dotnet run</c> or a test); else "assets" beside the
    /// program, missing, so every read fails and is logged. The working directory plays no part.
    /// </summary>
    public static string FindAssetDirectory(string programDirectory, Func<string, string?> environment)
    {
        var given = environment(AssetVariable);
        if (!string.IsNullOrWhiteSpace(given)) return Path.GetFullPath(given);
        var start = Path.GetFullPath(programDirectory);
        var beside = Path.Combine(start, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(start).Parent; dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "package.json"))) return candidate;
        }
        return beside;
    }

    /// <summary><see cref="FindAssetDirectory(string, Func{string, string?})"/> for this process.</summary>
    public static string FindAssetDirectory() => FindAssetDirectory(AppContext.BaseDirectory, Environment.GetEnvironmentVariable);

    private static string? Absolute(string? path) => string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) ? null : path;
}
