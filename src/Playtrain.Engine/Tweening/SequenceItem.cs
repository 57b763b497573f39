namespace Playtrain.Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a time in seconds from the sequence's start.</summary>
internal sealed class SequenceItem(double at, Tween? tween, Action? callback)
{
    public double At { get; set; } = at;
    public Tween? Tween { get; } = tween;
    public Action? Callback { get; } = callback;
    public double End => At + (Tween?.Span ?? 0);
}
