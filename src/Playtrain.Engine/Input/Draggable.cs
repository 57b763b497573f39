using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;

namespace Playtrain.Engine.Input;

/// <summary>
/// Makes a piece draggable by finger or mouse through the event system (it needs a 2D collider on its object).
/// <list type="bullet">
/// <item>Press: the piece is held — enlarged by <see cref="HeldScale"/> and drawn <see cref="HeldOrderRaise"/> orders
/// higher (<see cref="Pressed"/>); a return under way is stopped.</item>
/// <item>Drag: the piece follows the pointer, keeping the offset it was grabbed at, while the pointer point is kept
/// inside <see cref="Band"/>; its collider is off so the target under the pointer gets the drop. While more than one
/// finger touches, it stays where it is.</item>
/// <item>Release over a <see cref="DropTarget"/> that accepts it: it is dropped (<see cref="IsDropped"/>), glides to the
/// target over <see cref="SnapSeconds"/> and raises <see cref="Snapped"/>; it then ignores input until
/// <see cref="PutHome"/>.</item>
/// <item>Any other release, and a mere tap (<see cref="Tapped"/> first): <see cref="Missed"/>, then it goes home —
/// by default a glide of <see cref="ReturnSeconds"/>, or the steps <see cref="ReturnSteps"/> puts in a sequence — and
/// raises <see cref="ReturnedHome"/>.</item>
/// </list>
/// <see cref="Home"/> is a local position (world units, relative to the parent), so pieces riding on a moving parent
/// keep their home; it is taken when the piece is first enabled unless set before.
/// </summary>
public sealed class Draggable : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector3 _home;
    private bool _hasHome;
    private Vector3 _restScale;
    private Vector3 _restAngles;
    private bool _hasRest;
    private Vector3 _offset;
    private Tween? _motion;

    /// <summary>The item this piece is; a <see cref="DropTarget"/> takes it only when their ids are equal.</summary>
    public string ItemId { get; set; } = "";

    /// <summary>The screen band the pointer point is kept in while dragging.</summary>
    public DragBand Band { get; set; } = DragBand.Default;

    /// <summary>Scale factor while held (x and y); 1 keeps the size.</summary>
    public float HeldScale { get; set; } = 1.2f;

    /// <summary>How many drawing orders the piece's renderer rises while held.</summary>
    public int HeldOrderRaise { get; set; } = 1;

    /// <summary>Seconds of the default glide home (out-quad).</summary>
    public float ReturnSeconds { get; set; } = 0.3f;

    /// <summary>Seconds of the glide onto an accepting target; 0 jumps there.</summary>
    public float SnapSeconds { get; set; } = 0.15f;

    /// <summary>When false a dropped piece stays where it was let go instead of gliding onto the target.</summary>
    public bool SnapsToTarget { get; set; } = true;

    /// <summary>
    /// Replaces the default glide home: appends the piece's own way back (shake, hop, bounce…) to the sequence it is
    /// given; the sequence targets the piece's transform and raises <see cref="ReturnedHome"/> at its end.
    /// </summary>
    public Action<Draggable, Sequence>? ReturnSteps { get; set; }

    /// <summary>The local home position (world units relative to the parent).</summary>
    public Vector3 Home
    {
        get => _home;
        set { _home = value; _hasHome = true; }
    }

    /// <summary>The local scale at rest, taken when the piece is first enabled.</summary>
    public Vector3 RestScale => _restScale;

    /// <summary>True while a pointer holds the piece (from press to release).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>True from drag start to release.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>True once accepted by a target, until <see cref="PutHome"/>; input is ignored meanwhile.</summary>
    public bool IsDropped { get; private set; }

    /// <summary>True while the piece is on its way home.</summary>
    public bool IsReturning => _motion is { IsActive: true } && !IsDropped;

    /// <summary>The target that took the piece, or null.</summary>
    public DropTarget? Target { get; private set; }

    public event Action<Draggable>? Pressed;
    public event Action<Draggable>? DragStarted;
    public event Action<Draggable>? Tapped;
    public event Action<Draggable, DropTarget>? Snapped;
    public event Action<Draggable>? Missed;
    public event Action<Draggable>? ReturnedHome;

    private SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();
    private Collider2D? Collider => GetComponent<Collider2D>();

    protected override void OnEnable()
    {
        if (!_hasHome) Home = Transform.LocalPosition;
        if (_hasRest) return;
        _restScale = Transform.LocalScale;
        _restAngles = Transform.LocalEulerAngles;
        _hasRest = true;
    }

    protected override void OnDisable()
    {
        if (IsHeld) LetGo();
        IsDragging = false;
    }

    /// <summary>Puts the piece back home at once, at rest, ready to be dragged again (a new round).</summary>
    public void PutHome()
    {
        StopMotion();
        if (IsHeld) LetGo();
        IsDragging = false;
        IsDropped = false;
        Target = null;
        Transform.LocalPosition = _home;
        if (_hasRest) { Transform.LocalScale = _restScale; Transform.LocalEulerAngles = _restAngles; }
    }

    /// <summary>Sends the piece home with its return steps (as after a missed drop), without the miss event.</summary>
    public void GoHome()
    {
        StopMotion();
        var seq = World.Tweens.Sequence().SetTarget(Transform);
        if (ReturnSteps != null) ReturnSteps(this, seq);
        else seq.Append(Transform.LocalMoveTo(_home, ReturnSeconds).SetEase(Ease.OutQuad));
        seq.AppendCallback(() => ReturnedHome?.Invoke(this));
        _motion = seq;
    }

    /// <summary>Called by the accepting target at release: the piece is dropped and glides onto it.</summary>
    public void SnapInto(DropTarget target)
    {
        IsDropped = true;
        Target = target;
        StopMotion();
        if (SnapsToTarget)
        {
            var at = target.Transform.Position with { Z = Transform.Position.Z };
            if (SnapSeconds > 0) _motion = Transform.MoveTo(at, SnapSeconds);
            else Transform.Position = at;
        }
        Snapped?.Invoke(this, target);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsDropped || IsHeld) return;
        StopMotion();
        if (_hasRest) Transform.LocalEulerAngles = _restAngles;
        IsHeld = true;
        Transform.LocalScale = _restScale with { X = _restScale.X * HeldScale, Y = _restScale.Y * HeldScale };
        if (Renderer is { } r) r.SortingOrder += HeldOrderRaise;
        Pressed?.Invoke(this);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsDropped || !IsHeld) return;
        IsDragging = true;
        // The grab point is where the finger went down, so the piece does not jump by the drag threshold.
        var p = PointerSpace.ScreenToWorld(World, eventData.PressPosition);
        var pos = Transform.Position;
        _offset = new Vector3(pos.X - p.X, pos.Y - p.Y, 0f);
        DragStarted?.Invoke(this);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsDropped || !IsDragging) return;
        if (World.Input.TouchCount > 1) return;
        var screen = Band.Clamp(eventData.Position, World.Screen.Width, World.Screen.Height);
        var p = PointerSpace.ScreenToWorld(World, screen);
        Transform.Position = new Vector3(p.X + _offset.X, p.Y + _offset.Y, Transform.Position.Z);
        if (Collider is { } c) c.Enabled = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsHeld) return;
        var tap = !IsDragging;
        LetGo();
        if (!tap || IsDropped) return;
        Tapped?.Invoke(this);
        Miss();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (!IsDropped) Miss();
    }

    // A gesture the event system dropped (switched off, a finger lost) would leave the piece hanging mid-screen.
    protected override void Update()
    {
        if (!IsHeld) return;
        var input = World.Input;
        if (input.TouchCount > 0 || input.GetMouseButton(0) || input.GetMouseButtonUp(0)) return;
        LetGo();
        IsDragging = false;
        if (!IsDropped) Miss();
    }

    private void Miss()
    {
        Missed?.Invoke(this);
        if (!IsActiveAndEnabled || IsDropped) return;
        GoHome();
    }

    private void LetGo()
    {
        IsHeld = false;
        Transform.LocalScale = _restScale;
        if (Renderer is { } r) r.SortingOrder -= HeldOrderRaise;
        if (Collider is { } c) c.Enabled = true;
    }

    private void StopMotion()
    {
        if (_motion is { IsActive: true }) _motion.Kill();
        _motion = null;
    }
}
