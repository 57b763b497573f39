using System.Text.Json;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Storage;

/// <summary>
/// The key-value preferences store: integers, floats and strings by key (any string), kept in memory and persisted as
/// JSON to one file. A key holds one value of one type; reading it as another type gives the default.
/// <list type="bullet">
/// <item>Loaded once, when made. A missing file is an empty store. A file that cannot be read or parsed is logged at
/// error level, moved aside to "&lt;file&gt;.bad" and the store starts empty.</item>
/// <item>Written (atomically, see <see cref="AtomicFile"/>) by <see cref="Save"/>/<see cref="Flush"/>, and by the world
/// at the end of every frame in which something changed, so at most once per frame. A failed write is logged and
/// retried at the next change.</item>
/// </list>
/// Main loop only.
/// </summary>
public sealed class Preferences
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    /// <summary>A preferences file holds a few dozen keys; a larger one is not ours.</summary>
    public const long MaxFileBytes = 4 << 20;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;

    /// <param name="filePath">The JSON file the store lives in.</param>
    /// <param name="log">Where read and write failures are reported.</param>
    public Preferences(string filePath, ILog log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = new OnceLog(log); // a write failing the same way every frame is told once
        AtomicFile.RemoveStale(FilePath);
        Load();
    }

    /// <summary>The store's file.</summary>
    public string FilePath { get; }

    /// <summary>True when there are changes not yet written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key) is int v ? v : defaultValue;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key) is float v ? v : defaultValue;

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key) is string v ? v : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite (JSON cannot hold it).</exception>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Preference '{key}' must be a finite number");
        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>True if <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key) => _values.ContainsKey(Checked(key));

    public void DeleteKey(string key)
    {
        if (_values.Remove(Checked(key))) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store to its file if it changed since the last write. Failures are logged, not thrown.</summary>
    public void Save()
    {
        if (!IsDirty) return;
        IsDirty = false; // a failed write is not retried every frame, only after the next change
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to '{FilePath}': {e.Message}");
        }
    }

    /// <summary>Same as <see cref="Save"/>; the world calls it when it closes.</summary>
    public void Flush() => Save();

    /// <summary>The world's end-of-frame write.</summary>
    internal void EndFrame()
    {
        if (IsDirty) Save();
    }

    private object? Get(string key) => _values.TryGetValue(Checked(key), out var v) ? v : null;

    private void Set(string key, object value)
    {
        if (_values.TryGetValue(Checked(key), out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteTable<int>(json, Ints, (w, v) => w.WriteNumberValue(v));
            WriteTable<float>(json, Floats, (w, v) => w.WriteNumberValue(v));
            WriteTable<string>(json, Strings, (w, v) => w.WriteStringValue(v));
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteTable<T>(Utf8JsonWriter json, string name, Action<Utf8JsonWriter, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value is not T v) continue;
            json.WritePropertyName(key);
            write(json, v);
        }
        json.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(FilePath) && !SafeFile.IsLink(FilePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(SafeFile.ReadAllBytes(FilePath, MaxFileBytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
            ReadTable(doc.RootElement, Ints, e => e.TryGetInt32(out var v) ? v : null);
            ReadTable(doc.RootElement, Floats, e => e.TryGetSingle(out var v) && float.IsFinite(v) ? v : null);
            ReadTable(doc.RootElement, Strings, e => e.ValueKind == JsonValueKind.String ? e.GetString() : null);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = FilePath + ".bad";
            try
            {
                File.Move(FilePath, aside, overwrite: true);
                _log.Error($"Preferences file '{FilePath}' is unreadable ({e.Message}); moved it to '{aside}' and starting empty");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Preferences file '{FilePath}' is unreadable ({e.Message}) and could not be moved aside ({moveError.Message}); starting empty");
            }
        }
    }

    private void ReadTable(JsonElement root, string name, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(name, out var table)) return;
        if (table.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{name}\" is not an object");
        foreach (var member in table.EnumerateObject())
            _values[member.Name] = read(member.Value) ?? throw new InvalidDataException($"a value in \"{name}\" has the wrong type");
    }
}
