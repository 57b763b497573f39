using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests;

/// <summary>A headless world with a recording log and a throw-away data directory.</summary>
internal static class TestWorld
{
    public static World Create(int seed = 1, RecordingLog? log = null) => new(new WorldOptions
    {
        Seed = seed,
        Log = log ?? new RecordingLog(),
        DataDirectory = TestFolders.New("world"),
    });

    public static World New(int seed = 1) => Create(seed);

    /// <summary>The recording log a test world writes to.</summary>
    public static RecordingLog LogOf(World world) => (RecordingLog)world.Log;
}
