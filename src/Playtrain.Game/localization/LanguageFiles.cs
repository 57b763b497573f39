namespace Playtrain.Game.Localization;

/// <summary>
/// The languages of texts and spoken names. The value is what the save record keeps in <c>GameData.language</c>;
/// the member name followed by ".json" is the language file (see <see cref="LanguageFileName"/>).
/// Values and names are stored and shipped, so they must not change.
/// </summary>
public enum LanguageFiles
{
    english = 0,
    spanish = 1,
    portuguese = 2,
    french = 3,
    deutsch = 4,
}
