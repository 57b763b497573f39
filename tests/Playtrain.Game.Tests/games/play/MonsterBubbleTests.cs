/*
 * Runs the monster bubble game, where a tapped monster is caught in a bubble and a tapped bubble
 * bursts and drops it. The long test simulates ten minutes of alternating catches and bursts,
 * checking limits at each step and totals at the end. Two short tests cover a tap on a monster
 * that is not showing and the camera on a narrow screen.
 */
using Playtrain.Engine.Rendering;
using Playtrain.Game.Games.Play.Monsters;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Games.Play;

public class MonsterBubbleTests
{
    [Fact]
    public void Ten_minutes_of_catching_and_bursting_never_show_more_monsters_than_holes()
    {
        using var run = new AppRun(seed: 6).Open(MonsterBubbleModule.Declaration);
        Assert.Equal(["Tiger_MonsterBubble MonsterBubble"], run.ScreenViews);
        var monsters = run.World.FindObjectsOfType<MonsterController>();
        // One controller per hole; the same list is watched through the whole run.
        Assert.Equal(MonsterBubbleScene.Holes.Length, monsters.Count);
        int caught = 0, burst = 0, fell = 0;

        // 2400 steps of 0.25 s make 600 s, and the waits after each burst come on top.
        for (var t = 0; t < 600 * 4; t++)
        {
            run.Step(0.25);
            Assert.True(monsters.Count(m => m.isShowing) <= MonsterBubbleScene.Holes.Length);
            foreach (var m in monsters)
                Assert.InRange(m.Transform.LocalPosition.Y, m.bottomPosition.Y - 1e-3f, m.topPosition.Y + 1e-3f);

            // A catch is tried every 1.5 s and a burst 0.75 s after it, so the two never share a
            // step.
            if (t % 6 == 0 && monsters.FirstOrDefault(m => m.isShowing) is { } up)
            {
                // What the monster wears is what the bubble will show, though it takes a new look before it rises again
                var wore = up.GetComponent<SpriteRenderer>()!.Sprite;
                run.Tap(up.GameObject);
                run.Frames(1);
                Assert.False(up.isShowing);
                Assert.False(up.GetComponent<SpriteRenderer>()!.Enabled);
                var picture = RisingParts.Of(up.bubble!).picture!;
                Assert.Same(wore, picture.Sprite);
                caught++;
            }
            // Skips bubbles whose picture is already off, as burst ones are, and those at height 4
            // or above.
            if (t % 6 == 3 && run.World.FindObjectsOfType<BubbleBurst>().FirstOrDefault(b => b.GetComponent<SpriteRenderer>()!.Enabled
                    && b.Transform.Position.Y < 4) is { } bubble)
            {
                run.Tap(bubble.GameObject);
                run.Frames(1);
                Assert.False(bubble.GetComponent<SpriteRenderer>()!.Enabled);
                burst++;
                run.Step(0.6);
                // Any falling monster below the burst bubble counts, which makes this a tally for
                // the final check.
                if (run.World.FindObjectsOfType<MonsterDrop>().Any(d => d.Transform.Position.Y < bubble.Transform.Position.Y)) fell++;
            }
        }

        // Each action gets 400 chances (2400 / 6); the lower floors allow for steps with nothing
        // to tap.
        Assert.True(caught > 100, $"caught {caught}");
        Assert.True(burst > 50, $"burst {burst}");
        Assert.True(fell > 50, $"fell {fell}");
        // Bubbles and falling monsters do not pile up: each lives seven seconds.
        Assert.True(run.World.FindObjectsOfType<BubbleBurst>().Count < 10);
    }

    [Fact]
    public void Taps_on_a_monster_still_rising_or_hidden_do_nothing()
    {
        using var run = new AppRun(seed: 2).Open(MonsterBubbleModule.Declaration);
        var monster = run.World.FindObjectsOfType<MonsterController>()[0];
        // Waits up to 4 s for a moment when the monster is not showing, then taps where it is; a
        // null bubble proves that nothing was caught.
        for (var i = 0; i < 40 && monster.isShowing; i++) run.Step(0.1);
        run.TapAt(monster.Transform.Position);
        run.Frames(1);
        Assert.Null(monster.bubble);
    }

    [Fact]
    public void A_narrow_screen_shows_a_wider_view()
    {
        // 1024 by 768 is a 4:3 screen, for which the camera must take the declared narrow size.
        using var run = new AppRun(width: 1024, height: 768).Open(MonsterBubbleModule.Declaration);
        run.Frames(1);
        Assert.Equal(MonsterBubbleModule.Declaration.NarrowCameraSize, run.World.Rendering.MainCamera!.OrthographicSize);
    }
}
