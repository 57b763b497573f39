/*
 * Pins down how a curve computes values between, before and after its keys, and which key lists
 * its constructor refuses. Curve builds one three-key shape for the table of expected values,
 * while the other tests construct their own curves.
 */
using Playtrain.Engine.Animation;

namespace Playtrain.Engine.Tests.Animation;

public class AnimationCurveTests
{
    // Keys (0, 0) → (1, 10) → (2, 4), all with the same interpolation.
    private static AnimationCurve Curve(KeyInterpolation how) =>
        new(new Keyframe(0, 0, how), new Keyframe(1, 10, how), new Keyframe(2, 4, how));

    /// <summary>
    /// Times outside the keys take the nearest end value: -1 gives 0 and 3 gives 4. Linear at 1.25
    /// is 10 + 0.25 * (4 - 10) = 8.5, and Constant holds a value until the next key's exact time.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Linear, 1f, 10f)]
    [InlineData(KeyInterpolation.Linear, 1.25f, 8.5f)]
    [InlineData(KeyInterpolation.Linear, 3f, 4f)]
    [InlineData(KeyInterpolation.Constant, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Constant, 1f, 10f)]
    [InlineData(KeyInterpolation.Constant, 1.99f, 10f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 1.5625f)] // flat start: smoothstep 3s² − 2s³
    [InlineData(KeyInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Smooth, 1f, 10f)]       // a peak keeps a flat tangent
    [InlineData(KeyInterpolation.Smooth, 1.5f, 7f)]
    public void Curves_interpolate_between_keys_by_the_earlier_keys_mode(KeyInterpolation how, float time, float expected)
    {
        Assert.Equal(expected, Curve(how).Evaluate(time), 4);
    }

    [Fact]
    public void A_smooth_curve_through_rising_keys_never_overshoots()
    {
        // The slope falls from 50 to about 1.1 at the middle key; a tangent averaged from both
        // would carry the curve above 6.
        var curve = new AnimationCurve(
            new Keyframe(0, 0, KeyInterpolation.Smooth), new Keyframe(0.1f, 5, KeyInterpolation.Smooth), new Keyframe(1, 6, KeyInterpolation.Smooth));
        var previous = 0f;
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var v = curve.Evaluate(t);
            Assert.InRange(v, previous - 1e-4f, 6f);
            previous = v;
        }
    }

    [Fact]
    public void Keys_out_of_order_fail_at_once()
    {
        // Assert.Throws wants exactly this type, so a derived exception fails too.
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1, 0), new Keyframe(0.5f, 1)));
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
    }
}
