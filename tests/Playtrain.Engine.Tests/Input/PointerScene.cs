using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Input;

/// <summary>
/// A headless world without a camera (100 pixels per unit, origin at the screen centre) and helpers to place
/// touchable boxes that record their pointer events into one log.
/// </summary>
public sealed class PointerScene
{
    public World World { get; } = new(new WorldOptions { Log = new RecordingLog(), ScreenWidth = 1280, ScreenHeight = 720 });
    public List<string> Log { get; } = new();

    public InputScript Mouse => new(World);
    public InputScript Finger => new(World, useTouch: true);

    /// <summary>A 1 × 1 box at a world point, recording its events (unless <paramref name="record"/> is false).</summary>
    public GameObject Box(string name, float x, float y, bool record = true, string layer = "Default", int order = 0, float z = 0, Transform? parent = null)
    {
        var go = World.Create(name, parent);
        go.Transform.Position = new Vector3(x, y, z);
        go.AddComponent<BoxCollider2D>();
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        if (record) go.AddComponent<PointerRecorder>().Log = Log;
        return go;
    }

    public Vector2 Screen(float x, float y) => PointerSpace.WorldToScreen(World, new Vector3(x, y, 0));
}
