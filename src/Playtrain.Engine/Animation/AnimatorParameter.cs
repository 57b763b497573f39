namespace Playtrain.Engine.Animation;

/// <summary>A named input of a controller and the value it starts with (false / 0 unless given).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);
