/*
 * Tests that shakes and punches on a Transform stay within their strength, return to the starting
 * value and follow the world's seed. Setup puts the transform in a known pose and starts the
 * effect; the test then steps the world and compares what it reads with that pose. Separate worlds
 * with chosen seeds show that the motion can be repeated.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Tweening;

namespace Playtrain.Engine.Tests.Tweening;

public class ShakeTests
{
    public enum Kind { Scale, Rotation, Position, PunchScale }

    /// <summary>
    /// Read fetches the live value, while Origin is a copy taken before any step, so it holds the
    /// rest pose as long as starting the effect moves nothing.
    /// </summary>
    private static (Func<Vector3> Read, Vector3 Origin) Setup(Transform t, Kind kind, Vector3 strength, float duration)
    {
        switch (kind)
        {
            case Kind.Scale:
                t.LocalScale = new Vector3(1.5f, 1.5f, 1f);
                t.ShakeScale(duration, strength);
                return (() => t.LocalScale, t.LocalScale);
            case Kind.Rotation:
                t.LocalEulerAngles = new Vector3(0, 0, 30);
                t.ShakeRotation(duration, strength, vibrato: 10, randomness: 10);
                return (() => t.LocalEulerAngles, t.LocalEulerAngles);
            case Kind.Position:
                t.LocalPosition = new Vector3(2, -1, 0);
                t.ShakePosition(duration, strength);
                return (() => t.LocalPosition, t.LocalPosition);
            default:
                t.LocalScale = Vector3.One;
                // Takes the strength first and then the duration, the reverse of the shake calls
                // above.
                t.PunchScale(strength, duration);
                return (() => t.LocalScale, t.LocalScale);
        }
    }

    /// <summary>
    /// An axis with strength 0 must stay still, within the 1e-4 tolerance.
    /// </summary>
    [Theory]
    [InlineData(Kind.Scale, 0.4f, 0.4f, 0f, 0.2f)]
    [InlineData(Kind.Scale, 0.4f, 0.3f, 0f, 1f)]
    [InlineData(Kind.Rotation, 0f, 0f, 90f, 1f)]
    [InlineData(Kind.Position, 0.5f, 0.25f, 0f, 0.6f)]
    [InlineData(Kind.PunchScale, 0.3f, 0.3f, 0f, 0.5f)]
    public void A_shake_stays_within_its_strength_and_ends_exactly_where_it_started(Kind kind, float sx, float sy, float sz, float duration)
    {
        var world = TestWorld.New();
        var t = world.Create("Car").Transform;
        var strength = new Vector3(sx, sy, sz);
        var (read, origin) = Setup(t, kind, strength, duration);

        var largest = Vector3.Zero;
        // Rounded because the float product may fall just below a whole number, and the cast alone
        // would then lose a frame. A duration of 0.2 s gives 12.
        var frames = (int)MathF.Round(duration * 60);
        // Stops one frame short, so the step after the loop is the one that ends the effect.
        for (var i = 0; i < frames - 1; i++)
        {
            world.Step();
            var offset = Vector3.Abs(read() - origin);
            Assert.True(offset.X <= sx + 1e-4f && offset.Y <= sy + 1e-4f && offset.Z <= sz + 1e-4f, $"frame {i}: {offset}");
            largest = Vector3.Max(largest, offset);
        }
        world.Step();

        // Compared without tolerance: leftover drift would add up over repeated shakes.
        Assert.Equal(origin, read());
        Assert.False(world.Tweens.IsTweening(t));
        // Guards against an effect that does nothing, which would pass the checks above. With
        // strengths of 0.4 and 0.4 the largest offsets must add up to more than 0.08.
        Assert.True(largest.X + largest.Y + largest.Z > 0.1f * (sx + sy + sz), $"barely moved: {largest}");
    }

    /// <summary>
    /// Builds a new world per call, so two runs share nothing but the seed. The 30 samples cover
    /// the whole 0.5 s.
    /// </summary>
    private static List<Vector3> ShakeSamples(int seed)
    {
        var world = TestWorld.New(seed);
        var t = world.Create("Tile").Transform;
        t.ShakeScale(0.5f, 0.4f);
        var samples = new List<Vector3>();
        for (var i = 0; i < 30; i++) { world.Step(); samples.Add(t.LocalScale); }
        return samples;
    }

    [Fact]
    public void A_shake_repeats_with_the_same_seed()
    {
        Assert.Equal(ShakeSamples(7), ShakeSamples(7));
        Assert.NotEqual(ShakeSamples(7), ShakeSamples(8));
    }

    [Fact]
    public void Completing_a_running_shake_before_a_new_one_keeps_the_rest_scale()
    {
        // A quick second press completes the running shake and shakes again.
        var world = TestWorld.New();
        var t = world.Create("Wagon").Transform;
        t.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        t.ShakeScale(0.2f, 0.4f);
        // Four of the shake's twelve frames, so it is stopped in mid-motion.
        world.StepFrames(4);
        // Finds the tween through the GameObject, although it was started on the Transform. Going
        // back to rest here matters because the next shake starts from the current scale and would
        // otherwise end on a displaced one.
        world.Tweens.Complete(t.GameObject);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), t.LocalScale);

        t.ShakeScale(0.2f, 0.4f);
        world.StepFrames(5);
        Assert.NotEqual(new Vector3(0.8f, 0.8f, 1f), t.LocalScale);
        // 5 + 7 = 12 frames, the full 0.2 s.
        world.StepFrames(7);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), t.LocalScale);
    }
}
