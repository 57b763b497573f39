/*
 * Supplies the drawing tests with worlds that have a known screen size, a fixed seed and a
 * recording log, and with sprites placed in them. The default seed makes random draws repeat from
 * run to run.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Rendering;

/// <summary>Headless worlds and small scene pieces for the drawing tests.</summary>
internal static class TestWorlds
{
    public static World Create(int width = 1280, int height = 720, int seed = 7) =>
        new(new WorldOptions
        {
            Seed = seed,
            Log = new RecordingLog(),
            ScreenWidth = width,
            ScreenHeight = height,
            DataDirectory = TestFolders.New("render"),
        });

    public static SpriteRenderer AddSprite(World world, string key, Vector3 position, string layer = "Default", int order = 0,
        int width = 100, int height = 100, Transform? parent = null)
    {
        var go = world.Create(key, parent);
        // The position is local, so with a parent it is relative to that parent.
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(key, width, height);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
