using System.Collections;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Time;

/// <summary>
/// Runs the world's coroutines and delayed calls, once per frame after the components' updates.
/// <list type="bullet">
/// <item>Coroutines stop when their object is deactivated or destroyed, or by <c>StopCoroutine</c>/<c>StopAllCoroutines</c>;
/// disabling the component alone does not stop them.</item>
/// <item>Delayed and repeating calls fire in due order in the first frame whose clock reaches the due time; they keep
/// running while the component is disabled or its object inactive, and end on cancel or when the component is destroyed.</item>
/// </list>
/// </summary>
public sealed class Scheduler
{
    private readonly Clock _clock;
    private readonly List<Coroutine> _coroutines = new();
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();
    private long _order;

    internal Scheduler(Clock clock) => _clock = clock;

    /// <summary>Number of routines still running (for tests and diagnostics).</summary>
    public int RunningCoroutines => _coroutines.Count(c => !c.IsFinished);

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine, _clock.FrameCount);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            owner.World.Log.Error($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive");
            co.Stop();
            return co;
        }
        co.Step(_clock, resuming: false);
        if (!co.IsFinished) _coroutines.Add(co);
        return co;
    }

    internal void Stop(Coroutine? co) => co?.Stop();

    internal void StopAll(Component owner)
    {
        foreach (var co in _coroutines) if (co.Owner == owner) co.Stop();
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var co in _coroutines) if (co.Owner.GameObject == go) co.Stop();
    }

    internal void Invoke(Component owner, string name, Action call, float delay, float rate)
    {
        _calls.Add(new DelayedCall
        {
            Owner = owner, Name = name, Call = call, Rate = rate,
            Due = _clock.TimeAsDouble + Math.Max(0f, delay), Order = _order++,
        });
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
    }

    internal bool IsInvoking(Component owner, string? name) =>
        _calls.Any(c => !c.Cancelled && c.Owner == owner && (name == null || c.Name == name));

    /// <summary>Fires due calls, then resumes routines whose waits are over.</summary>
    internal void Tick()
    {
        _due.Clear();
        foreach (var c in _calls)
            if (!c.Cancelled && _clock.Reached(c.Due)) _due.Add(c);
        _due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var c in _due)
        {
            if (c.Cancelled || c.Owner.IsDestroyed) { c.Cancelled = true; continue; }
            if (c.Rate > 0) c.Due += c.Rate; else c.Cancelled = true;
            if (!c.Owner.World.Options.ContainComponentErrors) { c.Call(); continue; }
            try { c.Call(); }
            catch (Exception e) { c.Owner.World.ReportContained(c.Owner, "delayed call " + c.Name, e); }
        }
        _calls.RemoveAll(c => c.Cancelled || c.Owner.IsDestroyed);

        var count = _coroutines.Count; // routines started during this tick begin next frame
        for (var i = 0; i < count; i++)
        {
            var co = _coroutines[i];
            if (co.IsFinished || co.StartFrame == _clock.FrameCount) continue;
            if (co.Owner.IsDestroyed || !co.Owner.GameObject.ActiveInHierarchy) { co.Stop(); continue; }
            if (!co.Owner.World.Options.ContainComponentErrors) { co.Step(_clock, resuming: true); continue; }
            try { co.Step(_clock, resuming: true); }
            catch (Exception e) { co.Owner.World.ReportContained(co.Owner, "a routine", e); }
        }
        _coroutines.RemoveAll(c => c.IsFinished);
    }
}
