using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>
/// Lays out a UI object inside its parent's rectangle, in canvas units (see <see cref="Canvas"/>). The parent is the
/// nearest ancestor with a rect transform, else the root canvas (covering the screen), else the screen itself
/// (1 unit = 1 pixel); plain objects in between are passed through.
/// <para>
/// Size = (<see cref="AnchorMax"/> − <see cref="AnchorMin"/>) × parent size + <see cref="SizeDelta"/>. The pivot
/// point sits at the anchors' reference point (anchor min…max interpolated by the pivot) plus
/// <see cref="AnchoredPosition"/>, plus the object's local position (x, y) so local-move tweens work. The object's
/// local scale and rotation apply about the pivot. The local frame of a rect transform has its origin at the pivot;
/// <see cref="Rect"/> is given in it. A root canvas's own rect transform always covers the canvas.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's size.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's size.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the object turns and scales about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchors' span, in canvas units (the full size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Sets both anchors to <paramref name="anchor"/> (the object keeps a fixed size).</summary>
    public RectTransform Anchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by nothing.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Own rectangle in the local frame (origin at the pivot), canvas units.</summary>
    public Rect Rect { get { Resolve(out var r, out _); return r; } }

    /// <summary>Own size in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Local frame (canvas units, origin at the pivot) → screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 LocalToScreen { get { Resolve(out _, out var m); return m; } }

    /// <summary>Axis-aligned screen box (pixels) around the object's rectangle.</summary>
    public Rect ScreenRect
    {
        get
        {
            Resolve(out var r, out var m);
            return DrawMath.Extent(UnitToLocal(r) * m);
        }
    }

    /// <summary>Own rectangle in the parent's local frame, ignoring own scale and rotation (canvas units).</summary>
    public Rect RectInParent
    {
        get
        {
            ParentFrame(out var parentRect, out _);
            Layout(parentRect, out var size, out var pivotPos);
            return new Rect(pivotPos.X - Pivot.X * size.X, pivotPos.Y - Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle in its own local frame (canvas units).</summary>
    public Rect ParentRect { get { ParentFrame(out var r, out _); return r; } }

    /// <summary>Screen pixel → local frame point; false when the object is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        Resolve(out _, out var m);
        if (!Matrix3x2.Invert(m, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screen, inv);
        return true;
    }

    /// <summary>True when the screen pixel lies on the object's rectangle (exact, also when turned).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Resolve(out var r, out _);
        return TryScreenToLocal(screen, out var local) && r.Contains(local);
    }

    /// <summary>Unit square → the rectangle <paramref name="r"/> in the local frame.</summary>
    internal static Matrix3x2 UnitToLocal(Rect r) => new(r.Width, 0, 0, r.Height, r.X, r.Y);

    internal void Resolve(out Rect rect, out Matrix3x2 localToScreen)
    {
        if (GetComponent<Canvas>() is { } canvas && canvas.IsRootCanvas)
        {
            rect = canvas.CanvasRect;
            localToScreen = Matrix3x2.CreateScale(canvas.ScaleFactor);
            return;
        }
        ParentFrame(out var parentRect, out var parentToScreen);
        ResolveIn(parentRect, parentToScreen, out rect, out localToScreen);
    }

    /// <summary>Resolves against a known parent frame (the tree walk passes it down).</summary>
    internal void ResolveIn(Rect parentRect, in Matrix3x2 parentToScreen, out Rect rect, out Matrix3x2 localToScreen)
    {
        Layout(parentRect, out var size, out var pivotPos);
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var t = Transform;
        var turnScale = DrawMath.Flatten(Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation));
        localToScreen = turnScale * Matrix3x2.CreateTranslation(pivotPos) * parentToScreen;
    }

    private void Layout(Rect parentRect, out Vector2 size, out Vector2 pivotPos)
    {
        size = (AnchorMax - AnchorMin) * parentRect.Size + SizeDelta;
        var reference = parentRect.Min + parentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var lp = Transform.LocalPosition;
        pivotPos = reference + AnchoredPosition + new Vector2(lp.X, lp.Y);
    }

    private void ParentFrame(out Rect rect, out Matrix3x2 toScreen)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<RectTransform>() is { } rt) { rt.Resolve(out rect, out toScreen); return; }
            if (go.GetComponent<Canvas>() is { } c && c.IsRootCanvas)
            {
                rect = c.CanvasRect;
                toScreen = Matrix3x2.CreateScale(c.ScaleFactor);
                return;
            }
        }
        rect = new Rect(0, 0, World.Screen.Width, World.Screen.Height);
        toScreen = Matrix3x2.Identity;
    }
}
