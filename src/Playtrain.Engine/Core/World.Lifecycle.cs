/*
 * Decides when components receive Awake, OnEnable and OnDisable as they are added, toggled,
 * activated or moved. Wake handles the way up and queues a component for RunStarts; Propagate
 * carries a change of activity down the tree. Inside a Batch, added or activated components
 * collect in _pendingAwake until EndBatch wakes them. The Awoken and EnabledCalled flags keep
 * callbacks from repeating and pair each OnDisable with an earlier OnEnable.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Playtrain.Engine.Core;

// World, continued: The component lifecycle: awake, enable, disable as objects are added, activated and reparented.
public sealed partial class World
{
    // ---- lifecycle plumbing ----

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        var (update, late) = OverridesOf(c.GetType());
        if (update) _updaters.Add(c);
        if (late) _lateUpdaters.Add(c);
        // A component on an inactive object is woken later by Propagate.
        if (!c.GameObject.ActiveInHierarchy) return;
        if (_batchDepth > 0) _pendingAwake.Add(c);
        else Wake(c);
    }

    private void Wake(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken) { c.Awoken = true; c.RunAwake(); }
        // Tested again because Awake itself may disable, deactivate or destroy the component.
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            c.RunOnEnable();
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Before Awake, the new value is just stored; Wake reads it later.
        if (!c.GameObject.ActiveInHierarchy || !c.Awoken) return;
        if (c.Enabled) Wake(c);
        else if (c.EnabledCalled) { c.EnabledCalled = false; c.RunOnDisable(); }
    }

    internal void OnActiveChanged(GameObject go, bool wasActiveInHierarchy)
    {
        var now = go.ActiveInHierarchy;
        // Activating an object under an inactive parent changes nothing in the hierarchy, so it
        // stops here.
        if (now == wasActiveInHierarchy) return;
        Propagate(go, now);
    }

    internal void OnReparented(GameObject go, bool wasActiveInHierarchy)
    {
        if (go.Transform.Parent == null) { if (!_roots.Contains(go)) _roots.Add(go); }
        else _roots.Remove(go);
        OnActiveChanged(go, wasActiveInHierarchy);
    }

    private void Propagate(GameObject go, bool active)
    {
        if (active)
        {
            foreach (var c in go.Components.ToArray())
            {
                if (_batchDepth > 0) { if (!c.Awoken || (c.Enabled && !c.EnabledCalled)) _pendingAwake.Add(c); }
                else Wake(c);
            }
        }
        else
        {
            Scheduler.StopAllOn(go);
            foreach (var c in go.Components.ToArray())
                if (c.EnabledCalled) { c.EnabledCalled = false; c.RunOnDisable(); }
        }
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Propagate(child.GameObject, active);
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        // The index applies after removal: moving A to 2 in A, B, C gives B, C, A.
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    private static (bool, bool) OverridesOf([DynamicallyAccessedMembers(OperationCache.Kept)] Type t)
    {
        // The cache is static and so shared between worlds, hence the lock.
        lock (Overrides)
        {
            if (Overrides.TryGetValue(t, out var o)) return o;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            var u = t.GetMethod("Update", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
            var l = t.GetMethod("LateUpdate", flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
            return Overrides[t] = (u, l);
        }
    }
}
