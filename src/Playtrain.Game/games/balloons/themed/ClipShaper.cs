using Playtrain.Engine.Audio;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>Makes short variants of kit clips for the theme balloons: a faded-out opening phrase, or a retuned copy.</summary>
public static class ClipShaper
{
    /// <summary>
    /// The first <paramref name="seconds"/> of <paramref name="clip"/> (all of it if shorter), fading to silence over
    /// its last <paramref name="fadeSeconds"/>.
    /// </summary>
    public static AudioClip Phrase(AudioClip clip, float seconds, float fadeSeconds, string name)
    {
        var frames = Math.Min(clip.Frames, (int)(seconds * clip.SampleRate));
        var fade = Math.Clamp((int)(fadeSeconds * clip.SampleRate), 1, Math.Max(1, frames));
        var samples = new float[frames * clip.Channels];
        for (var f = 0; f < frames; f++)
        {
            var gain = Math.Min(1f, (frames - f) / (float)fade);
            for (var ch = 0; ch < clip.Channels; ch++)
                samples[f * clip.Channels + ch] = clip.Samples[f * clip.Channels + ch] * gain;
        }
        return new AudioClip(name, samples, clip.SampleRate, clip.Channels);
    }

    /// <summary>
    /// <paramref name="clip"/> played <paramref name="rate"/> times as fast (above 1 higher and shorter, below 1 lower
    /// and longer), by linear interpolation.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A rate that is not above 0.</exception>
    public static AudioClip Retuned(AudioClip clip, float rate, string name)
    {
        if (!(rate > 0)) throw new ArgumentOutOfRangeException(nameof(rate), rate, "A retuning rate is above 0");
        var channels = clip.Channels;
        var frames = Math.Max(1, (int)(clip.Frames / rate));
        var samples = new float[frames * channels];
        for (var f = 0; f < frames; f++)
        {
            var at = f * rate;
            var i = Math.Min((int)at, clip.Frames - 1);
            var j = Math.Min(i + 1, clip.Frames - 1);
            var t = at - (int)at;
            for (var ch = 0; ch < channels; ch++)
                samples[f * channels + ch] = clip.Samples[i * channels + ch] * (1 - t) + clip.Samples[j * channels + ch] * t;
        }
        return new AudioClip(name, samples, clip.SampleRate, channels);
    }
}
