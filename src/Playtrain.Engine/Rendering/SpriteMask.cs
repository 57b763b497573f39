using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// A stencil shape: the opaque texels of its sprite (alpha at or above <see cref="AlphaCutoff"/>) at its object's
/// transform. It is never drawn itself. Every enabled mask affects every world picture whose mask interaction is not
/// <see cref="SpriteMaskInteraction.None"/>, whatever their sorting layers (see <see cref="DrawList"/>).
/// </summary>
public sealed class SpriteMask : Component, IHasSprite
{
    public Sprite? Sprite { get; set; }

    /// <summary>Texels with a lower alpha (0…1) do not count as covered.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>Size in world units (at scale 1) instead of the sprite's own; null uses the sprite's size.</summary>
    public Vector2? DrawSize { get; set; }

    internal void BuildItem(out DrawItem item)
    {
        var sprite = Sprite!;
        item = new DrawItem
        {
            Kind = DrawKind.Mask,
            TextureKey = sprite.TextureKey,
            Transform = DrawMath.Quad(DrawSize ?? sprite.WorldSize, sprite.Pivot, false, false) * DrawMath.Flatten(Transform.LocalToWorld),
            Uv = new Rect(0, 0, 1, 1),
            Pivot = sprite.Pivot,
            Color = Color.White,
            Z = Transform.LocalToWorld.M43,
            AlphaCutoff = AlphaCutoff,
            Owner = this,
        };
    }

    protected override void OnEnable() => World.Rendering.Register(this);
    protected override void OnDisable() => World.Rendering.Unregister(this);
}
