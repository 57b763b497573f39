using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Scratch;

namespace Playtrain.Bench;

/// <summary>
/// The creative games' figures: the cost of a frame (step and draw list) of the farm while a held mouse rubs the
/// cards, and the rate and 99th-percentile frame time of the tap fireworks in the real window under a virtual display
/// with a tap every 100 ms for 60 s, the app's busiest scene.
/// </summary>
internal static class CreativeBench
{

    public static IEnumerable<string> Run()
    {
        yield return $"scratch-frame-cost: {ScratchFrameCost():0.000} ms";
        var fireworks = FireworksWindow();
        if (fireworks == null)
        {
            yield return "fireworks: not measured (xvfb-run or xdotool is missing)";
            yield break;
        }
        yield return $"fireworks-fps: {fireworks.Value.GetProperty("fps").GetDouble():0.0} fps";
        yield return $"fireworks-frame-p99: {fireworks.Value.GetProperty("frameP99Ms").GetDouble():0.00} ms";
    }

    private static double ScratchFrameCost()
    {
        var kit = SoundKit.Generate();
        var samples = new List<double>();
        for (var run = 0; run < SceneFrameCost.Runs + 1; run++)
        {
            using var world = SceneFrameCost.NewWorld(kit, run + 1);
            AnimalScratchScene.Build(world);
            world.Step();
            var hand = new InputScript(world);
            // The held mouse zig-zags over every card, then rubs on while the parade runs
            var path = new List<Vector2>();
            for (var lap = 0; lap < 4; lap++)
                foreach (var spot in AnimalScratchScene.CardSpots)
                    for (var i = 0; i < 40; i++)
                        path.Add(hand.ToScreen(spot + new Vector3(MathF.Sin(i * 0.7f) * 1.1f, (i / 40f - 0.5f) * 2.2f, 0)));
            var watch = Stopwatch.StartNew();
            hand.Press(path[0]);
            foreach (var p in path)
            {
                hand.MoveTo(p);
                world.Rendering.BuildDrawList();
            }
            hand.Release();
            watch.Stop();
            if (run >= 1) samples.Add(watch.Elapsed.TotalMilliseconds / (path.Count + 2));
        }
        samples.Sort();
        return samples[samples.Count / 2];
    }

    private static JsonElement? FireworksWindow()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':');
        var xvfb = path.Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        var xdotool = path.Select(d => Path.Combine(d, "xdotool")).FirstOrDefault(File.Exists);
        if (xvfb == null || xdotool == null) return null;
        var data = Directory.CreateTempSubdirectory("playtrain-bench-fireworks").FullName;
        var stats = Path.Combine(data, "stats.json");
        var app = Path.Combine(AppContext.BaseDirectory, "playtrain.dll");
        // Warm the caches first, then a minute of taps at points spread over the sky.
        var script = $"""
            dotnet "{app}" --windowed --size 1280x720 --data-dir "{data}" --scene 14 --run-seconds 2
            dotnet "{app}" --windowed --size 1280x720 --data-dir "{data}" --scene 14 --seed 1 --run-seconds 64 --stats "{stats}" &
            APP=$!
            sleep 3
            for i in $(seq 0 599); do
              xdotool mousemove $((200 + (i * 137) % 900)) $((120 + (i * 71) % 420)) click 1
              sleep 0.1
            done
            wait $APP
            """;
        var start = new System.Diagnostics.ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script }) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = System.Diagnostics.Process.Start(start)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        return File.Exists(stats) ? JsonDocument.Parse(File.ReadAllText(stats)).RootElement.Clone() : null;
    }
}
