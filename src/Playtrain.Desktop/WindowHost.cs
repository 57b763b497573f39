using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Playtrain.Desktop;

/// <summary>The real window: fixed 60 Hz updates with vsync, fullscreen toggle on F11, resizable.</summary>
public sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    private readonly CommandLine _options;
    private readonly GraphicsDeviceManager _graphics;
    private double _gameSeconds;
    private bool _f11WasDown;

    public WindowHost(CommandLine options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen ?? false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Playtrain";
    }

    public int ExitCode { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        var keys = Keyboard.GetState();
        var f11 = keys.IsKeyDown(Keys.F11);
        if (f11 && !_f11WasDown) _graphics.ToggleFullScreen();
        _f11WasDown = f11;
        _gameSeconds += 1.0 / 60.0;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(120, 200, 255));
        base.Draw(gameTime);
        if (_options.ScreenshotFile != null && _gameSeconds >= _options.ScreenshotAfter)
        {
            Screenshot.Save(GraphicsDevice, _options.ScreenshotFile);
            Exit();
        }
    }
}
