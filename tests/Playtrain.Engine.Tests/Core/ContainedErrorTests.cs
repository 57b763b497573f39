/*
 * Checks both settings of ContainComponentErrors with a world holding one component that throws in
 * every update and one that counts its updates. The helper builds that world, and the tests differ
 * only in the setting and in how they step it.
 */
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class ContainedErrorTests
{
    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken toy");
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    private static (World, Counter) WorldWithFaultyComponent(bool contain, RecordingLog log)
    {
        var world = new World(new WorldOptions
        {
            Log = log,
            ContainComponentErrors = contain,
            DataDirectory = TestFolders.New("world"),
        });
        world.Create("faulty").AddComponent<Faulty>();
        var counter = world.Create("fine").AddComponent<Counter>();
        return (world, counter);
    }

    [Fact]
    public void A_contained_failure_is_logged_and_the_other_components_keep_updating()
    {
        var log = new RecordingLog();
        var (world, counter) = WorldWithFaultyComponent(contain: true, log);

        world.StepFrames(3);

        // Three frames give three updates and also three error lines, so the faulty component is
        // not switched off after its first failure but is tried and logged again each frame.
        Assert.Equal(3, counter.Updates);
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("error: Faulty on 'faulty' failed in Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_containment_a_failure_ends_the_frame_loudly()
    {
        var (world, _) = WorldWithFaultyComponent(contain: false, new RecordingLog());
        Assert.Throws<InvalidOperationException>(() => world.Step());
    }
}
