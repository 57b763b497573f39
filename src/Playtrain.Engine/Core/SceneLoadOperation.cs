using Playtrain.Engine.Time;

namespace Playtrain.Engine.Core;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> climbs over a few frames to 0.9; the scene then replaces the
/// current one at the end of a frame as soon as <see cref="AllowSceneActivation"/> is set, after which progress is 1
/// and <see cref="IsDone"/> is true. Yield it from a coroutine to wait until it is done.
/// </summary>
public sealed class SceneLoadOperation : IWait
{
    /// <summary>Frames the preparation takes before progress reaches 0.9.</summary>
    internal const int PreparationFrames = 6;

    internal SceneLoadOperation(int buildNumber) => BuildNumber = buildNumber;

    public int BuildNumber { get; }

    /// <summary>0 … 0.9 while preparing, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false, the load stops at 0.9 until it is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesPrepared { get; set; }

    void IWait.Begin(Clock clock) { }
    bool IWait.IsDone(Clock clock) => IsDone;
}
