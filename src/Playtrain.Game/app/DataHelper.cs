using Playtrain.Engine.Core;
using Playtrain.Game.App.Save;

namespace Playtrain.Game.App;

/// <summary>Reads and writes the saved record as "savedGame.dat" in the world's persistent data directory.</summary>
public static class DataHelper
{
    public static void Save(World world, GameData data) => File(world).Save(data);

    /// <summary>Loads the record into <see cref="GameManager.gameData"/> (a new record when there is no readable file).</summary>
    public static void Load(World world, GameManager manager) => manager.gameData = File(world).Load();

    // One per world, so a save that fails the same way at every try is logged once.
    private static SaveFile File(World world) => world.Services.GetOrAdd(() => new SaveFile(world.Paths.PersistentDataPath, new OnceLog(world.Log)));
}
