using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Desktop;

/// <summary>
/// A test-only player of finger events (<c>--touch-script FILE</c>): at the game times the file gives it pushes real
/// SDL finger events into the window's own event queue (SDL_PushEvent), so they come in as a touch screen's would.
/// One event a line; a line starting with "#" is a comment:
/// <code>
/// 3.0 down 1 0.5 0.5
/// 3.2 move 1 0.6 0.5
/// 3.4 up 1
/// 4.0 tap 2 @balloon#1
/// 4.0 touchmouse down 0.5 0.5
/// </code>
/// Finger 1 goes down at the middle (x, y as shares of the window from its top-left), moves, and lifts where it is;
/// finger 2 taps (down, then up 0.1 s later) the second "balloon" on screen from the left; "touchmouse down|up" is the
/// made-up mouse SDL sends along with a touch (its device is "touch"). An "up" without a place lifts where the finger
/// (or the made-up mouse) went down or last moved.
/// A place "@name#n" is the n-th (from 0, left to right) shown object of that name whose centre is on screen, found
/// when the event is due; when there is none the event is skipped and logged.
/// </summary>
internal sealed unsafe class TouchScript
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const int EventBytes = 56;
    private const double TapSeconds = 0.1;

    /// <summary>The made-up mouse's key among the fingers' last places.</summary>
    private const long TouchMouse = long.MinValue;

    [DllImport("libSDL2-2.0.so.0", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_PushEvent(byte* sdlEvent);

    private readonly List<Step> _steps;
    private readonly Dictionary<long, Vector2> _fingers = new();
    private int _next;

    private sealed record Step(double At, string Action, long Finger, string Place);

    private TouchScript(List<Step> steps) => _steps = steps;

    /// <summary>Reads <paramref name="file"/>.</summary>
    /// <exception cref="FormatException">A line that is not an event, naming the line.</exception>
    public static TouchScript Read(string file)
    {
        var steps = new List<Step>();
        var number = 0;
        foreach (var raw in File.ReadLines(file))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 3 || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var at))
                throw new FormatException($"Touch script line {number} is not 'SECONDS ACTION ...': {raw}");
            var action = parts[1];
            switch (action)
            {
                case "down" or "move" or "tap" when parts.Length >= 4 && long.TryParse(parts[2], out var finger):
                    var place = string.Join(' ', parts[3..]);
                    if (action == "tap")
                    {
                        steps.Add(new Step(at, "down", finger, place));
                        steps.Add(new Step(at + TapSeconds, "up", finger, ""));
                    }
                    else steps.Add(new Step(at, action, finger, place));
                    break;
                case "up" when long.TryParse(parts[2], out var finger):
                    steps.Add(new Step(at, action, finger, string.Join(' ', parts[3..])));
                    break;
                case "touchmouse" when parts[2] is "down" or "up":
                    steps.Add(new Step(at, "touchmouse " + parts[2], TouchMouse, string.Join(' ', parts[3..])));
                    break;
                default:
                    throw new FormatException($"Touch script line {number} has no known action: {raw}");
            }
        }
        return new TouchScript([.. steps.OrderBy(s => s.At)]);
    }

    /// <summary>Pushes the events due by now (game seconds of <paramref name="world"/>).</summary>
    public void Push(World world)
    {
        while (_next < _steps.Count && world.Time.TimeAsDouble >= _steps[_next].At)
        {
            var step = _steps[_next++];
            var place = step.Place.Length == 0 && _fingers.TryGetValue(step.Finger, out var last) ? last : Find(world, step.Place);
            if (place is not { } at)
            {
                world.Log.Error($"Touch script: nothing at '{step.Place}' at {step.At:0.00} s; {step.Action} skipped");
                continue;
            }
            world.Log.Info($"Touch script: {step.Action} {step.Finger} at {at.X:0.000},{at.Y:0.000}");
            switch (step.Action)
            {
                case "down": _fingers[step.Finger] = at; PushFinger(FingerEvent.Down, step.Finger, at); break;
                case "move": _fingers[step.Finger] = at; PushFinger(FingerEvent.Motion, step.Finger, at); break;
                case "up": _fingers.Remove(step.Finger); PushFinger(FingerEvent.Up, step.Finger, at); break;
                default:
                    var down = step.Action.EndsWith("down", StringComparison.Ordinal);
                    if (down) _fingers[TouchMouse] = at;
                    else _fingers.Remove(TouchMouse);
                    PushTouchMouse(down ? MouseButtonDown : MouseButtonUp, at, world.Screen.Width, world.Screen.Height);
                    break;
            }
        }
    }

    // SDL2's finger event: type, timestamp, touch device (64 bits at 8), finger (64 bits at 16), x, y, dx, dy, pressure, window.
    private static void PushFinger(uint type, long finger, Vector2 at)
    {
        var e = stackalloc byte[EventBytes];
        new Span<byte>(e, EventBytes).Clear();
        *(uint*)e = type;
        *(long*)(e + 8) = 1;
        *(long*)(e + 16) = finger;
        *(float*)(e + 24) = at.X;
        *(float*)(e + 28) = at.Y;
        *(float*)(e + 40) = 1f;
        SDL_PushEvent(e);
    }

    // SDL2's mouse button event as SDL makes it up from a touch: device SDL_TOUCH_MOUSEID, left button, window pixels.
    private static void PushTouchMouse(uint type, Vector2 at, int width, int height)
    {
        var e = stackalloc byte[EventBytes];
        new Span<byte>(e, EventBytes).Clear();
        *(uint*)e = type;
        *(uint*)(e + 12) = SdlEvents.TouchMouseId;
        e[16] = 1;
        e[17] = (byte)(type == MouseButtonDown ? 1 : 0);
        e[18] = 1;
        *(int*)(e + 20) = (int)(at.X * width);
        *(int*)(e + 24) = (int)(at.Y * height);
        SDL_PushEvent(e);
    }

    /// <summary>Shares of the window (from its top-left) for "x y" or "@name#n".</summary>
    private static Vector2? Find(World world, string place)
    {
        var w = Math.Max(1, world.Screen.Width);
        var h = Math.Max(1, world.Screen.Height);
        if (!place.StartsWith('@'))
        {
            var xy = place.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return xy.Length == 2 && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                   && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) ? new Vector2(x, y) : null;
        }
        var (name, index) = place[1..].Split('#') is [var n, var i] && int.TryParse(i, out var k) ? (n, k) : (place[1..], 0);
        var onScreen = world.Objects
            .Where(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<SpriteRenderer>() is not { Enabled: false })
            .Select(o => o.GetComponent<RectTransform>() is { } rect ? rect.ScreenRect.Center : PointerSpace.WorldToScreen(world, o.Transform.Position))
            .Where(p => p.X >= 0 && p.Y >= 0 && p.X < w && p.Y < h)
            .OrderBy(p => p.X).ThenBy(p => p.Y)
            .ToList();
        return index < onScreen.Count ? new Vector2(onScreen[index].X / w, 1 - onScreen[index].Y / h) : null;
    }
}
