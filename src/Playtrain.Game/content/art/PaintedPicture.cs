using System.Text;
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// A picture drawn in code. <paramref name="painterKey"/> plus <paramref name="version"/> is its identity:
/// bump the version whenever the drawing code changes so that cached bakes are redone.
/// </summary>
/// <param name="name">Unique catalogue name.</param>
/// <param name="width">Width in pixels.</param>
/// <param name="height">Height in pixels.</param>
/// <param name="painterKey">Names the drawing and its parameters, e.g. "balloon:red"; equal keys and versions must draw the same.</param>
/// <param name="version">Version of the drawing code.</param>
/// <param name="paint">Draws onto a transparent canvas; receives the width and height in pixels. May run on any thread.</param>
/// <param name="castsShadow">Whether a silhouette is derived too.</param>
public sealed class PaintedPicture(string name, int width, int height, string painterKey, int version,
    Action<SKCanvas, int, int> paint, bool castsShadow = false)
    : PictureSource(name, width, height, castsShadow)
{
    /// <summary>Names the drawing (painter and its parameters), e.g. "balloon:red".</summary>
    public string PainterKey { get; } = painterKey;

    /// <summary>Version of the drawing code.</summary>
    public int Version { get; } = version;

    public override byte[] ReadIdentity() => Encoding.UTF8.GetBytes($"painter:{PainterKey}#{Version}");

    public override void Draw(SKCanvas canvas, byte[] identity) => paint(canvas, Width, Height);
}
