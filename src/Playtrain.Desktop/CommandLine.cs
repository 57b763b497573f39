using System.Globalization;

namespace Playtrain.Desktop;

/// <summary>The program's options, parsed from its arguments. Bad arguments throw <see cref="ArgumentException"/> with a one-line reason.</summary>
public sealed record CommandLine
{
    public bool Help { get; init; }
    /// <summary>Null: fullscreen when a display is present; true/false forces it.</summary>
    public bool? Fullscreen { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? DataDirectory { get; init; }
    /// <summary>A scene build number or name to start in.</summary>
    public string? Scene { get; init; }
    public int? GameIndex { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool SeedGiven { get; init; }
    public bool Mute { get; init; }
    /// <summary>No ads in this run, whatever the settings panel says.</summary>
    public bool NoAds { get; init; }
    public bool Gallery { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>Game seconds to run before the screenshot is taken.</summary>
    public double ScreenshotAfter { get; init; } = 3;
    public bool Headless { get; init; }
    /// <summary>Game seconds a headless run lasts; null runs until the monkey is done (or 60 s).</summary>
    public double? RunSeconds { get; init; }
    public int Monkey { get; init; }
    /// <summary>Keeps a headless monkey inside the scene it started in (it is brought back whenever it leaves).</summary>
    public bool Stay { get; init; }
    public bool ListScenes { get; init; }
    public bool Version { get; init; }
    /// <summary>Print every shipped work's author, source and licence.</summary>
    public bool Credits { get; init; }
    /// <summary>Print the package's copyright file (Debian's machine-readable format), for packaging.</summary>
    public bool DebianCopyright { get; init; }
    /// <summary>Print the asset files the game reads (the build copies them next to the program).</summary>
    public bool AssetFiles { get; init; }
    /// <summary>Read every picture, text and voice and report each one missing.</summary>
    public bool CheckAssets { get; init; }
    /// <summary>Folder to write the program's icons into (a hicolor theme layout), for packaging.</summary>
    public string? IconsDirectory { get; init; }
    /// <summary>File to write frame statistics to when the window closes (benchmarks read it).</summary>
    public string? StatsFile { get; init; }
    /// <summary>Test-only: a file of finger events the window pushes into its own SDL queue (see <c>TouchScript</c>).</summary>
    public string? TouchScriptFile { get; init; }
    /// <summary>Game seconds after which the back key is pressed once (benchmarks open the quit prompt with it).</summary>
    public double? BackAfter { get; init; }

    public const string Usage = """
        Usage: playtrain [options]

          --windowed            open in a window (default: fullscreen when a display is present)
          --fullscreen          open fullscreen
          --size WxH            window size in pixels (default 1280x720)
          --data-dir DIR        where the save file, preferences and logs live
                                (default $XDG_DATA_HOME/playtrain or ~/.local/share/playtrain)
          --scene N|NAME        start directly in a scene (see --list-scenes)
          --game-index K        the game a multi-game scene shows (the sub-menu: the land, 0-2)
          --seed N              seed of the random source (repeatable runs)
          --mute                start silent
          --no-ads              show no ads (the settings panel's ads switch also turns them off)
          --gallery             show every picture in a grid; arrow keys page, a click plays its sound
          --screenshot FILE     save the window as PNG after --after seconds of game time, then exit
          --after SECONDS       game time before the screenshot (default 3)
          --headless            run without a window on the simulated clock, as fast as possible
          --run-seconds S       game seconds the run lasts (window or headless)
          --monkey N            feed N random taps, slides, drags and back presses (seeded by --seed)
          --stay                keep the headless monkey inside the --scene it starts in
          --list-scenes         print "number name" for every scene and exit
          --check-assets        read every picture, font, text and voice; list what is missing (exit 1 if any)
          --asset-files         print the asset files the game reads, relative to its assets folder, and exit
          --write-icons DIR     paint the program's icons into DIR (hicolor theme layout) and exit
          --stats FILE          write frame statistics (first frame, fps, frame times, memory) on exit
          --back-after SECONDS  press the back key once after SECONDS of game time (the home screen's quit prompt)
          --credits             print who made every picture, font, sound and voice, with its licence, and exit
          --debian-copyright    print the package's copyright file (Debian's machine-readable format) and exit
          --touch-script FILE   tests only: push the finger events FILE lists into the window's own event queue
          --version             print the version and exit
          --help                print this text and exit

        Keys:
          F11                   switch between fullscreen and a window
          Escape                back: closes the topmost pop-up, or asks before leaving
                                (in a game, held 2 s while the child lock is on)
          Alt+F4, close button  ask before quitting (a grown-up holds yes for 2 s)
          arrow keys            page the gallery
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            o = a switch
            {
                "--help" or "-h" => o with { Help = true },
                "--windowed" => o with { Fullscreen = false },
                "--fullscreen" => o with { Fullscreen = true },
                "--size" => ParseSize(o, Next()),
                "--data-dir" => o with { DataDirectory = Directory(a, Next()) },
                "--scene" => o with { Scene = Next() },
                "--game-index" => o with { GameIndex = Int(a, Next()) },
                "--seed" => o with { Seed = Int(a, Next()), SeedGiven = true },
                "--mute" => o with { Mute = true },
                "--no-ads" => o with { NoAds = true },
                "--gallery" => o with { Gallery = true },
                "--screenshot" => o with { ScreenshotFile = Next() },
                "--after" => o with { ScreenshotAfter = Seconds(a, Next()) },
                "--headless" => o with { Headless = true },
                "--run-seconds" => o with { RunSeconds = Seconds(a, Next()) },
                "--monkey" => o with { Monkey = Math.Max(0, Int(a, Next())) },
                "--stay" => o with { Stay = true },
                "--list-scenes" => o with { ListScenes = true },
                "--version" => o with { Version = true },
                "--credits" => o with { Credits = true },
                "--debian-copyright" => o with { DebianCopyright = true },
                "--asset-files" => o with { AssetFiles = true },
                "--check-assets" => o with { CheckAssets = true },
                "--write-icons" => o with { IconsDirectory = Next() },
                "--stats" => o with { StatsFile = Next() },
                "--back-after" => o with { BackAfter = Seconds(a, Next()) },
                "--touch-script" => o with { TouchScriptFile = Next() },
                _ => throw new ArgumentException($"Unknown option {a} (see --help)"),
            };
        }
        return o;
    }

    private static CommandLine ParseSize(CommandLine o, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 240 && w <= 16384 && h <= 16384)
            return o with { Width = w, Height = h };
        throw new ArgumentException($"--size wants WxH with W ≥ 320 and H ≥ 240, not '{value}'");
    }

    private static string Directory(string option, string value) =>
        string.IsNullOrWhiteSpace(value) || value.IndexOf('\0') >= 0 ? throw new ArgumentException($"{option} wants a directory, not '{value}'") : value;

    private static int Int(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"{option} wants a whole number, not '{value}'");

    private static double Seconds(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s : throw new ArgumentException($"{option} wants seconds ≥ 0, not '{value}'");
}
