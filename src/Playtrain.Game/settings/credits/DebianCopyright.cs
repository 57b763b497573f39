using System.Text;

namespace Playtrain.Game.SettingsPanel.Credits;

/// <summary>
/// The package's <c>copyright</c> file in Debian's machine-readable format: a Files paragraph for the program, each
/// work with shipped files, each recording and each language's voices, then one paragraph per licence with its text
/// (or, for those Debian carries, where its text lies). Paths are those the package installs.
/// </summary>
public static class DebianCopyright
{
    /// <summary>Where the package puts the program and its assets.</summary>
    public const string ProgramFolder = "usr/lib/playtrain";

    /// <summary>Where the package puts the GPL sounds' original files and the script that processed them.</summary>
    public const string SoundSourceFolder = "usr/share/doc/playtrain/sound-source";

    // Licences whose full text every Debian system carries.
    private static readonly Dictionary<string, string> CommonLicences = new()
    {
        ["GPL-2.0-or-later"] = "GPL-2", ["GPL-3.0-or-later"] = "GPL-3", ["LGPL-2.1-or-later"] = "LGPL-2.1",
        ["Apache-2.0"] = "Apache-2.0", ["CC0-1.0"] = "CC0-1.0",
    };

    /// <param name="book">What the game ships.</param>
    /// <param name="licenceText">The full text of a licence that Debian does not carry, by its short name (null: unknown).</param>
    public static string Write(CreditsBook book, Func<string, string?> licenceText)
    {
        var text = new StringBuilder();
        text.Append("Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/\n");
        text.Append($"Upstream-Name: {book.Program.Name}\n");
        var used = new SortedSet<string>(StringComparer.Ordinal);
        void Files(string files, string copyright, string licence, string? comment)
        {
            text.Append($"\nFiles: {files}\nCopyright: {copyright}\nLicense: {licence}\n");
            if (comment != null) text.Append($"Comment: {Folded(comment)}\n");
            foreach (var name in licence.Split(" and ", StringSplitOptions.TrimEntries)) used.Add(name);
        }

        Files("*", book.Copyright, book.Program.Licence, "the program, its word lists and its own sounds and tunes");
        foreach (var w in book.Works.Where(w => w.Files != null))
            Files(Installed(w.Files!), w.Author, w.Licence, $"{w.Name}: {w.Source}");
        foreach (var v in book.Voices)
            Files(Installed(v.Files!), book.Copyright, v.Licence, $"{v.Name} words {v.Author} ({v.Source}): {v.Changes}");
        foreach (var r in book.Recordings)
            Files(Installed(r.Files!), r.Author, r.Licence, r.Source + (r.Changes is { } c ? $"; changed here: {c}" : ""));
        Files($"{SoundSourceFolder}/sounds/gpl-source/*", "2002-2022 Bill Kendrick and others", "GPL-2.0-or-later",
            "the original Tux Paint stamp sounds the files in sounds/gpl/ were made from; the script beside them made them");
        var libraries = book.Works.Where(w => w.Kind == "Library").ToList();
        Files($"{ProgramFolder}/playtrain {ProgramFolder}/*.so", string.Join("; ", libraries.Select(l => l.Author)),
            string.Join(" and ", libraries.SelectMany(l => l.Licence.Replace(", ", " and ").Split(" and ", StringSplitOptions.TrimEntries)).Distinct()),
            "compiled with " + string.Join("; ", libraries.Select(l => $"{l.Name} ({l.Licence})")));

        foreach (var name in used)
        {
            text.Append($"\nLicense: {name}\n");
            if (CommonLicences.TryGetValue(name, out var common))
                text.Append($" On Debian systems the full text of this licence is in /usr/share/common-licenses/{common}.\n");
            else text.Append(Folded(licenceText(name) ?? throw new InvalidOperationException($"No text for licence {name}"), firstLine: false)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Licence texts shipped under <paramref name="assetDirectory"/>: licenses/ and sounds/licenses/, by short name.</summary>
    public static Func<string, string?> TextsIn(string assetDirectory) => name =>
        new[] { Path.Combine(assetDirectory, "licenses", name + ".txt"), Path.Combine(assetDirectory, "sounds", "licenses", name + ".txt") }
            .Where(File.Exists).Select(File.ReadAllText).FirstOrDefault();

    private static string Installed(string files) =>
        string.Join(' ', files.Split(' ').Select(f => $"{ProgramFolder}/{f}"));

    // Continuation lines start with a space; an empty line is " ." (Debian's control-file syntax).
    private static string Folded(string value, bool firstLine = true)
    {
        var lines = value.Replace("\r", "").TrimEnd('\n').Split('\n').Select(l => l.TrimEnd());
        var folded = lines.Select((l, i) => i == 0 && firstLine ? l : l.Length == 0 ? " ." : " " + l);
        return string.Join('\n', folded);
    }
}
