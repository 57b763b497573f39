using EKey = Playtrain.Engine.Input.Key;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using NVector2 = System.Numerics.Vector2;
using Playtrain.Engine.Input;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Playtrain.Desktop;

/// <summary>
/// Feeds the window's mouse, touch screen and keys to the engine each frame. Screen y is flipped: the engine's
/// origin is the bottom-left corner.
/// </summary>
internal sealed class InputMapper
{
    private static readonly (XKeys From, EKey To)[] KeyMap =
    [
        (XKeys.Escape, EKey.Escape), (XKeys.Enter, EKey.Enter), (XKeys.Space, EKey.Space), (XKeys.Back, EKey.Backspace),
        (XKeys.Left, EKey.Left), (XKeys.Right, EKey.Right), (XKeys.Up, EKey.Up), (XKeys.Down, EKey.Down), (XKeys.F11, EKey.F11),
    ];

    private readonly bool[] _keysDown = new bool[KeyMap.Length];
    private int _lastX = int.MinValue, _lastY = int.MinValue;
    private bool _lastLeft;

    public void Feed(InputState input, int screenHeight, bool windowActive)
    {
        // A touch screen's pointer emulation is not fed: the touches below are, and the game reads a handheld.
        if (!SdlMouseWatch.PointerFromTouch) FeedMouse(input, screenHeight);

        foreach (var touch in TouchPanel.GetState())
        {
            var phase = touch.State switch
            {
                TouchLocationState.Pressed => TouchPhase.Began,
                TouchLocationState.Moved => TouchPhase.Moved,
                TouchLocationState.Released => TouchPhase.Ended,
                _ => TouchPhase.Canceled,
            };
            input.FeedTouch(touch.Id, new NVector2(touch.Position.X, screenHeight - 1 - touch.Position.Y), phase);
        }

        var keys = Keyboard.GetState();
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var down = windowActive && keys.IsKeyDown(KeyMap[i].From);
            if (down == _keysDown[i]) continue;
            _keysDown[i] = down;
            input.FeedKey(KeyMap[i].To, down);
        }
    }

    private void FeedMouse(InputState input, int screenHeight)
    {
        var mouse = Mouse.GetState();
        var left = mouse.LeftButton == ButtonState.Pressed;
        var (mx, my) = SdlMouseWatch.TryGetPosition(out var ex, out var ey) ? (ex, ey) : (mouse.X, mouse.Y);
        if (SdlMouseWatch.TakePresses() > 0 && !left && !_lastLeft)
        {
            // Down and up again between two frames: report both, the engine shows them in successive frames.
            var at = new NVector2(mx, screenHeight - 1 - my);
            input.FeedMouse(at, true);
            input.FeedMouse(at, false);
            _lastX = mx; _lastY = my;
        }
        else if (mx != _lastX || my != _lastY || left != _lastLeft)
        {
            input.FeedMouse(new NVector2(mx, screenHeight - 1 - my), left);
            _lastX = mx; _lastY = my; _lastLeft = left;
        }
    }
}
