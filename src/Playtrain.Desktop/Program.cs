/*
 * Turns the command line into one run of the program and its exit code. `Main` parses the
 * arguments, then tries the options that only print or write something, in a fixed order; the
 * first one set does its work and returns, so it wins over later ones and runs without the data
 * folder's lock. Only a headless or windowed game goes on to take that lock, which is held until
 * `Main` returns. Both kinds of game, and the scene listing, get their scenes through
 * `RegisterScenes`.
 */
using System.Diagnostics;
using Playtrain.Engine.Core;

namespace Playtrain.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Started before parsing, so the time handed to the window host includes everything done
        // here first.
        var sinceLaunch = Stopwatch.StartNew();
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            // Exit code 2 marks arguments that could not be parsed; 1 is used below for a run that
            // failed or found problems.
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"playtrain {Game.App.AppVersion.Current}");
            return 0;
        }
        if (options.Credits || options.DebianCopyright)
        {
            var assets = Engine.Storage.AppPaths.FindAssetDirectory();
            var log = new RecordingLog();
            var book = Game.SettingsPanel.Credits.CreditsBook.Read(assets, log);
            // Log lines go to standard error, so redirected output holds only the credits text.
            // One logged line is enough to make the exit code 1, though the text is still written
            // in full.
            foreach (var line in log.Lines) Console.Error.WriteLine(line);
            Console.Write(options.Credits ? Game.SettingsPanel.Credits.CreditsText.Listing(book)
                : Game.SettingsPanel.Credits.DebianCopyright.Write(book, Game.SettingsPanel.Credits.DebianCopyright.TextsIn(assets)));
            return log.Lines.Count == 0 ? 0 : 1;
        }
        if (options.AssetFiles)
        {
            foreach (var file in ShippedAssets.Files(Engine.Storage.AppPaths.FindAssetDirectory())) Console.WriteLine(file);
            return 0;
        }
        if (options.IconsDirectory is { } icons)
        {
            foreach (var file in AppIcons.Write(icons, Engine.Storage.AppPaths.FindAssetDirectory())) Console.WriteLine(file);
            return 0;
        }
        if (options.CheckAssets)
        {
            var assets = Engine.Storage.AppPaths.FindAssetDirectory();
            var problems = AssetCheck.Problems(assets);
            foreach (var line in problems) Console.WriteLine(line);
            Console.WriteLine(problems.Count == 0 ? $"Every asset is in {assets}" : $"{problems.Count} assets missing from {assets}");
            return problems.Count == 0 ? 0 : 1;
        }
        if (options.ListScenes)
        {
            var world = new World(new WorldOptions { Log = new RecordingLog(), DataDirectory = Path.GetTempPath() });
            RegisterScenes(world);
            foreach (var (number, name) in world.Scenes.All) Console.WriteLine($"{number} {name}");
            return 0;
        }
        // One game per data folder: a second launch (a double-click too many) must not save over the first's progress.
        var dataPath = new Engine.Storage.AppPaths(options.DataDirectory, null).PersistentDataPath;
        // Declared before the game, so it is disposed after it: the lock still covers whatever the
        // game does while closing.
        using var instance = Engine.Storage.InstanceLock.Take(dataPath);
        if (instance.HeldElsewhere) return AlreadyRunning(dataPath, instance.Holder);
        // Failing to take the lock for another reason is only reported; the game starts anyway,
        // unguarded.
        if (instance.Problem is { } problem) Console.Error.WriteLine($"[error] Playtrain cannot guard its data folder against a second copy: {problem}");
        if (options.Headless)
        {
            try { return Headless.HeadlessRunner.Run(options, RegisterScenes); }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Unhandled exception in the headless run: {e}");
                return 1;
            }
        }
        // Sounds and pictures load on worker threads while the window opens.
        var warmUp = WarmUp.Start(new Engine.Storage.AppPaths(options.DataDirectory, null), pictures: true,
            () => AppHost.FirstSceneOf(options), options.GameIndex ?? 0,
            options.Fullscreen == false ? (options.Width, options.Height) : null, audio: !options.Mute);
        WindowHost game;
        // The `LeftOut` scope spans only the constructor and ends before `Run`, which is why
        // `game` is declared outside it.
        using (ComposeTable.LeftOut()) game = new WindowHost(options, RegisterScenes, sinceLaunch, warmUp);
        using (game)
        {
            game.Run();
            // Read before the `using` disposes the game.
            return game.ExitCode;
        }
    }

    private static int AlreadyRunning(string dataPath, string? holder)
    {
        using var log = new ConsoleLog(Path.Combine(dataPath, "playtrain.log"));
        var who = holder == null ? "" : $" (process {holder})";
        log.Info($"Playtrain is already running on {dataPath}{who}; this second launch ends and leaves its saves alone");
        // A second launch counts as success, so a launcher sees 0.
        return 0;
    }

    /// <summary>Registers the game's own scenes.</summary>
    internal static void RegisterScenes(World world) => Game.Games.SceneCatalog.RegisterAll(world);
}
