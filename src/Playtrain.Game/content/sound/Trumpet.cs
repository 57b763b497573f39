namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A friendly brass voice: a band-limited saw whose filter opens as the note swells (the brass "blat"), a small scoop
/// up into pitch, vibrato that arrives late, and soft saturation.
/// </summary>
public sealed class Trumpet : IInstrument
{
    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        var env = new Envelope(0.03, 0.12, 0.75, 0.09);
        var output = new float[Dsp.Samples(env.Length(held) + 0.01)];
        var osc = new Oscillator(Waveform.Saw);
        var tone = Biquad.LowPass(hz * 2, 1.1);
        var breath = Biquad.BandPass(hz * 3, 2);
        for (int n = 0; n < output.Length; n++)
        {
            double t = (double)n / Dsp.Rate;
            double a = env.Level(t, held);
            double scoop = Dsp.Glide(t, 0.97, 1, 0.04);
            double vibrato = 1 + 0.004 * Math.Min(1, Math.Max(0, t - 0.18) / 0.2) * Math.Sin(2 * Math.PI * 5.2 * t);
            tone.SetLowPass(Math.Min(3200, hz * (1.1 + 3.2 * a * velocity)), 1.1);
            double x = tone.Process(osc.Next(hz * scoop * vibrato)) + breath.Process(noise.White()) * 0.04;
            output[n] = Dsp.Soft(x * a * 1.4) * (float)(velocity * 0.7);
        }
        return output;
    }
}
