namespace Playtrain.Engine.Animation;

/// <summary>A value at a time (seconds from the clip's start) and how the curve leaves it.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);
