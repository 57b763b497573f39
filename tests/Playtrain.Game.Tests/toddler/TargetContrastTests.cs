using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Play.Monsters;
using Playtrain.Game.Games.Creative.Concert;
using Playtrain.Game.Tests.Content.Art;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>
/// Every shadow or drop target a child must find stands out from what is painted around it, at 16:9, 4:3 and 21:9,
/// on several seeds and through the game's loads (each piece matched in turn): the frame is painted with and without
/// the targets, and the mean luminance of each target's edge band, and of its inside, is compared with that of the
/// ring of scenery around it, as a contrast ratio (lighter + 0.05) / (darker + 0.05); the better of the two counts
/// (a light rim on a dark door, a dark body on the sky).
/// </summary>
public sealed class TargetContrastTests(DefaultCatalogBake bake) : IClassFixture<DefaultCatalogBake>
{
    /// <summary>
    /// Rimmed shadows measure 2.1 (letters on a pale sky) to 5 and more; the faint ones children could not find (a
    /// vehicle on a tent, a clock shadow on the sun, the fruit outline on a tent door) measured 1.0 to 1.8.
    /// </summary>
    private const float MinimumContrast = 2f;

    [Theory]
    [MemberData(nameof(EveryGame.Tiles), MemberType = typeof(EveryGame))]
    public void Every_shadow_to_match_stands_out_from_what_lies_behind_it(string sceneName, int gameIndex)
    {
        var faint = new List<string>();
        foreach (var (width, height) in EveryGame.Windows)
            foreach (var seed in new[] { 1, 3, 6 })
            {
                using var app = new AppRun(seed: seed, width: width, height: height).Open(EveryGame.Named(sceneName), gameIndex);
                app.Step(6);
                // Look, then match one piece, through the game's loads
                for (var move = 0; move < 40; move++)
                {
                    foreach (var (name, contrast) in Contrasts(app.World.Rendering.BuildDrawList(), width / 2, height / 2, IsTarget))
                        if (contrast < MinimumContrast) faint.Add($"{name} {contrast:0.00} at {width}x{height} seed {seed}");
                    if (NextMatch(app.World) is not var (piece, target)) break;
                    app.Drag(piece.GameObject, target.Transform.Position);
                    app.Step(2.5);
                }
            }
        Assert.True(faint.Count == 0, $"Hard to see (minimum {MinimumContrast}): {string.Join("; ", faint.Distinct())}");
    }

