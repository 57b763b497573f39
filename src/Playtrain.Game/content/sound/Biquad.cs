/*
 * Filters a signal one sample at a time. The factories and setters turn a frequency and resonance
 * into coefficients through Prepare and Set, and Process applies them to the last two inputs and
 * outputs. Setters leave that history alone, so retuning between samples is possible. As a mutable
 * struct, a copy carries its own history: keep one variable per signal.
 */
namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A second-order filter (the usual audio-cookbook designs). Frequencies in Hz, <c>q</c> the resonance (0.707 is
/// flat), gains in dB. Coefficients may be reset every sample for sweeps; the state carries over smoothly.
/// </summary>
public struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double hz, double q = 0.707) { var f = new Biquad(); f.SetLowPass(hz, q); return f; }
    public static Biquad HighPass(double hz, double q = 0.707) { var f = new Biquad(); f.SetHighPass(hz, q); return f; }
    public static Biquad BandPass(double hz, double q = 1) { var f = new Biquad(); f.SetBandPass(hz, q); return f; }
    public static Biquad Peak(double hz, double q, double gainDb) { var f = new Biquad(); f.SetPeak(hz, q, gainDb); return f; }

    public void SetLowPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public void SetBandPass(double hz, double q = 1)
    {
        var (cos, alpha) = Prepare(hz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetPeak(double hz, double q, double gainDb)
    {
        var (cos, alpha) = Prepare(hz, q);
        // Half the dB value goes in because a is applied twice: the centre gain is a squared, so 6
        // dB gives a ≈ 1.41 and a gain of about 2.
        double a = Math.Pow(10, gainDb / 40);
        Set(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    public float Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slots must be filled first, or the previous sample would be overwritten before
        // it is moved.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return (float)y;
    }

    /// <summary>
    /// Clamping to 10…19845 Hz keeps the sine positive, so alpha is above 0 and the a0 that Set
    /// divides by cannot be zero.
    /// </summary>
    private static (double Cos, double Alpha) Prepare(double hz, double q)
    {
        double w = 2 * Math.PI * Math.Clamp(hz, 10, Dsp.Rate * 0.45) / Dsp.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * Math.Max(q, 0.05)));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }
}
