namespace Playtrain.Game.Games;

/// <summary>
/// One tile of a game on the sub-menu. <paramref name="Id"/> is the land digit followed by the game's place in its
/// land (210 is land 2, place 10), which also orders the tiles in the strip. <paramref name="GameIndex"/> is the game
/// the tile chooses inside its scene, or −1 to leave the current choice (a scene that holds one game).
/// <paramref name="Picture"/> is the catalogue picture standing on the island; <paramref name="Badge"/> (may be null)
/// a smaller picture on it that says which version the game is; with <paramref name="PictureAsShadow"/> the main
/// picture is drawn as a dark shadow (a matching game). <paramref name="PlayKey"/> is the play-counter key the tile
/// marks in the preferences store (<see cref="App.Save.PlayerPref"/>); saves rely on it, so it never changes.
/// </summary>
public readonly record struct GameTile(int Id, int GameIndex, string Picture, string? Badge, string PlayKey, bool PictureAsShadow = false)
{
    /// <summary>The tile's place within its land: the id without its land digit.</summary>
    public int Place => int.Parse(Id.ToString(System.Globalization.CultureInfo.InvariantCulture)[1..], System.Globalization.CultureInfo.InvariantCulture);
}
