using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;

namespace Playtrain.Engine.Input;

/// <summary>
/// The polled pointer of a world, for components that look for presses each frame rather than receive pointer events.
/// <see cref="Pressed"/> reads a new press on the platform the input comes from (<see cref="InputState.Platform"/>).
/// <see cref="Slid"/> and <see cref="Tapped"/> say what the hands hit, worked out once per frame for every component
/// of the world. Two readings:
/// <list type="bullet">
/// <item>sliding — every touch in phase began or moved, and the mouse's primary button going down or held while
/// moving, so a sliding finger or mouse pops all it crosses;</item>
/// <item>tapping — the first touch when it began, and the primary button going down.</item>
/// </list>
/// Each pointer point (screen → world through the main camera) hits the collider the overlap-point query returns there;
/// a moving pointer is tested every <see cref="SweepPixels"/> pixels along the way it moved since the last frame.
/// </summary>
public sealed class PointerQuery
{
    private readonly World _world;
    private readonly List<(Collider2D Collider, Vector2 Point)> _slideHits = new();
    private readonly List<(Collider2D Collider, Vector2 Point)> _tapHits = new();
    private long _frame = -1;

    private PointerQuery(World world) => _world = world;

    /// <summary>The world's pointer reading, made on first use.</summary>
    public static PointerQuery Of(World world) => world.Services.GetOrAdd(() => new PointerQuery(world));

    /// <summary>
    /// True when a new press happened this frame on <paramref name="platform"/> (by default the platform the input
    /// comes from); <paramref name="worldPoint"/> is the world point under it on the plane z = 0 (world units).
    /// </summary>
    public bool Pressed(out Vector3 worldPoint, InputPlatform? platform = null)
    {
        worldPoint = default;
        var input = _world.Input;
        Vector2 screen;
        switch (platform ?? input.Platform)
        {
            case InputPlatform.Handheld when input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began:
                screen = input.GetTouch(0).Position;
                break;
            case InputPlatform.Desktop when input.GetMouseButtonDown(0):
                screen = input.MousePosition;
                break;
            default:
                return false;
        }
        worldPoint = PointerSpace.ScreenToWorld(_world, screen);
        return true;
    }

    /// <summary>True when a sliding pointer hits <paramref name="own"/> this frame; <paramref name="point"/> is the world point.</summary>
    public bool Slid(Collider2D? own, out Vector2 point) => Find(own, slide: true, out point);

    /// <summary>True when a tap (press) hits <paramref name="own"/> this frame; <paramref name="point"/> is the world point.</summary>
    public bool Tapped(Collider2D? own, out Vector2 point) => Find(own, slide: false, out point);

    private bool Find(Collider2D? own, bool slide, out Vector2 point)
    {
        point = default;
        if (own == null) return false;
        Refresh();
        var hits = slide ? _slideHits : _tapHits;
        for (var i = 0; i < hits.Count; i++)
        {
            if (!ReferenceEquals(hits[i].Collider, own)) continue;
            point = hits[i].Point;
            return true;
        }
        return false;
    }

    private void Refresh()
    {
        var frame = _world.Time.FrameCount;
        if (frame == _frame) return;
        _frame = frame;
        _slideHits.Clear();
        _tapHits.Clear();
        var input = _world.Input;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase == TouchPhase.Began) Add(_slideHits, t.Position);
            else if (t.Phase == TouchPhase.Moved) Sweep(t.Position, t.DeltaPosition);
            if (i == 0 && t.Phase == TouchPhase.Began) Add(_tapHits, t.Position);
        }
        if (input.GetMouseButtonDown(0))
        {
            Add(_slideHits, input.MousePosition);
            Add(_tapHits, input.MousePosition);
        }
        // A held, moving mouse is the desktop's sliding finger.
        else if (input.GetMouseButton(0) && input.MouseDelta != Vector2.Zero)
        {
            Sweep(input.MousePosition, input.MouseDelta);
        }
    }

    // A moving pointer is tested along the whole way it went this frame, so a fast slide misses nothing in between.
    private void Sweep(Vector2 to, Vector2 delta)
    {
        var from = to - delta;
        var steps = Math.Clamp((int)(delta.Length() / SweepPixels), 1, MaxSweepSteps);
        for (var s = 1; s <= steps; s++) Add(_slideHits, Vector2.Lerp(from, to, (float)s / steps));
    }

    /// <summary>Spacing of the points tested along one frame's mouse movement, in pixels.</summary>
    private const float SweepPixels = 12f;
    private const int MaxSweepSteps = 64;

    private void Add(List<(Collider2D, Vector2)> hits, Vector2 screen)
    {
        var world = PointerSpace.ScreenToWorld(_world, screen);
        var p = new Vector2(world.X, world.Y);
        var hit = _world.Physics.OverlapPoint(p);
        if (hit != null) hits.Add((hit, p));
    }
}
