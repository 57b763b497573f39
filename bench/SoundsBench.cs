using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Playtrain.Engine.Audio;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Bench;

/// <summary>
/// The shipped audio: loudness spread as played (effects, kit sounds and words at the volumes the games give them), total size, and the share of
/// English clips that an offline recogniser limited to the game's English words hears as themselves: the whole list as played, the words the
/// balloon games say as they play them (in the balloon voice), and, for comparison, the whole list raised by an audio source's pitch instead.
/// </summary>
internal static partial class SoundsBench
{
    private const string Model = "/usr/share/pocketsphinx/model/en-us/en-us";
    /// <summary>
    /// Folder names under assets/voices. Each must exist, since enumerating a missing folder
    /// throws.
    /// </summary>
    private static readonly string[] Languages = ["english", "spanish", "portuguese", "french", "deutsch"];

    public static IEnumerable<string> Run()
    {
        var root = FindRoot();
        var assets = Path.Combine(root, "assets");
        var sounds = Path.Combine(assets, "sounds");
        // The tune and the band's loops are beds under the effects, set quieter on purpose (several parts sound at once)
        var effects = Directory.EnumerateFiles(sounds, "*.ogg", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith("music.", StringComparison.Ordinal) && !Path.GetFileName(f).StartsWith("band.", StringComparison.Ordinal)).ToList();
        var voices = Languages.SelectMany(l => Directory.EnumerateFiles(Path.Combine(assets, "voices", l), "*.ogg")).ToList();
        var balloonVoices = Languages.SelectMany(l => Directory.EnumerateFiles(Path.Combine(assets, "voices", l, VoiceBank.BalloonFolder), "*.ogg")).ToList();
        foreach (var line in AsPlayed(effects, voices, balloonVoices)) yield return line;
        voices.AddRange(balloonVoices);
        long bytes = Directory.EnumerateFiles(sounds, "*.ogg", SearchOption.AllDirectories).Concat(voices).Sum(f => new FileInfo(f).Length);
        yield return $"audio-assets: {bytes / 1048576.0:0.00} MiB";
        // What the sounds take decoded, as 16-bit samples: a window keeps none of them in memory (they are read from
        // the cache when played), only the sound device's copies of those played.
        var recordings = new RecordedSounds(assets, new Playtrain.Engine.Core.RecordingLog());
        yield return $"recordings-decoded: {RecordedNames.All.Sum(n => recordings.Get(n)?.SampleBytes ?? 0) / 1048576.0:0.0} MiB";
        yield return $"kit-decoded: {SoundCatalogue.All.Sum(r => r.Render().AsPcm16().SampleBytes) / 1048576.0:0.0} MiB";
        yield return $"voices-decoded-english: {Directory.EnumerateFiles(Path.Combine(assets, "voices", "english"), "*.ogg").Sum(f => OggReader.Read(f, f).SampleBytes) / 1048576.0:0.0} MiB";
        var watch = Stopwatch.StartNew();
        OggReader.Read(Path.Combine(sounds, "music.background.ogg"), "music");
        yield return $"decode-music: {watch.Elapsed.TotalMilliseconds:0} ms";
        watch.Restart();
        foreach (var f in effects) OggReader.Read(f, f);
        yield return $"decode-effects: {watch.Elapsed.TotalMilliseconds:0} ms";
        foreach (var line in Recognised(root, assets)) yield return line;
    }

