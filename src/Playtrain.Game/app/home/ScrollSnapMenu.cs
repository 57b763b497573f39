using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Turns the <see cref="ScrollView"/> on the same object into a menu of equal pages with optional page icons and
/// previous/next buttons. Every child of the scroll view's content is one page, one view wide (or tall). A quick
/// swipe moves one page; anything else settles on the nearest page.
/// <para>
/// Lengths are canvas units of the scroll view (pixels at the reference resolution). Content and pages are placed by
/// their anchored positions, so the content is anchored at the view's centre (stretched across the other axis) and
/// each page at the content's centre. The scroll view should have inertia off: the menu does the gliding.
/// </para>
/// </summary>
public sealed class ScrollSnapMenu : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Squared distance (canvas units²) under which a move lands on its page.</summary>
    private const float LandingSquared = 0.25f;

    /// <summary>The page shown at start.</summary>
    public int startingPage;

    /// <summary>A swipe shorter than this (unscaled seconds) counts as quick.</summary>
    public float fastSwipeThresholdTime = 0.3f;

    /// <summary>A quick swipe must be longer than this (canvas units) to turn a page.</summary>
    public int fastSwipeThresholdDistance = 100;

    /// <summary>Fraction of the remaining way covered per second of a move (clamped per frame to 0…1).</summary>
    public float decelerationRate = 10f;

    /// <summary>Buttons that move one page back and forth; may be unset.</summary>
    public GameObject? prevButton, nextButton;

    /// <summary>Icon pictures of the other pages and of the page shown; page icons need both.</summary>
    public Sprite? unselectedPage, selectedPage;

    /// <summary>Parent of the page icons, one image child per page; may be unset.</summary>
    public GameObject? pageSelectionIcons;

    private ScrollView? _scrollRectComponent;
    private RectTransform? _scrollRectRect;
    private RectTransform? _container;
    private bool _horizontal;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    private readonly List<Vector2> _pagePositions = new();
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private int _fastSwipeThresholdMaxLimit;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex = -1;
    private readonly List<Image?> _pageSelectionImages = new();

    /// <summary>The page shown, or being moved to.</summary>
    public int CurrentPage => _currentPage;

    public int PageCount => _pageCount;

    /// <summary>True while moving toward a page.</summary>
    public bool IsMoving => _lerp;

    /// <summary>Whether the page icons are in use (both sprites set and one icon per page).</summary>
    public bool ShowsPageSelection => _showPageSelection;

    protected override void Start()
    {
        _scrollRectComponent = GetComponent<ScrollView>();
        _scrollRectRect = GetComponent<RectTransform>();
        _container = _scrollRectComponent?.Content;
        if (_scrollRectComponent == null || _scrollRectRect == null || _container == null)
        {
            World.Log.Error($"ScrollSnapMenu on '{Name}' needs a scroll view with a content on its own rect transform; it does nothing");
            return;
        }
        _pageCount = _container.Transform.ChildCount;

        var h = _scrollRectComponent.Horizontal;
        var v = _scrollRectComponent.Vertical;
        if (h == v) World.Log.Info("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        _horizontal = h || !v;

        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        SetPageSelection(startingPage);

        if (nextButton?.GetComponent<Button>() is { } next) next.OnClick.AddListener(NextScreen);
        if (prevButton?.GetComponent<Button>() is { } prev) prev.OnClick.AddListener(PreviousScreen);
    }

    protected override void Update()
    {
        if (!_lerp || _container == null) return;
        var t = Math.Clamp(decelerationRate * Time.DeltaTime, 0f, 1f);
        var position = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        _container.AnchoredPosition = position;
        if (Vector2.DistanceSquared(position, _lerpTo) < LandingSquared)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent!.Velocity = Vector2.Zero;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <summary>Shows <paramref name="page"/> (clamped) at once; before the menu has started, only sets the starting page.</summary>
    public void JumpToPage(int page)
    {
        startingPage = page;
        SetPage(page);
    }

    /// <summary>Moves to the next page (stays on the last).</summary>
    public void NextScreen() => LerpToPage(_currentPage + 1);

    /// <summary>Moves to the previous page (stays on the first).</summary>
    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    public void OnBeginDrag(PointerEventData eventData)
    {
        _lerp = false;
        _dragging = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_container == null) return;
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.UnscaledTime;
            _startPosition = _container.AnchoredPosition;
        }
        else if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_container == null) return;
        var now = _container.AnchoredPosition;
        var swipe = _horizontal ? _startPosition.X - now.X : now.Y - _startPosition.Y;
        if (Time.UnscaledTime - _timeStamp < fastSwipeThresholdTime
            && MathF.Abs(swipe) > fastSwipeThresholdDistance && MathF.Abs(swipe) < _fastSwipeThresholdMaxLimit)
        {
            if (swipe > 0) NextScreen(); else PreviousScreen();
        }
        else LerpToPage(GetNearestPage());
        _dragging = false;
    }

    // Pages side by side, each one view long; _pagePositions[i] is the content position that shows page i.
    private void SetPagePositions()
    {
        var rect = _scrollRectRect!.Rect;
        var w = (int)(_horizontal ? rect.Width : rect.Height);
        var total = _pageCount * w;
        _fastSwipeThresholdMaxLimit = w;
        _container!.SizeDelta = _horizontal ? new Vector2(total, 0) : new Vector2(0, total);
        _container.AnchoredPosition = _horizontal ? new Vector2(total / 2, 0) : new Vector2(0, total / 2);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = _container.Transform.GetChild(i).GameObject;
            var pageRect = page.GetComponent<RectTransform>() ?? page.AddComponent<RectTransform>();
            var position = _horizontal ? new Vector2(w / 2 - total / 2 + i * w, 0) : new Vector2(0, total / 2 - w / 2 - i * w);
            pageRect.AnchoredPosition = position;
            _pagePositions.Add(-position);
        }
    }

    // Jumps at once.
    private void SetPage(int page)
    {
        if (_pageCount == 0) return;
        page = Math.Clamp(page, 0, _pageCount - 1);
        _container!.AnchoredPosition = _pagePositions[page];
        _currentPage = page;
    }

    private void LerpToPage(int page)
    {
        if (_pageCount == 0 || _container == null) return;
        page = Math.Clamp(page, 0, _pageCount - 1);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        _currentPage = page;
    }

    private int GetNearestPage()
    {
        if (_container == null || _pageCount == 0) return _currentPage;
        var position = _container.AnchoredPosition;
        var nearest = _currentPage;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(position, _pagePositions[i]);
            if (d < best) { best = d; nearest = i; }
        }
        return nearest;
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null;
        if (!_showPageSelection) return;
        if (pageSelectionIcons == null || pageSelectionIcons.Transform.ChildCount != _pageCount)
        {
            World.Log.Info("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        for (var i = 0; i < pageSelectionIcons.Transform.ChildCount; i++)
        {
            var image = pageSelectionIcons.Transform.GetChild(i).GameObject.GetComponent<Image>();
            if (image == null) World.Log.Info("Page selection icon at position " + i + " is missing Image component");
            _pageSelectionImages.Add(image);
        }
    }

    private void SetPageSelection(int page)
    {
        if (!_showPageSelection || _previousPageSelectionIndex == page) return;
        if (_previousPageSelectionIndex >= 0) Mark(_previousPageSelectionIndex, unselectedPage!);
        Mark(page, selectedPage!);
        _previousPageSelectionIndex = page;

        void Mark(int index, Sprite sprite)
        {
            if (index < 0 || index >= _pageSelectionImages.Count || _pageSelectionImages[index] is not { } image) return;
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }
}
