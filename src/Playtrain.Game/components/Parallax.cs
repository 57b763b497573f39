using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Components;

/// <summary>
/// Scrolls its object (and, when linked, the main camera) at a steady rate. A looping background recycles its parts:
/// the leftmost part, once it is left of the camera and out of sight, moves to the right end of the row. Calm mode slows it.
/// </summary>
public sealed class Parallax : Component
{
    /// <summary>World units per second along x and y, multiplied with <see cref="direction"/>.</summary>
    public Vector2 speed = new(10, 10);

    /// <summary>Direction of travel per axis; the default moves left.</summary>
    public Vector2 direction = new(-1, 0);

    /// <summary>Move the main camera along with the object.</summary>
    public bool isLinkedToCamera;

    /// <summary>Recycle the parts so the background never runs out.</summary>
    public bool isLooping;

    /// <summary>The direct children with a renderer, leftmost first; the first is the next to recycle.</summary>
    public List<SpriteRenderer> backgroundPart = new();

    protected override void Start()
    {
        if (!isLooping) return;
        backgroundPart.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<SpriteRenderer>() is { } part) backgroundPart.Add(part);
        backgroundPart.Sort((a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
    }

    protected override void Update()
    {
        var d = new Vector3(speed.X * direction.X, speed.Y * direction.Y, 0) * (Time.DeltaTime * SettingsPanel.Corner.CalmMode.MotionFactor(World));
        Transform.Position += Vector3.Transform(d, Transform.Rotation);
        var camera = World.Rendering.MainCamera;
        if (isLinkedToCamera && camera != null) camera.Transform.Position += d;
        if (isLooping && camera != null) Recycle(camera);
    }

    private void Recycle(Camera camera)
    {
        if (backgroundPart.Count == 0) return;
        var first = backgroundPart[0];
        if (first.IsDestroyed) { backgroundPart.RemoveAt(0); return; }
        var position = first.Transform.Position;
        if (position.X >= camera.Transform.Position.X || InSight(first, camera)) return;
        var last = backgroundPart[^1];
        var lastBounds = last.Bounds;
        first.Transform.Position = position with { X = last.Transform.Position.X + lastBounds.Size.X };
        backgroundPart.RemoveAt(0);
        backgroundPart.Add(first);
    }

    private static bool InSight(SpriteRenderer part, Camera camera)
    {
        var b = part.Bounds;
        var box = Rect.FromMinMax(new Vector2(b.Min.X, b.Min.Y), new Vector2(b.Max.X, b.Max.Y));
        return box.Overlaps(camera.ViewRect);
    }
}
