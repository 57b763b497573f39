namespace Playtrain.Game.Content.Sound;

/// <summary>Shared constants and conversions of the sound kit. Every generated clip is mono at <see cref="Rate"/>.</summary>
public static class Dsp
{
    /// <summary>Samples per second of every generated clip.</summary>
    public const int Rate = 44100;

    /// <summary>Whole samples in <paramref name="seconds"/> (rounded, never negative).</summary>
    public static int Samples(double seconds) => Math.Max(0, (int)Math.Round(seconds * Rate));

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz; fractions are cents/100).</summary>
    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Linear gain of a level in dB (0 dB = 1).</summary>
    public static double Gain(double db) => Math.Pow(10, db / 20);

    /// <summary>Level in dB of a linear gain; −240 dB for silence.</summary>
    public static double Db(double gain) => gain <= 1e-12 ? -240 : 20 * Math.Log10(gain);

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, held after.</summary>
    public static double Glide(double t, double from, double to, double seconds) =>
        t >= seconds ? to : from * Math.Pow(to / from, t / seconds);

    /// <summary>Gentle saturation: linear near 0, never beyond ±1.</summary>
    public static float Soft(double x) => (float)Math.Tanh(x);
}
