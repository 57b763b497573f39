using Microsoft.Xna.Framework.Graphics;

namespace Playtrain.Desktop;

/// <summary>Saves the picture on screen as a PNG file.</summary>
internal static class Screenshot
{
    /// <param name="device">The window's graphics device.</param>
    /// <param name="kept">The frame's pixels (top row first) when the host keeps them; else the back buffer is read.</param>
    /// <param name="path">The PNG file to write.</param>
    public static void Save(GraphicsDevice device, Microsoft.Xna.Framework.Color[]? kept, string path)
    {
        var w = device.PresentationParameters.BackBufferWidth;
        var h = device.PresentationParameters.BackBufferHeight;
        var pixels = kept ?? new Microsoft.Xna.Framework.Color[w * h];
        if (kept == null) device.GetBackBufferData(pixels);
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(device, w, h);
        texture.SetData(pixels);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        texture.SaveAsPng(stream, w, h);
    }
}
