namespace Playtrain.Game.Content.Sound;

/// <summary>A nylon-string guitar: a Karplus–Strong string through a warm body filter, damped when let go.</summary>
public sealed class Guitar : IInstrument
{
    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        double length = held + 0.12;
        var raw = Pluck.Render(hz, length, Math.Clamp(2.5 * 196 / hz, 0.8, 3.5), 0.25 + 0.4 * velocity, noise);
        var body = Biquad.Peak(220, 1.2, 4);
        var warm = Biquad.LowPass(3800, 0.7);
        for (int n = 0; n < raw.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double damp = t < held ? 1 : Math.Exp(-(t - held) / 0.025);
            raw[n] = (float)(warm.Process(body.Process(raw[n])) * damp * velocity * 0.9);
        }
        return raw;
    }
}
