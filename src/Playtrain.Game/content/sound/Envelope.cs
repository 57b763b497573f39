namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Attack–decay–sustain–release envelope: linear attack, exponential decay towards the sustain level and exponential
/// release after the note is let go. Times in seconds; levels 0…1. The release reaches −60 dB at
/// <see cref="Release"/> seconds after the note ends and is cut to 0 there.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at <paramref name="t"/> seconds after the note starts, for a note held <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        double after = t - held;
        if (after >= Release) return 0;
        return Holding(held) * Math.Exp(-6.9 * after / Math.Max(Release, 1e-6));
    }

    /// <summary>Seconds from the note's start until this envelope is silent.</summary>
    public double Length(double held) => held + Release;

    private double Holding(double t)
    {
        if (t < Attack) return t / Attack;
        double d = t - Attack;
        return Sustain + (1 - Sustain) * Math.Exp(-d / Math.Max(Decay, 1e-6));
    }

    /// <summary>A plucked or struck shape: quick attack, decay with time constant <paramref name="tau"/>, nothing held.</summary>
    public static double Strike(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>A smooth bump 0→1→0 over <paramref name="length"/> seconds, peaking at fraction <paramref name="peakAt"/>.</summary>
    public static double Bump(double t, double length, double peakAt = 0.5)
    {
        if (t <= 0 || t >= length) return 0;
        double x = t / length;
        double s = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return s * s * (3 - 2 * s);
    }

    /// <summary>Fades the last <paramref name="seconds"/> of <paramref name="samples"/> to silence (raised cosine), in place.</summary>
    public static float[] FadeTail(float[] samples, double seconds)
    {
        int n = Math.Min(samples.Length, Dsp.Samples(seconds));
        for (int i = 0; i < n; i++)
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
        return samples;
    }
}
