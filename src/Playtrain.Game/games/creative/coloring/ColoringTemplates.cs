using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Color = Playtrain.Engine.Core.Color;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// The colouring book's templates. A page copy: root (<see cref="ColoringPage"/>) → "paper", the coloured pictures
/// (hidden, one per region, order 1…), the regions' touch shapes, the ink lines over the colours, the extra pictures
/// (hidden). Orders: paper 0, colours 1…, ink 50, extras 60, pop and celebration 80.
/// </summary>
public static class ColoringTemplates
{
    public const int InkOrder = 50, ExtraOrder = 60, EffectOrder = 80;

    /// <summary>The page's centre in the world, a little below the middle to leave the exit button free.</summary>
    public static readonly Vector3 PageCentre = new(0, -0.35f, 0);

    public const string Balloon = "party.balloon", Star = "particle.star", Confetti = "confetti.rect.red";

    public static readonly IReadOnlyList<string> Pictures =
        [Balloon, Star, "particle.circle", .. ParticlePainter.ConfettiColors.Select(c => $"confetti.rect.{c.Key}")];

    public static Template Page(ColoringPageArt art) => new("ColoringPage." + art.Key, (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("ColoringPage." + art.Key, parent);
        root.Transform.Position = PageCentre;
        Picture(world, root, "paper", book.Get(art.Paper, ColoringArt.PixelsPerUnit), Vector3.Zero, 0);

        var items = new List<ColoringObject>();
        for (var i = 0; i < art.Regions.Count; i++)
        {
            var region = art.Regions[i];
            var at = OnPage(region.Box.MidX, region.Box.MidY);
            var colour = Picture(world, root, "color." + region.Name, book.Get(region.Picture, ColoringArt.PixelsPerUnit), at, 1 + i);
            colour.SetActive(false);

            var go = world.Create("region." + region.Name, root.Transform);
            go.Transform.LocalPosition = at;
            var shape = go.AddComponent<AlphaCollider2D>();
            shape.Mask = ColoringMasks.Of(region);
            shape.Size = new Vector2(region.Box.Width, region.Box.Height) / ColoringArt.PixelsPerUnit;
            var item = go.AddComponent<ColoringObject>();
            item.colorImage = colour;
            item.imagePosition = HintSpot(region, shape.Mask) + PageCentre;
            item.nextImage = [.. region.Extras.Select(e => Extra(world, root, e))];
            items.Add(item);
        }
        Picture(world, root, "ink", book.Get(art.Ink, ColoringArt.PixelsPerUnit), Vector3.Zero, InkOrder);
        root.AddComponent<ColoringPage>().coloringItems = [.. items];
        return root;
    });

    /// <summary>Stars and a pop where the finger coloured.</summary>
    public static Template Pop() => new("ColoringPop", (world, parent) =>
    {
        var go = world.Create("ColoringPop", parent);
        var ps = Burst(go, SpriteBook.Of(world).Get(Star), 14, 0.3f, 0.55f);
        ps.SetStartColor(new Color(1f, 0.85f, 0.3f), new Color(1f, 1f, 1f));
        go.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        return go;
    });

