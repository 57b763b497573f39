namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A struck bar: xylophone (bright, short, overtone near the 3rd harmonic) or marimba (rounder, overtone at the 4th).
/// Bars ring on by themselves; <c>held</c> only sets how long the bar may ring before it is damped.
/// </summary>
public sealed class Mallet : IInstrument
{
    private readonly double _overtone;
    private readonly double _overtoneLevel;
    private readonly double _ring;

    private Mallet(double overtone, double overtoneLevel, double ring)
    {
        _overtone = overtone;
        _overtoneLevel = overtoneLevel;
        _ring = ring;
    }

    public static Mallet Xylophone { get; } = new(3.0, 0.35, 0.35);
    public static Mallet Marimba { get; } = new(3.93, 0.2, 0.6);

    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        double ring = _ring * Math.Clamp(440 / hz, 0.5, 2);
        double length = Math.Min(held + 0.15, ring * 5);
        var output = new float[Dsp.Samples(length)];
        var click = Biquad.BandPass(Math.Min(hz * 6, 9000), 1.5);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double damp = t < held ? 1 : Math.Exp(-(t - held) / 0.03);
            double body = Math.Sin(2 * Math.PI * hz * t) * Envelope.Strike(t, 0.001, ring);
            double over = Math.Sin(2 * Math.PI * hz * _overtone * t) * Envelope.Strike(t, 0.001, ring * 0.2) * _overtoneLevel;
            double hit = click.Process(noise.White() * Math.Exp(-t / 0.002)) * 0.3;
            output[n] = (float)(velocity * (body + over + hit) * damp * 0.8);
        }
        return output;
    }
}
