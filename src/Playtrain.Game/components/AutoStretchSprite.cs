using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Components;

/// <summary>
/// Stretches its sprite to the main camera's view: to its full height, its full width, or both (then it fills the
/// view exactly, whatever the screen's aspect), centring it on the stretched axes. Runs at start, on
/// <see cref="Resize"/> and whenever the screen changes size.
/// </summary>
public sealed class AutoStretchSprite : Component
{
    /// <summary>Fit the view's height (scene value).</summary>
    public bool stretchHeight;

    /// <summary>Fit the view's width (scene value).</summary>
    public bool stretchWidth;

    protected override void OnEnable() => World.Screen.Resized += Resize;

    protected override void OnDisable() => World.Screen.Resized -= Resize;

    protected override void Start() => Resize();

    /// <summary>
    /// Fits the sprite to the camera view again. The view is H = 2 × orthographic size units tall and
    /// W = H ÷ screen height × screen width wide; the sprite's unscaled size sets the scale. Without a main camera or a
    /// sprite nothing changes.
    /// </summary>
    public void Resize()
    {
        if (!stretchHeight && !stretchWidth) return;
        var camera = World.Rendering.MainCamera;
        var renderer = GetComponent<SpriteRenderer>();
        if (camera == null || renderer?.Sprite == null) return;
        var size = renderer.LocalSize;
        if (size.X <= 0 || size.Y <= 0) return;

        var h = 2f * camera.OrthographicSize;
        var w = h / World.Screen.Height * World.Screen.Width;
        var t = Transform;
        var scale = t.LocalScale;
        var position = t.LocalPosition;
        if (stretchHeight && stretchWidth)
        {
            t.LocalScale = new Vector3(w / size.X, h / size.Y, 1);
            t.LocalPosition = Vector3.Zero;
        }
        else if (stretchHeight)
        {
            t.LocalScale = new Vector3(scale.X, h / size.Y, 1);
            t.LocalPosition = new Vector3(position.X, 0, 0);
        }
        else
        {
            t.LocalScale = new Vector3(w / size.X, scale.Y, 1);
            t.LocalPosition = new Vector3(0, position.Y, 0);
        }
    }
}
