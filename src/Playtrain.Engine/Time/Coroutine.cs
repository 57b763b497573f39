using System.Collections;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Time;

/// <summary>
/// A running routine started by <see cref="Component.StartCoroutine(System.Collections.IEnumerator)"/>. Yield <c>null</c> to go on next frame,
/// an <see cref="IWait"/> to pause, an <see cref="IEnumerator"/> to run a nested routine to its end, or another
/// <see cref="Coroutine"/> to wait for it. Yielding it from another routine waits until it finishes.
/// </summary>
public sealed class Coroutine : IWait
{
    private readonly Stack<IEnumerator> _stack = new();
    private IWait? _wait;

    internal Coroutine(Component owner, IEnumerator routine, long startFrame)
    {
        Owner = owner;
        StartFrame = startFrame;
        _stack.Push(routine);
    }

    /// <summary>The component that runs it; the routine stops when its object is deactivated or destroyed.</summary>
    public Component Owner { get; }

    /// <summary>The frame it was started in; it first resumes in a later frame.</summary>
    internal long StartFrame { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal void Stop() { IsFinished = true; _stack.Clear(); _wait = null; }

    /// <summary>Runs the routine until it yields a wait that is not done, or ends.</summary>
    internal void Step(Clock clock, bool resuming)
    {
        if (IsFinished) return;
        if (resuming && _wait != null)
        {
            if (!_wait.IsDone(clock)) return;
            _wait = null;
        }
        else if (resuming && _wait == null)
        {
            // A plain "yield return null": one frame has passed, go on.
        }

        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch { Stop(); throw; }
            if (IsFinished) return; // stopped from inside the routine
            if (!moved) { _stack.Pop(); continue; }

            switch (top.Current)
            {
                case null:
                    return; // next frame
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IWait wait:
                    wait.Begin(clock);
                    _wait = wait;
                    return;
                default:
                    return; // any other value: treat as next frame
            }
        }
        IsFinished = true;
    }

    void IWait.Begin(Clock clock) { }
    bool IWait.IsDone(Clock clock) => IsFinished;
}
