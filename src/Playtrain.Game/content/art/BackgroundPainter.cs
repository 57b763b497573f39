/*
 * Registers one painted picture per land and sky mood, plus the home screen's, and draws them with
 * Skia. AddTo wraps each drawing method in a delegate, and Add scales the canvas so that the
 * methods can work in fixed 1920 × 1080 coordinates. Meadow, Water and Park each call SkyAndSun
 * first and then paint from back to front, so the order of the calls decides what hides what.
 * Their scatter comes from generators with fixed seeds, so adding, removing or reordering a draw
 * moves everything drawn later from the same generator. Sun works from the picture name alone and
 * relies on the names AddTo gives.
 */
using Playtrain.Engine.Core;
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// Full-screen 16:9 backgrounds (1920 × 1080), three per land in the moods of <see cref="SkyMood"/>: the bunny's
/// meadow (sky, rolling hills, flowers), the hippo's water land (sky, sea, palm islands) and the tiger's fun park
/// (sky, circus tents, winding paths), plus the home screen's meadow with a flat strip for the train's track.
/// Detail is kept soft and low so balloons and pictures stand out in front.
/// </summary>
internal static class BackgroundPainter
{
    /// <summary>
    /// Handed to every picture registered here, so one change reaches all the backgrounds together.
    /// </summary>
    public const int Version = 3;
    public const int Width = 1920, Height = 1080;

    /// <summary>Top of the flat strip in the home background where the train's rails go, in pixels from the top.</summary>
    public const float HomeTrackY = 860;

    /// <summary>
    /// The names are a contract with Sun, which splits them at the dots and reads the last part as
    /// an index into SkyMood.All; change both together.
    /// </summary>
    public static void AddTo(PictureCatalog catalog)
    {
        for (var v = 0; v < SkyMood.All.Length; v++)
        {
            var mood = SkyMood.All[v];
            // A for loop has a single v for all its passes, so a delegate that captured v itself
            // would see its final value; this copy gives each picture its own seed.
            var seed = v;
            Add(catalog, $"background.meadow.{v}", c => Meadow(c, mood, seed, home: false));
            Add(catalog, $"background.water.{v}", c => Water(c, mood, seed));
            Add(catalog, $"background.park.{v}", c => Park(c, mood, seed));
        }
        Add(catalog, "background.home", c => Meadow(c, HomeMood, 7, home: true));
    }

    /// <summary>The home screen shows only the middle of its background, so its sun stands nearer the middle.</summary>
    private static readonly SkyMood HomeMood = SkyMood.All[0] with { SunAt = new SKPoint(760, 280) };

    /// <summary>
    /// Where the sun of background <paramref name="pictureName"/> stands and how far its rays reach, in the picture's
    /// pixels (<see cref="Width"/> × <see cref="Height"/>); null for a name that is not a background.
    /// </summary>
    public static (SKPoint Centre, float Reach)? Sun(string pictureName)
    {
        SkyMood? mood = pictureName == "background.home" ? HomeMood : null;
        // "background.water.1" gives three parts and mood 1. The land in the middle is not looked
        // at, because all three lands take their sun from the mood with that index. An index that
        // is not a number or is out of range leaves the mood null.
        var parts = pictureName.Split('.');
        if (mood == null && parts.Length == 3 && parts[0] == "background" && int.TryParse(parts[2], out var v) && v >= 0 && v < SkyMood.All.Length)
            mood = SkyMood.All[v];
        return mood == null ? null : (mood.SunAt, mood.SunRadius * Scenery.SunRaysReach);
    }

    /// <summary>
    /// The drawing delegate works in 1920 × 1080 whatever size is asked for: at 960 × 540 both
    /// scales are 0.5. The casts to float matter, since 960 / 1920 in integers would be 0. Each
    /// axis has its own scale, so another aspect ratio stretches the picture.
    /// </summary>
    private static void Add(PictureCatalog catalog, string name, Action<SKCanvas> draw) =>
        catalog.Add(new PaintedPicture(name, Width, Height, "background:" + name, Version,
            (c, w, h) => { c.Scale(w / (float)Width, h / (float)Height); draw(c); }));

