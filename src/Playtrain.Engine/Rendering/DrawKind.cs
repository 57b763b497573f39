namespace Playtrain.Engine.Rendering;

/// <summary>What one <see cref="DrawItem"/> is, and so in which space its geometry lies.</summary>
public enum DrawKind
{
    /// <summary>A sprite renderer's picture; world units.</summary>
    Sprite,

    /// <summary>One live particle; world units.</summary>
    Particle,

    /// <summary>A UI image; screen pixels.</summary>
    UiImage,

    /// <summary>A UI text; screen pixels.</summary>
    UiText,

    /// <summary>A sprite mask's shape, drawn into the stencil only (see <see cref="DrawList.Masks"/>); world units.</summary>
    Mask,
}
