/*
 * Tears down objects and components in two phases. Destroy only marks its target and queues it;
 * FlushDestroys then runs the callbacks and drops the references. During a frame the queue waits
 * for Step to flush it after the updates, while outside a frame Destroy flushes at once. Timed
 * requests wait in their own list until DueDelayedDestroys passes them back to Destroy.
 */
namespace Playtrain.Engine.Core;

// World, continued: Destroying objects and components at the end of the frame.
public sealed partial class World
{
    // ---- destroying ----

    /// <summary>
    /// Destroys <paramref name="go"/> and everything below it at the end of this frame (or the first frame after
    /// <paramref name="delaySeconds"/>): enabled components get <c>OnDisable</c>, awoken ones <c>OnDestroy</c>.
    /// </summary>
    public void Destroy(GameObject? go, float delaySeconds = 0)
    {
        if (go == null || go.IsDestroyed) return;
        if (delaySeconds > 0) { _delayedDestroys.Add((go, Time.TimeAsDouble + delaySeconds)); return; }
        if (go.IsDestroyPending) return;
        // The whole subtree counts as dying at once, so Singleton.IsLive rejects it before any
        // callback has run.
        MarkPending(go);
        _destroyQueue.Add(go);
        if (!_inFrame) FlushDestroys();

        static void MarkPending(GameObject g)
        {
            g.IsDestroyPending = true;
            foreach (var c in g.Transform.Children) MarkPending(c.GameObject);
        }
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        _destroyQueue.Add(c);
        if (!_inFrame) FlushDestroys();
    }

    private void DueDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        // Iterates over a copy because due entries are removed inside the loop.
        foreach (var (target, due) in _delayedDestroys.ToArray())
            if (Time.Reached(due)) { _delayedDestroys.Remove((target, due)); Destroy(target); }
    }

    private void FlushDestroys()
    {
        // OnDisable and OnDestroy may queue further destroys, so this repeats until the queue
        // stays empty.
        while (_destroyQueue.Count > 0)
        {
            var list = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in list)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c && !c.IsDestroyed) DestroyComponentNow(c);
            }
        }
        if (_compactNeeded) Compact();
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Children go first, from a copy, since each one detaches itself from this list.
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponentNow(c);
        go.IsDestroyed = true;
        go.Transform.DetachFromParent();
        _roots.Remove(go);
        _objects.Remove(go);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) { c.EnabledCalled = false; c.RunOnDisable(); }
        if (c.Awoken) c.RunOnDestroy();
        // Set after the callbacks, which therefore still see the component as not destroyed.
        c.IsDestroyed = true;
        Scheduler.StopAll(c);
        Scheduler.Cancel(c, null);
        if (!c.GameObject.IsDestroyPending) c.GameObject.RemoveComponent(c);
        _compactNeeded = true;
    }

    /// <summary>
    /// _pendingAwake needs no sweep because Wake skips destroyed components.
    /// </summary>
    private void Compact()
    {
        _compactNeeded = false;
        _components.RemoveAll(c => c.IsDestroyed);
        _updaters.RemoveAll(c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(c => c.IsDestroyed);
        _pendingStart.RemoveAll(c => c.IsDestroyed);
    }
}
