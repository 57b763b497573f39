using Playtrain.Engine.Core;

namespace Playtrain.Game.Tests;

/// <summary>A headless world with a recording log and a throw-away data directory.</summary>
internal static class TestWorld
{
    public static World Create(int seed = 1, RecordingLog? log = null) => new(new WorldOptions
    {
        Seed = seed,
        Log = log ?? new RecordingLog(),
        DataDirectory = TestFolders.New("world"),
    });
}
