using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Input;

/// <summary>
/// Plays a child's hand into a world for tests and drivers: taps, holds, drags and slides, each fed to
/// <see cref="InputState"/> and followed by the frames it takes (one <see cref="World.Step"/> per report, default
/// frame length). Positions are screen pixels (origin bottom-left) unless the operation's name ends in "World", which
/// takes world points and converts them through <see cref="PointerSpace"/>. With <see cref="UseTouch"/> the hand is
/// finger <see cref="FingerId"/>; otherwise it is the mouse's left button.
/// </summary>
public sealed class InputScript
{
    private Vector2 _last;

    public InputScript(World world, bool useTouch = false)
    {
        World = world;
        UseTouch = useTouch;
    }

    public World World { get; }

    /// <summary>Play touches (true) or the mouse (false).</summary>
    public bool UseTouch { get; set; }

    /// <summary>The finger id used for touches.</summary>
    public int FingerId { get; set; }

    /// <summary>Screen point of a world point.</summary>
    public Vector2 ToScreen(Vector3 world) => PointerSpace.WorldToScreen(World, world);

    // ---- single reports, one frame each ----

    /// <summary>Puts the finger (or the left button) down at <paramref name="screen"/> and runs one frame.</summary>
    public void Press(Vector2 screen)
    {
        _last = screen;
        if (UseTouch) World.Input.FeedTouch(FingerId, screen, TouchPhase.Began);
        else World.Input.FeedMouse(screen, leftDown: true);
        World.Step();
    }

    /// <summary>Moves the held finger (or the mouse, held or not) to <paramref name="screen"/> and runs one frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        _last = screen;
        if (UseTouch) World.Input.FeedTouch(FingerId, screen, TouchPhase.Moved);
        else World.Input.FeedMouseMove(screen);
        World.Step();
    }

    /// <summary>Lifts the finger (or the left button) where it is and runs one frame.</summary>
    public void Release()
    {
        if (UseTouch) World.Input.FeedTouch(FingerId, _last, TouchPhase.Ended);
        else World.Input.FeedMouse(_last, leftDown: false);
        World.Step();
    }

    /// <summary>Runs frames with nothing new reported.</summary>
    public void Idle(int frames = 1) => World.StepFrames(frames);

    // ---- gestures ----

    /// <summary>Press at a point, stay <paramref name="holdFrames"/> frames in all, release: two frames for a quick tap.</summary>
    public void Tap(Vector2 screen, int holdFrames = 1)
    {
        Press(screen);
        if (holdFrames > 1) Idle(holdFrames - 1);
        Release();
    }

    /// <summary>Press and keep still for at least <paramref name="seconds"/> of scaled time, then release.</summary>
    public void Hold(Vector2 screen, double seconds)
    {
        Press(screen);
        World.StepSeconds(seconds);
        Release();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> even frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10) => DragAlong([from, to], steps);

    /// <summary>
    /// Press at the first point, pass through each following point in <paramref name="stepsPerSegment"/> even
    /// frames, release at the last point.
    /// </summary>
    public void DragAlong(IReadOnlyList<Vector2> points, int stepsPerSegment = 1)
    {
        if (points.Count == 0) throw new ArgumentException("A drag needs at least one point", nameof(points));
        if (stepsPerSegment < 1) throw new ArgumentOutOfRangeException(nameof(stepsPerSegment));
        Press(points[0]);
        for (var i = 1; i < points.Count; i++)
            for (var s = 1; s <= stepsPerSegment; s++)
                MoveTo(Vector2.Lerp(points[i - 1], points[i], (float)s / stepsPerSegment));
        Release();
    }

    /// <summary>A finger (or held button) sliding over each point in turn, one frame per point.</summary>
    public void Slide(params Vector2[] points) => DragAlong(points, 1);

    // ---- the same in world points ----

    public void TapWorld(Vector3 world, int holdFrames = 1) => Tap(ToScreen(world), holdFrames);

    public void HoldWorld(Vector3 world, double seconds) => Hold(ToScreen(world), seconds);

    public void DragWorld(Vector3 from, Vector3 to, int steps = 10) => Drag(ToScreen(from), ToScreen(to), steps);

    public void SlideWorld(params Vector3[] points) => Slide(Array.ConvertAll(points, ToScreen));

    /// <summary>Taps at the object's world position.</summary>
    public void TapObject(GameObject target, int holdFrames = 1) => TapWorld(target.Transform.Position, holdFrames);

    /// <summary>Drags from the object's world position to a world point.</summary>
    public void DragObject(GameObject target, Vector3 toWorld, int steps = 10) => DragWorld(target.Transform.Position, toWorld, steps);

    /// <summary>Presses and releases a key, one frame each.</summary>
    public void PressKey(Key key)
    {
        World.Input.FeedKey(key, true);
        World.Step();
        World.Input.FeedKey(key, false);
        World.Step();
    }

    /// <summary>Presses a key, keeps it down for at least <paramref name="seconds"/> of scaled time, releases it.</summary>
    public void HoldKey(Key key, double seconds)
    {
        World.Input.FeedKey(key, true);
        World.StepSeconds(seconds);
        World.Input.FeedKey(key, false);
        World.Step();
    }

    /// <summary>Asks to close the window (its close button, Alt+F4) and runs one frame.</summary>
    public void RequestClose()
    {
        World.Input.FeedCloseRequest();
        World.Step();
    }
}
