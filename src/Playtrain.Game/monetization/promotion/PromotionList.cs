using System.Globalization;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The promotion list file: one line "number;file id[;address]" (further fields ignored). The number is a decimal
/// integer, the file id names the picture and is the promoted app's package id, and an absent or empty address
/// stands for the store-app page of that id. Fields are not trimmed, but a final line break of the file is dropped:
/// an editor that ends the file with one would otherwise break the picture's address.
/// </summary>
public static class PromotionList
{
    /// <summary>What a list names: its number, picture file id and the address its button opens.</summary>
    public readonly record struct Entry(int Number, string FileId, string Address);

    /// <summary>
    /// Reads <paramref name="text"/>. True with <paramref name="entry"/> for a list; false with a null
    /// <paramref name="failure"/> when the text is empty or has fewer than two fields (nothing to do), or with the
    /// reason when the number is not an integer.
    /// </summary>
    public static bool TryRead(string text, string marketId, out Entry entry, out string? failure)
    {
        entry = default;
        failure = null;
        text = text.EndsWith("\r\n", StringComparison.Ordinal) ? text[..^2] : text.EndsWith('\n') ? text[..^1] : text;
        if (text.Length == 0) return false;
        var fields = text.Split(';');
        if (fields.Length < 2) return false;
        if (!int.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            failure = $"'{App.Home.SafeLink.Printable(fields[0])}' is not a promotion number"; // the server's words, for the log
            return false;
        }
        var address = fields.Length >= 3 && fields[2].Length > 0 ? fields[2] : marketId + fields[1];
        entry = new Entry(number, fields[1], address);
        return true;
    }
}
