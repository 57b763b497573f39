/*
 * Tests how BirdSmiling drives a MoveObject: it raises the speed in steps, sends the bird straight
 * up and plays its call. Bird starts the mover at speed 1 from X = 3, and the tests step time and
 * read the mover and the recorded sound.
 */
using System.Numerics;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class BirdSmilingTests
{
    private static (Stage, MoveObject) Bird()
    {
        var stage = new Stage();
        MoveObject mover = null!;
        stage.Object("Bird", new Vector3(3, 0, 0), go =>
        {
            Stage.Sound(go, "bird.0");
            mover = go.AddComponent<MoveObject>();
            mover.newPosition = new Vector3(-5, 100, 0);
            mover.speed = 1;
            mover.isMoving = true;
            go.AddComponent<BirdSmiling>().moveBird = mover;
        });
        return (stage, mover);
    }

    /// <summary>
    /// Steps fall at 0.8, 1.05, 1.3, 1.55 and 1.8 s, so at 2 s the speed is 1 + 5 × 0.8 = 5; by 10
    /// s there are 37 steps, giving 30.6.
    /// </summary>
    [Theory]
    [InlineData(0.7, 1f)]
    [InlineData(0.9, 1.8f)]
    [InlineData(2.0, 5f)]
    [InlineData(10.0, 30.6f)]
    public void From_0_8_s_the_bird_speeds_up_by_0_8_every_quarter_second(double seconds, float speed)
    {
        var (stage, mover) = Bird();

        stage.World.StepSeconds(seconds);

        Assert.Equal(speed, mover.speed, 3);
    }

    [Fact]
    public void The_bird_flies_straight_up_from_where_it_sits_and_calls_after_0_4_s()
    {
        var (stage, mover) = Bird();

        stage.World.StepSeconds(3);

        // The mover's target was set to X = -5, so staying at 3 shows that the target's X was
        // replaced by the bird's own.
        Assert.Equal(3f, mover.Transform.Position.X, 4);
        Assert.True(mover.Transform.Position.Y > 5);
        var call = Assert.Single(stage.Heard.PlaysOf("bird.0"));
        Assert.Equal(0.4, call.Time - 1 / 60.0, 2);
    }
}
