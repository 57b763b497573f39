namespace Playtrain.Game.App.Save;

/// <summary>A member-reference record in a value position: the value is the object with <paramref name="Id"/>, written before or after.</summary>
public readonly record struct NrbfReference(int Id);
