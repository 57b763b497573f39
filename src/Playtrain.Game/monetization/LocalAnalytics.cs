using System.Text;
using System.Text.Json;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The desktop analytics: each event or user property becomes one JSON line appended to "analytics.jsonl" in the data
/// directory and written to the log. Nothing leaves the machine and nothing identifies the player or the device: a
/// line holds the run time in seconds (the world clock, unscaled), the event name and its parameters. A file that
/// cannot be written (a full disk, a link or pipe in its place) is reported once; the events still reach the log. There is no push messaging here, so neither
/// push event is ever raised.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Past this size the file is moved to "analytics.jsonl.1" (replacing the older one) at the next start.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly Clock _clock;
    private readonly ILog _log;
    private bool _writeFailed;

    public LocalAnalytics(string dataDirectory, Clock clock, ILog log)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        _clock = clock;
        _log = log;
        try
        {
            if (File.Exists(FilePath) && !SafeFile.IsLink(FilePath) && new FileInfo(FilePath).Length > MaxFileBytes) File.Move(FilePath, FilePath + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Analytics file {FilePath} cannot be moved aside: {e.Message}");
        }
    }

    /// <summary>The JSON-lines file events are appended to.</summary>
    public string FilePath { get; }

    public void CheckAndFixDependencies(Action<DependencyStatus> done) => done(DependencyStatus.Available);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Append(w =>
        {
            w.WriteString("event", name);
            w.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Value)
                {
                    case string s: w.WriteString(p.Name, s); break;
                    case double d: w.WriteNumber(p.Name, d); break;
                    case float f: w.WriteNumber(p.Name, f); break;
                    case long l: w.WriteNumber(p.Name, l); break;
                    case int i: w.WriteNumber(p.Name, i); break;
                    default: throw new ArgumentException($"Analytics parameter {p.Name} has a value of type {p.Value?.GetType().Name ?? "null"}");
                }
            }
            w.WriteEndObject();
        });

    public void SetUserProperty(string name, string value) =>
        Append(w =>
        {
            w.WriteString("user_property", name);
            w.WriteString("value", value);
        });

#pragma warning disable CS0067 // no push messaging on the desktop
    public event Action<string>? TokenReceived;
    public event Action<string>? MessageReceived;
#pragma warning restore CS0067

    private void Append(Action<Utf8JsonWriter> body)
    {
        var line = Line(body);
        _log.Info("Analytics " + line);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var file = SafeFile.OpenAppend(FilePath);
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (_writeFailed) return;
            _writeFailed = true;
            _log.Error($"Analytics file {FilePath} cannot be written: {e.Message}");
        }
    }

    private string Line(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(_clock.UnscaledTimeAsDouble, 3));
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
