/*
 * Turns a CreditsBook into one Markdown string: a heading and a licence paragraph, then a bulleted
 * section for each of the book's three lists. It only formats, so reading the files and handling
 * damaged ones stay with CreditsBook.
 */
using System.Text;

namespace Playtrain.Game.SettingsPanel.Credits;

/// <summary>The credits as text: the listing <c>--credits</c> prints and CREDITS.md holds (Markdown).</summary>
public static class CreditsText
{
    /// <summary>
    /// Line ends are written as \n rather than with AppendLine, so the text comes out the same on
    /// every platform.
    /// </summary>
    public static string Listing(CreditsBook book)
    {
        var text = new StringBuilder();
        text.Append($"# {book.Program.Name} credits\n\n");
        text.Append($"{book.Program.Name}: copyright {book.Copyright}, licence {book.Program.Licence} (LICENSE). Every picture, font, sound and\n");
        text.Append("voice it ships is listed below with its author, source and licence. Recordings were trimmed, set to one\n");
        text.Append("loudness and compressed here, as each line says; the GPL-2.0-or-later sounds live apart in sounds/gpl/,\n");
        text.Append("and their original files and the script that made them ship in the package.\n");
        // Works, voices, recordings: the same order as CreditsBook.All, which the credits page
        // follows.
        Section(text, "Pictures, font, SoundFont, sample packs, voice engines and libraries", book.Works);
        Section(text, "Voices (assets/voices)", book.Voices);
        Section(text, "Recordings and renderings (assets/sounds)", book.Recordings);
        return text.ToString();
    }

    /// <summary>One line of an entry: "name (kind): author; source; licence", and what was changed here.</summary>
    public static string Line(Credit c) =>
        $"**{c.Name}** ({c.Kind}): {c.Author}; {c.Source}; licence {c.Licence}" + (c.Changes is { } changed ? $"; changed here: {changed}" : "");

    /// <summary>
    /// The leading newline leaves a blank line after the preceding paragraph or list. An empty list
    /// still gets its heading, with no bullets under it.
    /// </summary>
    private static void Section(StringBuilder text, string title, IEnumerable<Credit> credits)
    {
        text.Append($"\n## {title}\n\n");
        foreach (var c in credits) text.Append($"- {Line(c)}\n");
    }
}
