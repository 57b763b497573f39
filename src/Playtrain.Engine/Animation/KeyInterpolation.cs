namespace Playtrain.Engine.Animation;

/// <summary>How a curve goes from one key to the next; the earlier key's setting decides.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line between the two keys.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key (a step).</summary>
    Constant,

    /// <summary>A cubic Hermite curve with automatic tangents: flat at the ends and at peaks, never overshooting.</summary>
    Smooth,
}
