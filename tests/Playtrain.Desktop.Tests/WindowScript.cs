using System.Diagnostics;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// The window tests' runner: the built game started as a program under a virtual display, on its own
/// (<see cref="RunGame"/>) or from a shell script that works its window with xdotool (<see cref="Run"/>), and the
/// virtual screen read back (<see cref="ReadScreenDump"/>).
/// </summary>
internal static class WindowScript
{
    /// <summary>
    /// Starts a virtual display of its own for the command it is given, and ends it after: the server picks a free
    /// display number itself (-displayfd). Under xvfb-run's own guess at a free number, tests starting at once in
    /// parallel now and then left the game on a display it could not use (about one cold start in 150 crashed).
    /// </summary>
    private const string VirtualDisplay = """
        f=$(mktemp); trap 'rm -f "$f"' EXIT
        Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$f" 2>/dev/null &
        x=$!
        for i in $(seq 1000); do grep -q . "$f" && break; kill -0 $x 2>/dev/null || { echo "the virtual display did not start"; exit 1; }; sleep 0.01; done
        export DISPLAY=":$(head -n 1 "$f")"
        "$@"; rc=$?
        kill $x 2>/dev/null; wait $x 2>/dev/null
        exit $rc
        """;

    /// <summary>The built game next to the tests.</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "playtrain.dll");

    /// <summary>Runs a shell script under a virtual display: its exit code and everything it printed.</summary>
    public static (int Exit, string Output) Run(string script)
    {
        foreach (var tool in new[] { "xdotool", "xwd" }) Need(tool);
        return RunProgram(Need("bash"), null, OnVirtualDisplay(["bash", "-c", script]));
    }

    /// <summary>Runs the game (<paramref name="program"/>, else the built one) on data folder <paramref name="dataDir"/> under a virtual display.</summary>
    public static (int Exit, string Output) RunGame(string dataDir, string[] args, string? program = null, string? workingDirectory = null) =>
        RunProgram(Need("bash"), workingDirectory, OnVirtualDisplay(["dotnet", program ?? Program, "--data-dir", dataDir, .. args]));

    /// <summary>The arguments for bash that run <paramref name="command"/> on a virtual display of its own.</summary>
    private static string[] OnVirtualDisplay(string[] command)
    {
        Need("Xvfb");
        return ["-c", VirtualDisplay, "virtual-display", .. command];
    }

    /// <summary>The command line that starts the built game with <paramref name="options"/>, for a script.</summary>
    public static string Game(string options) => $"dotnet '{Program}' {options}";

    /// <summary>
    /// A shell function for a script, <c>await_line TEXT</c>: returns once the game's <paramref name="log"/> holds a
    /// line with TEXT, so the script goes on when the game says so rather than after a guessed time; after a minute it
    /// says what it missed and returns 1.
    /// </summary>
    public static string AwaitLine(string log) =>
        $$"""await_line() { for i in $(seq 1200); do grep -qF -- "$1" '{{log}}' && return 0; sleep 0.05; done; echo "no '$1' in the log"; return 1; }""";

    /// <summary>
    /// Runs <paramref name="program"/> with the silent sound output and the program's own assets: its exit code and
    /// everything it printed; −1 when it ran longer than three minutes.
    /// </summary>
    public static (int Exit, string Output) RunProgram(string program, string? workingDirectory, string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment.Remove("PLAYTRAIN_ASSETS");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// What the virtual screen shows, read from an <c>xwd -root</c> dump (32 bits a pixel, as the virtual display
    /// makes it): the colour at (x, y) from the top-left corner.
    /// </summary>
    public static Func<int, int, (byte R, byte G, byte B)> ReadScreenDump(string path)
    {
        var bytes = File.ReadAllBytes(path);
        uint At(int offset) => (uint)(bytes[offset] << 24 | bytes[offset + 1] << 16 | bytes[offset + 2] << 8 | bytes[offset + 3]);
        var headerSize = (int)At(0);
        var bigEndian = At(28) == 1;
        var bitsPerPixel = At(44);
        var bytesPerLine = (int)At(48);
        var colours = (int)At(76);
        if (bitsPerPixel != 32) throw new InvalidOperationException($"the screen dump has {bitsPerPixel} bits a pixel");
        var pixels = headerSize + 12 * colours;
        return (x, y) =>
        {
            var p = pixels + y * bytesPerLine + 4 * x;
            return bigEndian ? (bytes[p + 1], bytes[p + 2], bytes[p + 3]) : (bytes[p + 2], bytes[p + 1], bytes[p]);
        };
    }

    // The full path of a tool the window tests need.
    private static string Need(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists)
        ?? throw new InvalidOperationException($"{tool} is needed for the window tests (apt-get install xvfb xauth xdotool x11-apps)");
}