    /// <summary>Balloons rising over the finished page, bursting into stars, and confetti falling.</summary>
    public static Template Celebration() => new("ColoringCelebration", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var go = world.Create("ColoringCelebration", parent);

        var balloons = world.Create("balloons", go.Transform);
        balloons.Transform.LocalPosition = new Vector3(0, -7.5f, 0);
        var up = balloons.AddComponent<ParticleSystem>();
        up.Sprite = book.Get(Balloon);
        up.Looping = false;
        up.Duration = 3f;
        up.RateOverTime = 9;
        up.Bursts.Add(new ParticleBurst(0, 6));
        up.StartLifetime = new FloatRange(2.6f, 3.6f);
        up.StartSpeed = new FloatRange(3f, 4.5f);
        up.StartSize = new FloatRange(0.9f, 1.4f);
        up.ShapeRadius = 7f;
        up.EmitArc = 20;
        up.SimulationSpace = ParticleSimulationSpace.World;
        up.SortingOrder = EffectOrder;
        up.StopAction = ParticleStopAction.Destroy;

        var stars = world.Create("bursts", go.Transform);
        var pop = Burst(stars, book.Get(Star), 0, 0.3f, 0.6f);
        pop.Looping = false;
        pop.Duration = 3f;
        pop.Bursts.Clear();
        foreach (var t in new[] { 0.6f, 1.1f, 1.6f, 2.1f }) pop.Bursts.Add(new ParticleBurst(t, 16));
        pop.ShapeRadius = 4.5f;
        pop.SetStartColor(new Color(1f, 0.5f, 0.6f), new Color(0.5f, 0.8f, 1f));
        pop.MaxParticles = 80;

        foreach (var (key, colour) in ParticlePainter.ConfettiColors)
        {
            var part = world.Create("confetti." + key, go.Transform);
            part.Transform.LocalPosition = new Vector3(0, 6f, 0);
            var ps = part.AddComponent<ParticleSystem>();
            ps.Sprite = book.Get($"confetti.rect.{key}");
            ps.Looping = false;
            ps.Duration = 2.5f;
            ps.RateOverTime = 6;
            ps.StartLifetime = new FloatRange(2.5f, 3.5f);
            ps.StartSpeed = new FloatRange(0.5f, 1.5f);
            ps.StartSize = new FloatRange(0.2f, 0.32f);
            ps.StartRotation = new FloatRange(0, 360);
            ps.EmitDirection = -90;
            ps.EmitArc = 60;
            ps.ShapeRadius = 8f;
            ps.GravityModifier = 0.12f;
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.SortingOrder = EffectOrder;
            ps.StopAction = ParticleStopAction.Destroy;
        }
        go.AddComponent<AudioSource>();
        return go;
    });

    private static ParticleSystem Burst(GameObject go, Sprite sprite, int count, float minSize, float maxSize)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = sprite;
        ps.Looping = false;
        ps.Duration = 0.3f;
        if (count > 0) ps.Bursts.Add(new ParticleBurst(0, count));
        ps.StartLifetime = new FloatRange(0.4f, 0.7f);
        ps.StartSpeed = new FloatRange(2f, 4.5f);
        ps.StartSize = new FloatRange(minSize, maxSize);
        ps.StartRotation = new FloatRange(0, 180);
        ps.Drag = 2f;
        ps.SizeOverLifetimeEnd = 0.3f;
        ps.AlphaOverLifetimeEnd = 0f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SortingOrder = EffectOrder;
        ps.StopAction = ParticleStopAction.Destroy;
        return ps;
    }

    private static GameObject Extra(World world, GameObject page, ColoringExtra extra)
    {
        var go = Picture(world, page, "extra." + extra.Picture, SpriteBook.Of(world).WithHeight(extra.Picture, extra.Height), OnPage(extra.X, extra.Y), ExtraOrder);
        go.SetActive(false);
        return go;
    }

    private static GameObject Picture(World world, GameObject page, string name, Sprite sprite, Vector3 at, int order)
    {
        var go = world.Create(name, page.Transform);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }

    /// <summary>A point of the page grid (pixels, y down) in the page's local world units.</summary>
    public static Vector3 OnPage(float x, float y) =>
        new((x - ColoringArt.Width / 2f) / ColoringArt.PixelsPerUnit, (ColoringArt.Height / 2f - y) / ColoringArt.PixelsPerUnit, 0);

    // The box centre when it lies on the region; otherwise the region's pixel nearest to it.
    private static Vector3 HintSpot(ColoringRegionArt region, AlphaMask mask)
    {
        var best = (U: 0.5f, V: 0.5f);
        if (mask.AlphaAt(0.5f, 0.5f) < 0.5f)
        {
            var bestDistance = float.MaxValue;
            for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
            {
                var u = (x + 0.5f) / mask.Width;
                var v = 1 - (y + 0.5f) / mask.Height;
                if (mask.AlphaAt(u, v) < 0.9f) continue;
                var d = (u - 0.5f) * (u - 0.5f) * region.Box.Width * region.Box.Width + (v - 0.5f) * (v - 0.5f) * region.Box.Height * region.Box.Height;
                if (d < bestDistance) { bestDistance = d; best = (u, v); }
            }
        }
        return OnPage(region.Box.Left + best.U * region.Box.Width, region.Box.Bottom - best.V * region.Box.Height);
    }
}
