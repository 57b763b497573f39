using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// One thing to draw this frame. Geometry is a quad: <see cref="Transform"/> maps the unit square of the picture
/// ((0,0) its bottom-left, (1,1) its top-right, before any flip) into the item's space — world units for
/// <see cref="DrawKind.Sprite"/>, <see cref="DrawKind.Particle"/> and <see cref="DrawKind.Mask"/>, screen pixels
/// (origin bottom-left, y up) for UI items. Row-vector convention: <c>target = Vector2.Transform(uv, Transform)</c>.
/// Flips and mirroring rotations are already folded into <see cref="Transform"/>; the host must not apply
/// <see cref="FlipX"/>/<see cref="FlipY"/> again.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The baked picture to draw; null means a plain quad in <see cref="Color"/> (or, for text, no picture).</summary>
    public string? TextureKey;

    /// <summary>Unit square → target space (world units or screen pixels, see <see cref="IsScreenSpace"/>).</summary>
    public Matrix3x2 Transform;

    /// <summary>The part of the texture to sample, in 0…1 texture coordinates (v up). Beyond 1 means repeat (tiling).</summary>
    public Rect Uv;

    /// <summary>The picture's pivot as a fraction of its size (informational; already in <see cref="Transform"/>).</summary>
    public Vector2 Pivot;

    /// <summary>Tint with alpha, not premultiplied: the component's colour × any state tint × group alpha.</summary>
    public Color Color;

    /// <summary>The renderer's flip flags (informational; already in <see cref="Transform"/>).</summary>
    public bool FlipX, FlipY;

    /// <summary>World z of the item's origin (world items); 0 for UI items.</summary>
    public float Z;

    /// <summary>Rank of the sorting layer (see <see cref="SortingLayers"/>) and the order inside it.</summary>
    public int SortingLayer, SortingOrder;

    /// <summary>How this item reacts to the frame's sprite masks (world items only).</summary>
    public SpriteMaskInteraction MaskInteraction;

    /// <summary>Alpha below which a mask's texture does not count as covering (mask items only).</summary>
    public float AlphaCutoff;

    /// <summary>When <see cref="HasClip"/>, the screen rectangle (pixels) outside which nothing of this item shows.</summary>
    public Rect ClipRect;
    public bool HasClip;

    /// <summary>Text items: the string, its size in screen pixels, where it sits, and its rectangle in screen pixels.</summary>
    public string? Text;
    public float FontSizePixels;
    public TextAlignment Alignment;
    public Rect Rect;

    /// <summary>The component that produced the item (renderer, particle system, image, text or mask).</summary>
    public Component? Owner;

    /// <summary>True for UI items, whose geometry is in screen pixels.</summary>
    public readonly bool IsScreenSpace => Kind is DrawKind.UiImage or DrawKind.UiText;

    /// <summary>Corner of the quad in target space: 0 bottom-left, 1 bottom-right, 2 top-right, 3 top-left (of the unflipped picture).</summary>
    public readonly Vector2 Corner(int index) => index switch
    {
        0 => Vector2.Transform(Vector2.Zero, Transform),
        1 => Vector2.Transform(Vector2.UnitX, Transform),
        2 => Vector2.Transform(Vector2.One, Transform),
        3 => Vector2.Transform(Vector2.UnitY, Transform),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>Centre of the quad in target space.</summary>
    public readonly Vector2 Center => Vector2.Transform(new Vector2(0.5f, 0.5f), Transform);

    /// <summary>Axis-aligned box of the four corners, in target space.</summary>
    public readonly Rect Extent
    {
        get
        {
            Span<Vector2> c = [Corner(0), Corner(1), Corner(2), Corner(3)];
            return Rendering.Rect.Enclosing(c);
        }
    }

    public override readonly string ToString() => $"{Kind} {TextureKey ?? Text ?? "(plain)"} at {Center} layer {SortingLayer}/{SortingOrder}";
}
