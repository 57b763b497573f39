namespace Playtrain.Engine.Animation;

/// <summary>One test of a transition: <see cref="Mode"/> applied to parameter number <see cref="ParameterIndex"/>.</summary>
public sealed record AnimatorCondition(string Parameter, int ParameterIndex, AnimatorConditionMode Mode, float Threshold);
