namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A bowed string: two slightly detuned band-limited saws (bow noise smeared), wide late vibrato, and a wooden body
/// of resonant peaks that takes the buzz out of the raw saw.
/// </summary>
public sealed class Violin : IInstrument
{
    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        var env = new Envelope(0.09, 0.3, 0.8, 0.18);
        var output = new float[Dsp.Samples(env.Length(held) + 0.01)];
        var a1 = new Oscillator(Waveform.Saw);
        var a2 = new Oscillator(Waveform.Saw, 0.37);
        var body1 = Biquad.Peak(290, 2.5, 7);
        var body2 = Biquad.Peak(480, 2, 4);
        var body3 = Biquad.Peak(2600, 1.5, 3);
        var top = Biquad.LowPass(4200, 0.7);
        var bow = Biquad.BandPass(2500, 0.8);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double a = env.Level(t, held);
            double depth = 0.006 * Math.Clamp((t - 0.15) / 0.3, 0, 1);
            double f = hz * (1 + depth * Math.Sin(2 * Math.PI * 5.6 * t));
            double x = 0.5 * (a1.Next(f) + a2.Next(f * 1.003)) + bow.Process(noise.White()) * 0.05;
            x = top.Process(body3.Process(body2.Process(body1.Process(x))));
            output[n] = (float)(x * a * velocity * 0.35);
        }
        return output;
    }
}
