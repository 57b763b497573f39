namespace Playtrain.Game.App.Save;

/// <summary>
/// Play-counter keys of the key-value preferences store, one per game tile; a stored 1 marks the tile as played.
/// Tile ids are the land digit followed by the game number in that land (210 is land 2, game 10).
/// </summary>
public static class PlayerPref
{
    public const string FLOOPA1 = "alpha_floopa";
    public const string FLOOPA2 = "music_floopa";
    public const string FLOOPA3 = "num_floopa";
    public const string FLOOPA4 = "col_floopa";
    public const string FLOOPA5 = "veh_floopa";
    public const string FLOOPA6 = "alien_floopa";
    public const string FLOOPA7 = "animal_floopa";
    public const string WATER_LAND1 = "alpha_learn";
    public const string WATER_LAND2 = "alpha_planets";
    public const string WATER_LAND3 = "alpha_shadow";
    public const string WATER_LAND4 = "alpha_train";
    public const string WATER_LAND5 = "num_learn";
    public const string WATER_LAND6 = "num_monkey";
    public const string WATER_LAND7 = "num_train";
    public const string WATER_LAND8 = "alpha_monkey";
    public const string WATER_LAND9 = "col_game";
    public const string WATER_LAND10 = "clock_game";
    public const string FUN_PARK1 = "veh_shadow";
    public const string FUN_PARK2 = "coloring_book";
    public const string FUN_PARK3 = "alien_shadow";
    public const string FUN_PARK4 = "veh_game";
    public const string FUN_PARK5 = "alien_game";
    public const string FUN_PARK6 = "window_game";
    public const string FUN_PARK7 = "fire_works";
    public const string FUN_PARK8 = "rocket_game";
    public const string FUN_PARK9 = "coconut_curumba";
    public const string FUN_PARK10 = "monkey_food";
    public const string FUN_PARK11 = "music_concert";
    public const string FUN_PARK12 = "farm_game";
    public const string FUN_PARK13 = "animal_shadow";

    // The keys stand with the tiles that mark them, in the game modules and the list of games not built yet.
    private static readonly Dictionary<int, string> KeysByTile = Games.TileTable.All.ToDictionary(t => t.Id, t => t.PlayKey);

    /// <summary>The key of the tile with <paramref name="tileId"/>, or null for an id no tile carries (which marks nothing).</summary>
    public static string? KeyOfTile(int tileId) => KeysByTile.GetValueOrDefault(tileId);

    /// <summary>Stores <paramref name="value"/> under <paramref name="keyName"/> (tiles always store 1).</summary>
    public static void SetPlayTime(Playtrain.Engine.Storage.Preferences prefs, string keyName, int value) => prefs.SetInt(keyName, value);

    /// <summary>The value stored under <paramref name="keyName"/>, 0 when there is none.</summary>
    public static int GetPlayTime(Playtrain.Engine.Storage.Preferences prefs, string keyName) => prefs.GetInt(keyName, 0);
}
