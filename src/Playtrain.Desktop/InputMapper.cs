using EKey = Playtrain.Engine.Input.Key;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;
using Playtrain.Engine.Input;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Playtrain.Desktop;

/// <summary>
/// Feeds the window's mouse, touch screen and keys to the engine each frame. Touches come from SDL's finger events
/// (see <see cref="SdlEvents.TakeFingers"/>), each finger a touch of its own, in the order they happened. Screen y is
/// flipped: the engine's origin is the bottom-left corner. A change of where the input comes from (mouse or touch) is
/// logged ("Input platform: Handheld").
/// </summary>
internal sealed class InputMapper
{
    // The window's key, SDL's key code for it, and the engine's key.
    private static readonly (XKeys From, int Sdl, EKey To)[] KeyMap =
    [
        (XKeys.Escape, 27, EKey.Escape), (XKeys.Enter, 13, EKey.Enter), (XKeys.Space, 32, EKey.Space), (XKeys.Back, 8, EKey.Backspace),
        (XKeys.Left, 0x40000050, EKey.Left), (XKeys.Right, 0x4000004F, EKey.Right), (XKeys.Up, 0x40000052, EKey.Up),
        (XKeys.Down, 0x40000051, EKey.Down), (XKeys.F11, 0x40000044, EKey.F11),
    ];

    private readonly bool[] _keysDown = new bool[KeyMap.Length];
    private int _lastX = int.MinValue, _lastY = int.MinValue;
    private bool _lastLeft;
    private InputPlatform _platform = InputPlatform.Desktop;

    /// <summary>True when the last <see cref="Feed"/> reported anything: a move, a press, a touch or a key.</summary>
    public bool HadInput { get; private set; }

    public void Feed(InputState input, int screenWidth, int screenHeight, bool windowActive)
    {
        HadInput = false;
        // A touch screen's pointer emulation is not fed: the touches below are, and the game reads a handheld.
        if (!SdlEvents.PointerFromTouch) FeedMouse(input, screenHeight);

        foreach (var finger in SdlEvents.TakeFingers())
        {
            var phase = finger.Type switch
            {
                FingerEvent.Down => TouchPhase.Began,
                FingerEvent.Motion => TouchPhase.Moved,
                _ => TouchPhase.Ended,
            };
            var at = new NVector2(Math.Clamp(finger.X, 0, 1) * (screenWidth - 1), (1 - Math.Clamp(finger.Y, 0, 1)) * (screenHeight - 1));
            input.FeedTouch((int)(finger.FingerId ^ (finger.FingerId >> 32)), at, phase);
            HadInput = true;
        }
        if (input.Platform != _platform)
        {
            _platform = input.Platform;
            input.World.Log.Info($"Input platform: {_platform}");
        }

        var keys = Keyboard.GetState();
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var down = windowActive && keys.IsKeyDown(KeyMap[i].From);
            var tapped = SdlEvents.TakeKeyPresses(KeyMap[i].Sdl) > 0;
            if (tapped && !down && !_keysDown[i])
            {
                // Down and up again between two frames.
                input.FeedKey(KeyMap[i].To, true);
                input.FeedKey(KeyMap[i].To, false);
                HadInput = true;
                continue;
            }
            if (down == _keysDown[i]) continue;
            _keysDown[i] = down;
            input.FeedKey(KeyMap[i].To, down);
            HadInput = true;
        }

        // Closing the window opens the game's quit prompt, whose yes needs a grown-up's hold, so keys mashed by a
        // child never land on the desktop.
        if (SdlEvents.TakeCloseRequest())
        {
            input.FeedCloseRequest();
            HadInput = true;
        }
    }

    private void FeedMouse(InputState input, int screenHeight)
    {
        var mouse = Mouse.GetState();
        var left = mouse.LeftButton == ButtonState.Pressed;
        var (mx, my) = SdlEvents.TryGetPosition(out var ex, out var ey) ? (ex, ey) : (mouse.X, mouse.Y);
        if (SdlEvents.TakePresses() > 0 && !left && !_lastLeft)
        {
            // Down and up again between two frames: report both, the engine shows them in successive frames.
            var at = new NVector2(mx, screenHeight - 1 - my);
            input.FeedMouse(at, true);
            input.FeedMouse(at, false);
            _lastX = mx; _lastY = my;
            HadInput = true;
        }
        else if (mx != _lastX || my != _lastY || left != _lastLeft)
        {
            input.FeedMouse(new NVector2(mx, screenHeight - 1 - my), left);
            _lastX = mx; _lastY = my; _lastLeft = left;
            HadInput = true;
        }
    }
}
