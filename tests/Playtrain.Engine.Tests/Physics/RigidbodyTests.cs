/*
 * Checks 2D body physics through a headless world: impulses, contacts, triggers, moved transforms
 * and torque. Ball and Ground build the scene in the world that a test's methods share, then
 * StepSeconds or Step runs the simulation and the results are read from the body, the transform or
 * a ContactRecorder log. Gravity is set to zero where only the applied push may move the ball, and
 * left at its default where the ball must fall.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Tests.Physics;

public class RigidbodyTests
{
    private readonly World _world = new(new WorldOptions { Log = new RecordingLog() });

    private GameObject Ball(float x, float y, string tag = "Ball")
    {
        var go = _world.Create("ball");
        go.Tag = tag;
        go.Transform.Position = new Vector3(x, y, 0);
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        go.AddComponent<Rigidbody2D>();
        return go;
    }

    /// <summary>
    /// The box is 1 high and centred at y −2, so it spans −2.5 to −1.5. It gets no Rigidbody2D,
    /// which leaves it in place while the ball falls.
    /// </summary>
    private GameObject Ground(string tag = "Ground", bool trigger = false)
    {
        var go = _world.Create("ground");
        go.Tag = tag;
        go.Transform.Position = new Vector3(0, -2, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20, 1);
        box.IsTrigger = trigger;
        return go;
    }

    [Theory]
    [InlineData(1f, 2f)]    // impulse 2 on 1 kg: 2 units/s
    [InlineData(4f, 0.5f)]  // the same impulse on 4 kg: a quarter of that
    public void An_impulse_sets_a_body_moving_by_impulse_over_mass(float mass, float expectedSpeed)
    {
        _world.Physics.Gravity = Vector2.Zero;
        var ball = Ball(0, 0);
        var body = ball.GetComponent<Rigidbody2D>()!;
        body.Mass = mass;
        body.AngularDrag = 0;

        body.AddForce(new Vector2(2, 0), ForceMode2D.Impulse);
        _world.StepSeconds(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        // After one second at constant speed the distance equals the speed: 2 / 4 = 0.5 units for
        // the heavier ball.
        Assert.Equal(expectedSpeed, ball.Transform.Position.X, 1);
        Assert.Equal(0, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_falling_body_lands_on_a_box_and_both_hear_of_the_other_by_tag()
    {
        var ball = Ball(0, 2);
        var ground = Ground();
        var ballLog = ball.AddComponent<ContactRecorder>().Log;
        var groundLog = ground.AddComponent<ContactRecorder>().Log;

        _world.StepSeconds(2);

        Assert.Equal(["hit:Ground"], ballLog);
        Assert.Equal(["hit:Ball"], groundLog);
        Assert.InRange(ball.Transform.Position.Y, -1.1f, -0.9f);   // resting on the ground's top at −1.5

        // Removing the ground must end the contact, so the ball hears "apart" and falls past the
        // height of the old surface.
        _world.Destroy(ground);
        _world.StepSeconds(0.5);
        Assert.Equal(["hit:Ground", "apart:Ground"], ballLog);
        Assert.True(ball.Transform.Position.Y < -1.5f);
    }

    [Fact]
    public void A_body_passes_through_a_trigger_and_is_told_when_it_enters_and_leaves()
    {
        var ball = Ball(0, 0);
        Ground("Water", trigger: true);
        var log = ball.AddComponent<ContactRecorder>().Log;

        _world.StepSeconds(1.5);

        Assert.Equal(["in:Water", "out:Water"], log);
        // With radius 0.5, the ball has cleared the trigger's underside at −2.5 only once its
        // centre is below −3.
        Assert.True(ball.Transform.Position.Y < -3);
    }

    [Fact]
    public void Moving_a_body_s_transform_carries_the_body_there()
    {
        _world.Physics.Gravity = Vector2.Zero;
        var ball = Ball(0, 0);
        // Stepping first means the move is made on a body that has already been simulated, not on
        // its starting position.
        _world.Step();

        ball.Transform.Position = new Vector3(4, 3, 0);
        _world.Step();

        Assert.Equal(new Vector3(4, 3, 0), ball.Transform.Position);
    }

    [Theory]
    [InlineData(null, true)]   // inertia from the shape: the torque turns it
    [InlineData(0f, false)]    // no rotational inertia: the body cannot turn
    public void A_torque_turns_a_body_unless_its_inertia_is_zero(float? inertia, bool turns)
    {
        _world.Physics.Gravity = Vector2.Zero;
        var ball = Ball(0, 0);
        var body = ball.GetComponent<Rigidbody2D>()!;
        // A null case leaves Inertia untouched, so the value from the shape stays in force.
        if (inertia is { } i) body.Inertia = i;

        body.AddTorque(5, ForceMode2D.Impulse);
        _world.StepSeconds(0.5);

        Assert.Equal(turns, MathF.Abs(ball.Transform.LocalEulerAngles.Z) > 1f);
    }
}