    /// <summary>
    /// The sky is asked for 200 pixels past the horizon because the land does not start exactly
    /// there: in Park the horizon is 640 but the ground's points lie between 665 and 715, which
    /// would otherwise leave a gap.
    /// </summary>
    private static void SkyAndSun(SKCanvas c, SkyMood mood, int seed, float horizon)
    {
        Scenery.Sky(c, Width, horizon + 200, mood.SkyTop, mood.SkyBottom);
        // The rainbow arches on the side away from the sun.
        if (mood.Rainbow) Scenery.Rainbow(c, mood.SunAt.X < Width / 2f ? 1180 : 740, horizon + 160, 620, 34, 0.55f);
        Scenery.Sun(c, mood.SunAt.X, mood.SunAt.Y, mood.SunRadius, mood.Sun);
        // A generator of its own keeps the sky's draws from shifting the land's. Meadow, Water and
        // Park pass the same seed for a mood, so the three share their cloud layout.
        var rng = new RandomSource(100 + seed);
        var cloudTint = mood.TintAmount > 0 ? Ink.Hex(0xFFB3C6) : Ink.Hex(0xBFD8FF);
        // Clouds sit in slots across the sky; slots too close to the sun stay empty so it is never covered.
        for (var slot = 0; slot < 6; slot++)
        {
            var x = 140 + slot * 330 + rng.Range(-60f, 60f);
            var y = rng.Range(140f, 300f);
            var width = rng.Range(220f, 320f);
            // The test comes after the slot's three draws, so an empty slot uses as many numbers
            // as a full one and the other clouds keep their places if the sun moves. With a sun
            // radius of 100 and a cloud width of 300, a cloud is dropped when its centre is within
            // 325 pixels sideways and 320 up or down.
            if (Math.Abs(x - mood.SunAt.X) < mood.SunRadius * 1.6f + width * 0.55f && Math.Abs(y - mood.SunAt.Y) < mood.SunRadius * 2f + 120) continue;
            Scenery.Cloud(c, x, y, width, cloudTint, 0.92f);
        }
        Scenery.Birds(c, rng, mood.SunAt.X < Width / 2f ? 1250 : 520, 330, 3);
    }

    /// <summary>
    /// Spreads the points evenly from x = -60 to 1980, past both edges so that no hill ends in
    /// view; five points lie 510 apart. It needs a count of at least 2, since the spacing divides
    /// by count - 1, and takes one draw per point, so a new count also shifts what is drawn later.
    /// </summary>
    private static SKPoint[] Curve(RandomSource rng, float baseY, float wobble, int count)
    {
        var points = new SKPoint[count];
        for (var i = 0; i < count; i++)
            points[i] = new SKPoint(-60 + i * (Width + 120f) / (count - 1), baseY + rng.Range(-wobble, wobble));
        return points;
    }

    private static readonly SKColor[] FlowerColors =
        [Ink.Hex(0xFF6FB4), Ink.Hex(0xFFFFFF), Ink.Hex(0xFFD21F), Ink.Hex(0xB38CFF), Ink.Hex(0xFF7A59), Ink.Hex(0x6EC6FF)];

    /// <summary>
    /// With home set, only the front hill, the track strip and the lowest flower height differ; the
    /// layers behind follow the same steps as in the other meadows.
    /// </summary>
    private static void Meadow(SKCanvas c, SkyMood mood, int seed, bool home)
    {
        var rng = new RandomSource(seed);
        SkyAndSun(c, mood, seed, 600);

        var far = Curve(rng, 585, 45, 8);
        // Hill paints at once and returns something disposable that is not needed here, so the
        // empty block just releases it. Later heights are read from the points instead.
        using (Scenery.Hill(c, far, Height, mood.Light(Ink.Mix(Ink.Hex(0xC8EBB0), mood.SkyBottom, 0.35f)), mood.Light(Ink.Hex(0xB2DD92)))) { }
        var back = Curve(rng, 660, 70, 5);
        using (Scenery.Hill(c, back, Height, mood.Light(Ink.Hex(0xB5E57E)), mood.Light(Ink.Hex(0x8DD05E)))) { }
        foreach (var slot in new[] { 200f, 640f, 1100f, 1520f, 1820f })
        {
            // This skip comes before the draws for place and size, so an empty slot uses fewer
            // numbers and moves what follows, unlike the cloud slots.
            if (rng.Range(0, 4) == 0) continue;
            var x = slot + rng.Range(-70f, 70f);
            // Planted 26 pixels below the crest, so the foot stands in the hill rather than on its
            // outline; the middle hill is painted later and may cover it.
            Scenery.Tree(c, x, Scenery.HeightAt(back, x) + 26, rng.Range(95f, 130f), mood.Light(Ink.Hex(0x5DBB46)));
        }
        var mid = Curve(rng, 770, 50, 5);
        using (Scenery.Hill(c, mid, Height, mood.Light(Ink.Hex(0x9BDC62)), mood.Light(Ink.Hex(0x72C443)))) { }
        foreach (var slot in new[] { 380f, 880f, 1360f, 1760f })
        {
            var x = slot + rng.Range(-90f, 90f);
            Scenery.Bush(c, x, Scenery.HeightAt(mid, x) + 22, rng.Range(60f, 90f), mood.Light(Ink.Hex(0x56B944)));
        }
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(20f, 1900f);
            Scenery.Flower(c, x, Scenery.HeightAt(mid, x) + rng.Range(30f, 90f), rng.Range(7f, 10f), FlowerColors[i % FlowerColors.Length]);
        }

