/*
 * Sums a phase-driven tone and two filtered noise bands sample by sample, then shapes both with
 * one envelope whose length also sizes the buffer.
 */
namespace Playtrain.Game.Content.Sound;

/// <summary>A breathy flute: a nearly pure tone with weak 2nd and 3rd harmonics, breath noise and gentle vibrato.</summary>
public sealed class Flute : IInstrument
{
    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        var env = new Envelope(0.06, 0.2, 0.85, 0.12);
        var output = new float[Dsp.Samples(env.Length(held) + 0.01)];
        var breath = Biquad.BandPass(hz * 2, 1.2);
        var chiff = Biquad.BandPass(hz * 4, 2);
        double phase = 0;
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double a = env.Level(t, held);
            // Depth ramps up to 0.5 % over the first 0.35 s, so a 440 Hz note ends up swinging by
            // 2.2 Hz either way.
            double vibrato = 1 + 0.005 * Math.Min(1, t / 0.35) * Math.Sin(2 * Math.PI * 4.8 * t);
            // Accumulated per sample, because multiplying a varying frequency by t would make the
            // pitch swing grow with time.
            phase += hz * vibrato / Dsp.Rate;
            double p = 2 * Math.PI * phase;
            double tone = Math.Sin(p) + 0.18 * Math.Sin(2 * p) + 0.06 * Math.Sin(3 * p);
            double air = breath.Process(noise.White()) * 0.12 + chiff.Process(noise.White()) * 0.3 * Math.Exp(-t / 0.03);
            output[n] = (float)((tone + air) * a * velocity * 0.7);
        }
        return output;
    }
}
