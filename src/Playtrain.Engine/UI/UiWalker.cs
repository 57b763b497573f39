using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>
/// Lays out one root canvas's tree in draw order (parents before children, earlier siblings first), passing each
/// parent's frame down so every rect transform is resolved once. Reuses its list, so it allocates nothing once warm.
/// </summary>
internal sealed class UiWalker
{
    private UiEntry[] _entries = new UiEntry[32];

    public int Count { get; private set; }

    public ref UiEntry this[int index] => ref _entries[index];

    public void Collect(Canvas canvas)
    {
        Count = 0;
        var rect = canvas.CanvasRect;
        var toScreen = Matrix3x2.CreateScale(canvas.ScaleFactor);
        Visit(canvas.Transform, rect, toScreen, default, false, 1f, true, isRoot: true);
    }

    private void Visit(Transform t, Rect parentRect, Matrix3x2 parentToScreen, Rect clip, bool hasClip, float alpha, bool blocks, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        Rect rect = parentRect;
        var toScreen = parentToScreen;
        if (!isRoot && go.GetComponent<RectTransform>() is { } rt) rt.ResolveIn(parentRect, parentToScreen, out rect, out toScreen);

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g when g.Enabled:
                    alpha *= g.Alpha;
                    blocks &= g.BlocksRaycasts;
                    break;
                case RectMask m when m.Enabled:
                    var box = DrawMath.Extent(RectTransform.UnitToLocal(rect) * toScreen);
                    clip = hasClip ? clip.Intersect(box) : box;
                    hasClip = true;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || !graphic.Enabled || graphic.IsDestroyed) continue;
            if (Count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
            _entries[Count++] = new UiEntry
            {
                Graphic = graphic, Rect = rect, LocalToScreen = toScreen, Clip = clip, HasClip = hasClip, Alpha = alpha, BlocksRaycasts = blocks,
            };
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], rect, toScreen, clip, hasClip, alpha, blocks, isRoot: false);
    }

    /// <summary>Clears references so destroyed objects are not kept alive by the buffer.</summary>
    public void Release()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }
}
