/*
 * Renders one bass note sample by sample, adding a triangle through a closing low-pass to a plain
 * sine at the same pitch.
 */
namespace Playtrain.Game.Content.Sound;

/// <summary>A round plucked bass: triangle plus sine an octave below a low-passed attack, fading while held.</summary>
public sealed class Bass : IInstrument
{
    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        var output = new float[Dsp.Samples(held + 0.08)];
        var tri = new Oscillator(Waveform.Triangle);
        var sine = new Oscillator(Waveform.Sine);
        var tone = Biquad.LowPass(hz * 4, 0.8);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            // The release multiplies the decay already under way; the extra 0.08 s is four 20 ms
            // time constants, leaving about 2% at the cut.
            double a = Envelope.Strike(t, 0.006, 0.5) * (t < held ? 1 : Math.Exp(-(t - held) / 0.02));
            tone.SetLowPass(hz * (2 + 6 * Math.Exp(-t / 0.05)), 0.8);
            double x = tone.Process(tri.Next(hz)) * 0.6 + sine.Next(hz) * 0.6;
            output[n] = (float)(x * a * velocity);
        }
        return output;
    }
}
