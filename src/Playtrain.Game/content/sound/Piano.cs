namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A soft piano: slightly stretched partials (stiff strings), each a pair of strings detuned by a fraction of a cent so
/// they beat gently, higher partials dying sooner, and a felt-hammer thump at the onset.
/// </summary>
public sealed class Piano : IInstrument
{
    public float[] Note(double hz, double held, double velocity, Noise noise)
    {
        const double release = 0.25;
        var output = new float[Dsp.Samples(held + release + 0.05)];
        double ring = Math.Clamp(3.2 * 220 / hz, 0.6, 4);
        var thump = Biquad.LowPass(hz * 3, 0.7);
        for (int k = 1; k <= 9; k++)
        {
            double partial = hz * k * Math.Sqrt(1 + 0.0002 * k * k);
            if (partial > 16000) break;
            double amp = velocity * Math.Pow(k, -1.1) * (k == 1 ? 1 : 0.6 + 0.4 * velocity);
            double tau = ring / (1 + 0.6 * (k - 1));
            double detune = 1 + 0.00025 * k;
            double phase = noise.Uniform();
            for (int n = 0; n < output.Length; n++)
            {
                double t = (double)n / Dsp.Rate;
                double env = Envelope.Strike(t, 0.002, tau) * Damper(t, held, release);
                double s = Math.Sin(2 * Math.PI * (partial * t)) + Math.Sin(2 * Math.PI * (partial * detune * t + phase));
                output[n] += (float)(amp * 0.5 * s * env);
            }
        }
        for (int n = 0; n < Math.Min(output.Length, Dsp.Samples(0.03)); n++)
        {
            double t = (double)n / Dsp.Rate;
            output[n] += thump.Process(noise.White() * 0.15 * velocity * Math.Exp(-t / 0.006));
        }
        return Scale(output, 0.45);
    }

    // The damper falls on the string when the key is let go.
    private static double Damper(double t, double held, double release) =>
        t < held ? 1 : Math.Exp(-6.9 * (t - held) / release);

    private static float[] Scale(float[] samples, double gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= (float)gain;
        return samples;
    }
}
