namespace Playtrain.Game.Content.Voices;

/// <summary>
/// Keys of the spoken words in the voice word lists (assets/voices/&lt;language&gt;.json). Letters, numbers 1–20 and
/// colours exist in every language; the instructions exist in English only, because only English speaks them.
/// </summary>
public static class VoiceKeys
{
    public const string TouchTheLetter = "instruction.touch_letter";
    public const string TouchTheNumber = "instruction.touch_number";
    public const string FindTheLetter = "instruction.find_letter";
    public const string FindTheNumber = "instruction.find_number";

    /// <summary>The colours with a spoken name, in a fixed order.</summary>
    public static IReadOnlyList<string> Colors { get; } =
        new[] { "white", "blue", "green", "cyan", "magenta", "red", "yellow", "pink", "orange", "purple", "brown", "black" };

    /// <summary>"letter.a" … "letter.z" for <paramref name="index"/> 0…25.</summary>
    public static string Letter(int index) =>
        index is >= 0 and < 26 ? "letter." + (char)('a' + index) : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>"number.1" … "number.20".</summary>
    public static string Number(int number) =>
        number is >= 1 and <= 20 ? "number." + number : throw new ArgumentOutOfRangeException(nameof(number));

    /// <summary>"color.&lt;name&gt;" for one of <see cref="Colors"/>.</summary>
    public static string Color(string name) =>
        Colors.Contains(name) ? "color." + name : throw new ArgumentOutOfRangeException(nameof(name), name, "No spoken colour");
}
