using Playtrain.Engine.Rendering;

namespace Playtrain.Desktop;

/// <summary>
/// Decides whether a frame needs drawing: only when its draw list differs from the last one drawn (a still screen
/// such as an open pop-up costs no drawing at all), when the host asks, or once a second so a window uncovered
/// without a compositor shows its picture again.
/// </summary>
internal sealed class RedrawGate
{
    /// <summary>Frames a still screen goes without a redraw.</summary>
    public const int RefreshFrames = 60;

    private DrawItem[] _items = [];
    private DrawItem[] _masks = [];
    private int _count, _maskCount;
    private DrawView _view;
    private int _framesSinceDraw = int.MaxValue / 2;
    private bool _forced = true;

    /// <summary>Makes the next frame draw whatever its list holds (a resize, new textures, a screenshot).</summary>
    public void Invalidate() => _forced = true;

    /// <summary>True when <paramref name="list"/> must be drawn; it is then remembered as the one on screen.</summary>
    public bool ShouldDraw(DrawList list)
    {
        _framesSinceDraw++;
        if (!_forced && _framesSinceDraw < RefreshFrames && list.View == _view && Same(list.Span, _items, _count) && Same(list.Masks, _masks, _maskCount))
            return false;
        Remember(list);
        _forced = false;
        _framesSinceDraw = 0;
        return true;
    }

    private void Remember(DrawList list)
    {
        _view = list.View;
        Copy(list.Span, ref _items, out _count);
        Copy(list.Masks, ref _masks, out _maskCount);
    }

    private static void Copy(ReadOnlySpan<DrawItem> from, ref DrawItem[] to, out int count)
    {
        if (to.Length < from.Length) to = new DrawItem[Math.Max(from.Length, to.Length * 2)];
        from.CopyTo(to);
        count = from.Length;
    }

    private static bool Same(ReadOnlySpan<DrawItem> now, DrawItem[] before, int count)
    {
        if (now.Length != count) return false;
        for (var i = 0; i < count; i++)
            if (!Same(in now[i], in before[i])) return false;
        return true;
    }

    // Everything that reaches the pixels; the owning component does not.
    private static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && a.Transform == b.Transform && a.Color == b.Color && a.Uv == b.Uv && a.Pivot == b.Pivot
        && a.FlipX == b.FlipX && a.FlipY == b.FlipY && a.Z == b.Z && a.SortingLayer == b.SortingLayer
        && a.SortingOrder == b.SortingOrder && a.MaskInteraction == b.MaskInteraction && a.AlphaCutoff == b.AlphaCutoff
        && a.HasClip == b.HasClip && a.ClipRect == b.ClipRect && a.FontSizePixels == b.FontSizePixels
        && a.Alignment == b.Alignment && a.Rect == b.Rect
        && string.Equals(a.TextureKey, b.TextureKey, StringComparison.Ordinal) && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
}
