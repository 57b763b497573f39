using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Playtrain.Desktop;

/// <summary>
/// Fullscreen or windowed, switched by F11. Fullscreen is a borderless window the size of the display's current
/// mode at its top-left corner, set outright rather than asked of a window manager (without one, a fullscreen
/// request leaves the window at its first size and place, and window managers treat a borderless display-sized
/// window as fullscreen anyway); windowed is the asked-for size, centred.
/// </summary>
internal sealed class WindowMode
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly int _width, _height;
    private bool _f11WasDown;

    /// <param name="graphics">The window's device manager, whose back buffer follows the mode.</param>
    /// <param name="window">The window placed and bordered.</param>
    /// <param name="width">Windowed width in pixels.</param>
    /// <param name="height">Windowed height in pixels.</param>
    /// <param name="fullscreen">The mode to start in.</param>
    public WindowMode(GraphicsDeviceManager graphics, GameWindow window, int width, int height, bool fullscreen)
    {
        _graphics = graphics;
        _window = window;
        _width = width;
        _height = height;
        Fullscreen = fullscreen;
    }

    public bool Fullscreen { get; private set; }

    /// <summary>Pixels of the window in the current mode.</summary>
    public long Pixels
    {
        get
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return Fullscreen ? (long)mode.Width * mode.Height : (long)_width * _height;
        }
    }

    /// <summary>True when a display is there to fill (X or Wayland).</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Each frame: a fresh press of F11 switches the mode.</summary>
    public void Follow(KeyboardState keys)
    {
        var f11 = keys.IsKeyDown(Keys.F11);
        if (f11 && !_f11WasDown)
        {
            Fullscreen = !Fullscreen;
            Apply();
        }
        _f11WasDown = f11;
    }

    /// <summary>Sizes, borders and places the window for the current mode.</summary>
    public void Apply()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (w, h) = Fullscreen ? (mode.Width, mode.Height) : (_width, _height);
        _window.IsBorderless = Fullscreen;
        _graphics.IsFullScreen = false;
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        _graphics.ApplyChanges();
        _window.Position = Fullscreen ? Point.Zero : new Point(Math.Max(0, (mode.Width - w) / 2), Math.Max(0, (mode.Height - h) / 2));
    }
}
