namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Seeded noise: white (flat) and pink (−3 dB per octave, softer on the ear). The same seed always gives the same
/// samples, so generated sounds are identical on every run. Output roughly in −1…1.
/// </summary>
public sealed class Noise
{
    private ulong _state;
    private double _b0, _b1, _b2;

    public Noise(ulong seed) => _state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>A seed from a name, stable across runs and platforms (unlike string.GetHashCode).</summary>
    public static ulong SeedOf(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in name) { h ^= c; h *= 1099511628211UL; }
        return h;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Uniform()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public double Range(double min, double max) => min + (max - min) * Uniform();

    public float White() => (float)(Uniform() * 2 - 1);

    public float Pink()
    {
        double w = Uniform() * 2 - 1;
        _b0 = 0.99765 * _b0 + w * 0.0990460;
        _b1 = 0.96300 * _b1 + w * 0.2965164;
        _b2 = 0.57000 * _b2 + w * 1.0526913;
        return (float)((_b0 + _b1 + _b2 + w * 0.1848) * 0.25);
    }
}
