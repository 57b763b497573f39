using System.Diagnostics;

namespace Playtrain.Desktop.Tests;

/// <summary>Runs a shell script under a virtual display, where it can start the game and work its window with xdotool.</summary>
internal static class WindowScript
{
    /// <summary>The script's exit code and everything it printed; −1 when it ran longer than three minutes.</summary>
    public static (int Exit, string Output) Run(string script)
    {
        foreach (var tool in new[] { "xvfb-run", "xdotool", "xwd" })
            if (FindOnPath(tool) == null) throw new InvalidOperationException($"{tool} is needed for the window tests (apt-get install xvfb xauth xdotool x11-apps)");
        var start = new ProcessStartInfo(FindOnPath("xvfb-run")!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script }) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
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

    /// <summary>The command line that starts the built game with <paramref name="options"/>.</summary>
    public static string Game(string options) => $"dotnet '{Path.Combine(AppContext.BaseDirectory, "playtrain.dll")}' {options}";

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

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
