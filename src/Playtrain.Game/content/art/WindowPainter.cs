/*
 * Registers three window looks, a house wall and a roof, each drawn in fixed coordinates that a
 * callback scales to the requested size. The window looks share the Pane constants and the helpers
 * FrameAndSill and FlowerBox, so frame, glass and flowers stay in the same place when one look
 * replaces another. DrawClosed lays its shutters over the finished frame, while DrawOpen puts them
 * under it and then fills the pane with a room. Both finish with the flower box, and in all of
 * them call order decides what covers what.
 */
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>
/// The memory game's house: a window in three looks (shutters closed, shutters open on a lit room, open with a golden
/// frame and garland once its pair is found), the house front the windows sit in and its roof.
/// </summary>
internal static class WindowPainter
{
    public const int Version = 1;

    /// <summary>Window pictures are <see cref="WindowWidth"/> × <see cref="WindowHeight"/> pixels; the pane fills the middle 60 % of the width.</summary>
    public const int WindowWidth = 320, WindowHeight = 320;

    public const string Closed = "window.closed", Open = "window.open", Matched = "window.matched";
    public const string Wall = "house.wall", Roof = "house.roof";

    private static readonly SKColor Frame = Ink.Hex(0xFFFFFF);
    private static readonly SKColor Shutter = Ink.Hex(0x4FB3E8);
    private static readonly SKColor Gold = Ink.Hex(0xFFC93C);

    // The pane (inside of the frame) in picture pixels.
    private const float PaneL = 70, PaneT = 40, PaneW = 180, PaneH = 200;

    public static void AddTo(PictureCatalog catalog)
    {
        catalog.Add(new PaintedPicture(Closed, WindowWidth, WindowHeight, "window:closed", Version, (c, w, h) => Scaled(c, w, h, () => DrawClosed(c))));
        catalog.Add(new PaintedPicture(Open, WindowWidth, WindowHeight, "window:open", Version, (c, w, h) => Scaled(c, w, h, () => DrawOpen(c, matched: false))));
        catalog.Add(new PaintedPicture(Matched, WindowWidth, WindowHeight, "window:matched", Version, (c, w, h) => Scaled(c, w, h, () => DrawOpen(c, matched: true))));
        catalog.Add(new PaintedPicture(Wall, 1024, 768, "house:wall", Version, (c, w, h) => { c.Scale(w / 1024f, h / 768f); DrawWall(c); }));
        catalog.Add(new PaintedPicture(Roof, 1024, 256, "house:roof", Version, (c, w, h) => { c.Scale(w / 1024f, h / 256f); DrawRoof(c); }));
    }

    /// <summary>
    /// Scales before draw runs, so the drawing code can keep to the 320 × 320 grid. The casts keep
    /// the division fractional: a width of 160 gives 0.5, where integer division would give 0 and
    /// flatten the picture.
    /// </summary>
    private static void Scaled(SKCanvas c, int w, int h, Action draw)
    {
        c.Scale(w / (float)WindowWidth, h / (float)WindowHeight);
        draw();
    }

    private static void DrawClosed(SKCanvas c)
    {
        FrameAndSill(c, Frame, Ink.Hex(0xE4DCCF));
        // Two shutters meeting in the middle, with slats and round knobs.
        for (var side = 0; side < 2; side++)
        {
            // Gives 70 for the left leaf and 160 for the right. With 3 px taken off on each side,
            // the leaves span 73 to 157 and 163 to 247, and the dark pane shows through the gap
            // between them.
            var x = PaneL + side * PaneW / 2;
            using var leaf = Shapes.RoundRect(x + 3, PaneT + 3, PaneW / 2 - 6, PaneH - 6, 10);
            Ink.FillVertical(c, leaf, Ink.Lighter(Shutter, 0.15f), Ink.Darker(Shutter, 0.12f));
            using (var edge = Ink.Stroke(Ink.Darker(Shutter, 0.35f), 4)) c.DrawPath(leaf, edge);
            using var slat = Ink.Stroke(Ink.Alpha(Ink.Darker(Shutter, 0.3f), 0.55f), 4);
            // Slats start at y = 66 and step by 22 up to 220, eight per leaf; the upper limit
            // keeps them off the leaf's bottom edge.
            for (var y = PaneT + 26; y < PaneT + PaneH - 16; y += 22) c.DrawLine(x + 14, y, x + PaneW / 2 - 14, y, slat);
            using var knob = Ink.Fill(Gold);
            // Each knob sits 16 px from the meeting line at x = 160, so they land at 144 and 176.
            c.DrawCircle(side == 0 ? x + PaneW / 2 - 16 : x + 16, PaneT + PaneH / 2, 7, knob);
        }
        FlowerBox(c);
    }

