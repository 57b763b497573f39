/*
 * Runs two triangles and a quieter saw through one low-pass, then applies a slow envelope that
 * also sizes the buffer.
 */
namespace Playtrain.Game.Content.Sound;

/// <summary>A soft sustained pad: three detuned triangles behind a low-pass, slow swell and release.</summary>
public sealed class Pad : IInstrument
{
    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        var env = new Envelope(0.35, 0.8, 0.8, 0.5);
        var output = new float[Dsp.Samples(env.Length(held) + 0.01)];
        // Start phases come from the caller's noise, so successive notes blend differently.
        var o1 = new Oscillator(Waveform.Triangle, noise.Uniform());
        var o2 = new Oscillator(Waveform.Triangle, noise.Uniform());
        var o3 = new Oscillator(Waveform.Saw, noise.Uniform());
        var tone = Biquad.LowPass(Math.Min(hz * 3, 2500), 0.6);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            // The triangles sit 0.4 % apart, so at 440 Hz they beat about 1.76 times a second.
            double x = o1.Next(hz * 0.998) + o2.Next(hz * 1.002) + 0.25 * o3.Next(hz);
            output[n] = (float)(tone.Process(x) * env.Level(t, held) * velocity * 0.35);
        }
        return output;
    }
}
