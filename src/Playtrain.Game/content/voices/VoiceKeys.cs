namespace Playtrain.Game.Content.Voices;

/// <summary>
/// Keys of the spoken words in the voice word lists (assets/voices/&lt;language&gt;.json). Letters, numbers 1–20,
/// colours, animal names and the alien and monster phrases exist in every language; the instructions exist in
/// English only, because only English speaks them.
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

    /// <summary>The animals with a spoken name, in a fixed order.</summary>
    public static IReadOnlyList<string> Animals { get; } =
        ["dog", "cat", "cow", "pig", "horse", "sheep", "goat", "chicken", "rooster", "chick", "duck", "lion", "tiger",
         "elephant", "monkey", "frog", "owl", "bird", "bee", "mouse", "bear", "penguin", "rabbit"];

    /// <summary>The nine alien phrases (a bright, shifted voice): "alien.hello" ….</summary>
    public static IReadOnlyList<string> AlienPhrases { get; } =
        ["alien.hello", "alien.hi", "alien.wow", "alien.yippee", "alien.thanks", "alien.hooray", "alien.bye", "alien.beep", "alien.whee"];

    /// <summary>The friendly monster phrases (a deep, shifted voice): "monster.boo" ….</summary>
    public static IReadOnlyList<string> MonsterPhrases { get; } =
        ["monster.boo", "monster.ohno", "monster.hehe", "monster.gotme", "monster.haha", "monster.peekaboo"];

    /// <summary>The instructions, spoken in English only.</summary>
    public static IReadOnlyList<string> Instructions { get; } = [TouchTheLetter, TouchTheNumber, FindTheLetter, FindTheNumber];

    /// <summary>Every key that each language's word list holds (the instructions apart).</summary>
    public static IEnumerable<string> Shared =>
        Enumerable.Range(0, 26).Select(Letter).Concat(Enumerable.Range(1, 20).Select(Number)).Concat(Colors.Select(Color))
            .Concat(Animals.Select(Animal)).Concat(AlienPhrases).Concat(MonsterPhrases);

    /// <summary>"animal.&lt;name&gt;" for one of <see cref="Animals"/>.</summary>
    public static string Animal(string name) =>
        Animals.Contains(name) ? "animal." + name : throw new ArgumentOutOfRangeException(nameof(name), name, "No spoken animal");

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
