using Playtrain.Engine.Core;

namespace Playtrain.Engine.Storage;

/// <summary>(placeholder, to be built)</summary>
public sealed class AppPaths
{
    public AppPaths(string? dataDirectory, string? assetDirectory) { PersistentDataPath = dataDirectory ?? Path.Combine(Path.GetTempPath(), "playtrain"); AssetPath = assetDirectory ?? "assets"; }
    public string PersistentDataPath { get; }
    public string AssetPath { get; }
}
