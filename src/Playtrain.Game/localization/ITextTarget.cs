namespace Playtrain.Game.Localization;

/// <summary>
/// A text element that a <see cref="LocalizedUIText"/> on the same object writes into. A component implements it
/// (the UI text element, or a small adapter in front of one).
/// </summary>
public interface ITextTarget
{
    /// <summary>The shown text.</summary>
    string Text { get; set; }
}
