using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>
/// The tray column's size and its three picture slots: as tall as the view allows, but ending above the banner's
/// corner, with the slots drawn closer together when the tray is short (wide screens).
/// </summary>
/// <param name="X">World x of the column's middle.</param>
/// <param name="Y">World y of the column's middle.</param>
/// <param name="Height">Height of the tray picture (world units).</param>
/// <param name="Width">Width of the tray picture (world units): that of the tallest tray, so pictures always fit.</param>
/// <param name="SlotY">World y of the three slots, top to bottom; a set of one takes the middle.</param>
public sealed record TrayLayout(float X, float Y, float Height, float Width, IReadOnlyList<float> SlotY)
{
    /// <summary>Tallest tray and widest slot spacing (world units).</summary>
    public const float MaxHeight = 8.8f, MaxSpacing = 2.6f;

    /// <summary>Width of the tray picture per unit of height.</summary>
    public const float Aspect = 0.26f;

    /// <summary>Share of the tray's height its wooden rim and rounded end take at each end: no picture goes there.</summary>
    public const float EndShare = 0.09f;

    /// <summary>
    /// The tray at (<paramref name="x"/>, <paramref name="y"/>) in <paramref name="view"/>, its bottom kept above
    /// <paramref name="banner"/>, for pictures <paramref name="pictureHeight"/> tall.
    /// </summary>
    public static TrayLayout For(float x, float y, Rect view, Rect banner, float pictureHeight)
    {
        var tallest = Math.Min(view.Height - 1.4f, MaxHeight);
        var clear = 2 * (y - banner.YMax - 0.05f);
        // Three pictures one above the other inside the rim, never overlapping
        var height = Math.Max(Math.Min(tallest, clear), 3 * pictureHeight / (1 - 2 * EndShare));
        var spacing = Math.Min(MaxSpacing, height * (0.5f - EndShare) - pictureHeight / 2);
        return new TrayLayout(x, y, height, tallest * Aspect, [y + spacing, y, y - spacing]);
    }
}
