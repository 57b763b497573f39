namespace Playtrain.Game.App;

/// <summary>
/// One scene change as a tile, a wagon, a next button, the back key or the command line asks for it.
/// <paramref name="Scene"/> is the build number to open; <paramref name="GameIndex"/> the game a scene of several games
/// shows (letters 1 alphabet, 2 numbers; balloons 1–7); <paramref name="Character"/> the loading screen's character
/// (1 bunny, 2 hippo, 3 tiger, anything else the bird); <paramref name="Land"/> the land the sub-menu opens on (0–2).
/// A request that only names a scene keeps the other three from the one before (<c>request with { Scene = n }</c>).
/// </summary>
public readonly record struct SceneRequest(int Scene, int GameIndex, int Character, int Land);
