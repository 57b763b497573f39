/*
 * Checks how a stack of background pictures is cross-faded over time. Backdrop builds the pictures
 * under one root with only the first active, and hands their objects to a BackdropCrossFade. The
 * tests then step the world to chosen moments and read Current, the Changed event, the pictures'
 * colours and the draw list.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Rendering;

public class BackdropCrossFadeTests
{
    private static (World World, BackdropCrossFade Fade, SpriteRenderer[] Pictures) Backdrop(int count = 3)
    {
        var world = TestWorlds.Create();
        var root = world.Create("Backdrop");
        var pictures = new SpriteRenderer[count];
        for (var i = 0; i < count; i++)
        {
            pictures[i] = TestWorlds.AddSprite(world, "bg" + i, Vector3.Zero, "BaloonBg", -100, parent: root.Transform);
            // A tint other than white shows whether the fade keeps the colour and changes only its
            // alpha.
            pictures[i].Color = new Color(0.5f, 0.8f, 1f);
            pictures[i].GameObject.SetActive(i == 0);
        }
        var fade = root.AddComponent<BackdropCrossFade>();
        fade.Backgrounds = [.. pictures.Select(p => p.GameObject)];
        fade.FirstChange = 2;
        fade.Interval = 5;
        return (world, fade, pictures);
    }

    [Fact]
    public void The_next_background_fades_in_front_of_the_old_one_which_goes_once_it_is_opaque()
    {
        var (world, fade, pictures) = Backdrop();
        using var _ = world;

        // The change starts at 2 s, so this looks 0.55 s into the fade, when alpha should be near
        // one half.
        world.StepSeconds(2.55);
        var to = fade.Current;
        Assert.NotEqual(0, to);
        var list = world.Rendering.BuildDrawList();
        Assert.True(list.IndexOfTexture("bg0") < list.IndexOfTexture("bg" + to), "the new background draws in front while fading");
        Assert.InRange(pictures[to].Color.A, 0.45f, 0.55f);
        // The old picture has moved from BaloonBg to Default, a layer that draws behind it.
        Assert.Equal("Default", pictures[0].SortingLayerName);

        world.StepSeconds(0.6);
        Assert.False(pictures[0].GameObject.ActiveSelf);
        Assert.Equal(new Color(0.5f, 0.8f, 1f, 1f), pictures[to].Color);
        Assert.Single(world.Rendering.BuildDrawList().Items);
    }

    [Fact]
    public void Changes_come_at_the_first_delay_then_every_interval_and_never_repeat_the_one_showing()
    {
        var (world, fade, _) = Backdrop();
        using var _w = world;
        var changes = new List<(double Time, int To)>();
        var from = new List<int>();
        // The previous target must be read before the new one is added, or changes[^1] would be
        // the new one itself.
        fade.Changed += to => { from.Add(changes.Count == 0 ? 0 : changes[^1].To); changes.Add((world.Time.TimeAsDouble, to)); };

        world.StepSeconds(22.1);

        Assert.Equal([2.0, 7.0, 12.0, 17.0, 22.0], changes.Select(c => Math.Round(c.Time, 1)));
        Assert.All(changes.Zip(from), c => Assert.NotEqual(c.Second, c.First.To));
    }

    [Fact]
    public void A_single_background_stays()
    {
        var (world, fade, pictures) = Backdrop(count: 1);
        using var _ = world;

        // Eight seconds pass both moments, 2 s and 7 s, at which a change would be due.
        world.StepSeconds(8);

        Assert.Equal(0, fade.Current);
        Assert.True(pictures[0].GameObject.ActiveSelf);
    }
}
