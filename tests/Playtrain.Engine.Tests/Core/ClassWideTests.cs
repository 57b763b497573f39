/*
 * Checks that a class-wide value starts afresh with each new world and is kept apart between
 * threads.
 */
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class ClassWideTests
{
    private static readonly ClassWide<int> Counter = new(4);

    [Fact]
    public void A_new_world_starts_from_the_initial_value_and_a_world_on_another_thread_never_sees_this_one()
    {
        using var first = new World();
        Counter.Value = 9;
        // Stays -1 if the thread never gets as far as its own value.
        var otherThread = -1;

        var thread = new Thread(() =>
        {
            using var other = new World();
            // The world made on this thread starts the value at 4, so this gives 5 and leaves the
            // 9 of the first thread alone.
            Counter.Value++;
            otherThread = Counter.Value;
        });
        thread.Start();
        thread.Join();

        Assert.Equal(5, otherThread);
        Assert.Equal(9, Counter.Value);
        using var second = new World();
        Assert.Equal(4, Counter.Value);
    }
}
