using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Fireworks;
using Playtrain.Game.Games.Creative.Shared;
using Playtrain.Game.SettingsPanel.Corner;

namespace Playtrain.Bench;

/// <summary>
/// The tap fireworks against the flash rule (no more than three flashes a second), normally and in calm mode. Each
/// frame the bursts' sparks and glows are laid on a 48×27 grid over the view (each a disc of its colour's relative
/// luminance times its alpha, a soft picture counted as 60 % filled, a cell at most white) and the grid's mean is the
/// light the fireworks add to the screen. A flash is a rise of that mean by 0.1 or more followed by a fall of 0.1 or
/// more, which only a large part of the screen brightening and darkening together can make. The play is the worst a
/// child does: a finger dragged all over the sky for 10 s (a firework every 0.05 s), 40 quick taps, then 6 s of the
/// sky's own show. Also the largest change of the mean from one frame to the next.
/// </summary>
internal static class FlashBench
{
    private const int Columns = 48, Rows = 27;
    private const float Fill = 0.6f, Swing = 0.1f;

    public static IEnumerable<string> Run()
    {
        var kit = SoundKit.Generate();
        foreach (var calm in new[] { false, true })
        {
            var (flashes, seconds, step) = Measure(kit, calm);
            var name = calm ? "fireworks-calm" : "fireworks";
            yield return $"{name}-flashes: {flashes / seconds:0.00} /s";
            yield return $"{name}-luminance-step-max: {step:0.000}";
        }
    }

    private static (int Flashes, double Seconds, double Step) Measure(SoundKit kit, bool calm)
    {
        using var world = SceneFrameCost.NewWorld(kit, 7);
        CalmMode.Set(world, calm);
        FireworksScene.Build(world);
        world.Step();
        var levels = new List<double>();
        void Frame() { world.Step(); levels.Add(Light(world.Rendering.BuildDrawList())); }
        var hand = new InputScript(world);

        hand.Press(hand.ToScreen(new Vector3(-7, 2, 0)));
        for (var i = 0; i < 600; i++)
        {
            hand.MoveTo(hand.ToScreen(new Vector3(7 * MathF.Sin(i * 0.05f), 3 * MathF.Cos(i * 0.031f), 0)));
            levels.Add(Light(world.Rendering.BuildDrawList()));
        }
        hand.Release();
        for (var i = 0; i < 40; i++)
        {
            hand.Press(hand.ToScreen(new Vector3(-6 + i % 7 * 2, -1 + i % 3 * 1.5f, 0)));
            Frame();
            hand.Release();
            for (var f = 0; f < 8; f++) Frame();
        }
        for (var f = 0; f < 360; f++) Frame();

        var (flashes, step) = (0, 0.0);
        var (low, high, rising) = (levels[0], levels[0], false);
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            if (i > 0) step = Math.Max(step, Math.Abs(l - levels[i - 1]));
            if (!rising)
            {
                low = Math.Min(low, l);
                if (l - low >= Swing) (rising, high) = (true, l);
            }
            else
            {
                high = Math.Max(high, l);
                if (high - l >= Swing) (flashes, rising, low) = (flashes + 1, false, l);
            }
        }
        return (flashes, levels.Count / 60.0, step);
    }

    /// <summary>The mean light the fireworks add over the view, 0 (none) to 1 (all white).</summary>
    private static double Light(DrawList list)
    {
        var view = list.View.WorldRect;
        var grid = new float[Columns * Rows];
        foreach (var item in list)
        {
            if (item.IsScreenSpace || item.SortingOrder < FireworkTemplates.BurstOrder - 1) continue;
            var c = item.Color;
            var light = c.A * Fill * (0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B));
            if (light <= 0) continue;
            var e = item.Extent;
            var (cx, cy, rx, ry) = (e.X + e.Width / 2, e.Y + e.Height / 2, Math.Max(e.Width / 2, 1e-3f), Math.Max(e.Height / 2, 1e-3f));
            for (var row = 0; row < Rows; row++)
            {
                var y = view.Y + (row + 0.5f) * view.Height / Rows;
                var dy = (y - cy) / ry;
                if (dy * dy > 1) continue;
                for (var col = 0; col < Columns; col++)
                {
                    var x = view.X + (col + 0.5f) * view.Width / Columns;
                    var dx = (x - cx) / rx;
                    if (dx * dx + dy * dy <= 1) grid[row * Columns + col] = Math.Min(1, grid[row * Columns + col] + light);
                }
            }
        }
        return grid.Average();
    }

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