        // The home crest is fixed, with its points between y = 790 and 820, so grass lies behind
        // the whole strip that starts at 860. A random crest of 890 ± 40 could fall below the
        // strip's top.
        var front = home
            ? [new SKPoint(-60, HomeTrackY - 40), new SKPoint(700, HomeTrackY - 70), new SKPoint(1300, HomeTrackY - 40), new SKPoint(1980, HomeTrackY - 60)]
            : Curve(rng, 890, 40, 5);
        using (Scenery.Hill(c, front, Height, mood.Light(Ink.Hex(0x7BD451)), mood.Light(Ink.Hex(0x4FB035)))) { }
        if (home)
        {
            using var bed = Ink.Shaded(Ink.Linear(0, HomeTrackY, 0, HomeTrackY + 90, Ink.Hex(0xE8C98F), Ink.Hex(0xD2A86A)));
            c.DrawRect(0, HomeTrackY, Width, 90, bed);
            using var edge = Ink.Fill(Ink.Hex(0xB88C52));
            c.DrawRect(0, HomeTrackY + 86, Width, 6, edge);
        }
        var tuft = mood.Light(Ink.Hex(0x3E9B35));
        for (var x = 30f; x < Width; x += rng.Range(90f, 160f))
            Scenery.Tuft(c, x, Scenery.HeightAt(front, x) + 30, 26, tuft);
        // The strip and its edge end at y = 952, so at home no flower may stand above 1000.
        // Elsewhere the limit of 0 has no effect.
        var lowest = home ? HomeTrackY + 140 : 0;
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(20f, 1900f);
            var y = Math.Max(lowest, Scenery.HeightAt(front, x) + rng.Range(50f, 150f));
            // Drops flowers too close to the bottom edge: a crest at 920 plus 140 gives 1060,
            // which is over 1050. The colour follows i, so a dropped flower's colour is passed
            // over too.
            if (y > Height - 30) continue;
            Scenery.Flower(c, x, y, rng.Range(11f, 16f), FlowerColors[(i + 2) % FlowerColors.Length]);
        }
    }

    private static void Water(SKCanvas c, SkyMood mood, int seed)
    {
        // The offsets 20 here, 40 in Park and 100 in the sky give the lands and the sky different
        // sequences for the same mood.
        var rng = new RandomSource(20 + seed);
        const float horizon = 580;
        SkyAndSun(c, mood, seed, horizon);
        using (var far = Ink.Fill(mood.Light(Ink.Hex(0x9ED9E8))))
        {
            // The hills reach 2 pixels below the horizon and the sea is painted over that overlap,
            // so no line of sky shows between them.
            using var hills = Shapes.Ground(Curve(rng, horizon - 30, 22, 7), horizon + 2);
            c.DrawPath(hills, far);
        }
        using (var sea = Ink.Shaded(Ink.Linear(0, horizon, 0, Height, mood.Light(Ink.Hex(0x5FD3EA)), mood.Light(Ink.Hex(0x2C92D6)))))
            c.DrawRect(0, horizon, Width, Height - horizon, sea);
        using (var line = Ink.Fill(Ink.Alpha(SKColors.White, 0.7f))) c.DrawRect(0, horizon, Width, 4, line);
        if (mood.TintAmount > 0)
        {
            using var glitter = Ink.Fill(Ink.Alpha(Ink.Hex(0xFFE1A0), 0.6f));
            for (var y = horizon + 20; y < Height - 100; y += 38)
            {
                // The streaks widen towards the viewer: half is 45 at y = 600 and 130.5 at y =
                // 942, the last row.
                var half = 40 + (y - horizon) * 0.25f;
                c.DrawRoundRect(mood.SunAt.X - half + rng.Range(-20f, 20f), y, half * 2, 8, 4, 4, glitter);
            }
        }
        Scenery.Waves(c, Width, horizon + 40, Height - 60, 7, SKColors.White, seed);

        // The first entry is the large island with two palms, the second the small one; seed 1
        // puts the large one on the right. Both layouts leave the middle free for the boat at x =
        // 980.
        float[] islandX = seed == 1 ? [1380, 420] : [420, 1450];
        Island(c, islandX[0], 740, 340, rng, palms: 2);
        Island(c, islandX[1], 680, 230, rng, palms: 1);
        if (mood.Rainbow) Boat(c, 980, 650, 0.9f);
        foreach (var (x, y, r) in new[] { (260f, 930f, 60f), (720f, 1010f, 48f), (1240f, 950f, 56f), (1700f, 1000f, 64f), (1010f, 860f, 36f) })
            Scenery.LilyPad(c, x + rng.Range(-40f, 40f), y, r, rng.Range(0, 2) == 0);

        using var foam = Ink.Shaded(Ink.Linear(0, Height - 90, 0, Height, Ink.Alpha(SKColors.White, 0), Ink.Alpha(SKColors.White, 0.35f)));
        c.DrawRect(0, Height - 90, Width, 90, foam);
    }

    private static void Island(SKCanvas c, float x, float y, float width, RandomSource rng, int palms)
    {
        using (var shallow = Ink.Fill(Ink.Alpha(Ink.Hex(0x9FF2F0), 0.75f))) c.DrawOval(new SKRect(x - width * 0.68f, y - 18, x + width * 0.68f, y + 34), shallow);
        using var sand = new SKPath();
        sand.MoveTo(x - width / 2, y + 8);
        sand.CubicTo(x - width * 0.35f, y - width * 0.24f, x + width * 0.35f, y - width * 0.24f, x + width / 2, y + 8);
        sand.QuadTo(x, y + 22, x - width / 2, y + 8);
        sand.Close();
        for (var i = 0; i < palms; i++)
        {
            // Made for one or two palms: a single one stands in the centre, two stand left and
            // right with opposite signs for the last argument. A third would land on the second.
            var px = x + (palms == 1 ? 0 : (i == 0 ? -width * 0.15f : width * 0.18f));
            Scenery.Palm(c, px, y - width * 0.12f, width * (i == 0 ? 0.85f : 0.68f), (i == 0 ? -1 : 1) * width * 0.14f);
        }
        // The sand goes over the palms to bury their feet: at width 340 they stand about 41 pixels
        // above y, while the crest in the middle is about 59 above it.
        Ink.FillVertical(c, sand, Ink.Hex(0xFFE9AE), Ink.Hex(0xEBC77A));
        using (var edge = Ink.Stroke(Ink.Hex(0xC9A058), 4)) c.DrawPath(sand, edge);
        using var bush = Ink.Fill(Ink.Hex(0x4CBF4E));
        c.DrawCircle(x - width * 0.3f, y - 2, width * 0.06f, bush);
        c.DrawCircle(x + width * 0.32f, y, width * 0.05f, bush);
        using var shell = Ink.Fill(Ink.Hex(0xFF9FB8));
        c.DrawCircle(x + width * 0.08f, y - width * 0.02f, width * 0.015f + rng.Range(0f, 2f), shell);
    }

    /// <summary>
    /// The point (x, y) is the middle of the hull's top edge, with the hull below and the mast and
    /// sails above. The factor s scales the shapes but not the outline widths.
    /// </summary>
    private static void Boat(SKCanvas c, float x, float y, float s)
    {
        using var hull = new SKPath();
        hull.MoveTo(x - 90 * s, y);
        hull.LineTo(x + 90 * s, y);
        hull.QuadTo(x + 70 * s, y + 36 * s, x + 50 * s, y + 38 * s);
        hull.LineTo(x - 54 * s, y + 38 * s);
        hull.QuadTo(x - 74 * s, y + 34 * s, x - 90 * s, y);
        hull.Close();
        Ink.FillVertical(c, hull, Ink.Hex(0xFF6B5B), Ink.Hex(0xD9473A));
        using (var edge = Ink.Stroke(Ink.Hex(0x8A2A22), 4)) c.DrawPath(hull, edge);
        using (var mast = Ink.Stroke(Ink.Hex(0x7A5534), 5)) c.DrawLine(x, y, x, y - 150 * s, mast);
        using var sail = new SKPath();
        sail.MoveTo(x + 6 * s, y - 146 * s);
        sail.QuadTo(x + 90 * s, y - 70 * s, x + 76 * s, y - 14 * s);
        sail.LineTo(x + 6 * s, y - 14 * s);
        sail.Close();
        Ink.FillVertical(c, sail, SKColors.White, Ink.Hex(0xE3ECFA));
        using (var edge = Ink.Stroke(Ink.Hex(0x9AA8C8), 3)) c.DrawPath(sail, edge);
        using var small = new SKPath();
        small.MoveTo(x - 6 * s, y - 120 * s);
        small.LineTo(x - 6 * s, y - 14 * s);
        small.LineTo(x - 66 * s, y - 14 * s);
        small.Close();
        Ink.FillVertical(c, small, Ink.Hex(0xFFD93B), Ink.Hex(0xFFB21F));
        using var edge2 = Ink.Stroke(Ink.Hex(0xC98A00), 3);
        c.DrawPath(small, edge2);
    }

    private static void Park(SKCanvas c, SkyMood mood, int seed)
    {
        var rng = new RandomSource(40 + seed);
        SkyAndSun(c, mood, seed, 640);
        // The wheel stands on the side away from the sun, so neither hides the other.
        Scenery.FerrisWheel(c, mood.SunAt.X < Width / 2f ? 1660 : 280, 440, 220, 720, 0.85f);

        // Painted after the wheel, so the ground covers whatever part of it reaches below the
        // crest.
        var ground = Curve(rng, 690, 25, 5);
        using (Scenery.Hill(c, ground, Height, mood.Light(Ink.Hex(0x9BDC62)), mood.Light(Ink.Hex(0x5DB83A)))) { }

        SKColor red = Ink.Hex(0xF2453D), white = Ink.Hex(0xFFF6EC), blue = Ink.Hex(0x3E8EF0), yellow = Ink.Hex(0xFFD21F),
            purple = Ink.Hex(0x9B4CE0), green = Ink.Hex(0x3DC45A);
        // Each entry holds centre x, width, height, two cloth colours and the flag colour. The
        // widths also keep trees away below, and the last arm serves seed 0 and any other value.
        var tents = seed switch
        {
            1 => new[] { (560f, 300f, 270f, blue, white, red), (1200f, 400f, 360f, red, yellow, blue), (1720f, 240f, 220f, green, white, yellow) },
            2 => new[] { (300f, 280f, 250f, purple, white, yellow), (960f, 440f, 380f, red, white, green), (1560f, 300f, 270f, blue, yellow, red) },
            _ => new[] { (520f, 280f, 250f, blue, yellow, red), (960f, 430f, 380f, red, white, blue), (1460f, 320f, 280f, purple, white, yellow) },
        };

        // Paths first, so the tents stand on them.
        using var pathPaint = Ink.Stroke(mood.Light(Ink.Hex(0xF3D9A4)), 120);
        // Stroked before the narrower path, 134 against 120, which leaves a rim of 7 pixels on
        // each side.
        using var pathEdge = Ink.Stroke(mood.Light(Ink.Hex(0xD9B676)), 134);
        using var dots = Ink.Fill(Ink.Alpha(mood.Light(Ink.Hex(0xE2C088)), 0.8f));
        foreach (var (tx, w, _, _, _, _) in tents)
        {
            using var road = new SKPath();
            // The road starts at y = 760, just above the 770 given to the tents, which are painted
            // over its end, and runs to 1140, past the bottom of the picture. It bends outwards
            // from the middle; a tent at exactly 960 sends it right.
            road.MoveTo(tx, 760);
            road.CubicTo(tx + 120, 880, tx - 160, 960, tx + (tx < 960 ? -120 : 120), 1140);
            c.DrawPath(road, pathEdge);
            c.DrawPath(road, pathPaint);
            using var measure = new SKPathMeasure(road);
            for (var d = 30f; d < measure.Length; d += 70)
                if (measure.GetPosition(d, out var p)) c.DrawCircle(p.X + rng.Range(-30f, 30f), p.Y, 7, dots);
        }
        foreach (var (tx, w, h, a, b, flag) in tents)
            Scenery.Tent(c, tx, 770, w, h, a, b, flag);

        for (var i = 0; i < 5; i++)
        {
            var x = rng.Range(40f, 1880f);
            // Trees are painted after the tents and would cover them, so one is dropped within 0.6
            // of a tent's width from its centre: a tent 440 wide at 960 keeps 696 to 1224 free.
            if (tents.Any(t => Math.Abs(t.Item1 - x) < t.Item2 * 0.6f)) continue;
            Scenery.Tree(c, x, 760, rng.Range(80f, 110f), mood.Light(Ink.Hex(0x5DBB46)));
        }
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(20f, 1900f);
            Scenery.Flower(c, x, rng.Range(880f, 1040f), rng.Range(10f, 14f), FlowerColors[i % FlowerColors.Length]);
        }
        // Painted last so the strings hang in front of everything; they overlap between x = 940
        // and 980, where both have an end at y = 70.
        Scenery.Bunting(c, -20, 40, 980, 70, 60, 11);
        Scenery.Bunting(c, 940, 70, 1940, 30, 60, 11);
    }
}
