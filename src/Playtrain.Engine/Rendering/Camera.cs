using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>(contract placeholder) Orthographic camera. Screen points are pixels, origin bottom-left, y up.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float Aspect => World.Screen.Aspect;
    public Vector3 ScreenToWorldPoint(Vector3 screen) => throw new NotImplementedException();
    public Vector3 WorldToScreenPoint(Vector3 world) => throw new NotImplementedException();
}
