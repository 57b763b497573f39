using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// Knows every enabled camera, sprite renderer, sprite mask, particle system and canvas (they register while enabled)
/// and turns them into the frame's <see cref="DrawList"/>; finds the UI element under a screen point.
/// <para>
/// Draw order, back to front: world pictures (sprites, particle systems as one block each) and camera-mode canvases
/// sort by sorting layer rank, then sorting order, then depth (larger z first; a camera-mode canvas sits at its
/// camera's z + plane distance), then the order in which they were first enabled. Overlay canvases follow, sorted by
/// their layer rank, order and first-enabled order. Inside a canvas, graphics draw in hierarchy order.
/// </para>
/// </summary>
public sealed class RenderSystem
{
    private readonly World _world;
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<ParticleSystem> _particles = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<SpriteMask> _masks = new();
    private readonly DrawList _list = new();
    private readonly DrawList _staging = new();
    private readonly UiWalker _walker = new();
    private DrawBlock[] _blocks = new DrawBlock[64];
    private DrawBlock[] _canvasBlocks = new DrawBlock[8];
    private long _sequence;
    private Camera? _assignedMain;

    public RenderSystem(World world) => _world = world;

    /// <summary>
    /// The main camera: one assigned here while it is enabled, else the first enabled camera tagged "MainCamera",
    /// else the first enabled camera; null when there is none.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            if (_assignedMain is { } assigned && assigned.IsActiveAndEnabled) return assigned;
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == Camera.MainCameraTag) return c;
                first ??= c;
            }
            return first;
        }
        internal set => _assignedMain = value;
    }

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled sprite renderers, in no particular order.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _sprites;

    /// <summary>The enabled scene's ambient pace, if it has one (see <see cref="AmbientPace"/>).</summary>
    public AmbientPace? Ambient { get; internal set; }

    /// <summary>Frames a second a host may draw the scene at while it only drifts; 0: no such limit.</summary>
    public int AmbientFramesPerSecond => Ambient is { IsActiveAndEnabled: true } a ? a.FramesPerSecond : 0;

    /// <summary>Particles alive now in the enabled particle systems (their trails not counted).</summary>
    public int ParticlesAlive
    {
        get
        {
            var alive = 0;
            foreach (var p in _particles) if (p.IsActiveAndEnabled) alive += p.ParticleCount;
            return alive;
        }
    }

    /// <summary>Enabled canvases (roots and nested), in no particular order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The view used when no camera is enabled: centre (0, 0), orthographic size 5, black.</summary>
    public DrawView DefaultView => new(Vector2.Zero, 5f, _world.Screen.Aspect, _world.Screen.Width, _world.Screen.Height, Color.Black, false);

    internal void Register(SpriteRenderer r) { if (r.DrawSequence == 0) r.DrawSequence = ++_sequence; _sprites.Add(r); }
    internal void Unregister(SpriteRenderer r) => _sprites.Remove(r);
    internal void Register(ParticleSystem p) { if (p.DrawSequence == 0) p.DrawSequence = ++_sequence; _particles.Add(p); }
    internal void Unregister(ParticleSystem p) => _particles.Remove(p);
    internal void Register(Canvas c) { if (c.DrawSequence == 0) c.DrawSequence = ++_sequence; _canvases.Add(c); }
    internal void Unregister(Canvas c) => _canvases.Remove(c);
    internal void Register(Camera c) => _cameras.Add(c);
    internal void Unregister(Camera c) => _cameras.Remove(c);
    internal void Register(SpriteMask m) => _masks.Add(m);
    internal void Unregister(SpriteMask m) => _masks.Remove(m);

    /// <summary>
    /// Builds this frame's draw list from the current state. The returned list is reused by the next call; once its
    /// buffers have grown to the scene's size a build allocates nothing.
    /// </summary>
    public DrawList BuildDrawList()
    {
        _list.Clear();
        _staging.Clear();
        var blocks = 0;
        var camera = MainCamera;
        _list.View = camera?.View() ?? DefaultView;

        foreach (var r in _sprites)
        {
            if (r.Sprite == null || !r.IsActiveAndEnabled) continue;
            r.BuildItem(out var item);
            var start = _staging.Count;
            _staging.Add(item);
            Push(ref _blocks, ref blocks, new DrawBlock { Layer = r.SortingLayerRank, Order = r.SortingOrder, Depth = item.Z, Sequence = r.DrawSequence, Start = start, Count = 1 });
        }

        foreach (var p in _particles)
        {
            if (p.ParticleCount == 0 || !p.IsActiveAndEnabled) continue;
            var start = _staging.Count;
            p.AppendItems(_staging);
            Push(ref _blocks, ref blocks, new DrawBlock { Layer = p.SortingLayerRank, Order = p.SortingOrder, Depth = p.Transform.Position.Z, Sequence = p.DrawSequence, Start = start, Count = _staging.Count - start });
        }

        foreach (var c in _canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            var start = _staging.Count;
            StageCanvas(c);
            if (_staging.Count > start) Push(ref _blocks, ref blocks, CanvasBlock(c, camera, start, _staging.Count - start));
        }

        foreach (var m in _masks)
        {
            if (m.Sprite == null || !m.IsActiveAndEnabled) continue;
            m.BuildItem(out var item);
            _list.AddMask(item);
        }

        Array.Sort(_blocks, 0, blocks);
        var staged = _staging.Span;
        for (var b = 0; b < blocks; b++)
        {
            ref readonly var block = ref _blocks[b];
            for (var i = block.Start; i < block.Start + block.Count; i++) _list.Add(staged[i]);
        }
        return _list;
    }

    /// <summary>
    /// The topmost UI graphic under <paramref name="screenPoint"/> (pixels, origin bottom-left) that takes hits: a
    /// <see cref="Graphic"/> with <see cref="Graphic.RaycastTarget"/>, enabled on an active object under an enabled
    /// root canvas, whose rectangle holds the point and whose masks and groups let it through. Canvases are searched
    /// from the front; inside one, later-drawn graphics win. Returns its object, or null.
    /// </summary>
    public GameObject? RaycastUI(Vector2 screenPoint)
    {
        var count = 0;
        var camera = MainCamera;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsActiveAndEnabled && c.IsRootCanvas) Push(ref _canvasBlocks, ref count, CanvasBlock(c, camera, i, 0));
        }
        Array.Sort(_canvasBlocks, 0, count);
        try
        {
            for (var b = count - 1; b >= 0; b--)
            {
                _walker.Collect(_canvases[_canvasBlocks[b].Start]);
                for (var i = _walker.Count - 1; i >= 0; i--)
                {
                    ref var e = ref _walker[i];
                    if (!e.Graphic.RaycastTarget || !e.BlocksRaycasts) continue;
                    if (e.HasClip && !e.Clip.Contains(screenPoint)) continue;
                    if (!Matrix3x2.Invert(e.LocalToScreen, out var inverse)) continue;
                    if (e.Rect.Contains(Vector2.Transform(screenPoint, inverse))) return e.Graphic.GameObject;
                }
            }
            return null;
        }
        finally
        {
            _walker.Release();
        }
    }

    private void StageCanvas(Canvas canvas)
    {
        _walker.Collect(canvas);
        for (var i = 0; i < _walker.Count; i++)
        {
            ref var e = ref _walker[i];
            if (!e.Graphic.BuildItem(e.Rect, e.LocalToScreen, e.Alpha, out var item)) continue;
            item.SortingLayer = canvas.SortingLayerRank;
            item.SortingOrder = canvas.SortingOrder;
            item.HasClip = e.HasClip;
            item.ClipRect = e.Clip;
            _staging.Add(item);
        }
        _walker.Release();
    }

    private static DrawBlock CanvasBlock(Canvas c, Camera? main, int start, int count)
    {
        var overlay = c.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        var camera = c.WorldCamera ?? main;
        var depth = overlay ? 0f : (camera?.Transform.Position.Z ?? 0f) + c.PlaneDistance;
        return new DrawBlock { Group = overlay ? 1 : 0, Layer = c.SortingLayerRank, Order = c.SortingOrder, Depth = depth, Sequence = c.DrawSequence, Start = start, Count = count };
    }

    private static void Push(ref DrawBlock[] array, ref int count, in DrawBlock block)
    {
        if (count == array.Length) Array.Resize(ref array, array.Length * 2);
        array[count++] = block;
    }
}
