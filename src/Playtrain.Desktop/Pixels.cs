using Microsoft.Xna.Framework.Graphics;

namespace Playtrain.Desktop;

/// <summary>The drawing area's size in real pixels (the back buffer; on high-DPI screens larger than the window's points).</summary>
internal static class Pixels
{
    public static int Width(GraphicsDevice device) => Math.Max(1, device.PresentationParameters.BackBufferWidth);
    public static int Height(GraphicsDevice device) => Math.Max(1, device.PresentationParameters.BackBufferHeight);
}
