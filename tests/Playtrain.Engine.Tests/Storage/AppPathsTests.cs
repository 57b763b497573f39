/*
 * Checks how the data, cache and asset directories are chosen from explicit options, environment
 * variables and the program's location. Each test works below a temporary root and passes AppPaths
 * a lookup function in place of the real environment, so the machine's own settings cannot affect
 * the result. Expected paths are written relative to that root.
 */
using Playtrain.Engine.Storage;

namespace Playtrain.Engine.Tests.Storage;

public class AppPathsTests
{
    // Paths are below a fresh temp root; "" for an unset variable, a relative one must be ignored.
    [Theory]
    //          option   XDG_DATA_HOME  XDG_CACHE_HOME  expected data                 expected cache
    [InlineData("",      "",            "",             "home/.local/share/playtrain", "home/.cache/playtrain")]
    [InlineData("",      "xdg/data",    "xdg/cache",    "xdg/data/playtrain",          "xdg/cache/playtrain")]
    [InlineData("",      "=relative",   "=relative",    "home/.local/share/playtrain", "home/.cache/playtrain")]
    [InlineData("given", "xdg/data",    "",             "given",                       "home/.cache/playtrain")]
    public void Data_and_cache_directories_follow_option_then_xdg_then_home(
        string option, string xdgData, string xdgCache, string data, string cache)
    {
        using var dir = new TempDirectory();
        // Turns a table entry into a value: "" becomes null, a leading "=" is cut off to leave a
        // relative path, and anything else is placed below the temporary root.
        string? At(string p) => p == "" ? null : p.StartsWith('=') ? p[1..] : dir[p];
        var env = new Dictionary<string, string?> { ["HOME"] = dir["home"], ["XDG_DATA_HOME"] = At(xdgData), ["XDG_CACHE_HOME"] = At(xdgCache) };

        var paths = new AppPaths(At(option), null, name => env.GetValueOrDefault(name), dir.Path);

        Assert.Equal(dir[data], paths.PersistentDataPath);
        // The directory is looked for only after PersistentDataPath has been read, since reading
        // it is what creates it.
        Assert.True(Directory.Exists(dir[data]));   // made on first use
        Assert.Equal(dir[cache], paths.CachePath);
    }

    /// <summary>
    /// The search climbs from the program's folder. From repo/tools/x/bin it passes
    /// repo/tools/assets, which has no package.json, and stops at repo/assets, which has one. The
    /// folder directly beside the program, as in repo/app, is taken without that file.
    /// </summary>
    [Theory]
    [InlineData("repo/src/Game/bin/Debug/net10.0", "", "repo/assets")]      // a build folder inside the tree
    [InlineData("repo/app", "", "repo/app/assets")]                         // shipped beside the program wins
    [InlineData("repo/tools/x/bin", "", "repo/assets")]                     // an "assets" without package.json is passed by
    [InlineData("elsewhere/bin", "", "elsewhere/bin/assets")]               // none found: beside the program
    [InlineData("repo/app", "env/assets", "env/assets")]                    // the variable wins
    public void Assets_are_found_beside_the_program_then_in_the_source_tree(string program, string variable, string expected)
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(dir["repo/assets"]);
        File.WriteAllText(dir["repo/assets/package.json"], "{}");
        Directory.CreateDirectory(dir["repo/src/Game/bin/Debug/net10.0"]);
        Directory.CreateDirectory(dir["repo/app/assets"]);
        Directory.CreateDirectory(dir["repo/tools/assets"]);
        Directory.CreateDirectory(dir["repo/tools/x/bin"]);
        Directory.CreateDirectory(dir["elsewhere/bin"]);
        // Answers for the asset variable alone; any other name counts as unset.
        string? Env(string name) => name == AppPaths.AssetVariable && variable != "" ? dir[variable] : null;

        var paths = new AppPaths(null, null, Env, dir[program]);
        Assert.Equal(Path.GetFullPath(dir[expected]), paths.AssetPath);
        // An explicit asset option wins in each case, even over the variable, and the folder it
        // names need not exist.
        Assert.Equal(Path.GetFullPath(dir["given"]), new AppPaths(null, dir["given"], Env, dir[program]).AssetPath);
    }
}
