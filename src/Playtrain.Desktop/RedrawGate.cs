using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Desktop;

/// <summary>What a frame needs: nothing, the whole screen, or only the rectangles in <see cref="RedrawGate.Damage"/>.</summary>
internal enum Redraw { None, Full, Partial }

/// <summary>
/// Decides what of a frame needs drawing by comparing its draw list with what is on screen. A still screen (an open
/// pop-up) costs no drawing; a change smaller than a pixel (slow drift, a slow fade) waits until it adds up to one;
/// when only some items changed, and the host keeps the last picture between presents, just their old and new
/// places are drawn again, and so are the places of items that came or went (a puff of smoke); the renderer writes
/// the masks again into those places, and a mask that moved damages where it was and where it is. The whole screen
/// is drawn when the host asks, when the view changes or masks come or go, when a text changes, comes or goes, when
/// items change their order, when the damage covers most of the screen, and every <see cref="RefreshFrames"/>
/// frames, so changes that stayed under the tolerances do not linger. Behind a dimmed pop-up's shade the scene holds
/// the look it had when the shade came up, so an open settings panel or quit prompt costs no drawing while the scene
/// beneath goes on moving; it is drawn as it is once the shade goes. (A window uncovered without a compositor needs
/// no redraw: the host presents the kept picture again.)
/// </summary>
internal sealed class RedrawGate
{
    /// <summary>Frames a still screen goes without a redraw (10 s: each one costs a whole software-drawn frame).</summary>
    public const int RefreshFrames = 600;

    /// <summary>Screen pixels a corner may drift from where it was last drawn before it is drawn again.</summary>
    public const float MoveTolerancePixels = 1f;

    /// <summary>Colour change (0…1 per channel, alpha-weighted) below which a tint or fade is not drawn yet.</summary>
    public const float ColorTolerance = 3f / 255f;

    /// <summary>Extra pixels around a damaged rectangle: filtering reaches one texel past a quad's edge.</summary>
    private const float Margin = 2f;

    /// <summary>Most rectangles a partial frame draws; more are merged.</summary>
    private const int MaxRects = 6;

    /// <summary>Share of the screen above which one full draw is cheaper than the rectangles.</summary>
    private const float FullShare = 0.6f;

    private DrawItem[] _items = [], _next = [];
    private readonly HashSet<Component?> _ownersNow = new(ReferenceEqualityComparer.Instance), _ownersBefore = new(ReferenceEqualityComparer.Instance);
    private DrawItem[] _masks = [];
    private int _count, _maskCount;
    private DrawView _view;
    private int _framesSinceDraw = int.MaxValue / 2;
    private bool _forced = true;
    private readonly List<Rect> _damage = new();

    /// <summary>Whether the host keeps the last drawn picture, so a partial frame may draw over it.</summary>
    public bool PartialAllowed { get; set; }

    /// <summary>
    /// Where a picture has visible texels (see <see cref="TextureStore.VisibleUv(string?)"/>); a picture's texels must not
    /// change under its name without <see cref="Invalidate"/>. Null takes every picture whole.
    /// </summary>
    public Func<string?, Rect>? VisibleUv { get; set; }

    /// <summary>The screen rectangles (pixels, origin bottom-left, y up) a <see cref="Redraw.Partial"/> frame draws.</summary>
    public IReadOnlyList<Rect> Damage => _damage;

    /// <summary>Makes the next frame draw whatever its list holds in full (a resize, new textures, a screenshot).</summary>
    public void Invalidate() => _forced = true;

