/*
 * Drives TouchScript and TapAnimation in a headless world and checks the animator state and the
 * sound each tap leaves behind. The critter tests share one controller whose two states are
 * switched by a single bool, while the trigger test builds its own controller around a trigger.
 * Each test builds its object, taps it through an InputScript and then reads the animator and the
 * recording audio device. World time moves on only where a clip has to run out, and then by an
 * explicit step.
 */
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class TapAnimationTests
{
    // Idle until "idle" is cleared; the half-second wiggle calls back at its end.
    private static AnimatorController Wiggle()
    {
        var controller = new AnimatorController().AddBool(TouchScript.IdleParameter, true);
        var idle = controller.AddState("Idle", null);
        // The event sits at 0.5 s, the clip's full length, and reaches its handler by method name.
        var wiggle = controller.AddState("Wiggle", new AnimationClip("wiggle", 0.5f).AddEvent(0.5f, nameof(TouchScript.OnAnimationComplete)));
        idle.AddTransition(wiggle).WhenBool(TouchScript.IdleParameter, false);
        // There is no exit time here: the wiggle is left only once the bool is true again, so the
        // end event has to lead to that.
        wiggle.AddTransition(idle).WhenBool(TouchScript.IdleParameter, true);
        return controller;
    }

    private static GameObject Critter(Stage stage, Action<GameObject> add) => stage.Object("Frog", new Vector3(-2, 1, 0), go =>
    {
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Animator>().Controller = Wiggle();
        add(go);
    });

    [Theory]
    [InlineData(false, "Wiggle", true)]
    [InlineData(true, "Idle", false)]
    public void A_tap_wiggles_the_critter_with_its_sound_unless_touches_are_blocked(bool blocked, string state, bool heard)
    {
        using var stage = new Stage();
        // The left side is evaluated first, so TouchScript is added before its AudioSource; the
        // batch in Stage.Object lets both be wired before either wakes.
        var frog = Critter(stage, go => go.AddComponent<TouchScript>().sound = Stage.Sound(go, "boing"));
        stage.TouchBlocked = blocked;

        new InputScript(stage.World).TapObject(frog);

        Assert.Equal(state, frog.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(heard, stage.Heard.Heard("boing"));
    }

    [Fact]
    public void The_end_of_the_wiggle_brings_the_critter_back_to_idle()
    {
        using var stage = new Stage();
        var frog = Critter(stage, go => go.AddComponent<TouchScript>());
        var animator = frog.GetComponent<Animator>()!;

        new InputScript(stage.World).TapObject(frog);
        // 0.6 s passes the event at 0.5 s and leaves 0.1 s for the transition back.
        stage.World.StepSeconds(0.6);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.GetBool(TouchScript.IdleParameter));
    }

    [Fact]
    public void A_trigger_tap_fires_its_trigger_and_plays_its_sound_directly_each_time()
    {
        // Without the managers there is no GameManager or SoundManager in the scene, so the tap
        // has to work with the object's own parts.
        using var stage = new Stage(managers: false);
        var controller = new AnimatorController().AddTrigger("jump");
        var rest = controller.AddState("Rest", null);
        var jump = controller.AddState("Jump", new AnimationClip("jump", 0.2f));
        rest.AddTransition(jump).WhenTrigger("jump");
        jump.AddTransition(rest).AfterExitTime();
        var frog = stage.Object("Frog", Vector3.Zero, go =>
        {
            go.AddComponent<BoxCollider2D>();
            var animator = go.AddComponent<Animator>();
            animator.Controller = controller;
            Stage.Sound(go, "boing");
            var touch = go.AddComponent<TapAnimation>();
            touch.animator = animator;
            touch.triggerText = "jump";
        });
        var hand = new InputScript(stage.World);

        hand.TapObject(frog);
        Assert.Equal("Jump", frog.GetComponent<Animator>()!.CurrentStateName);
        // The 0.2 s jump is over well within 0.5 s, so the second tap finds the animator in Rest
        // and needs a fresh trigger to reach Jump again.
        stage.World.StepSeconds(0.5);
        hand.TapObject(frog);

        Assert.Equal("Jump", frog.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(2, stage.Heard.PlaysOf("boing").Count);
    }
}
