using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// Orthographic camera looking along +z from its object's position (rotation is ignored). It shows
/// 2 × <see cref="OrthographicSize"/> world units vertically and <see cref="Aspect"/> times that horizontally.
/// Screen points are pixels, origin bottom-left, y up; viewport points run 0…1 across the view. Conversions keep z
/// unchanged. Scenes usually place the main camera at (0, 0, −10) and tag it "MainCamera" (see <see cref="CreateMain"/>).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Width ÷ height of the screen.</summary>
    public float Aspect => World.Screen.Aspect;

    /// <summary>Colour the host clears the frame with.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Nearest and farthest distance in front of the camera (world units along z) that <see cref="IsInView"/> accepts.</summary>
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Creates an object "Main Camera" tagged main at (0, 0, −10) with a camera of <paramref name="orthographicSize"/>.</summary>
    public static Camera CreateMain(World world, float orthographicSize = 5f)
    {
        var go = world.Create("Main Camera");
        go.Tag = MainCameraTag;
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = orthographicSize;
        return cam;
    }

    /// <summary>The visible world rectangle.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            var h = OrthographicSize;
            var w = h * Aspect;
            return new Rect(p.X - w, p.Y - h, 2 * w, 2 * h);
        }
    }

    /// <summary>Screen pixel → world point; z passes through.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / World.Screen.Width, screen.Y / World.Screen.Height, screen.Z));

    /// <summary>World point → screen pixel; z passes through.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * World.Screen.Width, v.Y * World.Screen.Height, v.Z);
    }

    /// <summary>Viewport point (0…1 across the view, bottom-left origin) → world point; z passes through.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var r = ViewRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>World point → viewport point (0…1 across the view); z passes through.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var r = ViewRect;
        return new Vector3((world.X - r.X) / r.Width, (world.Y - r.Y) / r.Height, world.Z);
    }

    /// <summary>Screen pixel → world point on the plane z = 0.</summary>
    public Vector2 ScreenToWorld2D(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>
    /// The view-volume test: true when <paramref name="world"/> lies inside the visible rectangle (edges included)
    /// and between <see cref="NearClip"/> and <see cref="FarClip"/> in front of the camera.
    /// </summary>
    public bool IsInView(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var depth = world.Z - Transform.Position.Z;
        return v.X >= 0 && v.X <= 1 && v.Y >= 0 && v.Y <= 1 && depth >= NearClip && depth <= FarClip;
    }

    internal DrawView View()
    {
        var p = Transform.Position;
        return new DrawView(new Vector2(p.X, p.Y), OrthographicSize, Aspect, World.Screen.Width, World.Screen.Height, BackgroundColor, true);
    }

    protected override void OnEnable() => World.Rendering.Register(this);
    protected override void OnDisable() => World.Rendering.Unregister(this);
}
