using Playtrain.Engine.Core;
using Playtrain.Game.Localization;

namespace Playtrain.Game.Tests.Localization;

/// <summary>A world over an asset directory, with a localization manager on a start-up object.</summary>
internal sealed class LocalizationWorld : IDisposable
{
    private readonly string _data = TestFolders.New("texts");

    public LocalizationWorld(string assetDirectory)
    {
        Log = new RecordingLog();
        World = new World(new WorldOptions
        {
            AssetDirectory = assetDirectory,
            DataDirectory = _data,
            Log = Log,
        });
        Manager = World.Create("Localization").AddComponent<LocalizationManager>();
    }

    /// <summary>A world over the shipped language files.</summary>
    public static LocalizationWorld Shipped() => new(ShippedAssets);

    /// <summary>The repository's asset directory, found above the test binaries.</summary>
    public static string ShippedAssets { get; } = FindAssets();

    public World World { get; }
    public RecordingLog Log { get; }
    public LocalizationManager Manager { get; }

    /// <summary>Ends the world and deletes its data folder.</summary>
    public void Dispose()
    {
        World.Dispose();
        TestFolders.Remove(_data);
    }

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Playtrain.sln"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("No Playtrain.sln above " + AppContext.BaseDirectory);
    }
}
