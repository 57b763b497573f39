namespace Playtrain.Game.Games;

/// <summary>
/// A game whose scene is not built yet: its build number and name stay reserved (next buttons and saves name them)
/// and its tiles stand on the sub-menu; a tap bursts and clicks but, with no scene registered, stays there.
/// </summary>
public sealed record UnbuiltGame(int Scene, string SceneName, int Land, IReadOnlyList<GameTile> Tiles);
