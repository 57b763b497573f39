namespace Playtrain.Engine.Animation;

/// <summary>
/// A call at <paramref name="Time"/> seconds into a clip: the operation <paramref name="Operation"/> on every component
/// of the animated object that has it, with <paramref name="Argument"/> (an int, float, string or object) when given.
/// </summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument = null);
