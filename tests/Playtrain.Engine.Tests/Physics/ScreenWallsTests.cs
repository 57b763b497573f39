/*
 * Checks the speed cap on bodies and the walls that keep them inside the camera's view. Room makes
 * a seeded world without gravity, a main camera and a ScreenWalls component; Ball adds a bouncing
 * circle to it. The tests step the world frame by frame and compare positions or
 * ScreenWalls.Inside with the camera's ViewRect.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Physics;

public class ScreenWallsTests
{
    private static (World World, ScreenWalls Walls) Room(int width = 1280, int height = 720)
    {
        var world = new World(new WorldOptions { Log = new RecordingLog(), ScreenWidth = width, ScreenHeight = height, Seed = 7 });
        world.Physics.Gravity = Vector2.Zero;
        Camera.CreateMain(world, 5f);
        var walls = world.Create("Walls").AddComponent<ScreenWalls>();
        return (world, walls);
    }

    /// <summary>
    /// Full bounce and no friction keep contacts from draining speed, so the balls go on hitting
    /// the walls.
    /// </summary>
    private static Rigidbody2D Ball(World world, Vector2 at, Vector2 velocity, float maxSpeed, bool continuous = false)
    {
        var go = world.Create("ball");
        go.Transform.Position = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = 0.3f;
        c.Bounciness = 1f;
        c.Friction = 0f;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.MaxSpeed = maxSpeed;
        rb.ContinuousCollision = continuous;
        rb.Velocity = velocity;
        return rb;
    }

    [Fact]
    public void A_capped_body_is_slowed_to_its_limit_and_keeps_its_direction()
    {
        var (world, _) = Room();
        // The velocity (30, 40) has length 50; capped at 5 it becomes (3, 4), so X / 5 is 0.6.
        var rb = Ball(world, Vector2.Zero, new Vector2(30, 40), maxSpeed: 5);

        world.Step();

        Assert.Equal(5f, rb.Velocity.Length(), 2);
        Assert.Equal(0.6f, rb.Velocity.X / 5f, 2);
    }

    // Each pair pushes the balls apart hard every frame, as a game's contact rule might; they must stay in the room.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Balls_shoved_about_at_top_speed_never_leave_the_view(int width, int height)
    {
        var (world, walls) = Room(width, height);
        var view = world.Rendering.MainCamera!.ViewRect;
        // The balls start one unit apart in x with radius 0.3, so none overlap. Each starts at
        // speed 60, five times its cap, in a direction of i radians.
        var balls = Enumerable.Range(0, 7)
            .Select(i => Ball(world, new Vector2(-3 + i, (i % 3) - 1), new Vector2(60 * MathF.Cos(i), 60 * MathF.Sin(i)), maxSpeed: 12, continuous: true))
            .ToList();

        for (var frame = 0; frame < 60 * 60; frame++)
        {
            // The shoves come from the world's seeded Random on every seventh frame, beginning
            // with frame 0.
            if (frame % 7 == 0)
                foreach (var rb in balls)
                    rb.AddForce(new Vector2(world.Random.Range(-20f, 20f), world.Random.Range(-20f, 20f)), ForceMode2D.Impulse);
            world.Step();
            foreach (var rb in balls) Assert.True(view.Contains(rb.Position), $"ball at {rb.Position} left {view} in frame {frame}");
        }
        Assert.Equal(view, walls.Inside);
    }

    [Fact]
    public void The_walls_follow_a_resized_screen()
    {
        var (world, walls) = Room();
        world.Screen.Resize(1024, 768);
        world.Step();

        Assert.Equal(world.Rendering.MainCamera!.ViewRect, walls.Inside);
        // The half height stays 5 and the half width follows the aspect: 5 × 1024 / 768 ≈ 6.667.
        Assert.Equal(5f * 1024 / 768, walls.Inside.XMax, 3);
    }
}
