/*
 * Checks MoveObject by stepping a bare test world: travel at a set speed, arrival, relative
 * targets, looping and the counter that movers share. Mover places an object, adds the component
 * and applies a test's settings in one batch; a test then calls StartAgain, or sets isMoving
 * itself, before stepping. Since MoveObject.counter is static, its value outlives a single mover
 * and even a world.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class MoveObjectTests
{
    private static (World, MoveObject) Mover(Vector3 start, Action<MoveObject> setUp)
    {
        var world = TestWorld.Create();
        var go = world.Create("mover");
        // The position is set before the component exists, because a relative mover works out its
        // target from where it stands when it wakes.
        go.Transform.Position = start;
        MoveObject mover;
        using (world.Batch())
        {
            mover = go.AddComponent<MoveObject>();
            setUp(mover);
        }
        return (world, mover);
    }

    [Fact]
    public void A_mover_travels_at_its_speed_and_stops_on_the_target()
    {
        var (world, m) = Mover(Vector3.Zero, m => { m.newPosition = new Vector3(3, 4, 0); m.speed = 5; });
        m.StartAgain();

        // The target is 5 units away (3, 4, 5 triangle), so half a second at speed 5 covers 2.5.
        // The next 0.6 s passes the 1 s needed, and the mover must stop on the target without
        // overshooting.
        world.StepSeconds(0.5);
        Assert.Equal(2.5f, m.Transform.Position.Length(), 3);
        Assert.True(m.isMoving);

        world.StepSeconds(0.6);
        Assert.True(Vector3.Distance(new Vector3(3, 4, 0), m.Transform.Position) < 1e-4f);
        Assert.False(m.isMoving);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mover_aimed_at_its_own_position_stops_in_its_first_frame_and_hides_when_told(bool hide)
    {
        GameObject? ball = null;
        var (world, m) = Mover(new Vector3(1, 1, 0), m =>
        {
            m.newPosition = new Vector3(1, 1, 0);
            m.speed = 2;
            m.isMoving = true;
            m.hideObject = hide;
            ball = m.World.Create("ball");
            // The ball starts hidden, so finding it active afterwards shows that the mover
            // revealed it when it hid itself.
            ball.SetActive(false);
            m.ball = ball;
        });

        world.Step();

        Assert.False(m.isMoving);
        Assert.Equal(!hide, m.GameObject.ActiveSelf);
        Assert.Equal(hide, ball!.ActiveSelf);
    }

    [Fact]
    public void A_relative_mover_restarted_after_moving_aims_from_where_it_arrived()
    {
        var (world, m) = Mover(new Vector3(0, 0, 5), m => { m.isRelativeMovement = true; m.distanceX = 2; m.distanceY = -1; m.speed = 10; });
        // The target is already start plus distance once the batch closes, with the start's depth
        // of 5 kept.
        Assert.Equal(new Vector3(2, -1, 5), m.newPosition);

        m.StartAgain();
        world.StepSeconds(1);
        // The second start adds the distance to the arrival point (2, -1), giving (4, -2). Each
        // leg is about 2.24 units, so 1 s at speed 10 is ample.
        m.StartAgain();
        world.StepSeconds(1);

        Assert.Equal(new Vector3(4, -2, 5), m.Transform.Position);
    }

    [Fact]
    public void A_looping_mover_with_a_count_of_two_faces_about_at_each_end_and_stops_on_its_start()
    {
        var (world, m) = Mover(Vector3.Zero, m => { m.newPosition = new Vector3(1, 0, 0); m.speed = 6; m.loop = true; m.loopCount = 2; m.reverse = true; });
        m.StartAgain();

        var facings = new List<float>();
        var last = m.Transform.LocalEulerAngles.Y;
        // Two round trips are 4 units, about 40 frames at speed 6. The cap of 120 ends the test if
        // the mover never stops.
        for (var i = 0; i < 120 && m.isMoving; i++)
        {
            world.Step();
            var y = m.Transform.LocalEulerAngles.Y;
            // Only a jump of more than 1 degree counts as turning about, which filters out
            // rounding noise. The list then reads 180 at the far end and 0 at the start, twice.
            if (MathF.Abs(y - last) > 1) facings.Add(MathF.Round(y));
            last = y;
        }

        Assert.False(m.isMoving);
        Assert.Equal(Vector3.Zero, m.Transform.Position);
        Assert.Equal([180f, 0f, 180f, 0f], facings);
    }

    [Fact]
    public void An_endless_loop_keeps_going_back_and_forth()
    {
        var (world, m) = Mover(Vector3.Zero, m => { m.newPosition = new Vector3(1, 0, 0); m.speed = 6; m.loop = true; m.loopCount = 0; });
        m.StartAgain();
        var farEnds = 0;
        // 600 frames are 10 s, or 60 units of travel, so at most about 30 round trips of 2 units
        // fit. The wide range below allows for frames lost at the turns.
        for (var i = 0; i < 600; i++)
        {
            world.Step();
            if (m.Transform.Position.X >= 1f) farEnds++;
        }
        Assert.True(m.isMoving);
        Assert.InRange(farEnds, 15, 40);
    }

    [Fact]
    public void Any_restart_resets_the_shared_counter_so_the_start_point_rule_waits_for_a_far_end()
    {
        // Speed 60 covers the whole unit in a single frame, so three frames are enough to arrive
        // and turn back.
        var (world, a) = Mover(Vector3.Zero, m => { m.newPosition = new Vector3(1, 0, 0); m.speed = 60; m.loop = true; m.loopCount = 1; });
        a.StartAgain();
        world.StepFrames(3); // reaches the far end and turns back: the shared counter is raised
        Assert.NotEqual(0, MoveObject.counter);

        var b = world.Create("other").AddComponent<MoveObject>();
        b.newPosition = new Vector3(5, 0, 0);
        b.speed = 1;
        // Starting b clears the counter that a had raised, though the two movers have nothing else
        // in common.
        b.StartAgain();
        Assert.Equal(0, MoveObject.counter);
    }
}
