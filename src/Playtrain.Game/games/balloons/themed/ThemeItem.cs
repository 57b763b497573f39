
namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>One picture of a sound theme and the recording its balloon plays.</summary>
/// <param name="Picture">Catalogue picture name.</param>
/// <param name="Sound">Recording name (<see cref="Content.Sound.RecordedNames"/>).</param>
public readonly record struct ThemeItem(string Picture, string Sound);
