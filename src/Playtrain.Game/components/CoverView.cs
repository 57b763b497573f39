using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Components;

/// <summary>
/// Scales its sprite uniformly so it covers the main camera's whole view, centred on the camera, cropping the
/// overhang rather than stretching the picture or leaving bars. Follows the screen and the camera's size, which
/// narrow screens change after the scene is built.
/// </summary>
public sealed class CoverView : Component
{
    private float _lastSize = float.NaN;
    private float _lastAspect = float.NaN;

    protected override void LateUpdate()
    {
        var camera = World.Rendering.MainCamera;
        var renderer = GetComponent<SpriteRenderer>();
        if (camera == null || renderer?.Sprite == null || World.Screen.Height <= 0) return;
        var aspect = (float)World.Screen.Width / World.Screen.Height;
        if (camera.OrthographicSize == _lastSize && aspect == _lastAspect) return;
        _lastSize = camera.OrthographicSize;
        _lastAspect = aspect;

        var size = renderer.LocalSize;
        if (size.X <= 0 || size.Y <= 0) return;
        var h = 2f * camera.OrthographicSize;
        var w = h * aspect;
        var scale = MathF.Max(w / size.X, h / size.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1);
        var at = camera.Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }
}
