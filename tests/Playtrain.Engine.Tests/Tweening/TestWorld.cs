using Playtrain.Engine.Core;

namespace Playtrain.Engine.Tests.Tweening;

/// <summary>A headless world with a recording log and a fixed seed.</summary>
internal static class TestWorld
{
    public static World New(int seed = 1) => new(new WorldOptions { Seed = seed, Log = new RecordingLog() });

    public static RecordingLog LogOf(World world) => (RecordingLog)world.Log;
}
