// Contact sheets of the picture catalogue.
// Usage: dotnet run --project tools/art -- [--out DIR] [--cache DIR] [--cell PX] [--dump] [name-prefix ...]
// --dump also writes each selected picture on its own, at full size.
// Writes sheet-pictures.png (everything but backgrounds), sheet-backgrounds.png and mockups.png (a few screens
// put together) into DIR (default: out/art).
using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;
using SkiaSharp;

var outDir = "out/art";
var cacheDir = PictureCache.DefaultDirectory();
// Applies to the picture sheet only; backgrounds have a fixed cell of 640.
var cell = 150;
var prefixes = new List<string>();
var dump = false;
for (var i = 0; i < args.Length; i++)
{
    // Options with a value advance i past it, so the value is not read again as an argument.
    // Anything unrecognised becomes a name prefix.
    switch (args[i])
    {
        case "--out": outDir = args[++i]; break;
        case "--cache": cacheDir = args[++i]; break;
        case "--cell": cell = int.Parse(args[++i]); break;
        case "--dump": dump = true; break;
        default: prefixes.Add(args[i]); break;
    }
}

var log = new ConsoleLog();
var catalog = PictureCatalog.CreateDefault();
var watch = Stopwatch.StartNew();
var drawn = 0;
// The counter is raised atomically, so it stays right even when the callback arrives from several
// threads.
var pictures = PictureBaker.BakeAll(catalog, cacheDir, log, _ => Interlocked.Increment(ref drawn));
Console.WriteLine($"First bake: {watch.Elapsed.TotalMilliseconds:F0} ms, {drawn} drawn");
watch.Restart();
// Bakes again over the same cache directory just for the timing; the pictures used below are those
// of the first bake.
PictureBaker.BakeAll(catalog, cacheDir, new RecordingLog());
Console.WriteLine($"Warm bake: {watch.Elapsed.TotalMilliseconds:F0} ms for {pictures.Count} pictures");

// Without prefixes each name is wanted; otherwise one matching prefix is enough, compared
// case-sensitively.
bool Wanted(string name) => prefixes.Count == 0 || prefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal));
var names = catalog.Names.Where(Wanted).ToList();
// When prefixes are given, a picture that has a baked silhouette is followed directly by it. An
// unfiltered run lists the catalogue names alone.
var all = names.SelectMany(n => pictures.ContainsKey(Silhouette.NameOf(n)) && prefixes.Count > 0 ? new[] { n, Silhouette.NameOf(n) } : new[] { n }).ToList();
var small = all.Where(n => !n.StartsWith("background.", StringComparison.Ordinal)).ToList();
var big = all.Where(n => n.StartsWith("background.", StringComparison.Ordinal)).ToList();

Directory.CreateDirectory(outDir);
var typeface = Fonts.Fredoka(FredokaWeight.Medium);
// Sheet must not get an empty list: its column count would drop to 0 and the row calculation would
// divide by it.
if (small.Count > 0) Sheet(Path.Combine(outDir, "sheet-pictures.png"), small, cell, 12);
if (big.Count > 0) Sheet(Path.Combine(outDir, "sheet-backgrounds.png"), big, 640, 2);
// Gets the whole set, not the filtered one, because the screens use pictures that the prefixes may
// leave out.
Mockups.Write(Path.Combine(outDir, "mockups.png"), pictures);
Console.WriteLine($"Wrote {Path.Combine(outDir, "mockups.png")}");
if (dump)
{
    foreach (var name in all)
    {
        var p = pictures[name];
        using var image = SKImage.FromPixelCopy(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul), p.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(outDir, name + ".png"), png.ToArray());
    }
    Console.WriteLine($"Wrote {all.Count} single pictures to {outDir}");
}

// Draws the listed pictures in a labelled grid and saves it as a PNG. It relies on the pictures
// and typeface set up above.
void Sheet(string path, List<string> list, int size, int columns)
{
    // A short list gets a narrower sheet instead of empty columns.
    columns = Math.Min(columns, list.Count);
    var label = 18;
    // Rounds up: 25 pictures in 12 columns give (25 + 11) / 12 = 3 rows.
    var rows = (list.Count + columns - 1) / columns;
    // Cells are 10 apart with a margin of 10 at both ends: 12 columns of 150 make 12 × 160 + 10 =
    // 1930 pixels.
    var w = columns * (size + 10) + 10;
    var h = rows * (size + label + 14) + 10;
    using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
    var c = surface.Canvas;
    c.Clear(new SKColor(232, 236, 244));
    using var font = new SKFont(typeface, 13);
    using var text = new SKPaint { Color = new SKColor(50, 40, 70), IsAntialias = true };
    using var tile = new SKPaint { Color = new SKColor(250, 251, 255) };
    using var tile2 = new SKPaint { Color = new SKColor(215, 222, 236) };
    for (var i = 0; i < list.Count; i++)
    {
        var p = pictures[list[i]];
        // Column from the remainder, row from the quotient. With 12 columns of 150, index 13 is
        // column 1, row 1, at x = 170 and y = 10 + 182 = 192.
        var x = 10 + i % columns * (size + 10);
        var y = 10 + i / columns * (size + label + 14);
        // A two-tone tile shows up both white and dark parts of a transparent picture.
        c.DrawRect(x, y, size, size / 2f, tile);
        c.DrawRect(x, y + size / 2f, size, size / 2f, tile2);
        // The smaller ratio fits the whole picture in the tile without distortion, enlarging small
        // ones too. At size 150, a 300×150 picture becomes 150×75 and is centred with 37.5 above
        // and below.
        var scale = Math.Min(size / (float)p.Width, size / (float)p.Height);
        var dw = p.Width * scale;
        var dh = p.Height * scale;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul), p.Pixels);
        c.DrawImage(image, SKRect.Create(x + (size - dw) / 2, y + (size - dh) / 2, dw, dh), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        // The y given is the text's baseline, 3 pixels above the bottom of the label strip, which
        // leaves room for descending letters.
        c.DrawText(list[i], x + 2, y + size + label - 3, SKTextAlign.Left, font, text);
    }
    using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(path, png.ToArray());
    Console.WriteLine($"Wrote {path} ({w}×{h}, {list.Count} pictures)");
}
