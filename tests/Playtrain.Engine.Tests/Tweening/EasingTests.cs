/*
 * Checks the curves of Easing.Evaluate by calling it directly, with no world or tween involved.
 * One test covers both ends of every Ease, one compares chosen points with known values, and one
 * locates the dip of InBack.
 */
using Playtrain.Engine.Tweening;

namespace Playtrain.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the members from the enum, so a newly added Ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        // Exact equality matters because a formula can miss its ends: 2^(10t−10), which fits
        // InExpo's 0.03125 at 0.5, gives about 0.00098 at 0. Input outside 0..1 is held to the
        // nearer end.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// OutQuad at 0.25 is 1 − 0.75² = 0.4375. In and Out forms mirror each other, so the two bounce
    /// values at 0.5 add up to 1. Back and elastic results may leave 0..1 and must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]   // dips below the start: overshoot 1.70158
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]   // swings past the end
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.2f, -0.0925557f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Eases_have_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void In_back_is_lowest_where_the_overshoot_puts_it()
    {
        // Minimum of (c+1)t³ − ct² with c = 1.70158 lies at t = 2c / (3(c+1)).
        const float c = 1.70158f;
        // About 0.42, where the curve is close to −0.1. The points 0.01 to either side must lie
        // higher, which brackets the minimum.
        var tMin = 2 * c / (3 * (c + 1));
        var min = Easing.Evaluate(Ease.InBack, tMin);
        Assert.True(min < Easing.Evaluate(Ease.InBack, tMin - 0.01f));
        Assert.True(min < Easing.Evaluate(Ease.InBack, tMin + 0.01f));
        Assert.Equal(-0.1000f, min, 3);
    }
}
