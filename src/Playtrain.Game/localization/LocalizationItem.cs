namespace Playtrain.Game.Localization;

/// <summary>
/// One text of a language file: <c>{"key": "MusicOn", "value": "Music on"}</c>. Member names are the file's member
/// names. Either may be null when the file leaves it out; the loader stops at an item without a key and reads a
/// missing value as the empty text.
/// </summary>
public sealed record LocalizationItem
{
    public string? key { get; init; }
    public string? value { get; init; }
}
