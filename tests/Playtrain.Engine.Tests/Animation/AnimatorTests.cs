/*
 * Drives Animator components through a simulated world and checks which state plays, how far it
 * has come, what the clip wrote to the transform and which events reached the object. Wagon builds
 * the two-state controller that most tests share and lets them add states or transitions before it
 * is assigned; EventWagon builds a single state whose clip calls methods on a Receiver. A default
 * step lasts 1/60 s, and the step that enters a state shows it at time 0, so n steps from entry
 * stand at (n - 1)/60 s. Many frame counts below rest on that.
 */
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Tests.Tweening;

namespace Playtrain.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Records the calls in the order they arrive. The methods are private and nobody here calls
    /// them directly: clip events reach them by name, so renaming one breaks the strings in the
    /// tests.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Calls = new();
        private void Begin() => Calls.Add("Begin");
        private void Mid(int n) => Calls.Add($"Mid {n}");
        private void End(string s) => Calls.Add($"End {s}");
        private void TakeFloat(float f) => Calls.Add($"float {f}");
        private void TakeObject(object o) => Calls.Add($"object {o}");
    }

    /// <summary>Sets a trigger from its Update, the way game code does.</summary>
    private sealed class Presser : Component
    {
        public Animator? Animator;
        public string? Trigger;
        protected override void Update()
        {
            if (Trigger == null) return;
            Animator!.SetTrigger(Trigger);
            // Cleared after one use, otherwise each later frame would set the trigger again and it
            // could not be seen as consumed.
            Trigger = null;
        }
    }

    // Idle (loops, 1 s) --Clicked--> Click (0.5 s, once) --exit time 1--> Idle.
    private static (World World, Animator Animator, GameObject Wagon) Wagon(Action<AnimatorController, AnimatorState, AnimatorState>? extra = null)
    {
        var world = TestWorld.New();
        var wagon = world.Create("Wagon");
        // The empty path addresses the animator's own object. The scale climbs to 1.1 at half time
        // and returns to 1, so the loop has no jump at its seam.
        var idleClip = new AnimationClip("Idle", 1f, WrapMode.Loop)
            .SetCurve("", AnimatedProperty.LocalScaleY, new Keyframe(0, 1), new Keyframe(0.5f, 1.1f), new Keyframe(1, 1));
        var clickClip = new AnimationClip("Click", 0.5f)
            .SetCurve("", AnimatedProperty.LocalPositionX, new Keyframe(0, 0), new Keyframe(0.5f, 2));
        var controller = new AnimatorController().AddTrigger("Clicked").AddBool("isMoving").AddInt("index").AddFloat("speed");
        // Idle is added first, which makes it the default state.
        var idle = controller.AddState("Idle", idleClip);
        var click = controller.AddState("Click", clickClip);
        idle.AddTransition(click).WhenTrigger("Clicked");
        click.AddTransition(idle).AfterExitTime(1f);
        // Runs before the controller is assigned, because assignment checks the controller and a
        // test's own states and transitions have to be in place by then.
        extra?.Invoke(controller, idle, click);
        var animator = wagon.AddComponent<Animator>();
        animator.Controller = controller;
        return (world, animator, wagon);
    }

    [Fact]
    public void The_default_state_plays_from_the_first_frame()
    {
        var (world, animator, wagon) = Wagon();
        // Entry shows time 0, hence scale 1. The 15 frames after it make 0.25 s, halfway up to the
        // peak: 1 + 0.1 / 2 = 1.05.
        world.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1f, wagon.Transform.LocalScale.Y);
        world.StepFrames(15);
        Assert.Equal(1.05f, wagon.Transform.LocalScale.Y, 4);
        Assert.Equal(0.25f, animator.NormalizedTime, 4);
        Assert.False(animator.IsInTransition);
    }

    /// <summary>
    /// Covers the order within a frame: Update sets the trigger and the animator evaluates
    /// afterwards, so the switch does not wait for the next frame. Click begins at x = 0 in that
    /// same frame, and 15 frames later, half of its 0.5 s, x has reached 1 of 2.
    /// </summary>
    [Fact]
    public void A_trigger_set_in_update_switches_in_the_same_frame_and_is_consumed()
    {
        var (world, animator, wagon) = Wagon();
        var presser = wagon.AddComponent<Presser>();
        presser.Animator = animator;
        world.StepFrames(10);

        presser.Trigger = "Clicked";
        world.Step();
        Assert.Equal("Click", animator.CurrentStateName);
        Assert.False(animator.GetTrigger("Clicked"));
        Assert.Equal(0f, wagon.Transform.LocalPosition.X);

        world.StepFrames(15);
        Assert.Equal(1f, wagon.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void An_exit_time_leaves_once_the_clip_has_played()
    {
        var (world, animator, _) = Wagon();
        world.Step();
        animator.SetTrigger("Clicked");
        world.Step();
        // After 29 frames Click stands at 0.483 s of 0.5 s, just short of the exit time; the 30th
        // completes the clip and the state changes in that frame.
        world.StepFrames(29);
        Assert.Equal("Click", animator.CurrentStateName);
        world.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// Selects the parameter a row of the table sets. It is public because a public test method
    /// takes it as an argument.
    /// </summary>
    public enum Param { Bool, Int, Float }

    /// <summary>
    /// Greater is strict, so a value equal to the threshold does not switch. If and IfNot look only
    /// at the bool, and the threshold in their rows has no say.
    /// </summary>
    [Theory]
    [InlineData(Param.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(Param.Bool, AnimatorConditionMode.If, 0f, 0f, false)]
    [InlineData(Param.Bool, AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData(Param.Int, AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(Param.Int, AnimatorConditionMode.Equals, 2f, 1f, false)]
    [InlineData(Param.Int, AnimatorConditionMode.NotEqual, 0f, 1f, true)]
    [InlineData(Param.Int, AnimatorConditionMode.NotEqual, 0f, 0f, false)]
    [InlineData(Param.Int, AnimatorConditionMode.Greater, 1f, 2f, true)]
    [InlineData(Param.Int, AnimatorConditionMode.Greater, 1f, 1f, false)]
    [InlineData(Param.Int, AnimatorConditionMode.Less, 0f, -1f, true)]
    [InlineData(Param.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(Param.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(Param.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    public void Conditions_on_bools_ints_and_floats(Param param, AnimatorConditionMode mode, float threshold, float value, bool switches)
    {
        // The condition sits on a second transition from Idle to Click. The Clicked trigger is not
        // set here, so only the added transition can cause the switch.
        var (world, animator, _) = Wagon((c, idle, click) =>
        {
            var name = param switch { Param.Bool => "isMoving", Param.Int => "index", _ => "speed" };
            idle.AddTransition(click).When(name, mode, threshold);
        });
        world.Step();
        switch (param)
        {
            // Values travel through the table as floats: any non-zero number becomes true, and
            // whole numbers are cast back to int.
            case Param.Bool: animator.SetBool("isMoving", value != 0); break;
            case Param.Int: animator.SetInteger("index", (int)value); break;
            default: animator.SetFloat("speed", value); break;
        }
        world.Step();
        Assert.Equal(switches ? "Click" : "Idle", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(false, 31 / 60f)] // keeps playing from the first hit
    [InlineData(true, 0f)]        // starts over
    public void An_any_state_transition_interrupts_whatever_plays(bool canTransitionToSelf, float normalizedAfterSecondHit)
    {
        // One second long, so the normalized time equals the seconds played.
        var hitClip = new AnimationClip("Hit", 1f);
        var (world, animator, _) = Wagon((c, idle, click) =>
        {
            c.AddTrigger("Hit");
            var hit = c.AddState("Hit", hitClip);
            // Starts from whatever state is current, here from Click, which has no transition of
            // its own to Hit.
            c.AddAnyStateTransition(hit).WhenTrigger("Hit").CanTransitionToSelf = canTransitionToSelf;
        });
        world.Step();
        animator.SetTrigger("Clicked");
        world.StepFrames(5);
        Assert.Equal("Click", animator.CurrentStateName);

        animator.SetTrigger("Hit");
        world.Step();
        Assert.Equal("Hit", animator.CurrentStateName);
        world.StepFrames(30);

        // The first hit was entered at 0 and has played 30 frames. Without a transition to itself
        // the next step merely moves on to 31/60; with one, the state is entered again and stands
        // at 0.
        animator.SetTrigger("Hit");
        world.Step();
        Assert.Equal("Hit", animator.CurrentStateName);
        Assert.Equal(normalizedAfterSecondHit, animator.NormalizedTime, 4);
    }

    [Fact]
    public void A_looping_state_leaves_only_when_a_pass_reaches_the_exit_time()
    {
        // The exit time is a point to be crossed, not a minimum: a bool set at 0.7 has missed this
        // pass and waits for 1.5. The entry frame counts as 0, so 43 frames are 42/60 = 0.7, 89
        // are 1.47 and 91 are 1.5.
        var (world, animator, _) = Wagon((c, idle, click) => idle.AddTransition(click).AfterExitTime(0.5f).WhenBool("isMoving"));
        world.StepFrames(43);          // 0.7 passes, past the exit point
        animator.SetBool("isMoving", true);
        world.StepFrames(46);          // 1.47 passes
        Assert.Equal("Idle", animator.CurrentStateName);
        world.StepFrames(2);           // 1.5 passes
        Assert.Equal("Click", animator.CurrentStateName);
    }

    private static (World, Receiver) EventWagon(WrapMode wrap)
    {
        var world = TestWorld.New();
        var go = world.Create("Train");
        var receiver = go.AddComponent<Receiver>();
        // The events are added out of order on purpose, as they have to fire by their time. They
        // also cover the three forms of argument: text, none and a whole number.
        var clip = new AnimationClip("Arrive", 1f, wrap)
            .AddEvent(1f, "End", "bye")
            .AddEvent(0f, "Begin")
            .AddEvent(0.5f, "Mid", 3);
        var controller = new AnimatorController();
        controller.AddState("Arrive", clip);
        go.AddComponent<Animator>().Controller = controller;
        return (world, receiver);
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_once_per_pass_also_when_a_frame_jumps_over_them()
    {
        var (world, receiver) = EventWagon(WrapMode.Loop);
        // At the seam of a loop the event at the end comes before the one at the start of the next
        // pass, so at 2.0 s both End and the third Begin have fired.
        world.StepFrames(121); // entry plus two whole passes
        Assert.Equal(new[] { "Begin", "Mid 3", "End bye", "Begin", "Mid 3", "End bye", "Begin" }, receiver.Calls);

        receiver.Calls.Clear();
        // The jump passes 2.5 s and 3.0 s, and the events missed on the way are made up in time
        // order.
        world.Step(1.2f); // from 2.0 s to 3.2 s in one frame
        Assert.Equal(new[] { "Mid 3", "End bye", "Begin" }, receiver.Calls);
    }

    [Fact]
    public void Events_of_a_clip_played_once_fire_once_even_in_one_long_frame()
    {
        var (world, receiver) = EventWagon(WrapMode.Once);
        world.Step();
        // The entry step fires Begin; this one runs far past the end and delivers the other two.
        // The 60 frames that follow must add nothing.
        world.Step(5f);
        world.StepFrames(60);
        Assert.Equal(new[] { "Begin", "Mid 3", "End bye" }, receiver.Calls);
    }

    [Theory]
    [InlineData("TakeFloat", 2.5f, "float 2.5")]
    [InlineData("TakeFloat", 4, "float 4")]     // an int argument reaches a float operation
    [InlineData("TakeObject", "star", "object star")]
    [InlineData("Begin", 9, "Begin")]          // a parameterless operation ignores the argument
    public void Event_arguments_reach_the_operation(string operation, object argument, string expected)
    {
        var world = TestWorld.New();
        var go = world.Create("Wagon");
        var receiver = go.AddComponent<Receiver>();
        var controller = new AnimatorController();
        controller.AddState("Only", new AnimationClip("Only", 1f).AddEvent(0.1f, operation, argument));
        go.AddComponent<Animator>().Controller = controller;
        // Ten frames reach 0.15 s, past the event at 0.1 s and well before the clip's end, so a
        // single call is expected.
        world.StepFrames(10);
        Assert.Equal(new[] { expected }, receiver.Calls);
    }

    [Fact]
    public void An_event_nobody_answers_is_logged_once()
    {
        var world = TestWorld.New();
        var go = world.Create("Wagon");
        var controller = new AnimatorController();
        controller.AddState("Only", new AnimationClip("Only", 0.1f, WrapMode.Loop).AddEvent(0.05f, "enableWagonClick"));
        go.AddComponent<Animator>().Controller = controller;
        // The clip stands at 0.483 s after 30 frames, so the event has come up five times, at
        // 0.05, 0.15, 0.25, 0.35 and 0.45 s. Logging each of them would flood the log of a running
        // game.
        world.StepFrames(30);
        Assert.Single(TestWorld.LogOf(world).Lines, l => l.Contains("enableWagonClick"));
    }

    [Fact]
    public void Play_jumps_to_a_state_and_unknown_names_are_logged_and_ignored()
    {
        var (world, animator, wagon) = Wagon();
        world.Step();
        // The second argument is normalized: 0.5 of a 0.5 s clip is 0.25 s, where x is 1. The
        // state name changes at once, while the transform follows on the next step, which shows
        // the requested time without advancing it.
        animator.Play("Click", 0.5f);
        Assert.Equal("Click", animator.CurrentStateName);
        world.Step();
        Assert.Equal(1f, wagon.Transform.LocalPosition.X, 4);

        animator.SetTrigger("NoSuchTrigger");
        animator.SetBool("Clicked", true); // a trigger, not a bool
        animator.Play("NoSuchState");
        world.Step();
        Assert.Equal("Click", animator.CurrentStateName);
        var log = TestWorld.LogOf(world);
        Assert.True(log.Contains("NoSuchTrigger") && log.Contains("'Clicked' is a Trigger") && log.Contains("NoSuchState"));
    }

    [Fact]
    public void Disabling_pauses_and_deactivating_starts_over_in_the_default_state()
    {
        var (world, animator, wagon) = Wagon();
        world.Step();
        animator.SetTrigger("Clicked");
        world.StepFrames(10);

        animator.Enabled = false;
        var x = wagon.Transform.LocalPosition.X;
        // Sixty frames would be enough to finish Click and return to Idle, so an unchanged state
        // and position prove that time stood still.
        world.StepFrames(60);
        Assert.Equal(x, wagon.Transform.LocalPosition.X);
        Assert.Equal("Click", animator.CurrentStateName);

        animator.Enabled = true;
        // Switching the object off discards the current state, unlike disabling the component, and
        // the next step enters Idle again at 0.
        wagon.SetActive(false);
        wagon.SetActive(true);
        world.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void Bad_controllers_fail_when_they_are_built_or_assigned()
    {
        var controller = new AnimatorController().AddTrigger("Go");
        var a = controller.AddState("A", null);
        var b = controller.AddState("B", null);
        // Parameter mistakes surface where the transition is written: an unknown name, a trigger
        // used as a bool, and a target state that belongs to another controller.
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).WhenTrigger("Missing"));
        Assert.Throws<ArgumentException>(() => a.AddTransition(b).WhenBool("Go"));
        Assert.Throws<ArgumentException>(() => new AnimatorController().AddState("C", null).AddTransition(b));

        a.AddTransition(b); // neither a condition nor an exit time
        var go = TestWorld.New().Create("X");
        var animator = go.AddComponent<Animator>();
        // A transition with nothing to wait for can only be judged once building is over, so it is
        // refused at assignment and with another exception type.
        Assert.Throws<InvalidOperationException>(() => { animator.Controller = controller; });
    }
}
