namespace Playtrain.Desktop.Headless;

/// <summary>
/// Spreads one run seed over its launches and its monkey (SplitMix64 finaliser), so launch k of seed s and launch
/// k−1 of seed s+1 are unrelated streams rather than the same one shifted.
/// </summary>
public static class SeedMix
{
    /// <summary>The seed of stream <paramref name="stream"/> (0 the world, 1 the monkey) of launch <paramref name="launch"/>.</summary>
    public static int Of(int seed, int launch, int stream)
    {
        var z = ((ulong)(uint)seed << 32 | (uint)launch) * 0x9E3779B97F4A7C15UL + (ulong)stream * 0xD1B54A32D192ED03UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & 0x7FFF_FFFF);
    }
}