    /// <summary>What of <paramref name="list"/> must be drawn; what is drawn is remembered as the picture on screen.</summary>
    public Redraw Decide(DrawList list)
    {
        _framesSinceDraw++;
        _damage.Clear();
        if (_forced || _framesSinceDraw >= RefreshFrames || list.View != _view || list.Masks.Length != _maskCount)
            return Full(list);

        var items = list.Span;
        var toScreen = list.View.WorldToScreen;
        // Behind a pop-up's shade that was already on screen the picture holds: the scene beneath keeps the look it
        // had when the shade was drawn, and only the shade and what follows it are compared.
        var (j0, i0) = HeldPrefix(items);
        var o = i0 - j0; // where an item of this list goes in the kept one
        if (_next.Length < items.Length + o) _next = new DrawItem[Math.Max(items.Length + o, _next.Length * 2)];
        Array.Copy(_items, _next, i0);
        var owners = false;
        Component? last = null;
        int i = i0, j = j0;
        // Items are paired by owner in draw order; an item only one side has came or went. Paired items keep their
        // order, so the ones that did not change look as they did.
        while (i < _count || j < items.Length)
        {
            if (i < _count && j < items.Length && ReferenceEquals(_items[i].Owner, items[j].Owner))
            {
                ref readonly var now = ref items[j];
                ref readonly var before = ref _items[i];
                last = now.Owner;
                i++;
                switch (Compare(in now, in before, toScreen))
                {
                    case Change.None: _next[o + j++] = before; continue; // keeps adding up its drift
                    case Change.Text: return Full(list);
                }
                AddDamage(Extent(in before, toScreen));
                AddDamage(Extent(in now, toScreen));
                _next[o + j++] = now;
                continue;
            }
            if (!owners) { FillOwners(items); owners = true; }
            if (i < _count && (j == items.Length || ReferenceEquals(_items[i].Owner, last) || !_ownersNow.Contains(_items[i].Owner)))
            {
                if (_items[i].Kind == DrawKind.UiText) return Full(list);
                AddDamage(Extent(in _items[i++], toScreen));
            }
            else if (j < items.Length && (i == _count || ReferenceEquals(items[j].Owner, last) || !_ownersBefore.Contains(items[j].Owner)))
            {
                if (items[j].Kind == DrawKind.UiText) return Full(list);
                AddDamage(Extent(in items[j], toScreen));
                _next[o + j] = items[j];
                j++;
            }
            else return Full(list); // the same owners in another order
        }
        // A mask that moved or changed shows things through it differently only where it was and where it is now
        // (masks sit in the scene, so a held view keeps them as they were).
        var masks = i0 > 0 ? _masks.AsSpan(0, _maskCount) : list.Masks;
        for (var k = 0; k < masks.Length; k++)
        {
            if (SameExactly(in masks[k], in _masks[k])) continue;
            AddDamage(Extent(in _masks[k], toScreen));
            AddDamage(Extent(in masks[k], toScreen));
        }
        if (_damage.Count == 0) return Keep(items.Length + o, Redraw.None, masks);
        if (!PartialAllowed) return Full(list);

        var screen = new Rect(0, 0, list.View.ScreenWidth, list.View.ScreenHeight);
        float area = 0;
        for (var k = 0; k < _damage.Count; k++)
        {
            _damage[k] = _damage[k].Intersect(screen);
            area += _damage[k].Width * _damage[k].Height;
        }
        _damage.RemoveAll(r => r.Width <= 0 || r.Height <= 0);
        if (area > FullShare * screen.Width * screen.Height) return Full(list);
        if (_damage.Count == 0) return Keep(items.Length + o, Redraw.None, masks);
        _framesSinceDraw = 0;
        return Keep(items.Length + o, Redraw.Partial, masks);
    }

    /// <summary>Takes the paired list built by <see cref="Decide"/> (and the list's masks) as the picture on screen.</summary>
    private Redraw Keep(int count, Redraw redraw, ReadOnlySpan<DrawItem> masks)
    {
        (_items, _next) = (_next, _items);
        _count = count;
        Copy(masks, ref _masks, out _maskCount);
        return redraw;
    }

    /// <summary>
    /// Where the comparison starts: at the last shade that holds the view behind it (see
    /// <see cref="Engine.UI.Graphic.HoldsViewBehind"/>) in <paramref name="items"/>, and where the same shade sits in the
    /// picture on screen; (0, 0) when there is none or it was not on screen yet.
    /// </summary>
    private (int Now, int Before) HeldPrefix(ReadOnlySpan<DrawItem> items)
    {
        for (var j = items.Length - 1; j >= 0; j--)
        {
            if (items[j].Owner is not Engine.UI.Graphic { HoldsViewBehind: true } shade) continue;
            for (var i = _count - 1; i >= 0; i--)
                if (ReferenceEquals(_items[i].Owner, shade)) return (j, i);
            return (0, 0);
        }
        return (0, 0);
    }

    private void FillOwners(ReadOnlySpan<DrawItem> items)
    {
        _ownersNow.Clear();
        _ownersBefore.Clear();
        foreach (ref readonly var item in items) _ownersNow.Add(item.Owner);
        for (var k = 0; k < _count; k++) _ownersBefore.Add(_items[k].Owner);
    }

    private Redraw Full(DrawList list)
    {
        _view = list.View;
        Copy(list.Span, ref _items, out _count);
        Copy(list.Masks, ref _masks, out _maskCount);
        _forced = false;
        _framesSinceDraw = 0;
        _damage.Clear();
        return Redraw.Full;
    }

