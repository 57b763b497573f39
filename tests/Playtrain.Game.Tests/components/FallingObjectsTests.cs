/*
 * Drives a FallingObjects shower through a stepped world and checks how many sweets it makes, how
 * it sets them up and where they come to rest. Shower wires the component with fixed limits, and
 * only the self-stop time differs between tests: a positive one starts the shower by itself, while
 * zero makes it wait for LetStart. The Sweet template is given values the shower has to replace,
 * so a skipped setting shows up in the assertions.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class FallingObjectsTests
{
    private static readonly string[] Sweets = ["candy.star", "candy.heart", "candy.lollipop"];

    // A sweet that falls as soon as it is made, tilted in its template so a missing reset shows.
    private static readonly Template Sweet = new("Sweet", (world, parent) =>
    {
        var go = world.Create("Sweet", parent);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        // This picture is not in Sweets, so the later texture check passes only if the shower
        // swaps it.
        go.AddComponent<SpriteRenderer>().Sprite = Stage.Picture("candy.wrapped.red");
        var mover = go.AddComponent<MoveObject>();
        mover.isMoving = true;
        // The template aims upwards at 100, so a sweet resting at -4 shows that the shower set a
        // new target.
        mover.newPosition = new Vector3(0, 100, 0);
        go.AddComponent<RotateObject>();
        return go;
    });

    private static (Stage, FallingObjects) Shower(float selfStopTime)
    {
        var stage = new Stage();
        FallingObjects shower = null!;
        stage.Object("Shower", Vector3.Zero, go =>
        {
            shower = go.AddComponent<FallingObjects>();
            shower.objectTemplate = Sweet;
            shower.allSprites = [.. Sweets.Select(n => Stage.Picture(n))];
            shower.startPositionY = 6;
            shower.endPositionY = -4;
            shower.maxLeft = -7;
            shower.maxRight = 7;
            shower.delaySpeed = 0.5f;
            shower.selfStopTime = selfStopTime;
        });
        return (stage, shower);
    }

    /// <summary>
    /// Copies the children into a new list, so a result taken earlier does not change as more
    /// sweets are made.
    /// </summary>
    private static List<Transform> Fallen(FallingObjects shower) => [.. shower.Transform.Children];

    [Fact]
    public void A_self_stopping_shower_drops_one_sweet_per_delay_until_its_time_and_they_rest_on_the_bottom_line()
    {
        // With a 0.5 s delay and the first sweet made at once, 2.1 s leaves room for sweets at
        // about 0, 0.5, 1, 1.5 and 2 s, which gives the five counted below.
        var (stage, shower) = Shower(selfStopTime: 2.1f);

        stage.World.Step();
        var first = Assert.Single(Fallen(shower));
        // Made level at the top line; it has already had its first frame of falling and turning.
        Assert.InRange(first.Position.Y, 6f - 4.5f / 60, 6f);
        // One frame turns a sweet by at most 2.5 degrees, so an angle left at the template's 45
        // would fail.
        Assert.InRange(first.LocalEulerAngles.Z, 0f, 2.5f);
        Assert.Equal(25, first.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder);

        stage.World.StepSeconds(1);
        var angle = first.LocalEulerAngles.Z;
        // The bounds are the fastest and slowest speeds, 4.5 and 2 units per second, with 5 %
        // slack for frame timing: from 1.275 to 4.1.
        Assert.InRange(first.Position.Y, 6 - 4.5f * 1.05f, 6 - 2 * 0.95f);
        Assert.NotEqual(0f, angle);

        // The fall is 10 units, which takes 5 s at the slowest speed, so even the last sweet has
        // landed well before this ends.
        stage.World.StepSeconds(12);
        var sweets = Fallen(shower);
        Assert.Equal(5, sweets.Count);
        Assert.False(shower.keepFalling);
        Assert.All(sweets, s =>
        {
            Assert.Equal(-4f, s.Position.Y, 4);
            Assert.InRange(s.Position.X, -7f, 7f);
            Assert.Contains(s.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey, Sweets);
            var mover = s.GameObject.GetComponent<MoveObject>()!;
            Assert.InRange(mover.speed, 2f, 4.5f);
            Assert.InRange(s.GameObject.GetComponent<RotateObject>()!.speed, 0.7f, 2.5f);
        });
        Assert.True(sweets.Select(s => s.Position.X).Distinct().Count() > 1);
    }

    [Fact]
    public void Without_a_stop_time_the_shower_waits_for_its_start_and_ends_on_its_stop()
    {
        var (stage, shower) = Shower(selfStopTime: 0);
        stage.World.StepSeconds(3);
        Assert.Empty(Fallen(shower));

        shower.LetStart();
        // 1.1 s after the start covers sweets at about 0, 0.5 and 1 s. The 5 s after the stop
        // would reveal any extra one.
        stage.World.StepSeconds(1.1);
        shower.StopFalling();
        stage.World.StepSeconds(5);

        Assert.Equal(3, Fallen(shower).Count);
    }
}
