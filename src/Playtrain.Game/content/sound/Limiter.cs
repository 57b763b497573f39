namespace Playtrain.Game.Content.Sound;

/// <summary>
/// A look-ahead peak limiter: no sample passes the ceiling; the gain falls just before a peak (3 ms ahead) and
/// recovers over 40 ms, so a loud attack is turned down without a click.
/// </summary>
public static class Limiter
{
    /// <summary>Limits <paramref name="samples"/> in place to <paramref name="ceilingDb"/> dBFS.</summary>
    public static void Apply(float[] samples, double ceilingDb)
    {
        float ceiling = (float)Dsp.Gain(ceilingDb);
        int look = Dsp.Samples(0.003);
        double release = Math.Exp(-1 / (Dsp.Rate * 0.04));
        var need = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) need[i] = Math.Min(1f, ceiling / Math.Max(Math.Abs(samples[i]), 1e-9f));
        // The gain at i may not exceed the smallest need within the look-ahead window: a sliding minimum.
        var ahead = new float[samples.Length];
        var window = new LinkedList<int>();
        for (int i = samples.Length - 1; i >= 0; i--)
        {
            while (window.Count > 0 && need[window.Last!.Value] >= need[i]) window.RemoveLast();
            window.AddLast(i);
            while (window.First!.Value > i + look) window.RemoveFirst();
            ahead[i] = need[window.First.Value];
        }
        double gain = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            gain = Math.Min(ahead[i], 1 - (1 - gain) * release);
            samples[i] *= (float)gain;
        }
    }
}
