using System.Numerics;

namespace Playtrain.Engine.Input;

/// <summary>
/// Book-keeping for one finger between the host's reports and the frame's <see cref="Touch"/>: reports arrive
/// whenever the host has them and are folded into at most one began and one end per frame, so a touch that began
/// and ended between two frames is still seen as began in one frame and ended in the next.
/// </summary>
internal sealed class Finger
{
    public Finger(int id) => Id = id;

    public int Id { get; }
    public Vector2 Position;
    public Vector2 Delta;
    public TouchPhase Phase = TouchPhase.Began;

    /// <summary>True until the frame that reports the began phase has run.</summary>
    public bool Fresh = true;

    /// <summary>Hidden for its whole life because it began while multi-touch was off and another finger was down.</summary>
    public bool Ignored;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>True when the newest queued report is an end: a further report for this id starts a new touch.</summary>
    public bool ReportedOver;

    /// <summary>Reports not yet folded into a frame, oldest first.</summary>
    public readonly Queue<(Vector2 Position, TouchPhase Phase)> Pending = new();

    /// <summary>
    /// Folds pending reports into this frame's phase and position. Stops before a report that would make a second
    /// transition this frame (an end right after the began, or a new began after the end); those wait.
    /// </summary>
    public void Advance()
    {
        var previous = Position;
        var began = Fresh;
        Phase = began ? TouchPhase.Began : TouchPhase.Stationary;
        while (Pending.Count > 0)
        {
            var (pos, phase) = Pending.Peek();
            if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                if (began) break;
                Pending.Dequeue();
                Position = pos;
                Phase = phase;
                break;
            }
            if (phase == TouchPhase.Began && !began) break;
            Pending.Dequeue();
            Position = pos;
            if (Phase == TouchPhase.Stationary && pos != previous) Phase = TouchPhase.Moved;
        }
        Delta = began ? Vector2.Zero : Position - previous;
        Fresh = false;
    }
}
