/*
 * Checks that disposing a world disables its components, so that handlers they put on a static
 * event no longer keep the world in memory. A helper builds, steps and disposes the world and
 * hands back only a weak reference, which the test then watches through garbage collection.
 */
using System.Runtime.CompilerServices;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class WorldDisposalTests
{
    /// <summary>Listens on a class-wide event while enabled, as back-key handlers and exit listeners do.</summary>
    private sealed class ClassWideListener : Component
    {
        public static event Action? Shout;
        public static int Listeners => Shout?.GetInvocationList().Length ?? 0;
        public int Heard;

        protected override void OnEnable() => Shout += Hear;
        protected override void OnDisable() => Shout -= Hear;
        private void Hear() => Heard++;
    }

    /// <summary>
    /// Inlining could leave the world in a local of the test method and keep it alive during the
    /// collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunAndDispose()
    {
        var world = new World(new WorldOptions { Log = new RecordingLog(), DataDirectory = TestFolders.Create("dispose") });
        var keeper = world.Create("App");
        world.DontDestroyOnLoad(keeper);
        var persistent = keeper.AddComponent<ClassWideListener>();
        world.Create("Scene").AddComponent<ClassWideListener>();
        world.Step();
        world.Dispose();
        Assert.True(persistent.IsDestroyed);
        return new WeakReference(world);
    }

    [Fact]
    public void A_disposed_world_lets_go_of_class_wide_events_and_is_collected()
    {
        // The event is static and outlives a world, so the count is compared with its earlier
        // value, not with zero.
        var before = ClassWideListener.Listeners;
        var world = RunAndDispose();

        Assert.Equal(before, ClassWideListener.Listeners);
        for (var i = 0; i < 3 && world.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(world.IsAlive);
    }
}
