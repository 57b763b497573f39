using System.Numerics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>One graphic of a canvas tree as laid out this frame.</summary>
internal struct UiEntry
{
    public Graphic Graphic;
    public Rect Rect;
    public Matrix3x2 LocalToScreen;
    public Rect Clip;
    public bool HasClip;
    public float Alpha;
    public bool BlocksRaycasts;
}
