using Playtrain.Game.Content.Art;
using SkiaSharp;

namespace Playtrain.Desktop;

/// <summary>
/// The program's icon for desktop menus: the locomotive emoji, rendered by the picture pipeline at the usual theme
/// sizes, plus its SVG for scalable use, laid out as a hicolor icon theme folder.
/// </summary>
public static class AppIcons
{
    public const string Picture = "vehicle.locomotive";
    public static readonly int[] Sizes = [48, 64, 128, 256, 512];

    /// <summary>Writes <c>&lt;dir&gt;/&lt;n&gt;x&lt;n&gt;/apps/playtrain.png</c> and <c>scalable/apps/playtrain.svg</c>; the files written.</summary>
    public static IReadOnlyList<string> Write(string themeDirectory, string assetRoot)
    {
        var source = PictureCatalog.CreateDefault(assetRoot)[Picture] as EmojiPicture
                     ?? throw new InvalidOperationException($"{Picture} is not an emoji");
        var svgPath = source.ResolvePath() ?? throw new FileNotFoundException($"The icon's picture {source.CodePoints}.svg is missing");
        var identity = File.ReadAllBytes(svgPath);
        var written = new List<string>();
        foreach (var size in Sizes)
        {
            var sized = new EmojiPicture(Picture, source.CodePoints, source.EmojiDirectory, size, castsShadow: false);
            using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                sized.Draw(canvas, identity);
            }
            var path = Path.Combine(themeDirectory, $"{size}x{size}", "apps", "playtrain.png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(path)) data.SaveTo(file);
            written.Add(path);
        }
        var svg = Path.Combine(themeDirectory, "scalable", "apps", "playtrain.svg");
        Directory.CreateDirectory(Path.GetDirectoryName(svg)!);
        File.Copy(svgPath, svg, overwrite: true);
        written.Add(svg);
        return written;
    }
}
