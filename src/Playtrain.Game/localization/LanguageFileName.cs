namespace Playtrain.Game.Localization;

/// <summary>Turns a saved language value into the name of its language file.</summary>
public static class LanguageFileName
{
    public const string Extension = ".json";

    /// <summary>
    /// The member name of <see cref="LanguageFiles"/> for <paramref name="language"/> followed by ".json", for
    /// example "french.json" for 3. A value outside 0–4 has no name, so the result is ".json" alone — a file that
    /// does not ship, which leaves the table empty.
    /// </summary>
    public static string For(int language) =>
        (Enum.IsDefined(typeof(LanguageFiles), language) ? ((LanguageFiles)language).ToString() : "") + Extension;
}
