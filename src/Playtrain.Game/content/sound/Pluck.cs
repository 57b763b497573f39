namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Karplus–Strong plucked string: a burst of seeded noise circulating in a tuned delay line whose averaging filter
/// darkens and decays it like a real string. A fractional all-pass keeps high notes in tune.
/// </summary>
public static class Pluck
{
    /// <summary>
    /// A plucked note of <paramref name="seconds"/> length at <paramref name="hz"/>. <paramref name="ringSeconds"/> is
    /// the time to fall by 60 dB; <paramref name="brightness"/> 0…1 shapes the pluck (0 soft thumb, 1 bright pick).
    /// </summary>
    public static float[] Render(double hz, double seconds, double ringSeconds, double brightness, Noise noise)
    {
        var output = new float[Dsp.Samples(seconds)];
        double period = Dsp.Rate / hz;
        double delay = period - 0.5; // the two-point average adds half a sample
        int length = (int)Math.Floor(delay);
        double fraction = delay - length;
        if (fraction < 0.1) { length -= 1; fraction += 1; }
        double c = (1 - fraction) / (1 + fraction);
        double loss = Math.Pow(10, -3 / (ringSeconds * hz));

        var line = new double[Math.Max(2, length)];
        var shape = new OnePole(400 + brightness * 9000);
        for (int i = 0; i < line.Length; i++) line[i] = shape.Low(noise.White());
        double mean = line.Average();
        for (int i = 0; i < line.Length; i++) line[i] -= mean;

        double previous = 0, apIn = 0, apOut = 0;
        int at = 0;
        for (int n = 0; n < output.Length; n++)
        {
            double x = line[at];
            double average = 0.5 * (x + previous);
            previous = x;
            double ap = c * average + apIn - c * apOut;
            apIn = average;
            apOut = ap;
            line[at] = ap * loss;
            output[n] = (float)x;
            at = at + 1 == line.Length ? 0 : at + 1;
        }
        return output;
    }
}
