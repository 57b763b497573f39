using System.Numerics;

namespace Playtrain.Engine.Input;

/// <summary>
/// The band of the screen a dragged piece's pointer point is kept in. Margins are whole-pixel steps of the screen size
/// ÷ 100 (integer division): with mx = (W div 100) × <see cref="WidthSteps"/> and my = (H div 100) × <see cref="HeightSteps"/>,
/// x stays in [mx, W − mx] and y (pixels, origin bottom-left) in [<see cref="BottomFactor"/> × my, H − <see cref="TopFactor"/> × my].
/// <see cref="Default"/> keeps x in [5 % W, W − 5 % W] and y in [10 % H, H − 6 % H].
/// </summary>
public readonly record struct DragBand(int WidthSteps, int HeightSteps, float BottomFactor = 2f, float TopFactor = 1.2f)
{
    /// <summary>Five steps each way: x ∈ [5 % W, W − 5 % W], y ∈ [10 % H, H − 6 % H].</summary>
    public static DragBand Default => new(5, 5);

    /// <summary>The left and right margin in pixels on a screen <paramref name="width"/> pixels wide.</summary>
    public int MarginX(int width) => width / 100 * WidthSteps;

    /// <summary>The margin step in pixels on a screen <paramref name="height"/> pixels high (bottom and top are factors of it).</summary>
    public int MarginY(int height) => height / 100 * HeightSteps;

    /// <summary>The screen point (pixels) moved into the band of a <paramref name="width"/> × <paramref name="height"/> screen.</summary>
    public Vector2 Clamp(Vector2 screen, int width, int height)
    {
        float mx = MarginX(width), my = MarginY(height);
        var x = Math.Clamp(screen.X, mx, Math.Max(mx, width - mx));
        var low = BottomFactor * my;
        var y = Math.Clamp(screen.Y, low, Math.Max(low, height - TopFactor * my));
        return new Vector2(x, y);
    }
}