    /// <summary>
    /// One routine draws both open looks: matched swaps the colours and adds the garland, but
    /// leaves the geometry alone, so the window does not jump when its pair is found.
    /// </summary>
    private static void DrawOpen(SKCanvas c, bool matched)
    {
        // Shutters folded out to both sides.
        var shutter = matched ? Ink.Hex(0x6CCF6A) : Shutter;
        for (var side = 0; side < 2; side++)
        {
            // The leaves span 8 to 56 and 264 to 312, mirrored in the 320 px picture. The frame,
            // drawn next from 54 to 266, overlaps each by 2 px, which makes them look attached
            // behind it.
            var x = side == 0 ? 8f : PaneL + PaneW + 14;
            using var leaf = Shapes.RoundRect(x, PaneT + 6, 48, PaneH - 12, 8);
            Ink.FillVertical(c, leaf, Ink.Lighter(shutter, 0.15f), Ink.Darker(shutter, 0.12f));
            using (var edge = Ink.Stroke(Ink.Darker(shutter, 0.35f), 4)) c.DrawPath(leaf, edge);
            using var slat = Ink.Stroke(Ink.Alpha(Ink.Darker(shutter, 0.3f), 0.5f), 3);
            for (var y = PaneT + 28; y < PaneT + PaneH - 18; y += 20) c.DrawLine(x + 8, y, x + 40, y, slat);
        }
        FrameAndSill(c, matched ? Gold : Frame, matched ? Ink.Hex(0xF0A81E) : Ink.Hex(0xE4DCCF));

        // The lit room behind the pane, with curtains tied back.
        using (var room = new SKPath())
        {
            // The same rectangle as the dark pane from FrameAndSill, so it covers that completely;
            // it must therefore come after that call.
            room.AddRect(SKRect.Create(PaneL, PaneT, PaneW, PaneH));
            Ink.FillVertical(c, room, matched ? Ink.Hex(0xFFF4C2) : Ink.Hex(0xFFE8A8), matched ? Ink.Hex(0xFFD36E) : Ink.Hex(0xF6B96B));
        }
        // The glow is painted through the pane's rectangle rather than as a circle, which keeps
        // its 110 px radius from spilling over the frame.
        using (var lamp = Ink.Shaded(Ink.Radial(PaneL + PaneW / 2, PaneT + 40, 110, Ink.Alpha(SKColors.White, 0.7f), Ink.Alpha(SKColors.White, 0))))
            c.DrawRect(PaneL, PaneT, PaneW, PaneH, lamp);
        var curtain = matched ? Ink.Hex(0xFF8FB8) : Ink.Hex(0xF26D6D);
        for (var side = 0; side < 2; side++)
        {
            using var path = new SKPath();
            var x0 = side == 0 ? PaneL : PaneL + PaneW;
            // The sign mirrors one outline for both sides: the top edge runs from 70 to 116 on the
            // left and from 250 to 204 on the right. The curve's control point, only 14 px from
            // the wall side, pulls the cloth in as if tied.
            var dir = side == 0 ? 1 : -1;
            path.MoveTo(x0, PaneT);
            path.LineTo(x0 + dir * 46, PaneT);
            path.QuadTo(x0 + dir * 14, PaneT + 90, x0 + dir * 26, PaneT + PaneH);
            path.LineTo(x0, PaneT + PaneH);
            path.Close();
            Ink.FillVertical(c, path, Ink.Lighter(curtain, 0.2f), Ink.Darker(curtain, 0.1f));
        }
        // Comes after the curtains to cover their straight top edges.
        using (var rod = Ink.Fill(Ink.Hex(0x8B5A3C))) c.DrawRoundRect(PaneL - 4, PaneT, PaneW + 8, 8, 4, 4, rod);
        if (matched)
        {
            // A garland of little hearts and stars along the top of the frame.
            using var heart = Ink.Fill(Ink.Hex(0xFF5A8A));
            using var star = Ink.Fill(Ink.Hex(0xFFFFFF));
            // Spaces five shapes 40 px apart, from x = 80 to 240, at y = 28 on the frame's top
            // bar. Even positions get hearts and odd ones stars; the same parity test picks shape
            // and paint, so the two must change together.
            for (var i = 0; i < 5; i++)
            {
                var x = PaneL + 10 + i * (PaneW - 20) / 4f;
                using var shape = i % 2 == 0 ? Shapes.Heart(x, PaneT - 12, 20) : Shapes.Star(x, PaneT - 12, 11, 5, 5);
                c.DrawPath(shape, i % 2 == 0 ? heart : star);
            }
        }
        FlowerBox(c);
    }

    // The white frame round the pane and the sill under it.
    private static void FrameAndSill(SKCanvas c, SKColor frame, SKColor shade)
    {
        // Extends 16 px beyond the pane on each side, giving 54 to 266 across and 24 to 256 down.
        // The garland and the folded shutters are placed against these edges.
        using var outer = Shapes.RoundRect(PaneL - 16, PaneT - 16, PaneW + 32, PaneH + 32, 16);
        Ink.Shadow(c, outer, 0, 6, 6, Ink.Alpha(Ink.Night, 0.25f));
        Ink.FillVertical(c, outer, Ink.Lighter(frame, 0.2f), shade);
        using (var line = Ink.Stroke(Ink.Darker(shade, 0.3f), 3)) c.DrawPath(outer, line);
        using var pane = Ink.Fill(Ink.Hex(0x2E4A6B));
        c.DrawRect(PaneL, PaneT, PaneW, PaneH, pane);
    }

