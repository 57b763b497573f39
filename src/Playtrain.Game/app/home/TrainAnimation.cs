using Playtrain.Engine.Animation;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The home train's animations, on one animator on the train's root. Its cars are the children "Engine", "Bunny",
/// "Hippo" and "Tiger"; each has a "Body" picture, and each wagon a "Rider" standing at <c>riderY</c> (local units).
/// <list type="bullet">
/// <item>"Arrive" (default): the train rolls in from the left; taps are off until its end, when it calls
/// <c>EnableWagonClick</c>; then "Idle" loops.</item>
/// <item>Triggers "BunnyClicked", "HippoClicked", "TigerClicked": the rider's ride, ending in <c>LoadGameScene</c>.</item>
/// <item>Trigger "EngineClicked": the engine puffs up and goes back to "Idle".</item>
/// </list>
/// Times are seconds; positions local world units.
/// </summary>
public static class TrainAnimation
{
    /// <summary>Length of the arrival; taps are enabled at its end.</summary>
    public const float ArriveSeconds = 3f;

    /// <summary>Where the train starts, left of the screen, relative to its place.</summary>
    public const float ArriveFromX = -22f;

    /// <summary>Length of a wagon's ride; the sub-menu opens at its end.</summary>
    public const float RideSeconds = 1.3f;

    public const float EngineTootSeconds = 1f;

    public static readonly string[] Cars = ["Engine", "Bunny", "Hippo", "Tiger"];

    /// <summary>A new controller for one train whose riders stand at <paramref name="riderY"/>.</summary>
    public static AnimatorController Create(float riderY)
    {
        var controller = new AnimatorController()
            .AddTrigger("BunnyClicked").AddTrigger("HippoClicked").AddTrigger("TigerClicked").AddTrigger("EngineClicked");
        var arrive = controller.AddState("Arrive", Arrive());
        var idle = controller.AddState("Idle", Idle(riderY));
        arrive.AddTransition(idle).AfterExitTime(1f);

        Ride(controller, "BunnyClicked", "BunnyRide", BunnyRide(riderY));
        Ride(controller, "HippoClicked", "HippoRide", HippoRide(riderY));
        Ride(controller, "TigerClicked", "TigerRide", TigerRide(riderY));

        var toot = controller.AddState("EngineToot", EngineToot());
        var toToot = controller.AddAnyStateTransition(toot).WhenTrigger("EngineClicked");
        toToot.CanTransitionToSelf = true;
        toot.AddTransition(idle).AfterExitTime(1f);
        return controller;
    }

    private static void Ride(AnimatorController controller, string trigger, string name, AnimationClip clip) =>
        controller.AddAnyStateTransition(controller.AddState(name, clip)).WhenTrigger(trigger);

    private static AnimationClip Arrive()
    {
        var clip = new AnimationClip("TrainArrive", ArriveSeconds)
            .SetCurve("", AnimatedProperty.LocalPositionX,
                new Keyframe(0, ArriveFromX), new Keyframe(ArriveSeconds * 0.7f, -2.5f, KeyInterpolation.Smooth), new Keyframe(ArriveSeconds, 0))
            .AddEvent(0, nameof(TrainWagonManager.DisableWagonClick))
            .AddEvent(ArriveSeconds, nameof(TrainWagonManager.EnableWagonClick));
        // The cars chug up and down while rolling, each a little out of step.
        for (var c = 0; c < Cars.Length; c++) clip.SetCurve(Cars[c] + "/Body", AnimatedProperty.LocalPositionY, Chug(c * 0.07f, ArriveSeconds * 0.8f, 0.05f));
        return clip;
    }

    private static Keyframe[] Chug(float phase, float until, float height)
    {
        var keys = new List<Keyframe> { new(0, 0) };
        var up = true;
        for (var t = 0.12f + phase; t < until; t += 0.12f, up = !up) keys.Add(new Keyframe(t, up ? height : 0));
        keys.Add(new Keyframe(until + 0.12f, 0));
        return [.. keys];
    }

