using System.Text.Json;
using Playtrain.Engine.Core;

namespace Playtrain.Game.SettingsPanel.Credits;

/// <summary>
/// Everything the game ships with its author, source and licence, read from the asset directory: the program and the
/// works it is built from (<c>credits.json</c>), every recording and rendering (<c>sounds/credits.json</c>, written by
/// the sound tool) and the voice engine of each language with its settings (<c>voices/credits.json</c>). The credits
/// page, <c>--credits</c>, CREDITS.md and the package's copyright file are all made from this one book. A missing or
/// damaged file is logged and leaves its part empty.
/// </summary>
public sealed class CreditsBook
{
    /// <summary>The program itself: its name as <see cref="Credit.Name"/>, its licence and copyright holder.</summary>
    public Credit Program { get; private init; } = new("Program", "Playtrain", "Playtrain developers", "this program", "MIT");

    /// <summary>Copyright years and holder of the program, as the licence states them.</summary>
    public string Copyright { get; private init; } = "Playtrain developers";

    public IReadOnlyList<Credit> Works { get; private init; } = [];
    public IReadOnlyList<Credit> Recordings { get; private init; } = [];
    public IReadOnlyList<Credit> Voices { get; private init; } = [];

    /// <summary>Every entry, in the order the page shows them.</summary>
    public IEnumerable<Credit> All => Works.Concat(Voices).Concat(Recordings);

    public static CreditsBook Read(string assetDirectory, ILog log)
    {
        JsonElement? Load(string relative)
        {
            var path = Path.Combine(assetDirectory, relative);
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                return doc.RootElement.Clone();
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                log.Error($"Credits file {path} unreadable: {e.Message}");
                return null;
            }
        }

        var main = Load("credits.json");
        var sounds = Load(Path.Combine("sounds", "credits.json"));
        var voices = Load(Path.Combine("voices", "credits.json"));
        var book = new CreditsBook();
        try
        {
            var program = main?.GetProperty("program");
            return new CreditsBook
            {
                Program = program is { } p ? new Credit("Program", Text(p, "name"), Text(p, "author"), "this program", Text(p, "licence")) : book.Program,
                Copyright = program is { } c ? Text(c, "copyright") : book.Copyright,
                Works = main is { } m ? [.. m.GetProperty("works").EnumerateArray().Select(w =>
                    new Credit(Text(w, "kind"), Text(w, "name"), Text(w, "author"), Text(w, "source"), Text(w, "licence"), Files: Optional(w, "files")))] : [],
                Recordings = sounds is { } s ? [.. s.EnumerateArray().Select(r =>
                    new Credit("Recording", Text(r, "file"), Text(r, "author"), Text(r, "source"), Text(r, "licence"), Optional(r, "changes"), "assets/sounds/" + Text(r, "file")))] : [],
                Voices = voices is { } v ? [.. v.EnumerateArray().Select(l =>
                    new Credit("Voices", Text(l, "language"), "spoken by " + Text(l, "engine"), Text(l, "source"), "MIT",
                        Text(l, "settings") + "; trimmed, set to one loudness, Ogg Vorbis", $"assets/voices/{Text(l, "language")}/*"))] : [],
            };
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            log.Error($"Credits files in {assetDirectory} malformed: {e.Message}");
            return book;
        }
    }

    private static string Text(JsonElement e, string name) => e.GetProperty(name).GetString() ?? throw new InvalidOperationException($"{name} is not a text");

    private static string? Optional(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() : null;
}
