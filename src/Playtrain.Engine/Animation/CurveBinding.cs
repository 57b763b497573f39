namespace Playtrain.Engine.Animation;

/// <summary>A curve driving <paramref name="Property"/> of the object at <paramref name="Path"/> ("" the animated object itself, "Child/Grandchild" below it).</summary>
public sealed record CurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);