    [Fact]
    public void The_monsters_holes_lie_in_the_ground_not_in_the_sky()
    {
        foreach (var (width, height) in EveryGame.Windows)
        {
            using var app = new AppRun(width: width, height: height).Open(MonsterBubbleModule.Declaration);
            app.Step(1);
            var list = app.World.Rendering.BuildDrawList();
            var ground = new SoftCanvas(width / 2, height / 2);
            ground.Paint(list, bake.Pictures, item => item.Owner?.GameObject.Transform.Parent?.GameObject.Name.StartsWith("Hole", StringComparison.Ordinal) == true, _ => -1);
            var toScreen = list.View.WorldToScreen;
            foreach (var hole in MonsterBubbleScene.Holes)
            {
                var at = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(hole.X, hole.Y), toScreen) / 2;
                var (r, g, b) = ground.Colour((int)at.Y * ground.Width + (int)at.X);
                // Grass is mostly green and the path mostly red; the sky, blue
                Assert.True(b < Math.Max(r, g), $"The hole at {hole} lies on ({r:0.00}, {g:0.00}, {b:0.00}), the sky, at {width}x{height}");
            }
        }
    }

    [Fact]
    public void The_spider_and_the_dragonfly_stand_out_on_the_stage()
    {
        var faint = new List<string>();
        var seen = 0;
        foreach (var (width, height) in EveryGame.Windows)
            foreach (var seed in Enumerable.Range(1, 6))
            {
                using var app = new AppRun(seed: seed, width: width, height: height).Open(MusicConcertModule.Declaration);
                var concert = app.Find<ConcertGame>();
                app.Step(2.5);
                foreach (var bubble in concert.bubbleButtons) app.Tap(bubble.GameObject);
                app.Step(8);
                bool OnStage(DrawItem item) => item.Owner?.GameObject.Name == "picture" && concert.insects.Any(i => item.Owner.GameObject.Transform.IsChildOf(i.Transform));
                foreach (var (name, contrast) in Contrasts(app.World.Rendering.BuildDrawList(), width / 2, height / 2, OnStage))
                {
                    seen++;
                    if (contrast < MinimumContrast) faint.Add($"{concert.insects.First(i => i.Transform.Position.Y < 20).Name} {contrast:0.00} at {width}x{height} seed {seed}");
                }
            }
        Assert.True(seen > 0, "No insect came on stage");
        Assert.True(faint.Count == 0, $"Hard to see (minimum {MinimumContrast}): {string.Join("; ", faint)}");
    }

    private IEnumerable<(string Name, float Contrast)> Contrasts(DrawList list, int width, int height, Func<DrawItem, bool> isTarget)
    {
        var targets = new List<Component>();
        foreach (var item in list.Span)
            if (isTarget(item) && item.Owner is { } owner && !targets.Contains(owner)) targets.Add(owner);
        if (targets.Count == 0) yield break;

        var with = new SoftCanvas(width, height);
        with.Paint(list, bake.Pictures, _ => false, item => isTarget(item) && item.Owner is { } o ? targets.IndexOf(o) : -1);
        var without = new SoftCanvas(width, height);
        without.Paint(list, bake.Pictures, isTarget, _ => -1);

        for (var t = 0; t < targets.Count; t++)
        {
            var shape = new bool[width * height];
            int x0 = width, y0 = height, x1 = -1, y1 = -1;
            for (var i = 0; i < shape.Length; i++)
            {
                if (with.CoveredBy[i] != t || with.Cover[i] < 0.05f) continue;
                shape[i] = true;
                var (x, y) = (i % width, i / width);
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
            if (x1 - x0 < 4 || y1 - y0 < 4) continue; // off screen or hidden behind something: nothing to find yet

            // What surrounds the shape, as the eye finds a shape by its edge
            var margin = Math.Max(3, (x1 - x0 + y1 - y0) / 12);
            var around = Mean(without, Box(x0 - margin, y0 - margin, x1 + margin, y1 + margin, width, height).Where(i => !shape[i]));
            // The shape's edge band and its inside: either may be what stands out (a light rim on a dark door, a dark body on the sky)
            var inside = Eroded(shape, width, height, Math.Max(2, margin / 2));
            var edge = Mean(with, Box(x0, y0, x1, y1, width, height).Where(i => shape[i] && !inside[i]));
            var body = Mean(with, Box(x0, y0, x1, y1, width, height).Where(i => inside[i]));
            if (around is not { } a) continue;
            yield return (targets[t].GameObject.Name, MathF.Max(Ratio(edge, a), Ratio(body, a)));
        }
    }

    private static float Ratio(float? a, float b) => a is { } x ? (MathF.Max(x, b) + 0.05f) / (MathF.Min(x, b) + 0.05f) : 1f;

    private static float? Mean(SoftCanvas canvas, IEnumerable<int> pixels)
    {
        double sum = 0;
        var n = 0;
        foreach (var i in pixels) { sum += canvas.Luminance(i); n++; }
        return n == 0 ? null : (float)(sum / n);
    }

    private static IEnumerable<int> Box(int x0, int y0, int x1, int y1, int width, int height)
    {
        for (var y = Math.Max(0, y0); y <= Math.Min(height - 1, y1); y++)
            for (var x = Math.Max(0, x0); x <= Math.Min(width - 1, x1); x++)
                yield return y * width + x;
    }

    private static bool[] Eroded(bool[] shape, int width, int height, int steps)
    {
        var now = shape;
        for (var s = 0; s < steps; s++)
        {
            var next = new bool[now.Length];
            for (var i = 0; i < now.Length; i++)
            {
                if (!now[i]) continue;
                var (x, y) = (i % width, i / width);
                next[i] = x > 0 && x < width - 1 && y > 0 && y < height - 1 && now[i - 1] && now[i + 1] && now[i - width] && now[i + width];
            }
            now = next;
        }
        return now;
    }

    /// <summary>A piece in play and the target that takes it, or null when none is left.</summary>
    private static (Draggable Piece, DropTarget Target)? NextMatch(World world)
    {
        var targets = world.FindObjectsOfType<DropTarget>().Where(t => t.IsActiveAndEnabled).ToList();
        foreach (var piece in world.FindObjectsOfType<Draggable>())
            if (piece.IsActiveAndEnabled && !piece.IsDropped && targets.FirstOrDefault(t => t.Accepts(piece)) is { } target)
                return (piece, target);
        return null;
    }

    // A shadow, or any picture a piece is dropped on while it waits for its piece
    private static bool IsTarget(DrawItem item) =>
        item.Kind == DrawKind.Sprite && (item.TextureKey?.EndsWith(Silhouette.Suffix, StringComparison.Ordinal) == true
                                         || item.Owner?.GetComponent<DropTarget>() is { IsActiveAndEnabled: true, Filled: false });
}
