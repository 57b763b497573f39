namespace Playtrain.Soak;

/// <summary>Well-spread seeds: run k of a soak seeded s gets a hash of (s, k), never s + k.</summary>
public static class Seeds
{
    public static int Of(int seed, int run)
    {
        var z = ((ulong)(uint)seed << 32 | (uint)run) * 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) & 0x7FFF_FFFF);
    }
}