    private enum Change { None, Pixels, Text }

    private static Change Compare(in DrawItem a, in DrawItem b, Matrix3x2 toScreen)
    {
        if (a.Kind == DrawKind.UiText || b.Kind == DrawKind.UiText)
            return SameExactly(in a, in b) ? Change.None : Change.Text;
        if (a.Kind != b.Kind || a.Uv != b.Uv || a.SortingLayer != b.SortingLayer || a.SortingOrder != b.SortingOrder
            || a.MaskInteraction != b.MaskInteraction || a.HasClip != b.HasClip || a.ClipRect != b.ClipRect
            || !string.Equals(a.TextureKey, b.TextureKey, StringComparison.Ordinal))
            return Change.Pixels;
        if (a.Transform == b.Transform && a.Color == b.Color) return Change.None;
        var m = a.IsScreenSpace ? Matrix3x2.Identity : toScreen;
        for (var c = 0; c < 4; c++)
            if (Vector2.DistanceSquared(Vector2.Transform(a.Corner(c), m), Vector2.Transform(b.Corner(c), m)) >= MoveTolerancePixels * MoveTolerancePixels)
                return Change.Pixels;
        return ColorDistance(a.Color, b.Color) >= ColorTolerance ? Change.Pixels : Change.None;
    }

    // Premultiplied, as drawn: a fade of something nearly invisible changes little.
    private static float ColorDistance(Engine.Core.Color a, Engine.Core.Color b)
    {
        var d = MathF.Abs(a.A - b.A);
        d = MathF.Max(d, MathF.Abs(a.R * a.A - b.R * b.A));
        d = MathF.Max(d, MathF.Abs(a.G * a.A - b.G * b.A));
        return MathF.Max(d, MathF.Abs(a.B * a.A - b.B * b.A));
    }

    private Rect Extent(in DrawItem item, Matrix3x2 toScreen)
    {
        var m = item.IsScreenSpace ? Matrix3x2.Identity : toScreen;
        if (!VisiblePart.Of(in item, VisibleUv?.Invoke(item.TextureKey) ?? VisiblePart.Whole, out var part)) return default;
        var r = VisiblePart.Box(in item, part, m);
        return new Rect(r.X - Margin, r.Y - Margin, r.Width + 2 * Margin, r.Height + 2 * Margin);
    }

    /// <summary>Adds a rectangle, joining it with any it overlaps, and merging the cheapest pair when there are too many.</summary>
    private void AddDamage(Rect r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        for (var i = 0; i < _damage.Count; i++)
        {
            if (!_damage[i].Overlaps(r)) continue;
            r = Union(_damage[i], r);
            _damage.RemoveAt(i);
            i = -1; // the grown rectangle may now reach others
        }
        _damage.Add(r);
        while (_damage.Count > MaxRects)
        {
            var (bi, bj, best) = (0, 1, float.MaxValue);
            for (var i = 0; i < _damage.Count; i++)
            for (var j = i + 1; j < _damage.Count; j++)
            {
                var u = Union(_damage[i], _damage[j]);
                var growth = u.Width * u.Height - _damage[i].Width * _damage[i].Height - _damage[j].Width * _damage[j].Height;
                if (growth < best) (bi, bj, best) = (i, j, growth);
            }
            var merged = Union(_damage[bi], _damage[bj]);
            _damage.RemoveAt(bj);
            _damage.RemoveAt(bi);
            AddDamage(merged);
        }
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static void Copy(ReadOnlySpan<DrawItem> from, ref DrawItem[] to, out int count)
    {
        if (to.Length < from.Length) to = new DrawItem[Math.Max(from.Length, to.Length * 2)];
        from.CopyTo(to);
        count = from.Length;
    }

    // Everything that reaches the pixels; the owning component does not.
    private static bool SameExactly(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && a.Transform == b.Transform && a.Color == b.Color && a.Uv == b.Uv && a.Pivot == b.Pivot
        && a.FlipX == b.FlipX && a.FlipY == b.FlipY && a.Z == b.Z && a.SortingLayer == b.SortingLayer
        && a.SortingOrder == b.SortingOrder && a.MaskInteraction == b.MaskInteraction && a.AlphaCutoff == b.AlphaCutoff
        && a.HasClip == b.HasClip && a.ClipRect == b.ClipRect && a.FontSizePixels == b.FontSizePixels
        && a.Alignment == b.Alignment && a.Rect == b.Rect
        && string.Equals(a.TextureKey, b.TextureKey, StringComparison.Ordinal) && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
