/*
 * Composes four game screens from baked pictures, one in each quarter of a single 1920×1080 image,
 * and writes it as a PNG. Positions are given in full-screen coordinates, which the local function
 * At halves and shifts into the quarter. Calls run back to front: backgrounds first, then whatever
 * should cover them. Img turns pixel data into drawable images, kept until the file is written.
 */
using Playtrain.Game.Content.Art;
using SkiaSharp;

/// <summary>Rough screens put together from baked pictures, to judge how the pieces look side by side.</summary>
internal static class Mockups
{
    /// <summary>
    /// The dictionary must hold each picture named below; a missing name ends the method with an
    /// exception before the file is written.
    /// </summary>
    public static void Write(string path, IReadOnlyDictionary<string, BakedPicture> pictures)
    {
        const int w = 1920, h = 1080;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        var images = new Dictionary<string, SKImage>();
        // Converts a picture at its first use and reuses it afterwards, since pieces such as the
        // rail, smoke and exit button are drawn several times.
        SKImage Img(string name)
        {
            if (images.TryGetValue(name, out var i)) return i;
            var p = pictures[name];
            return images[name] = SKImage.FromPixelCopy(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul), p.Pixels);
        }
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // Draws a picture centred on (x, y) at a scale, in a quarter-size screen cell at (ox, oy).
        void At(float ox, float oy, string name, float x, float y, float scale = 1f)
        {
            // Sizes and centres are both halved: (960, 540) in the cell at (960, 540) lands at
            // (1440, 810), and a 200 pixel wide picture at scale 0.6 covers 60 pixels. Nothing is
            // clipped to the cell, so a piece may reach into a neighbour.
            var img = Img(name);
            var dw = img.Width * scale / 2;
            var dh = img.Height * scale / 2;
            c.DrawImage(img, SKRect.Create(ox + x / 2 - dw / 2, oy + y / 2 - dh / 2, dw, dh), sampling);
        }

        // Home: train on its track.
        At(0, 0, "background.home", 960, 540);
        // Places four rails, centred at 256, 768, 1280 and 1792. Any overhang on the right falls
        // in the balloon cell, whose background is drawn later.
        for (var x = 256; x < 1920 + 256; x += 512) At(0, 0, "train.rail", x, 892);
        var wagons = new[] { ("tiger", 360f), ("hippo", 800f), ("bunny", 1240f) };
        foreach (var (land, x) in wagons)
        {
            // The character goes first so that the wagon covers its lower part.
            At(0, 0, "character." + land, x, 640, 0.62f);
            At(0, 0, "train.wagon." + land, x, 790);
        }
        At(0, 0, "train.engine", 1640, 700);
        At(0, 0, "train.smoke", 1660, 480, 0.8f);
        At(0, 0, "train.smoke", 1600, 380, 0.6f);
        At(0, 0, "button.settings", 120, 120, 0.6f);

        // Balloon game.
        At(960, 0, "background.meadow.1", 960, 540);
        var balloons = PictureNames.Balloons;
        string[] riders = ["face.smile", "letter.a", "face.happy", "digit.7", "face.wink", "letter.b", "face.surprised", "face.laugh", "instrument.guitar", "face.love", "face.silly"];
        // Balloons and riders are paired by index, so riders needs at least as many entries as
        // there are balloons. Balloon 4 sits at x = 140 + 4 × 165 = 800 and y = 360 + 190 = 550,
        // its rider at y = 520.
        for (var i = 0; i < balloons.Count; i++)
        {
            var x = 140 + i * 165f;
            var y = 360 + (i % 3) * 190f;
            // From index 9 on, the rider is drawn smaller and higher on its balloon.
            var air = i >= 9;
            At(960, 0, balloons[i], x, y, 0.9f);
            At(960, 0, riders[i], x, y + (air ? -60 : -30), air ? 0.45f : 0.58f);
        }
        At(960, 0, "bubble", 1700, 300, 0.8f);
        At(960, 0, "sparkle.big", 1500, 200, 0.8f);
        At(960, 0, "button.exit", 120, 120, 0.6f);

        // Sub-menu: tiles of the park with pictures on them.
        At(0, 540, "background.park.0", 960, 540);
        var tiles = new[] { ("tile.tiger", "animal.lion"), ("tile.hippo", "fruit.watermelon"), ("tile.bunny", "vehicle.car") };
        for (var i = 0; i < tiles.Length; i++)
        {
            At(0, 540, tiles[i].Item1, 420 + i * 540f, 640);
            At(0, 540, tiles[i].Item2, 420 + i * 540f, 560, 0.9f);
        }
        At(0, 540, "button.exit", 120, 120, 0.6f);
        At(0, 540, "panel.countdown", 960, 200);

        // Settings panel.
        using (var dim = new SKPaint { Color = new SKColor(40, 30, 70, 110) }) c.DrawRect(960, 540, 960, 540, dim);
        At(960, 540, "background.water.0", 960, 540);
        At(960, 540, "panel.settings", 960, 540, 0.95f);
        string[] row1 = ["button.music.on", "button.sound.off", "button.gate.on"];
        for (var i = 0; i < row1.Length; i++) At(960, 540, row1[i], 660 + i * 300f, 290, 0.8f);
        for (var i = 0; i < PictureNames.Flags.Count; i++) At(960, 540, PictureNames.Flags[i], 480 + i * 240f, 520, 0.7f);
        // Uses the position of flag 0, as the mark further down uses that of size button 1 (600 +
        // 240 = 840). Moving either row means moving its mark.
        At(960, 540, "button.mark", 480, 520, 0.7f);
        for (var i = 0; i < PictureNames.SizeButtons.Count; i++) At(960, 540, PictureNames.SizeButtons[i], 600 + i * 240f, 740, 0.7f);
        At(960, 540, "button.mark", 840, 740, 0.7f);
        At(960, 540, "button.close", 1560, 160, 0.6f);
        At(960, 540, "loadingbar.frame", 960, 930, 0.9f);
        // Same centre as the frame, drawn after it so that the fill lies on top.
        At(960, 540, "loadingbar.fill", 960, 930, 0.9f);

        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        // Released only after encoding, when no drawing needs them any more.
        foreach (var i in images.Values) i.Dispose();
    }
}
