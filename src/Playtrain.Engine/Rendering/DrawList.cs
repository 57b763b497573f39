using System.Collections;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// The frame's drawing, back to front: the host draws <see cref="Span"/> in order. Reused from frame to frame by
/// <see cref="RenderSystem.BuildDrawList"/>, so it is only valid until the next build.
/// <para>
/// Masks: before the world items the host writes every item of <see cref="Masks"/> into the stencil buffer
/// (texels with alpha at or above <see cref="DrawItem.AlphaCutoff"/>); then each world item with
/// <see cref="SpriteMaskInteraction.VisibleInsideMask"/> draws only where the stencil is set, one with
/// <see cref="SpriteMaskInteraction.VisibleOutsideMask"/> only where it is clear. Every mask affects every item that
/// interacts with masks. UI items with <see cref="DrawItem.HasClip"/> are clipped to <see cref="DrawItem.ClipRect"/> (scissor).
/// </para>
/// </summary>
public sealed class DrawList : IReadOnlyList<DrawItem>
{
    private DrawItem[] _items = new DrawItem[64];
    private DrawItem[] _masks = new DrawItem[4];
    private int _count;
    private int _maskCount;

    /// <summary>The camera's view for this frame.</summary>
    public DrawView View { get; internal set; }

    /// <summary>The items, back to front (for tests and tools; the host should prefer <see cref="Span"/>).</summary>
    public IReadOnlyList<DrawItem> Items => this;

    /// <summary>The items, back to front, without copying.</summary>
    public ReadOnlySpan<DrawItem> Span => _items.AsSpan(0, _count);

    /// <summary>Mask shapes to write into the stencil before drawing (world units).</summary>
    public ReadOnlySpan<DrawItem> Masks => _masks.AsSpan(0, _maskCount);

    public int Count => _count;

    public DrawItem this[int index] => (uint)index < (uint)_count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Index of the first item (back to front) showing <paramref name="textureKey"/>, or -1.</summary>
    public int IndexOfTexture(string textureKey)
    {
        for (var i = 0; i < _count; i++) if (_items[i].TextureKey == textureKey) return i;
        return -1;
    }

    /// <summary>The first item showing <paramref name="textureKey"/>, or null.</summary>
    public DrawItem? FindByTexture(string textureKey)
    {
        var i = IndexOfTexture(textureKey);
        return i < 0 ? null : _items[i];
    }

    /// <summary>Index of the first item drawn for <paramref name="owner"/>, or -1.</summary>
    public int IndexOf(Component owner)
    {
        for (var i = 0; i < _count; i++) if (ReferenceEquals(_items[i].Owner, owner)) return i;
        return -1;
    }

    /// <summary>The first text item whose string is <paramref name="text"/>, or null.</summary>
    public DrawItem? FindText(string text)
    {
        for (var i = 0; i < _count; i++) if (_items[i].Kind == DrawKind.UiText && _items[i].Text == text) return _items[i];
        return null;
    }

    internal void Clear() { _count = 0; _maskCount = 0; }

    internal void Add(in DrawItem item) => Push(ref _items, ref _count, item);

    internal void AddMask(in DrawItem item) => Push(ref _masks, ref _maskCount, item);

    private static void Push(ref DrawItem[] array, ref int count, in DrawItem item)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = item;
    }

    /// <summary>Allocation-free enumeration with <c>foreach</c>.</summary>
    public ReadOnlySpan<DrawItem>.Enumerator GetEnumerator() => Span.GetEnumerator();

    IEnumerator<DrawItem> IEnumerable<DrawItem>.GetEnumerator()
    {
        for (var i = 0; i < _count; i++) yield return _items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<DrawItem>)this).GetEnumerator();
}
