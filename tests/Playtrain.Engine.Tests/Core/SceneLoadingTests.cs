/*
 * Checks switching between registered scenes, both at once and over several frames. A scene is a
 * number, a name and a function that fills the world; loading one removes the objects of the scene
 * before, except those marked to persist. The asynchronous test follows a load from inside the
 * world, through a coroutine on a component that itself outlives the switch.
 */
using System.Collections;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class SceneLoadingTests
{
    private static World WithScenes()
    {
        var world = TestWorld.Create();
        // The object is marked as persistent while its scene is being built, so it stays when
        // scenes 22 and 23 replace scene 0.
        world.Scenes.Register(0, "start", w => w.DontDestroyOnLoad(w.Create("persistent")));
        world.Scenes.Register(22, "home", w => w.Create("train"));
        world.Scenes.Register(23, "menu", w => w.Create("tiles"));
        return world;
    }

    [Fact]
    public void Loading_replaces_scene_objects_but_keeps_the_persistent_ones()
    {
        var world = WithScenes();
        world.LoadScene(0);
        world.LoadScene(22);
        Assert.NotNull(world.Find("persistent"));
        Assert.NotNull(world.Find("train"));

        world.LoadScene(23);
        Assert.Null(world.Find("train"));
        Assert.NotNull(world.Find("tiles"));
        Assert.Equal(23, world.CurrentScene);
    }

    [Fact]
    public void An_unregistered_scene_is_refused_with_a_log_line_and_the_current_scene_stays()
    {
        var log = new RecordingLog();
        var world = TestWorld.Create(log: log);
        world.Scenes.Register(22, "home", w => w.Create("train"));
        world.LoadScene(22);

        // Neither call throws for an unknown number: the direct load writes a log line, and the
        // asynchronous one returns null instead of an operation.
        world.LoadScene(99);
        Assert.Null(world.LoadSceneAsync(98));

        Assert.Equal(22, world.CurrentScene);
        Assert.NotNull(world.Find("train"));
        Assert.True(log.Contains("Scene 99 is not registered"));
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_up_to_point_nine_then_activates()
    {
        var world = WithScenes();
        world.LoadScene(22);
        var watcher = world.Create("watcher").AddComponent<ProgressWatcher>();
        // Without this the watcher would go away with scene 22, and its coroutine could never set
        // Done.
        world.DontDestroyOnLoad(watcher.GameObject);
        watcher.Begin(23, allowActivation: false);

        // Long enough for loading to reach its ceiling. Progress stays at 0.9 for as long as
        // activation is held back, and the old scene remains current.
        world.StepFrames(20);
        Assert.Equal(0.9f, watcher.Seen[^1], 3);
        Assert.Equal(22, world.CurrentScene);
        // Pairs each sample with the next one to show that progress never falls.
        Assert.All(watcher.Seen.Zip(watcher.Seen.Skip(1)), p => Assert.True(p.Second >= p.First));

        watcher.Operation!.AllowSceneActivation = true;
        // Leaves time both for the scene to switch and for the coroutine to resume and see that
        // the operation is done.
        world.StepFrames(2);
        Assert.Equal(23, world.CurrentScene);
        Assert.True(watcher.Done);
    }

    private sealed class ProgressWatcher : Component
    {
        public readonly List<float> Seen = new();
        public SceneLoadOperation? Operation;
        public bool Done;

        public void Begin(int scene, bool allowActivation)
        {
            Operation = World.LoadSceneAsync(scene)!;
            // Set before any frame runs, so the load cannot activate the scene too early.
            Operation.AllowSceneActivation = allowActivation;
            StartCoroutine(Follow());
        }

        private IEnumerator Follow()
        {
            // Takes one sample per frame while the load is unfinished, so the last entry is the
            // progress just before completion.
            while (!Operation!.IsDone) { Seen.Add(Operation.Progress); yield return null; }
            Done = true;
        }
    }
}
