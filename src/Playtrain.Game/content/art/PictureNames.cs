namespace Playtrain.Game.Content.Art;

/// <summary>Ordered name lists of the default catalogue, for code that picks pictures by index.</summary>
public static class PictureNames
{
    /// <summary>
    /// The 11 balloon bodies by colour index: red, orange, yellow, green, light blue, blue, purple, pink, white, then
    /// the two hot-air balloons (index 9 "balloon.air.sunny", index 10 "balloon.air.rainbow").
    /// </summary>
    public static readonly IReadOnlyList<string> Balloons =
        [.. BalloonPainter.Plain.Select(p => "balloon." + p.Key), .. BalloonPainter.Air.Select(a => "balloon." + a.Key)];

    /// <summary>English colour words of the plain balloons, by colour index (0…8).</summary>
    public static readonly IReadOnlyList<string> BalloonColorWords =
        ["red", "orange", "yellow", "green", "light blue", "blue", "purple", "pink", "white"];

    /// <summary>The balloon faces ("face.smile", …).</summary>
    public static readonly IReadOnlyList<string> Faces = [.. BalloonFacePainter.Expressions.Select(e => "face." + e)];

    /// <summary>"letter.a" … "letter.z", index = letter − 'a'.</summary>
    public static readonly IReadOnlyList<string> Letters = [.. Enumerable.Range(0, 26).Select(i => "letter." + (char)('a' + i))];

    /// <summary>"digit.0" … "digit.9", index = digit.</summary>
    public static readonly IReadOnlyList<string> Digits = [.. Enumerable.Range(0, 10).Select(d => "digit." + d)];

    /// <summary>The numbers 10…20, each one word in one colour ("number.10"…).</summary>
    public static readonly IReadOnlyList<string> TwoDigitNumbers = [.. Enumerable.Range(10, 11).Select(n => "number." + n)];

    /// <summary>The picture of a number 0…20: a digit, or a two-digit number drawn as one word.</summary>
    public static string Number(int n) => n < 10 ? Digits[n] : TwoDigitNumbers[n - 10];

    /// <summary>The pictures of the numbers 0…20 by value.</summary>
    public static readonly IReadOnlyList<string> Numbers = [.. Enumerable.Range(0, 21).Select(Number)];

    /// <summary>The three backgrounds of a land: "meadow" (bunny), "water" (hippo) or "park" (tiger).</summary>
    public static IReadOnlyList<string> Backgrounds(string land) => [.. Enumerable.Range(0, 3).Select(v => $"background.{land}.{v}")];

    /// <summary>Language flag buttons in language order: english, spanish, portuguese, french, deutsch.</summary>
    public static readonly IReadOnlyList<string> Flags = [.. FlagPainter.Flags.Select(f => "button.flag." + f.Key)];

    /// <summary>Balloon-size buttons, size 0 (smallest) to 3.</summary>
    public static readonly IReadOnlyList<string> SizeButtons = [.. Enumerable.Range(0, 4).Select(i => "button.size." + i)];

    /// <summary>Catalogue names of one emoji group, e.g. "animal", "vehicle", "instrument", "monster", "fruit".</summary>
    public static IReadOnlyList<string> Group(string group) =>
        [.. EmojiSet.Entries.Select(e => e.Name).Where(n => n.StartsWith(group + ".", StringComparison.Ordinal))];
}
