using System.Diagnostics;
using System.Text;
using Playtrain.Engine.Core;
using Playtrain.Game.Monetization;

namespace Playtrain.Bench;

/// <summary>
/// How long the grown-ups' picture of what was played takes to read its history at the largest it gets: the analytics
/// file and its rolled-over copy each at the 1 MiB rollover size, full of minute lines and screen views (median of 5).
/// </summary>
internal static class PlayHistoryBench
{
    public static IEnumerable<string> Run()
    {
        var dir = Directory.CreateTempSubdirectory("playtrain-bench-history").FullName;
        var today = DateOnly.FromDateTime(DateTime.Now);
        var lines = new StringBuilder();
        for (var i = 0; lines.Length < LocalAnalytics.MaxFileBytes; i++)
        {
            lines.Append($"{{\"t\":{i}.5,\"event\":\"play_minute\",\"params\":{{\"day\":{PlayHistory.Day(today.AddDays(-(i / 200) % 20))},\"tile\":{11 + i % 7}}}}}\n");
            lines.Append($"{{\"t\":{i}.7,\"event\":\"screen_view\",\"params\":{{\"screen_name\":\"Bunny_AlphabetPop\",\"screen_class\":\"Alphabet_Floopa\"}}}}\n");
        }
        File.WriteAllText(Path.Combine(dir, LocalAnalytics.FileName), lines.ToString());
        File.WriteAllText(Path.Combine(dir, LocalAnalytics.FileName + ".1"), lines.ToString());
        var samples = new List<double>();
        for (var run = 0; run < 6; run++)
        {
            var watch = Stopwatch.StartNew();
            PlayHistory.Read(dir, today, new RecordingLog());
            if (run > 0) samples.Add(watch.Elapsed.TotalMilliseconds);
        }
        samples.Sort();
        Directory.Delete(dir, recursive: true);
        yield return $"play-history-read: {samples[samples.Count / 2]:0.0} ms";
    }
}
