namespace Playtrain.Game.Localization;

/// <summary>
/// A whole language file: <c>{"items": [ {"key": …, "value": …}, … ]}</c>. Other members are ignored; a file
/// without <c>items</c> holds no texts.
/// </summary>
public sealed record LocalizationData
{
    public LocalizationItem?[]? items { get; init; }
}
