/*
 * Sums decaying sine partials into one buffer, damps them once the hold ends, then fades the tail
 * so that a cut at the 3 s cap still ends in silence.
 */
namespace Playtrain.Game.Content.Sound;

/// <summary>A small bright bell (glockenspiel-like): inharmonic partials with short shimmering decays.</summary>
public sealed class Bell : IInstrument
{
    private static readonly (double Ratio, double Level, double Tau)[] Partials =
    {
        (1.0, 1.0, 0.9), (2.76, 0.35, 0.35), (5.40, 0.18, 0.16), (8.93, 0.08, 0.08),
    };

    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(Math.Min(held + 0.3, 3))];
        foreach (var (ratio, level, tau) in Partials)
        {
            double f = hz * ratio;
            // Partials past the 22050 Hz Nyquist limit would alias, so the cut sits below it: at
            // hz 2093 the 8.93 partial lands at 18690 and is skipped.
            if (f > 18000) continue;
            for (int n = 0; n < output.Length; n++)
            {
                double t = (double)n / Dsp.Rate;
                double damp = t < held ? 1 : Math.Exp(-(t - held) / 0.08);
                output[n] += (float)(Math.Sin(2 * Math.PI * f * t) * level * Envelope.Strike(t, 0.0015, tau) * damp * velocity * 0.6);
            }
        }
        return Envelope.FadeTail(output, 0.1);
    }
}
