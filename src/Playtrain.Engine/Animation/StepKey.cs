namespace Playtrain.Engine.Animation;

/// <summary>A value that holds from <paramref name="Time"/> seconds until the next key.</summary>
public readonly record struct StepKey<T>(float Time, T Value);
