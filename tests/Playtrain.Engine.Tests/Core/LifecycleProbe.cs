/*
 * Gives the lifecycle tests a component whose hooks each add one line to a list, so that the order
 * of calls can be compared as a whole. Probes that share one Journal show their order relative to
 * each other.
 */
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it receives into a shared journal as "name.Hook".</summary>
internal sealed class LifecycleProbe : Component
{
    /// <summary>
    /// Calls made before a test puts in its own list land in this first one and are not seen by the
    /// test.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