    private static AnimationClip Idle(float riderY)
    {
        const float pass = 2.4f;
        var clip = new AnimationClip("TrainIdle", pass, WrapMode.Loop)
            .SetCurve("Engine/Body", AnimatedProperty.LocalScaleY, Wave(pass, 1f, 1.025f, 0f));
        string[] riders = ["Bunny", "Hippo", "Tiger"];
        for (var i = 0; i < riders.Length; i++)
            clip.SetCurve(riders[i] + "/Rider", AnimatedProperty.LocalPositionY, Wave(pass, riderY, riderY + 0.08f, i * 0.25f));
        return clip;
    }

    // One smooth rise and fall per pass, starting at rest and offset by phase (a fraction of the pass).
    private static Keyframe[] Wave(float pass, float rest, float top, float phase)
    {
        var peak = pass * (0.25f + phase * 0.5f);
        return [new(0, rest, KeyInterpolation.Smooth), new(peak, top, KeyInterpolation.Smooth), new(pass * 0.5f + peak * 0.5f, rest, KeyInterpolation.Smooth), new(pass, rest)];
    }

    private static AnimationClip BunnyRide(float y) =>
        new AnimationClip("BunnyRide", RideSeconds)
            .SetCurve("Bunny/Rider", AnimatedProperty.LocalPositionY,
                new(0, y, KeyInterpolation.Smooth), new(0.3f, y + 1.5f, KeyInterpolation.Smooth), new(0.6f, y),
                new(0.85f, y + 0.8f, KeyInterpolation.Smooth), new(1.1f, y))
            .SetCurve("Bunny/Body", AnimatedProperty.LocalScaleY, new(0, 1), new(0.6f, 1), new(0.68f, 0.86f), new(0.8f, 1), new(1.1f, 1), new(1.16f, 0.9f), new(1.25f, 1))
            .AddEvent(RideSeconds, "LoadGameScene");

    private static AnimationClip HippoRide(float y) =>
        new AnimationClip("HippoRide", RideSeconds)
            .SetCurve("Hippo/Rider", AnimatedProperty.LocalEulerZ, new(0, 0), new(0.2f, 14), new(0.45f, -14), new(0.7f, 10), new(0.95f, -6), new(1.15f, 0))
            .SetCurve("Hippo/Rider", AnimatedProperty.LocalPositionY, new(0, y, KeyInterpolation.Smooth), new(0.5f, y + 0.7f, KeyInterpolation.Smooth), new(1.1f, y))
            .AddEvent(RideSeconds, "LoadGameScene");

    private static AnimationClip TigerRide(float y) =>
        new AnimationClip("TigerRide", RideSeconds)
            .SetCurve("Tiger/Rider", AnimatedProperty.LocalEulerZ, new(0, 0), new(0.25f, 0, KeyInterpolation.Smooth), new(0.85f, 360), new(1.3f, 360))
            .SetCurve("Tiger/Rider", AnimatedProperty.LocalPositionY, new(0, y, KeyInterpolation.Smooth), new(0.55f, y + 1.2f, KeyInterpolation.Smooth), new(1.05f, y))
            .SetCurve("Tiger/Rider", AnimatedProperty.LocalScaleX, new(0, 1), new(0.55f, 1.25f), new(1.05f, 1))
            .SetCurve("Tiger/Rider", AnimatedProperty.LocalScaleY, new(0, 1), new(0.55f, 1.25f), new(1.05f, 1))
            .AddEvent(RideSeconds, "LoadGameScene");

    private static AnimationClip EngineToot() =>
        new AnimationClip("EngineToot", EngineTootSeconds)
            .SetCurve("Engine/Body", AnimatedProperty.LocalScaleX, new(0, 1), new(0.15f, 1.08f), new(0.35f, 0.96f), new(0.55f, 1.03f), new(0.8f, 1))
            .SetCurve("Engine/Body", AnimatedProperty.LocalScaleY, new(0, 1), new(0.15f, 0.92f), new(0.35f, 1.06f), new(0.55f, 0.98f), new(0.8f, 1));
}
