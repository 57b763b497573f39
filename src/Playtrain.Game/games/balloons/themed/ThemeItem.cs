
namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>
/// One picture of a sound theme and the sound its balloon makes: a kit clip, retuned by <paramref name="Rate"/>
/// (1 as made; above 1 higher) and, when <paramref name="Seconds"/> is above 0, cut to a faded phrase of that length.
/// </summary>
/// <param name="Picture">Catalogue picture name.</param>
/// <param name="Sound">Sound kit clip name.</param>
/// <param name="Rate">Playback-rate factor of the kit clip.</param>
/// <param name="Seconds">Length of the phrase cut from the clip, in seconds; 0 keeps the whole clip.</param>
public readonly record struct ThemeItem(string Picture, string Sound, float Rate = 1f, float Seconds = 0f);
