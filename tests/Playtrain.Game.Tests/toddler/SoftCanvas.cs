using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>
/// A frame's draw list painted on the processor from the baked pictures, nearest texel, premultiplied alpha blending,
/// as the window would show it (sprite masks and text left out). Rows run bottom to top, like the engine's screen.
/// Enough to judge what stands out from what; not a pixel match of the window.
/// </summary>
internal sealed class SoftCanvas
{
    private readonly float[] _rgb;

    public SoftCanvas(int width, int height)
    {
        (Width, Height) = (width, height);
        _rgb = new float[width * height * 3];
        Cover = new float[width * height];
        CoveredBy = new int[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How much of each pixel the items chosen by the last paint's <c>cover</c> took (0…1).</summary>
    public float[] Cover { get; }

    /// <summary>Which of those items (the number <c>cover</c> gave it) was painted last at each pixel; −1 for none.</summary>
    public int[] CoveredBy { get; }

    /// <summary>sRGB colour (0…1) of pixel <paramref name="i"/>.</summary>
    public (float R, float G, float B) Colour(int i) => (_rgb[3 * i], _rgb[3 * i + 1], _rgb[3 * i + 2]);

    /// <summary>Relative luminance (0…1) of pixel <paramref name="i"/>, from its sRGB colour.</summary>
    public float Luminance(int i) =>
        0.2126f * Linear(_rgb[3 * i]) + 0.7152f * Linear(_rgb[3 * i + 1]) + 0.0722f * Linear(_rgb[3 * i + 2]);

    /// <summary>
    /// Paints <paramref name="list"/> over its background colour, leaving out items for which <paramref name="skip"/>
    /// is true and noting in <see cref="Cover"/> and <see cref="CoveredBy"/> where the items to which <paramref name="cover"/>
    /// gives a number (not −1) show.
    /// </summary>
    public void Paint(DrawList list, IReadOnlyDictionary<string, BakedPicture> pictures, Func<DrawItem, bool> skip, Func<DrawItem, int> cover)
    {
        var view = list.View;
        var bg = view.BackgroundColor;
        for (var i = 0; i < Width * Height; i++) (_rgb[3 * i], _rgb[3 * i + 1], _rgb[3 * i + 2], Cover[i], CoveredBy[i]) = (bg.R, bg.G, bg.B, 0, -1);
        var scale = Matrix3x2.CreateScale(Width / (float)view.ScreenWidth, Height / (float)view.ScreenHeight);
        foreach (var item in list.Span)
        {
            if (item.Kind is not (DrawKind.Sprite or DrawKind.Particle or DrawKind.UiImage) || skip(item)) continue;
            if (item.TextureKey is not { } key || !pictures.TryGetValue(key, out var picture)) continue;
            var m = (item.IsScreenSpace ? item.Transform : item.Transform * view.WorldToScreen) * scale;
            Quad(item, m, picture, cover(item));
        }
    }

    private void Quad(in DrawItem item, Matrix3x2 m, BakedPicture picture, int coverId)
    {
        if (!Matrix3x2.Invert(m, out var inverse)) return;
        Span<Vector2> corners = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.UnitX, m), Vector2.Transform(Vector2.One, m), Vector2.Transform(Vector2.UnitY, m)];
        var box = Rect.Enclosing(corners);
        int x0 = Math.Max(0, (int)box.X), x1 = Math.Min(Width - 1, (int)box.XMax);
        int y0 = Math.Max(0, (int)box.Y), y1 = Math.Min(Height - 1, (int)box.YMax);
        var uv = item.Uv;
        var tint = item.Color;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var q = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse);
                if (q.X < 0 || q.X > 1 || q.Y < 0 || q.Y > 1) continue;
                var u = Wrap(uv.X + q.X * uv.Width);
                var v = 1f - Wrap(uv.Y + q.Y * uv.Height);
                var (r, g, b, a) = picture.PixelAt(Math.Min(picture.Width - 1, (int)(u * picture.Width)), Math.Min(picture.Height - 1, (int)(v * picture.Height)));
                var alpha = a / 255f * tint.A;
                if (alpha <= 0) continue;
                var i = y * Width + x;
                var keep = 1 - alpha;
                _rgb[3 * i] = r / 255f * tint.R * tint.A + _rgb[3 * i] * keep;
                _rgb[3 * i + 1] = g / 255f * tint.G * tint.A + _rgb[3 * i + 1] * keep;
                _rgb[3 * i + 2] = b / 255f * tint.B * tint.A + _rgb[3 * i + 2] * keep;
                if (coverId < 0) Cover[i] *= keep;
                else (Cover[i], CoveredBy[i]) = (alpha + Cover[i] * keep, coverId);
            }
    }

    private static float Wrap(float t) => t is >= 0 and <= 1 ? t : t - MathF.Floor(t);

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
