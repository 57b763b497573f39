using SkiaSharp;
using Svg.Skia;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// A Fluent emoji (flat style) by code points, rendered from its SVG file and fitted, centred, into the picture.
/// The SVG file's bytes are the identity, so a package update re-bakes only what changed.
/// </summary>
public sealed class EmojiPicture : PictureSource
{
    /// <summary>Share of the picture the emoji's view box fills, so outlines and tilts are not cut.</summary>
    private const float Fill = 0.94f;

    /// <param name="name">Unique catalogue name, e.g. "animal.cat".</param>
    /// <param name="codePoints">Lower-case hex code points joined by '-', as the package names its files (e.g. "1f430", "2708-fe0f").</param>
    /// <param name="emojiDirectory">The package's folder of SVG files.</param>
    /// <param name="size">Width and height in pixels.</param>
    /// <param name="castsShadow">Whether a silhouette is derived too (default: yes).</param>
    public EmojiPicture(string name, string codePoints, string emojiDirectory, int size, bool castsShadow = true)
        : base(name, size, size, castsShadow)
    {
        if (string.IsNullOrWhiteSpace(codePoints)) throw new ArgumentException($"Emoji {name} needs code points.", nameof(codePoints));
        CodePoints = codePoints.ToLowerInvariant();
        EmojiDirectory = emojiDirectory;
    }

    /// <summary>Code points as in the file name, e.g. "1f430".</summary>
    public string CodePoints { get; }

    /// <summary>Folder that holds the emoji SVG files.</summary>
    public string EmojiDirectory { get; }

    /// <summary>
    /// The SVG file for <see cref="CodePoints"/>, or null if none exists. A missing or extra "-fe0f" (the emoji
    /// presentation selector) is forgiven, since file names differ on it.
    /// </summary>
    public string? ResolvePath()
    {
        foreach (var stem in Candidates())
        {
            var path = Path.Combine(EmojiDirectory, stem + ".svg");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private IEnumerable<string> Candidates()
    {
        yield return CodePoints;
        var bare = CodePoints.Replace("-fe0f", "", StringComparison.Ordinal);
        if (bare != CodePoints) yield return bare;
        else yield return CodePoints + "-fe0f";
    }

    private const long MaxSvgBytes = 4 << 20;

    public override byte[]? ReadIdentity()
    {
        var path = ResolvePath();
        // Only a regular file, and no drawing larger than any the packages hold.
        return path == null ? null : Engine.Storage.SafeFile.ReadAllBytes(path, MaxSvgBytes);
    }

    public override void Draw(SKCanvas canvas, byte[] identity)
    {
        using var svg = new SKSvg();
        using var stream = new MemoryStream(identity, writable: false);
        var picture = svg.Load(stream) ?? throw new InvalidDataException($"Emoji {Name} is not a readable SVG.");
        var box = picture.CullRect;
        if (box.Width <= 0 || box.Height <= 0) throw new InvalidDataException($"Emoji {Name} has an empty view box.");
        var scale = Math.Min(Width / box.Width, Height / box.Height) * Fill;
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(scale);
        canvas.Translate(-box.MidX, -box.MidY);
        canvas.DrawPicture(picture);
    }
}
