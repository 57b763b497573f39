using System.Numerics;
using Playtrain.Game.Games.Letters.Shared;

namespace Playtrain.Game.Games.Letters.Tap;

/// <summary>
/// Where the bubbles of a board go: rows of circles, top row first, centred in the view and as large as fits. Rows of
/// unequal length nest like a honeycomb; rows of equal length are shifted left and right by a quarter circle. The board
/// either sits below the band the corner buttons take, or reaches the top with its top row between the buttons —
/// whichever gives the larger circles. Its bottom row stays above the banner's band, where a tap would open the banner.
/// </summary>
public static class BoardLayout
{
    /// <summary>Vertical distance of two rows, in circle diameters.</summary>
    public const float RowPitch = 0.9f;

    /// <summary>Free space kept along the view's edges, in world units.</summary>
    public const float Margin = 0.2f;

    /// <summary>Circle centres (world units) in row order, left to right, and the circles' diameter.</summary>
    public static (List<Vector2> Centres, float Diameter) Fit(IReadOnlyList<int> rows, ViewBox view)
    {
        if (rows.Count == 0 || rows.Any(r => r < 1)) throw new ArgumentException("A board needs rows of at least one bubble", nameof(rows));
        var equal = rows.All(r => r == rows[0]) && rows.Count > 1;
        var across = rows.Max() + (equal ? 0.5f : 0f);
        var tall = 1 + RowPitch * (rows.Count - 1);
        var wide = (view.Width - 2 * Margin) / across;

        var below = Math.Min(wide, (view.Height - view.Corner - view.Banner) / tall);
        var between = Math.Min(Math.Min(wide, (view.Height - Margin - view.Banner) / tall), (view.Width - 2 * view.Corner) / (rows[0] + (equal ? 0.5f : 0f)));
        var d = Math.Max(below, between);
        var top = d == below ? view.HalfHeight - view.Corner : view.HalfHeight - Margin;
        var bottom = -view.HalfHeight + view.Banner;
        var firstY = (top + bottom) / 2 + d * tall / 2 - d / 2;

        var centres = new List<Vector2>();
        for (var r = 0; r < rows.Count; r++)
        {
            var shift = equal ? (r % 2 == 0 ? -d / 4 : d / 4) : 0;
            var y = firstY - r * RowPitch * d;
            for (var i = 0; i < rows[r]; i++) centres.Add(new Vector2((i - (rows[r] - 1) / 2f) * d + shift, y));
        }
        return (centres, d);
    }
}
