using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform, with the sprite's pivot on the object's position. Drawn only while
/// enabled, on an object active in the hierarchy, and with a sprite set. Sorting: layer rank, then
/// <see cref="SortingOrder"/>, then z (farther first), then the order in which renderers were first enabled.
/// </summary>
public sealed class SpriteRenderer : Component, IColored, IHasSprite
{
    private string _layerName = "Default";

    public Sprite? Sprite { get; set; }

    /// <summary>Tint with alpha (0 transparent … 1 opaque).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror the picture left-right (about its pivot).</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror the picture top-bottom (about its pivot).</summary>
    public bool FlipY { get; set; }

    /// <summary>One of <see cref="SortingLayers.Names"/>; unknown names sort as "Default".</summary>
    public string SortingLayerName
    {
        get => _layerName;
        set { _layerName = value ?? "Default"; SortingLayerRank = SortingLayers.IndexOf(_layerName); }
    }

    /// <summary>Draw rank of <see cref="SortingLayerName"/>.</summary>
    public int SortingLayerRank { get; private set; }

    /// <summary>Order inside the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>How the frame's sprite masks affect this picture.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// Size in world units (at scale 1) to draw instead of the sprite's own size; null uses the sprite's size.
    /// Without <see cref="Tiled"/> the picture stretches to fill it.
    /// </summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>With <see cref="DrawSize"/>: repeat the picture at its own size instead of stretching it.</summary>
    public bool Tiled { get; set; }

    internal long DrawSequence { get; set; }

    /// <summary>Size of the drawn quad in world units before the transform's scale.</summary>
    public Vector2 LocalSize => DrawSize ?? Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>World-space box around the drawn picture (z size 0); an empty box at the position without a sprite.</summary>
    public Bounds Bounds
    {
        get
        {
            var p = Transform.Position;
            if (Sprite == null) return new Bounds(p, Vector3.Zero);
            var r = DrawMath.Extent(WorldQuad());
            return new Bounds(new Vector3(r.Center, p.Z), new Vector3(r.Size, 0));
        }
    }

    /// <summary>True when this renderer puts a picture on screen this frame (ignoring the camera's view).</summary>
    public bool IsVisible => Sprite != null && IsActiveAndEnabled;

    private Matrix3x2 WorldQuad() =>
        DrawMath.Quad(LocalSize, Sprite!.Pivot, FlipX, FlipY) * DrawMath.Flatten(Transform.LocalToWorld);

    internal void BuildItem(out DrawItem item)
    {
        var sprite = Sprite!;
        var uv = new Rect(0, 0, 1, 1);
        if (Tiled && DrawSize is { } size)
        {
            var own = sprite.WorldSize;
            uv = new Rect(0, 0, size.X / own.X, size.Y / own.Y);
        }
        item = new DrawItem
        {
            Kind = DrawKind.Sprite,
            TextureKey = sprite.TextureKey,
            Transform = WorldQuad(),
            Uv = uv,
            Pivot = sprite.Pivot,
            Color = Color,
            FlipX = FlipX,
            FlipY = FlipY,
            Z = Transform.LocalToWorld.M43,
            SortingLayer = SortingLayerRank,
            SortingOrder = SortingOrder,
            MaskInteraction = MaskInteraction,
            Owner = this,
        };
    }

    protected override void OnEnable() => World.Rendering.Register(this);
    protected override void OnDisable() => World.Rendering.Unregister(this);
}
