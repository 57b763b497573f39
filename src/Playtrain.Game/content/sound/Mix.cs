namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A mono buffer that sounds are summed into, then finished into clip samples: DC removed, edges faded and set to a target
/// loudness. Times in seconds, gains linear.
/// </summary>
public sealed class Mix
{
    public Mix(double seconds) => Data = new float[Dsp.Samples(seconds)];

    public float[] Data { get; }

    public double Seconds => (double)Data.Length / Dsp.Rate;

    /// <summary>Adds <paramref name="sound"/> starting at <paramref name="atSeconds"/>; what falls past the end is dropped.</summary>
    public Mix Add(float[] sound, double atSeconds, double gain = 1)
    {
        int start = Dsp.Samples(atSeconds);
        int count = Math.Min(sound.Length, Data.Length - start);
        for (int i = 0; i < count; i++) Data[start + i] += (float)(sound[i] * gain);
        return this;
    }

    /// <summary>A buffer of <paramref name="seconds"/> filled by <paramref name="sample"/>(t), t in seconds.</summary>
    public static Mix Of(double seconds, Func<double, double> sample)
    {
        var mix = new Mix(seconds);
        for (int n = 0; n < mix.Data.Length; n++) mix.Data[n] = (float)sample((double)n / Dsp.Rate);
        return mix;
    }

    /// <summary>Adds samples made by <paramref name="sample"/>(t) for <paramref name="seconds"/> from <paramref name="atSeconds"/>.</summary>
    public Mix Add(double atSeconds, double seconds, Func<double, double> sample, double gain = 1)
    {
        var sound = new float[Dsp.Samples(seconds)];
        for (int n = 0; n < sound.Length; n++) sound[n] = (float)sample((double)n / Dsp.Rate);
        return Add(sound, atSeconds, gain);
    }

    /// <summary>
    /// Adds <paramref name="sound"/> as if the buffer repeated: what falls past the end comes back in at the start, so a
    /// loop's last tails ring on into its first beat without a seam.
    /// </summary>
    public Mix AddLooped(float[] sound, double atSeconds, double gain = 1)
    {
        int start = Dsp.Samples(atSeconds);
        for (int i = 0; i < sound.Length; i++) Data[(start + i) % Data.Length] += (float)(sound[i] * gain);
        return this;
    }

    /// <summary>
    /// The finished samples: a 15 Hz high-pass removes any DC; one-shots fade in over 1 ms and out over
    /// <paramref name="fadeOutMs"/>; the clip is set to <paramref name="lufs"/> (integrated loudness, so every kit
    /// sound is as loud as the recordings beside it) with peaks limited to −1 dBFS. Loops keep their edges (they were
    /// written to join) and are high-passed around the loop so the seam stays continuous.
    /// </summary>
    public float[] Finish(double lufs, bool loop = false, double fadeOutMs = 8)
    {
        var output = (float[])Data.Clone();
        RemoveDc(output, loop);
        if (!loop)
        {
            int fadeIn = Math.Min(output.Length / 2, Dsp.Samples(0.001));
            int fadeOut = Math.Min(output.Length / 2, Dsp.Samples(fadeOutMs / 1000));
            for (int i = 0; i < fadeIn; i++) output[i] *= (float)i / fadeIn;
            for (int i = 0; i < fadeOut; i++) output[output.Length - 1 - i] *= (float)i / fadeOut;
        }
        // Limiting lowers the loudness a little, so the gain is found again until it stays put.
        for (int pass = 0; pass < 20; pass++)
        {
            double change = lufs - Loudness.Lufs(output, Dsp.Rate);
            if (Math.Abs(change) < 0.05 || double.IsNaN(change)) break;
            float gain = (float)Dsp.Gain(change);
            for (int i = 0; i < output.Length; i++) output[i] *= gain;
            Limiter.Apply(output, -1);
        }
        return output;
    }

    /// <summary>The samples as they are, DC removed and edges faded, with the peak at <paramref name="peakDb"/> dBFS: for parts mixed on.</summary>
    public float[] FinishPeak(double peakDb)
    {
        var output = (float[])Data.Clone();
        RemoveDc(output, false);
        float peak = 0;
        foreach (float v in output) peak = Math.Max(peak, Math.Abs(v));
        if (peak > 1e-9f)
        {
            float gain = (float)(Dsp.Gain(peakDb) / peak);
            for (int i = 0; i < output.Length; i++) output[i] *= gain;
        }
        return output;
    }

    private static void RemoveDc(float[] samples, bool loop)
    {
        // A loop is filtered twice round so the filter has settled when it meets the seam.
        var hp = new OnePole(15);
        if (loop) foreach (float v in samples) hp.High(v);
        for (int i = 0; i < samples.Length; i++) samples[i] = hp.High(samples[i]);
    }
}
