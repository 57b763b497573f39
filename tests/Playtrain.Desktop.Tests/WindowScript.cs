using System.Diagnostics;

namespace Playtrain.Desktop.Tests;

/// <summary>Runs a shell script under a virtual display, where it can start the game and work its window with xdotool.</summary>
internal static class WindowScript
{
    /// <summary>The script's exit code and everything it printed; −1 when it ran longer than three minutes.</summary>
    public static (int Exit, string Output) Run(string script)
    {
        foreach (var tool in new[] { "xvfb-run", "xdotool" })
            if (FindOnPath(tool) == null) throw new InvalidOperationException($"{tool} is needed for the window tests (apt-get install xvfb xauth xdotool)");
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

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
