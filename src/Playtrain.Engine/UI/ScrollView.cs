using Playtrain.Engine.Core;
using System.Numerics;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.UI;

/// <summary>
/// Drags a content rectangle inside a viewport. The viewport is the content's parent (usually this object, with a
/// <see cref="RectMask"/>); positions are the content's <see cref="RectTransform.AnchoredPosition"/> in canvas units.
/// While dragged the content follows the pointer on the allowed axes; after release it glides on with
/// <see cref="Velocity"/>, which decays to <see cref="DecelerationRate"/> of itself per second. Runs on unscaled time.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _pointerStart, _contentStart, _lastPosition;

    /// <summary>The moving rectangle; a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Clamped;

    /// <summary>Keep moving after release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second of gliding (0…1).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The content's anchored position (canvas units); setting it moves the content within the movement rules.</summary>
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content == null) return;
            Content.AnchoredPosition = value;
            if (MovementType == ScrollMovementType.Clamped) Clamp();
        }
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null || !TryPointer(eventData.Position, out _pointerStart)) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        _contentStart = Content.AnchoredPosition;
        _lastPosition = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !TryPointer(eventData.Position, out var p)) return;
        var delta = p - _pointerStart;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        ContentPosition = _contentStart + delta;
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (IsDragging)
        {
            var now = Content.AnchoredPosition;
            Velocity = Vector2.Lerp(Velocity, (now - _lastPosition) / dt, Math.Min(1f, dt * 10));
            _lastPosition = now;
            return;
        }
        if (!Inertia || Velocity == Vector2.Zero) return;
        var before = Content.AnchoredPosition;
        ContentPosition = before + Velocity * dt;
        var moved = Content.AnchoredPosition - before;
        var v = Velocity * MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        // An axis held back by the edge stops gliding.
        if (MathF.Abs(moved.X) < MathF.Abs(Velocity.X * dt) * 0.5f) v.X = 0;
        if (MathF.Abs(moved.Y) < MathF.Abs(Velocity.Y * dt) * 0.5f) v.Y = 0;
        Velocity = v.LengthSquared() < 1f ? Vector2.Zero : v;
    }

    /// <summary>A screen pixel in the viewport's local frame (where the content's position is measured).</summary>
    private bool TryPointer(Vector2 screen, out Vector2 local)
    {
        var viewport = Content!.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (viewport != null) return viewport.TryScreenToLocal(screen, out local);
        local = screen;
        return true;
    }

    private void Clamp()
    {
        var content = Content!;
        var cr = content.RectInParent;
        var vr = content.ParentRect;
        content.AnchoredPosition += new Vector2(Offset(cr.X, cr.XMax, vr.X, vr.XMax), Offset(cr.Y, cr.YMax, vr.Y, vr.YMax));

        static float Offset(float cMin, float cMax, float vMin, float vMax)
        {
            if (cMax - cMin <= vMax - vMin || cMin > vMin) return vMin - cMin;
            return cMax < vMax ? vMax - cMax : 0;
        }
    }
}
