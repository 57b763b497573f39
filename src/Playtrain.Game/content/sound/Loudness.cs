namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Integrated loudness of a mono clip in LUFS (ITU-R BS.1770-4: K-weighting, 400 ms blocks with 75 % overlap, the
/// −70 LUFS absolute and −10 LU relative gates). A clip shorter than one block is measured as one block; clips under
/// 2 s use a 10 ms block step (the tool that makes the shipped recordings measures the same way).
/// </summary>
public static class Loudness
{
    /// <summary>Every effect and word as heard: recordings, kit sounds and voices sit within a few LU of this.</summary>
    public const double EffectsLufs = -16;

    /// <summary>The band's loops, several of which sound at once.</summary>
    public const double BandLufs = -20;

    /// <summary>Music under the games.</summary>
    public const double MusicLufs = -26;

    /// <summary>Integrated loudness of <paramref name="samples"/> (mono, <paramref name="rate"/> Hz) in LUFS; −70 for silence.</summary>
    public static double Lufs(float[] samples, int rate)
    {
        var k = KWeight(samples, rate);
        // Clips under 2 s step their blocks by 10 ms, so where a short word's edges fall decides nothing.
        int block = (int)Math.Round(rate * 0.4), hop = (int)Math.Round(rate * (samples.Length < 2 * rate ? 0.01 : 0.1));
        int span = Math.Min(block, k.Length);
        // Running sums of the squares make every block one subtraction.
        var sums = new double[k.Length + 1];
        for (int i = 0; i < k.Length; i++) sums[i + 1] = sums[i] + k[i] * k[i];
        var powers = new List<double>();
        for (int start = 0; start + span <= k.Length && span > 0; start += hop)
        {
            powers.Add((sums[start + span] - sums[start]) / span);
            if (span < block) break;
        }
        static double L(double p) => -0.691 + 10 * Math.Log10(Math.Max(p, 1e-20));
        var aboveAbsolute = powers.Where(p => L(p) > -70).ToList();
        if (aboveAbsolute.Count == 0) return -70;
        double relative = L(aboveAbsolute.Average()) - 10;
        return L(aboveAbsolute.Where(p => L(p) > relative).Average());
    }

    private static double[] KWeight(float[] x, int rate)
    {
        double K = Math.Tan(Math.PI * 1681.974450955533 / rate);
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416), q1 = 0.7071752369554196;
        double a0 = 1 + K / q1 + K * K;
        var shelf = Biquad(x.Select(v => (double)v).ToArray(),
            [(vh + vb * K / q1 + K * K) / a0, 2 * (K * K - vh) / a0, (vh - vb * K / q1 + K * K) / a0],
            [1, 2 * (K * K - 1) / a0, (1 - K / q1 + K * K) / a0]);
        K = Math.Tan(Math.PI * 38.13547087602444 / rate);
        double q2 = 0.5003270373238773;
        a0 = 1 + K / q2 + K * K;
        return Biquad(shelf, [1, -2, 1], [1, 2 * (K * K - 1) / a0, (1 - K / q2 + K * K) / a0]);
    }

    private static double[] Biquad(double[] x, double[] b, double[] a)
    {
        var y = new double[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double v = b[0] * x[i] + b[1] * x1 + b[2] * x2 - a[1] * y1 - a[2] * y2;
            x2 = x1; x1 = x[i]; y2 = y1; y1 = v; y[i] = v;
        }
        return y;
    }
}