    // A wooden box of flowers under the sill.
    private static void FlowerBox(SKCanvas c)
    {
        // Works out at 254, just inside the frame's lower edge at 256. Leaves and flowers are
        // placed around this height and painted before the box, whose top at 262 then hides the
        // lower part of the leaves.
        const float top = PaneT + PaneH + 14;
        SKColor[] petals = [Ink.Hex(0xFF6F91), Ink.Hex(0xFFD54F), Ink.Hex(0xB388FF), Ink.Hex(0xFF8A65), Ink.Hex(0x81D4FA)];
        using var leaf = Ink.Fill(Ink.Hex(0x5DBB63));
        for (var i = 0; i < 6; i++) c.DrawOval(PaneL + 12 + i * 31, top + 4, 16, 10, leaf);
        // Every second flower sits 6 px lower, which breaks up the row. The index also picks the
        // petal colour, so the loop count must not exceed the length of petals.
        for (var i = 0; i < 5; i++) Scenery.Flower(c, PaneL + 22 + i * 34, top - 2 + (i % 2) * 6, 13, petals[i]);
        using var box = Shapes.RoundRect(PaneL - 10, top + 8, PaneW + 20, 40, 8);
        Ink.FillVertical(c, box, Ink.Hex(0xC98A55), Ink.Hex(0x9C6236));
        using (var edge = Ink.Stroke(Ink.Hex(0x7A4A28), 3)) c.DrawPath(box, edge);
        using var plank = Ink.Stroke(Ink.Alpha(Ink.Hex(0x7A4A28), 0.5f), 2);
        c.DrawLine(PaneL - 2, top + 28, PaneL + PaneW + 2, top + 28, plank);
    }

    private static void DrawWall(SKCanvas c)
    {
        using var wall = Shapes.RoundRect(8, 0, 1008, 760, 28);
        Ink.Shadow(c, wall, 0, 8, 10, Ink.Alpha(Ink.Night, 0.25f));
        Ink.FillVertical(c, wall, Ink.Hex(0xFFE9C7), Ink.Hex(0xF7C99A));
        // Soft stones here and there, so the wall does not look flat.
        var rng = new Random(5);
        using var stone = Ink.Fill(Ink.Alpha(Ink.Hex(0xE0A574), 0.35f));
        // The fixed seed repeats the same layout on every run, provided the order of the
        // NextDouble calls stays the same. The ranges keep whole stones on the wall: x + 46 stays
        // below 1006 and y + 22 below 742, against wall edges at 1016 and 760.
        for (var i = 0; i < 26; i++) c.DrawRoundRect(40 + (float)rng.NextDouble() * 920, 30 + (float)rng.NextDouble() * 690, 46, 22, 10, 10, stone);
        using (var edge = Ink.Stroke(Ink.Hex(0xD99A66), 8)) c.DrawPath(wall, edge);
    }

    private static void DrawRoof(SKCanvas c)
    {
        using var roof = new SKPath();
        roof.MoveTo(0, 250);
        roof.LineTo(90, 20);
        roof.LineTo(934, 20);
        roof.LineTo(1024, 250);
        roof.Close();
        Ink.Shadow(c, roof, 0, 6, 6, Ink.Alpha(Ink.Night, 0.25f));
        Ink.FillVertical(c, roof, Ink.Hex(0xF0605A), Ink.Hex(0xC8423F));
        // Rows of rounded tiles.
        using var tile = Ink.Stroke(Ink.Alpha(Ink.Hex(0x9E2F2E), 0.55f), 4);
        for (var row = 0; row < 4; row++)
        {
            var y = 60 + row * 55f;
            // Follows the left slope, which goes from x = 90 at y = 20 to x = 0 at y = 250. The
            // first row, at y = 60, starts at about 74 and the last, at 225, at about 10. Changing
            // the roof's corners means changing these numbers too.
            var inset = 90 - (y - 20) * 90 / 230f;
            for (var x = inset; x < 1024 - inset - 30; x += 60)
            {
                using var arc = new SKPath();
                // With y pointing down, a clockwise sweep from 0° to 180° draws the lower half of
                // the oval, so each tile hangs as a rounded scallop.
                arc.AddArc(new SKRect(x, y - 24, x + 60, y + 24), 0, 180);
                c.DrawPath(arc, tile);
            }
        }
        using (var edge = Ink.Stroke(Ink.Hex(0x8E2B2A), 6)) c.DrawPath(roof, edge);
        // Painted last so that it stands in front of the tiles and the roof's outline; its top 20
        // px rise above the ridge at y = 20.
        using var chimney = Shapes.RoundRect(780, 0, 70, 60, 6);
        Ink.FillVertical(c, chimney, Ink.Hex(0xB0683F), Ink.Hex(0x8A4F2F));
    }
}
