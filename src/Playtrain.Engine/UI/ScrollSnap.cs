using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Engine.UI;

/// <summary>
/// Turns the <see cref="ScrollView"/> on the same object into a row of equal pages: each child of the content is one
/// page as wide as the viewport, laid out left to right (the layout is redone when the viewport's width changes).
/// A drag moves the content with the finger; on release a quick swipe (shorter than <see cref="FastSwipeTime"/>
/// unscaled seconds, longer than <see cref="FastSwipeDistance"/> and shorter than one page) moves one page in its
/// direction, anything else settles on the nearest page. Moves ease out: each frame the content covers
/// <see cref="SnapSpeed"/> × frame time of the remaining way (unscaled time) and lands when within half a unit.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IEndDragHandler
{
    private ScrollView? _scroll;
    private float _pageWidth = -1;
    private float _target;
    private float _dragStartX;
    private double _dragStartTime;

    /// <summary>The page shown at start.</summary>
    public int StartingPage { get; set; }

    /// <summary>Fraction of the remaining way covered per second of easing.</summary>
    public float SnapSpeed { get; set; } = 10f;

    /// <summary>Longest swipe, in unscaled seconds, that still counts as quick.</summary>
    public float FastSwipeTime { get; set; } = 0.3f;

    /// <summary>Shortest quick swipe in canvas units.</summary>
    public float FastSwipeDistance { get; set; } = 50f;

    /// <summary>Going past the last page leads to the first and back (otherwise it stays).</summary>
    public bool Loop { get; set; }

    /// <summary>Raised with the new page whenever <see cref="CurrentPage"/> changes (not for the starting page).</summary>
    public UiEvent<int> PageChanged { get; } = new();

    /// <summary>The page shown, or being moved to.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount => _scroll?.Content?.Transform.ChildCount ?? 0;

    /// <summary>Width of one page (the viewport) in canvas units.</summary>
    public float PageWidth => _pageWidth;

    /// <summary>True while easing toward a page.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>Eases to the next page (to the first after the last with <see cref="Loop"/>, else stays).</summary>
    public void NextScreen()
    {
        if (Ready()) GoToScreen(CurrentPage + 1 >= PageCount && Loop ? 0 : CurrentPage + 1);
    }

    /// <summary>Eases to the previous page (to the last before the first with <see cref="Loop"/>, else stays).</summary>
    public void PreviousScreen()
    {
        if (Ready()) GoToScreen(CurrentPage - 1 < 0 && Loop ? PageCount - 1 : CurrentPage - 1);
    }

    /// <summary>Eases to page <paramref name="page"/> (clamped to the pages there are).</summary>
    public void GoToScreen(int page)
    {
        if (!Ready()) return;
        SetPage(page);
        _target = -CurrentPage * _pageWidth;
        IsMoving = true;
        _scroll!.StopMovement();
    }

    /// <summary>Shows page <paramref name="page"/> (clamped) at once.</summary>
    public void JumpToScreen(int page)
    {
        if (!Ready()) return;
        SetPage(page);
        IsMoving = false;
        _target = -CurrentPage * _pageWidth;
        MoveContent(_target);
        _scroll!.StopMovement();
    }

    /// <summary>The page whose position is closest to the content's.</summary>
    public int NearestPage()
    {
        if (!Ready() || _pageWidth <= 0) return CurrentPage;
        var x = _scroll!.Content!.AnchoredPosition.X;
        return Math.Clamp((int)MathF.Round(-x / _pageWidth), 0, Math.Max(0, PageCount - 1));
    }

    protected override void Start()
    {
        if (Ready())
        {
            CurrentPage = Math.Clamp(StartingPage, 0, Math.Max(0, PageCount - 1));
            JumpToScreen(CurrentPage);
        }
        else World.Log.Error($"ScrollSnap on '{Name}' needs a ScrollView with a content on the same object; it will do nothing");
    }

    protected override void Update()
    {
        if (!Ready()) return;
        if (_scroll!.IsDragging || !IsMoving) return;
        var x = _scroll.Content!.AnchoredPosition.X;
        var t = Math.Clamp(SnapSpeed * Time.UnscaledDeltaTime, 0f, 1f);
        x += (_target - x) * t;
        if (MathF.Abs(_target - x) < 0.5f) { x = _target; IsMoving = false; }
        MoveContent(x);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!Ready()) return;
        IsMoving = false;
        _dragStartX = _scroll!.Content!.AnchoredPosition.X;
        _dragStartTime = Time.UnscaledTimeAsDouble;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!Ready()) return;
        var swipe = _dragStartX - _scroll!.Content!.AnchoredPosition.X;
        var quick = Time.UnscaledTimeAsDouble - _dragStartTime < FastSwipeTime;
        if (quick && MathF.Abs(swipe) > FastSwipeDistance && MathF.Abs(swipe) < _pageWidth)
            GoToScreen(CurrentPage + (swipe > 0 ? 1 : -1));
        else GoToScreen(NearestPage());
    }

    /// <summary>True when there is a content with pages; lays the pages out if the viewport's width changed.</summary>
    private bool Ready()
    {
        if (_scroll == null || _scroll.IsDestroyed)
        {
            _scroll = GetComponent<ScrollView>();
            if (_scroll == null) return false;
            _scroll.Horizontal = true;
            _scroll.Vertical = false;
            _scroll.Inertia = false;
        }
        var content = _scroll.Content;
        if (content == null) return false;
        var width = content.ParentRect.Width;
        if (width != _pageWidth)
        {
            _pageWidth = width;
            Layout(content, width);
            _target = -CurrentPage * width;
            if (!IsMoving) MoveContent(_target);
        }
        return true;
    }

    private static void Layout(RectTransform content, float w)
    {
        var n = content.Transform.ChildCount;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(n * w, 0);
        for (var i = 0; i < n; i++)
        {
            var go = content.Transform.GetChild(i).GameObject;
            var page = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
            page.AnchorMin = new Vector2(0, 0);
            page.AnchorMax = new Vector2(0, 1);
            page.Pivot = new Vector2(0.5f, 0.5f);
            page.SizeDelta = new Vector2(w, 0);
            page.AnchoredPosition = new Vector2(w * (i + 0.5f), 0);
        }
    }

    private void MoveContent(float x)
    {
        var content = _scroll!.Content!;
        content.AnchoredPosition = content.AnchoredPosition with { X = x };
    }

    private void SetPage(int page)
    {
        var clamped = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        if (clamped == CurrentPage) return;
        CurrentPage = clamped;
        PageChanged.Invoke(clamped);
    }
}
