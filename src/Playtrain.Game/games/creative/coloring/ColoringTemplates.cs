using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Color = Playtrain.Engine.Core.Color;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// The colouring book's templates. A page copy: root (<see cref="ColoringPage"/>) → "paper", the coloured pictures
/// (hidden, one per region, order 1…), the regions' touch shapes, the ink lines over the colours, the extra pictures
/// (hidden). Orders: paper 0, colours 1…, ink 50, extras 60, pop and celebration 80.
/// </summary>
public static class ColoringTemplates
{
    public const int InkOrder = 50, ExtraOrder = 60, EffectOrder = 80;

    /// <summary>
    /// The page's centre in the world and its scale: a little left of the middle and a little smaller than the
    /// drawing, so that on every screen from 4:3 to 21:9 the exit button stays free at the top left and no region
    /// lies under the banner in the bottom right corner.
    /// </summary>
    public static readonly Vector3 PageCentre = new(-0.25f, -0.05f, 0);
    public const float PageScale = 0.92f;

    /// <summary>The smallest region's touch area, in world units: 65 px at 1280x720, enough for a small finger.</summary>
    public const float MinimumTouch = 0.9f;

    public const string Balloon = "party.balloon", Star = "particle.star", Confetti = "confetti.rect.red";

    public static readonly IReadOnlyList<string> Pictures =
        [Balloon, Star, "particle.circle", .. ParticlePainter.ConfettiColors.Select(c => $"confetti.rect.{c.Key}")];

    public static Template Page(ColoringPageArt art) => new("ColoringPage." + art.Key, (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("ColoringPage." + art.Key, parent);
        root.Transform.Position = PageCentre;
        root.Transform.LocalScale = new Vector3(PageScale, PageScale, 1);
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
            shape.MinimumSize = new Vector2(MinimumTouch / PageScale);
            var item = go.AddComponent<ColoringObject>();
            item.colorImage = colour;
            item.imagePosition = HintSpot(region, shape.Mask) * PageScale + PageCentre;
            item.perchPosition = Perch(region, item.imagePosition);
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

    private static GameObject Picture(World world, GameObject page, string name, Sprite sprite, Vector3 at, int order) =>
        ScenePicture.Add(world, page.Transform, name, sprite, at, order).GameObject;

    /// <summary>A point of the page grid (pixels, y down) in the page's local world units.</summary>
    public static Vector3 OnPage(float x, float y) =>
        new((x - ColoringArt.Width / 2f) / ColoringArt.PixelsPerUnit, (ColoringArt.Height / 2f - y) / ColoringArt.PixelsPerUnit, 0);

    // The point deepest inside the region (farthest from its edge), nearest the box centre among equals: a tap there
    // hits the region whatever the mask's resolution, and the bird stands well on it.
    /// <summary>Half the hint bird's width plus a little air, and the height of its middle above where it stands (world units).</summary>
    public const float BirdReach = 0.75f, BirdMiddle = 0.68f;

    // Where the hint bird stands: on a wide region its hint spot; beside a narrow one (a chimney, a hubcap), level
    // with the spot and on the side towards the page's middle, so the bird never hides what it points at.
    private static Vector3 Perch(ColoringRegionArt region, Vector3 hint)
    {
        var left = OnPage(region.Box.Left, 0).X * PageScale + PageCentre.X;
        var right = OnPage(region.Box.Right, 0).X * PageScale + PageCentre.X;
        if (right - left > 6 * BirdReach) return hint;
        var x = (left + right) / 2 > PageCentre.X ? left - BirdReach : right + BirdReach;
        return new Vector3(x, hint.Y - BirdMiddle, 0);
    }

    private static Vector3 HintSpot(ColoringRegionArt region, AlphaMask mask)
    {
        int w = mask.Width, h = mask.Height;
        var depth = new int[w * h];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var inside = mask.AlphaAt((x + 0.5f) / w, 1 - (y + 0.5f) / h) >= 0.5f;
            if (!inside) continue;
            var up = y > 0 ? depth[(y - 1) * w + x] : 0;
            var left = x > 0 ? depth[y * w + x - 1] : 0;
            depth[y * w + x] = Math.Min(up, left) + 1;
        }
        for (var y = h - 1; y >= 0; y--)
        for (var x = w - 1; x >= 0; x--)
        {
            var i = y * w + x;
            if (depth[i] == 0) continue;
            var down = y < h - 1 ? depth[i + w] : 0;
            var right = x < w - 1 ? depth[i + 1] : 0;
            depth[i] = Math.Min(depth[i], Math.Min(down, right) + 1);
        }
        var (bx, by, best, near) = (w / 2, h / 2, -1, float.MaxValue);
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var d = depth[y * w + x];
            var centre = (x - w / 2f) * (x - w / 2f) + (y - h / 2f) * (y - h / 2f);
            if (d < best || (d == best && centre >= near)) continue;
            (bx, by, best, near) = (x, y, d, centre);
        }
        return OnPage(region.Box.Left + (bx + 0.5f) / w * region.Box.Width, region.Box.Top + (by + 0.5f) / h * region.Box.Height);
    }
}
