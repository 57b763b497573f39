namespace Playtrain.Game.Content.Art;

/// <summary>
/// The sizes a picture is decoded at below its catalogue size. Needs are rounded up to a few steps, so a window that
/// changes size by a few pixels reuses what is decoded and the cache holds at most a handful of copies per picture.
/// </summary>
public static class PictureScale
{
    /// <summary>The steps, largest first; the smallest is the least a picture is ever decoded at.</summary>
    private static readonly float[] Steps = [1f, 0.875f, 0.75f, 0.625f, 0.5f, 0.375f, 0.25f];

    /// <summary>Fewest pixels a side keeps, so tiny pictures are never cut to a blur.</summary>
    public const int MinSide = 16;

    /// <summary>The smallest step at or above <paramref name="needed"/> (pixels per catalogue pixel); 1 for anything above, NaN or unknown.</summary>
    public static float Step(float needed)
    {
        if (!(needed < 1f)) return 1f;
        var best = 1f;
        foreach (var step in Steps) if (step >= needed) best = step;
        return best;
    }

    /// <summary>Width and height in pixels of <paramref name="source"/> decoded at <paramref name="scale"/> (a step).</summary>
    public static (int Width, int Height) Size(PictureSource source, float scale)
    {
        if (!(scale < 1f)) return (source.Width, source.Height);
        // The same factor on both sides keeps the shape; no side goes below MinSide unless the picture is smaller.
        var s = Math.Max(scale, Math.Min(1f, (float)MinSide / Math.Min(source.Width, source.Height)));
        return (Math.Max(1, (int)MathF.Ceiling(source.Width * s)), Math.Max(1, (int)MathF.Ceiling(source.Height * s)));
    }
}
