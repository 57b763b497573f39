/*
 * Checks the bounds, coverage and repeatability of the random source. The seeds are fixed, so a
 * passing test does not fail later by chance.
 */
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void Integer_ranges_never_reach_their_upper_bound_but_cover_the_rest(int min, int max)
    {
        var random = new RandomSource(7);
        // At most six values are possible, so 2000 draws are ample to meet each one. For -3 and 3
        // the set must be -3 to 2.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void Real_ranges_stay_inside_both_ends_and_empty_ranges_give_the_lower_end()
    {
        var random = new RandomSource(3);
        Assert.All(Enumerable.Range(0, 5000).Select(_ => random.Range(1f, 2f)), v => Assert.InRange(v, 1f, 2f));
        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_distinct_draws_are_distinct_and_an_order_holds_each_index_once()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 100)));
        var distinct = a.Distinct(5, 0, 5);
        // Five distinct draws from 0 to 4 use up the whole range, which is why asking for six must
        // throw.
        Assert.Equal(5, distinct.Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => a.Distinct(6, 0, 5));
        var order = new RandomSource(9).Order(8);
        Assert.Equal(order, new RandomSource(9).Order(8));
        // Sorting the order must give 0 to 7, with no index missing or repeated.
        Assert.Equal(Enumerable.Range(0, 8), order.Order());
    }
}
