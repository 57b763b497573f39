/*
 * Checks what clips do to an object and its children: curves, swapped sprites and switched
 * activity, addressed by path from the animated object. WindowClip describes one window animation,
 * which an Animator plays in most of the tests; ClipPlayer is tried with a plain clip and no
 * controller. As the entry frame shows time 0, n default steps stand at (n - 1)/60 s. The last
 * test measures allocations and therefore calls the animators directly instead of stepping the
 * world.
 */
using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tests.Tweening;

namespace Playtrain.Engine.Tests.Animation;

public class ClipTests
{
    private static readonly Sprite Closed = new("window_closed", 64, 64);
    private static readonly Sprite Open = new("window_open", 64, 64);

    // A window: its door (a child) slides, fades, swaps its picture and hides half way; a grandchild spins.
    private static AnimationClip WindowClip(bool hidesDoor = true)
    {
        // Curve keys without a mode run linearly, whereas the first alpha key is Constant and
        // drops from 1 to 0.5 at 0.25 s without a fade. A path such as Frame/Bird goes down one
        // child per part.
        var clip = new AnimationClip("Peek", 1f, WrapMode.Loop)
            .SetCurve("Door", AnimatedProperty.LocalPositionX, new Keyframe(0, 0), new Keyframe(1, 4))
            .SetCurve("Door", AnimatedProperty.ColorA, new Keyframe(0, 1, KeyInterpolation.Constant), new Keyframe(0.25f, 0.5f))
            .SetSprites("Door", new StepKey<Sprite?>(0, Closed), new StepKey<Sprite?>(0.25f, Open))
            .SetCurve("Frame/Bird", AnimatedProperty.LocalEulerZ, new Keyframe(0, 0), new Keyframe(1, 90));
        return hidesDoor ? clip.SetActive("Door", new StepKey<bool>(0, true), new StepKey<bool>(0.5f, false)) : clip;
    }

    /// <summary>
    /// Frame 16 is 0.25 s: the door is at 4 * 0.25 = 1 and the bird at 90 * 0.25 = 22.5 degrees.
    /// Frame 31 is 0.5 s, where the door is still moved to 2 although it is being hidden. Frame 61
    /// is 1 s, which a loop shows as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1f, "window_closed", true, 0f)]
    [InlineData(16, 1f, 0.5f, "window_open", true, 22.5f)]
    [InlineData(31, 2f, 0.5f, "window_open", false, 45f)]    // the door hides at 0.5 s
    [InlineData(61, 0f, 1f, "window_closed", true, 0f)]      // and shows again on the next pass
    public void A_clip_drives_children_by_path(int frames, float doorX, float doorAlpha, string picture, bool doorShown, float birdAngle)
    {
        var world = TestWorld.New();
        var window = world.Create("Window");
        var door = world.Create("Door", window.Transform);
        var sprite = door.AddComponent<SpriteRenderer>();
        var bird = world.Create("Bird", world.Create("Frame", window.Transform).Transform);
        var controller = new AnimatorController();
        controller.AddState("Peek", WindowClip());
        window.AddComponent<Animator>().Controller = controller;

        world.StepFrames(frames);
        Assert.Equal(doorShown, door.ActiveSelf);
        // The renderer itself is not touched; it goes inactive together with its object.
        Assert.Equal(doorShown, sprite.IsActiveAndEnabled);
        Assert.Equal(picture, sprite.Sprite?.TextureKey);
        Assert.Equal(doorX, door.Transform.LocalPosition.X, 4);
        Assert.Equal(doorAlpha, sprite.Color.A, 4);
        Assert.Equal(birdAngle, bird.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_missing_path_is_logged_and_the_rest_still_plays()
    {
        var world = TestWorld.New();
        var window = world.Create("Window");
        var door = world.Create("Door", window.Transform);
        door.AddComponent<SpriteRenderer>();
        var controller = new AnimatorController();
        controller.AddState("Peek", WindowClip());
        window.AddComponent<Animator>().Controller = controller;

        world.StepFrames(16);
        // The Frame and Bird objects were left out, so one curve has no target. That costs a log
        // line, while the door is still moved to its place for 0.25 s.
        Assert.True(TestWorld.LogOf(world).Contains("no object at path 'Frame/Bird'"));
        Assert.Equal(1f, door.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// Counts how often the clip's end event arrives. Finished is reached by its name in the clip.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Ends;
        private void Finished() => Ends++;
    }

    /// <summary>
    /// In 1.5 s a clip of 0.5 s is played three times by Loop, so its event comes three times. Once
    /// and ClampForever both deliver it once and differ in whether the player still reports
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 1)]
    [InlineData(WrapMode.ClampForever, true, 1)]
    [InlineData(WrapMode.Loop, true, 3)]
    public void A_clip_player_plays_its_clip_by_its_wrap_mode(WrapMode wrap, bool stillPlaying, int ends)
    {
        var world = TestWorld.New();
        var go = world.Create("Bubble");
        var counter = go.AddComponent<Counter>();
        var player = go.AddComponent<ClipPlayer>();
        player.Clip = new AnimationClip("Wobble", 0.5f, wrap)
            .SetCurve("", AnimatedProperty.LocalScaleX, new Keyframe(0, 1), new Keyframe(0.5f, 2))
            .AddEvent(0.5f, "Finished");

        world.StepFrames(91); // 1.5 s after the first frame
        Assert.Equal(stillPlaying, player.IsPlaying);
        Assert.Equal(ends, counter.Ends);
        // Loop wraps to the start of the next pass and shows 1; the other two modes keep the last
        // key's value of 2.
        Assert.Equal(wrap == WrapMode.Loop ? 1f : 2f, go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Running_animators_allocate_nothing_per_frame()
    {
        var world = TestWorld.New();
        var animators = new List<Animator>();
        for (var i = 0; i < 50; i++)
        {
            var window = world.Create("Window" + i);
            world.Create("Door", window.Transform).AddComponent<SpriteRenderer>();
            world.Create("Bird", world.Create("Frame", window.Transform).Transform);
            var controller = new AnimatorController().AddBool("open").AddInt("index");
            // Switching objects on and off is left out: the world's activation bookkeeping copies lists per switch.
            var peek = controller.AddState("Peek", WindowClip(hidesDoor: false));
            var rest = controller.AddState("Rest", null);
            // Both conditions have to hold. No code here sets the parameters, so the animators
            // stay in Peek and the conditions are evaluated without a switch.
            peek.AddTransition(rest).WhenBool("open").WhenInt("index", AnimatorConditionMode.Equals, 3);
            controller.AddAnyStateTransition(rest).WhenInt("index", AnimatorConditionMode.Greater, 5);
            var animator = window.AddComponent<Animator>();
            animator.Controller = controller;
            animators.Add(animator);
        }
        // Advances the clock and runs only the animators, so that allocations elsewhere in a world
        // step stay out of the figure.
        void Frames(int n)
        {
            for (var f = 0; f < n; f++)
            {
                world.Time.Advance(1 / 60f);
                foreach (var a in animators) a.RunLateUpdate();
            }
        }
        // Warms up over two passes of the 1 s clip, so that first-time costs such as just-in-time
        // compilation and one-off buffers fall before the measurement.
        Frames(120);

        // The counter covers the current thread alone, so tests running in parallel cannot disturb
        // it. Nothing that allocates may be put between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
