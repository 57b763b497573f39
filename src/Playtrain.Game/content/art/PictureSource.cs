using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Where one named picture comes from and at what size it is baked. A source is immutable; its identity bytes
/// change whenever what it draws would change, so the bake cache can key on them.
/// </summary>
public abstract class PictureSource
{
    /// <summary>Largest side a picture may have, in pixels.</summary>
    public const int MaxSide = 4096;

    /// <param name="name">Unique catalogue name, e.g. "animal.cat"; must not end with <see cref="Silhouette.Suffix"/>.</param>
    /// <param name="width">Baked width in pixels, 1…<see cref="MaxSide"/>.</param>
    /// <param name="height">Baked height in pixels, 1…<see cref="MaxSide"/>.</param>
    /// <param name="castsShadow">Whether the baker also derives a silhouette named name + <see cref="Silhouette.Suffix"/>.</param>
    protected PictureSource(string name, int width, int height, bool castsShadow)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A picture needs a name.", nameof(name));
        if (name.EndsWith(Silhouette.Suffix, StringComparison.Ordinal))
            throw new ArgumentException($"Picture name {name} would clash with a silhouette name.", nameof(name));
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"Picture {name} has size {width}×{height}; each side must be 1…{MaxSide} px.");
        Name = name;
        Width = width;
        Height = height;
        CastsShadow = castsShadow;
    }

    /// <summary>Unique catalogue name.</summary>
    public string Name { get; }

    /// <summary>Baked width in pixels.</summary>
    public int Width { get; }

    /// <summary>Baked height in pixels.</summary>
    public int Height { get; }

    /// <summary>True if a dark silhouette named <see cref="Name"/> + ".shadow" is derived from the baked pixels.</summary>
    public bool CastsShadow { get; }

    /// <summary>
    /// Bytes that identify what this source draws (an SVG file's content, a painter's key and version).
    /// Returns null when the source is missing. May throw on an unreadable file; the baker treats that as missing.
    /// </summary>
    public abstract byte[]? ReadIdentity();

    /// <summary>
    /// Draws the picture onto a cleared, transparent canvas of <see cref="Width"/> × <see cref="Height"/> pixels.
    /// <paramref name="identity"/> is what <see cref="ReadIdentity"/> returned. Runs on any thread, in parallel
    /// with other sources; may throw, and the baker then shows a placeholder.
    /// </summary>
    public abstract void Draw(SKCanvas canvas, byte[] identity);

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
