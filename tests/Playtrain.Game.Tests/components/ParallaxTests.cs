/*
 * Checks Parallax for scroll speed, a camera that follows, and the recycling of background parts.
 * Background builds a row of parts under one object, then adds the scroller with a test's
 * settings. Recycling is tested first with the speed at zero, so that only the camera position
 * decides, and then during a long scroll where the parts must keep the view covered without gaps.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class ParallaxTests
{
    // Three parts 10 units wide (1000 px at 100 px per unit), side by side, given out of order.
    private static (Stage, Parallax, SpriteRenderer[]) Background(Vector2 speed, Vector2 direction, bool linked, bool looping, float[] partXs)
    {
        var stage = new Stage();
        var parts = new SpriteRenderer[partXs.Length];
        Parallax scroller = null!;
        stage.Object("Background", Vector3.Zero, go =>
        {
            for (var i = 0; i < partXs.Length; i++)
            {
                var part = stage.World.Create("Part" + i, go.Transform);
                part.Transform.LocalPosition = new Vector3(partXs[i], 0, 0);
                parts[i] = part.AddComponent<SpriteRenderer>();
                parts[i].Sprite = new Sprite("background.meadow.0", 1000, 1000);
            }
            // The scroller is added after its parts, so the children and their sprites exist when
            // it wakes.
            scroller = go.AddComponent<Parallax>();
            scroller.speed = speed;
            scroller.direction = direction;
            scroller.isLinkedToCamera = linked;
            scroller.isLooping = looping;
        });
        return (stage, scroller, parts);
    }

    [Theory]
    [InlineData(10f, 10f, -1f, 0f, false, -10f, 0f)]
    [InlineData(3f, 2f, 1f, -1f, true, 3f, -2f)]
    [InlineData(4f, 4f, 0.5f, 0.5f, true, 2f, 2f)]
    public void Each_second_the_background_moves_by_speed_times_direction_and_a_linked_camera_follows(
        float sx, float sy, float dx, float dy, bool linked, float expectX, float expectY)
    {
        // One part is enough because looping is off. In the second row, speed (3, 2) times
        // direction (1, -1) gives (3, -2) after one second.
        var (stage, scroller, _) = Background(new Vector2(sx, sy), new Vector2(dx, dy), linked, looping: false, [0f]);
        var cameraStart = stage.Camera.Transform.Position;

        stage.World.StepSeconds(1);

        Assert.Equal(expectX, scroller.Transform.Position.X, 3);
        Assert.Equal(expectY, scroller.Transform.Position.Y, 3);
        var moved = stage.Camera.Transform.Position - cameraStart;
        Assert.Equal(linked ? expectX : 0, moved.X, 3);
        Assert.Equal(linked ? expectY : 0, moved.Y, 3);
    }

    [Theory]
    [InlineData(0f, true)]     // left of the camera and out of sight
    [InlineData(-12f, false)]  // left of the camera but still in sight
    [InlineData(-40f, false)]  // out of sight but right of the camera
    public void The_leftmost_part_moves_to_the_right_end_only_once_it_is_left_of_the_camera_and_out_of_sight(float cameraX, bool recycled)
    {
        // The parts are given out of order, so parts[1] at -20 is the leftmost. It is 10 wide and
        // spans -25 to -15, which is what the three camera positions are chosen around.
        var (stage, scroller, parts) = Background(Vector2.Zero, new Vector2(-1, 0), linked: false, looping: true, [0f, -20f, -10f]);
        stage.Camera.Transform.Position = new Vector3(cameraX, 0, -10);

        stage.World.Step();

        // A recycled part lands one width beyond the rightmost one, 0 + 10 = 10. Otherwise it
        // stays at -20.
        Assert.Equal(recycled ? 10f : -20f, parts[1].Transform.Position.X, 3);
        // The scroller's list runs from left to right, so its last entry is the moved part, or
        // parts[0] at 0 when nothing moved.
        Assert.Equal(recycled ? parts[1] : parts[0], scroller.backgroundPart[^1]);
    }

    [Fact]
    public void A_looping_background_never_runs_out_while_it_scrolls()
    {
        var (stage, _, parts) = Background(new Vector2(10, 10), new Vector2(-1, 0), linked: false, looping: true, [-10f, 0f, 10f]);
        // The camera is not linked and stays put, so one reading of the view serves the whole
        // loop.
        var view = stage.Camera.ViewRect;

        // 600 frames at 10 units per second scroll 100 units, so parts are recycled many times.
        for (var frame = 0; frame < 600; frame++)
        {
            stage.World.Step();
            var left = parts.Min(p => p.Bounds.Min.X);
            var right = parts.Max(p => p.Bounds.Max.X);
            Assert.True(left <= view.X && right >= view.XMax, $"frame {frame}: parts span {left}…{right}");
            // Parts change places as they are recycled, so they are sorted by position before the
            // gaps are measured. A gap other than 10 would mean a hole or an overlap.
            var xs = parts.Select(p => p.Transform.Position.X).Order().ToArray();
            Assert.Equal(10f, xs[1] - xs[0], 3);
            Assert.Equal(10f, xs[2] - xs[1], 3);
        }
    }
}
