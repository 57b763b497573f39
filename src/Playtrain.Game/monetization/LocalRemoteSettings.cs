using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;

namespace Playtrain.Game.Monetization;

/// <summary>
/// Remote settings read from "remote-settings.json" in the data directory: a JSON object of integers. A missing file
/// gives every key its fallback; a broken one is logged and ignored.
/// </summary>
public sealed class LocalRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote-settings.json";
    private readonly Dictionary<string, int> _values = new();

    public LocalRemoteSettings(string dataDirectory, ILog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path) && !SafeFile.IsLink(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(SafeFile.ReadAllBytes(path, 1 << 20));
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) _values[p.Name] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"Remote settings {path} cannot be read: {e.Message}");
        }
    }

    public int GetInt(string key, int fallback) => _values.TryGetValue(key, out var v) ? v : fallback;

#pragma warning disable CS0067 // a local file does not change during a run
    public event Action? Updated;
#pragma warning restore CS0067
}
