/*
 * Checks the order and timing of component hooks, along with look-ups and singleton claims. Most
 * tests attach a probe to an object, drive the world by stepping, activating or destroying, and
 * compare the probe's journal with the full expected list, so an extra or missing call fails as
 * well as a misplaced one. Whether the probe is wired inside a batch decides if its Awake and
 * OnEnable appear in that list.
 */
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Builds a world with one probed object. With active false the object is switched off before
    /// the probe is added, so the probe does not wake yet.
    /// </summary>
    private static (World, GameObject, LifecycleProbe, List<string>) Probe(bool active = true)
    {
        var world = TestWorld.Create();
        var go = world.Create("a");
        if (!active) go.SetActive(false);
        var journal = new List<string>();
        LifecycleProbe probe;
        // Awake waits for the batch to close; without it, Awake and OnEnable would be written to
        // the probe's own first list instead of this journal.
        using (world.Batch())
        {
            probe = go.AddComponent<LifecycleProbe>();
            probe.Journal = journal;
            probe.Label = "a";
        }
        return (world, go, probe, journal);
    }

    [Fact]
    public void A_component_wakes_enables_starts_then_updates_every_frame_then_disables_and_is_destroyed()
    {
        var (world, go, _, journal) = Probe();
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        world.Step();
        world.Step();
        world.Destroy(go); // outside a frame a destroy happens at once
        Assert.True(go.IsDestroyed);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], journal);
    }

    [Fact]
    public void Destroy_inside_a_frame_waits_for_the_end_of_that_frame()
    {
        var world = TestWorld.Create();
        var victim = world.Create("victim");
        var journal = new List<string>();
        // Added outside a batch, the probe wakes and is enabled at once, before the journal is
        // swapped in. That is why the expected list below begins with v.Start.
        var probe = victim.AddComponent<LifecycleProbe>();
        probe.Journal = journal; probe.Label = "v";
        var killer = world.Create("killer").AddComponent<Killer>();
        killer.Target = victim;

        world.Step();

        Assert.True(victim.IsDestroyed);
        // The victim still updated in the frame it was destroyed in (it comes before the end of the frame).
        Assert.Equal(["v.Start", "v.Update", "v.LateUpdate", "v.OnDisable", "v.OnDestroy"], journal);
        Assert.Null(world.Find("victim"));
    }

    private sealed class Killer : Component
    {
        public GameObject? Target;
        /// <summary>
        /// Runs in the middle of a frame, where Destroy only marks the target, so the target must
        /// still be alive on the next statement.
        /// </summary>
        protected override void Update() { World.Destroy(Target); Assert.False(Target!.IsDestroyed); }
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_deactivation_disables_the_whole_subtree()
    {
        var (world, go, _, journal) = Probe(active: false);
        Assert.Empty(journal);
        // A step changes nothing for an inactive object: Awake waits for the first activation.
        world.Step();
        Assert.Empty(journal);

        go.SetActive(true);
        world.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);

        var child = world.Create("child", go.Transform);
        var childProbe = child.AddComponent<LifecycleProbe>();
        childProbe.Journal = journal; childProbe.Label = "c";
        // Drops the entries of the first part, so that only the effects of the deactivation
        // remain.
        journal.Clear();
        go.SetActive(false);
        // The parent is disabled before its child, and within the SetActive call, since no step
        // follows.
        Assert.Equal(["a.OnDisable", "c.OnDisable"], journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own switch stays on; it is inactive only because of its parent.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_re_enabling_does_not_start_it_twice()
    {
        var (world, _, probe, journal) = Probe();
        world.Step();
        probe.Enabled = false;
        world.Step();
        probe.Enabled = true;
        world.Step();
        // The middle step leaves no entry, and after the second OnEnable the updates resume with
        // no second Start.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Batched_building_wires_fields_before_awake()
    {
        var world = TestWorld.Create();
        // The build function opens no batch itself, so Instantiate has to hold Awake back until
        // the function has returned.
        var template = new Template("thing", (w, parent) =>
        {
            var go = w.Create("thing", parent);
            var wired = go.AddComponent<SeesWiring>();
            wired.Value = 7;
            return go;
        });

        var copy = world.Instantiate(template);

        Assert.Equal(7, copy.GetComponent<SeesWiring>()!.SeenAtAwake);
    }

    private sealed class SeesWiring : Component
    {
        public int Value;
        /// <summary>
        /// The three outcomes can be told apart: 7 means wired before Awake, 0 means Awake came too
        /// early, and -1 means it never ran.
        /// </summary>
        public int SeenAtAwake = -1;
        protected override void Awake() => SeenAtAwake = Value;
    }

    [Fact]
    public void Look_ups_find_components_on_self_children_and_parents_by_name_and_tag()
    {
        var world = TestWorld.Create();
        var root = world.Create("root");
        var mid = world.Create("mid", root.Transform);
        var leaf = world.Create("leaf", mid.Transform);
        leaf.Tag = "Player";
        var probe = leaf.AddComponent<LifecycleProbe>();

        Assert.Same(probe, root.GetComponentInChildren<LifecycleProbe>());
        // The search upwards begins at the object itself, and so finds the leaf's own probe.
        Assert.Same(probe, leaf.GetComponentInParent<LifecycleProbe>());
        Assert.Null(mid.GetComponent<LifecycleProbe>());
        Assert.Same(leaf, world.FindWithTag("Player"));
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));

        // Switching off the middle object hides the leaf from the default look-ups, although the
        // leaf's own switch is still on.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<LifecycleProbe>());
        Assert.Same(probe, root.GetComponentInChildren<LifecycleProbe>(includeInactive: true));
        Assert.Null(world.Find("leaf"));
    }

    [Fact]
    public void A_second_singleton_in_the_same_world_loses_but_a_stale_one_from_another_world_does_not_count()
    {
        var first = TestWorld.Create().Create("m").AddComponent<LifecycleProbe>();
        LifecycleProbe? slot = null;
        Assert.True(Singleton.Claim(ref slot, first));

        var world = TestWorld.Create();
        var fresh = world.Create("m").AddComponent<LifecycleProbe>();
        // The slot still holds the probe of the first world, which was never destroyed. The claim
        // succeeds because that holder belongs to another world.
        Assert.True(Singleton.Claim(ref slot, fresh));
        var copy = world.Create("m2").AddComponent<LifecycleProbe>();
        // Here the holder lives in the same world, so the claim fails and the slot keeps its
        // value.
        Assert.False(Singleton.Claim(ref slot, copy));
        Assert.Same(fresh, slot);
    }
}
