namespace Playtrain.Engine.Core;

/// <summary>Outside text (a server's answer, an address from a file) made safe for one log line.</summary>
public static class LogText
{
    /// <summary>Longest part of an outside text a log line shows.</summary>
    public const int MaxLength = 120;

    /// <summary>
    /// <paramref name="text"/> with every control character (line breaks, terminal escapes) shown as a \uXXXX escape
    /// and cut after <see cref="MaxLength"/> characters, so it can neither forge a line nor drive the terminal.
    /// </summary>
    public static string Printable(string? text)
    {
        if (text == null) return "";
        var cut = text.Length > MaxLength ? text[..MaxLength] + "…" : text;
        return string.Concat(cut.Select(c => char.IsControl(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.LineSeparator
            or System.Globalization.UnicodeCategory.ParagraphSeparator or System.Globalization.UnicodeCategory.Format ? $"\\u{(int)c:x4}" : c.ToString()));
    }
}