    // Loudness as a child hears it: each clip plus the volume its games give it. Recordings and kit effects play at
    // volume 1; words at 1, and in the balloon voice at the balloons' volume.
    private static IEnumerable<string> AsPlayed(List<string> recordings, List<string> voices, List<string> balloonVoices)
    {
        double Measure(AudioClip c) => Loudness.Lufs(c.Samples, c.SampleRate);
        var heard = recordings.AsParallel().Select(f => (Path.GetFileNameWithoutExtension(f), Measure(OggReader.Read(f, f))))
            .Concat(SoundCatalogue.All.Where(r => r.Lufs == Loudness.EffectsLufs).AsParallel().Select(r => ("kit " + r.Name, Measure(r.Render()))))
            .Concat(voices.AsParallel().Select(f => (Path.GetRelativePath(Path.GetDirectoryName(Path.GetDirectoryName(f))!, f), Measure(OggReader.Read(f, f)))))
            .Concat(balloonVoices.AsParallel().Select(f =>
                (Path.GetRelativePath(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetDirectoryName(f)))!, f),
                 Measure(OggReader.Read(f, f)) + 20 * Math.Log10(BalloonTouch.VoiceVolume))))
            .OrderBy(h => h.Item2).ToList();
        var (quietName, quiet) = heard[0];
        var (loudName, loud) = heard[^1];
        yield return $"loudness-spread-as-played: {loud - quiet:0.0} LU";
        yield return $"loudness-quietest-as-played: {quiet:0.0} LUFS";
        yield return $"loudness-loudest-as-played: {loud:0.0} LUFS";
        Console.Error.WriteLine($"  quietest {quietName}, loudest {loudName}, {heard.Count} clips as played");
    }

    // English clips heard by the recogniser: the whole list as played; the words the balloon games say as they play
    // them (the balloon voice as it is, or the plain clip faster and higher by the source's pitch where it is
    // missing); and the whole list raised by the source's pitch, as the balloons once played every word.
    private static IEnumerable<string> Recognised(string root, string assets)
    {
        var grammar = Path.Combine(root, "tools", "voices", "recognition");
        if (!File.Exists(Path.Combine(Model, "mdef")) || !OnPath("pocketsphinx_continuous"))
        {
            yield return "voice-recognised-en: skipped (pocketsphinx and pocketsphinx-en-us are not installed)";
            yield break;
        }
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "voices", "english.json")));
        var texts = doc.RootElement.GetProperty("texts").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        string english = Path.Combine(assets, "voices", "english");
        (string Key, string File, float Speed) Plain(string key, float speed = 1) => (key, Path.Combine(english, key + ".ogg"), speed);
        (string Key, string File, float Speed) InBalloon(string key)
        {
            string raised = Path.Combine(english, VoiceBank.BalloonFolder, key + ".ogg");
            return File.Exists(raised) ? (key, raised, 1f) : Plain(key, BalloonTouch.VoicePitch);
        }
        var scratch = Directory.CreateTempSubdirectory("playtrain-bench-voices").FullName;
        foreach (var (name, clips) in new[]
                 {
                     ("voice-recognised-en", texts.Keys.Select(k => Plain(k))),
                     ("voice-recognised-en-balloons", BalloonVoices.Said.Select(InBalloon)),
                     ("voice-recognised-en-resampled", texts.Keys.Select(k => Plain(k, BalloonTouch.VoicePitch))),
                 })
        {
            var list = clips.ToList();
            var misses = list.AsParallel().AsOrdered().Select(c =>
            {
                var wav = Path.Combine(scratch, $"{name}-{c.Key}.wav");
                WavFile.Write(wav, To16kPadded(OggReader.Read(c.File, c.Key), c.Speed));
                return (c.Key, Heard: Hear(wav, grammar));
            }).Where(h => h.Heard != Normal(texts[h.Key])).ToList();
            yield return $"{name}: {100.0 * (list.Count - misses.Count) / list.Count:0} %";
            Console.Error.WriteLine($"  {name}: {list.Count - misses.Count} of {list.Count} clips; missed " +
                string.Join(", ", misses.Take(10).Select(m => $"{m.Key} as \"{m.Heard}\"")) + (misses.Count > 10 ? ", …" : ""));
        }
        Directory.Delete(scratch, recursive: true);
    }

    // The recogniser's model wants 16 kHz, and a little quiet around the word as a room gives it. The resampler is a
    // Blackman-windowed sinc low-passed below the new Nyquist frequency, so nothing folds back into the speech band.
    // Played `speed` times faster, as an audio source's pitch plays it, the clip is read as if its rate were higher.
    private static AudioClip To16kPadded(AudioClip clip, float speed = 1)
    {
        const int rate = 16000, pad = 4800, half = 24;
        double source = clip.SampleRate * (double)speed;
        double ratio = source / rate, cutoff = Math.Min(1.0, rate / source) * 0.95;
        int frames = (int)(clip.Frames * rate / source);
        var output = new float[frames + 2 * pad];
        var samples = clip.Samples;
        for (int i = 0; i < frames; i++)
        {
            double at = i * ratio, acc = 0, weight = 0;
            for (int j = (int)Math.Floor(at) - half + 1; j <= (int)Math.Floor(at) + half; j++)
            {
                double x = (j - at) * cutoff, w = 0.42 + 0.5 * Math.Cos(Math.PI * (j - at) / half) + 0.08 * Math.Cos(2 * Math.PI * (j - at) / half);
                double k = (x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x)) * w;
                weight += k;
                if (j >= 0 && j < clip.Frames) acc += samples[j] * k;
            }
            output[pad + i] = (float)(acc / weight);
        }
        return new AudioClip(clip.Name, output, rate);
    }

    private static string Hear(string wav, string grammar)
    {
        var start = new ProcessStartInfo("pocketsphinx_continuous") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-infile", wav, "-hmm", Model, "-dict", Path.Combine(grammar, "english.dict"),
                     "-jsgf", Path.Combine(grammar, "english.jsgf"), "-logfn", "/dev/null" })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Output is read to its end before waiting, because a child blocked on a full pipe would
        // never exit.
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return Normal(text);
    }

    /// <summary>
    /// Both transcript and expected text pass through here, so case, punctuation and line breaks
    /// cannot cause a mismatch: "Light-Blue!" becomes "light blue". Digits are dropped as well, so
    /// numbers must be spelled out to match.
    /// </summary>
    private static string Normal(string text) => Spaces().Replace(NotLetters().Replace(text.ToLowerInvariant(), " "), " ").Trim();

    [GeneratedRegex("[^a-z ]")] private static partial Regex NotLetters();
    [GeneratedRegex(@"\s+")] private static partial Regex Spaces();

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, program)));

    /// <summary>
    /// Climbs from the build's output folder to the nearest ancestor holding english.json, the file
    /// Recognised later reads, so the working directory does not matter.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "assets", "voices", "english.json"))) return dir.FullName;
        throw new DirectoryNotFoundException("No assets/voices above " + AppContext.BaseDirectory);
    }
}
