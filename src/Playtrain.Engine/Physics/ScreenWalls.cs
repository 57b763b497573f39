using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Physics;

/// <summary>
/// Four fixed walls just outside the main camera's view, so bodies bounce off the screen's edges and stay in sight.
/// The walls are <see cref="Thickness"/> world units deep, far more than any capped body moves in one physics step,
/// and follow the view whenever the camera's size or the screen changes (narrow screens, window resizes). Walls
/// carry the object's tag, so contact handlers can tell them from the bodies. Put the component on an unrotated,
/// unscaled object; the walls are its children. Screen buttons listed in <see cref="KeepClear"/> get a block of wall
/// over them too, so no body comes to rest where a tap would reach the button instead.
/// </summary>
public sealed class ScreenWalls : Component
{
    private readonly BoxCollider2D[] _walls = new BoxCollider2D[4];
    private readonly List<BoxCollider2D> _blocks = new();
    private Rect _placedFor;

    /// <summary>Depth of each wall in world units; default 4.</summary>
    public float Thickness { get; set; } = 4f;

    /// <summary>How much speed a body keeps after hitting a wall, 0…1; default 1.</summary>
    public float Bounciness { get; set; } = 1f;

    /// <summary>Wall friction; default 0, so a glancing ball keeps its spin and speed.</summary>
    public float Friction { get; set; }

    /// <summary>Inset of the walls' inner faces from the view's edges, in world units (positive: inside the view).</summary>
    public float Inset { get; set; }

    /// <summary>The world rectangle the walls enclose now.</summary>
    public Rect Inside { get; private set; }

    /// <summary>Screen-space rectangles (buttons of the frame) the bodies must keep off; each gets a block of wall.</summary>
    public List<UI.RectTransform> KeepClear { get; } = new();

    /// <summary>World units kept free around each <see cref="KeepClear"/> rectangle; default 0.2.</summary>
    public float KeepClearAir { get; set; } = 0.2f;

    protected override void Awake()
    {
        string[] names = ["Wall.left", "Wall.right", "Wall.bottom", "Wall.top"];
        for (var i = 0; i < 4; i++)
        {
            var go = World.Create(names[i], Transform);
            go.Tag = GameObject.Tag;
            _walls[i] = go.AddComponent<BoxCollider2D>();
        }
        Place();
    }

    protected override void LateUpdate() => Place();

    /// <summary>Puts the walls around the current view (only when it changed).</summary>
    public void Place()
    {
        var camera = World.Rendering.MainCamera;
        var view = camera?.ViewRect ?? new Rect(-5f * World.Screen.Aspect, -5f, 10f * World.Screen.Aspect, 10f);
        if (view == _placedFor && _blocks.Count == KeepClear.Count && _walls[0].Bounciness == Bounciness && _walls[0].Friction == Friction) return;
        _placedFor = view;
        var inner = new Rect(view.X + Inset, view.Y + Inset, view.Width - 2 * Inset, view.Height - 2 * Inset);
        Inside = inner;
        var t = Thickness;
        var c = inner.Center;
        var tallSize = new Vector2(t, inner.Height + 2 * t);
        var wideSize = new Vector2(inner.Width + 2 * t, t);
        Set(_walls[0], new Vector2(inner.X - t / 2, c.Y), tallSize);
        Set(_walls[1], new Vector2(inner.XMax + t / 2, c.Y), tallSize);
        Set(_walls[2], new Vector2(c.X, inner.Y - t / 2), wideSize);
        Set(_walls[3], new Vector2(c.X, inner.YMax + t / 2), wideSize);
        PlaceBlocks();
    }

    private void PlaceBlocks()
    {
        while (_blocks.Count < KeepClear.Count)
        {
            var go = World.Create("Wall.keepclear" + _blocks.Count, Transform);
            go.Tag = GameObject.Tag;
            _blocks.Add(go.AddComponent<BoxCollider2D>());
        }
        for (var i = 0; i < KeepClear.Count; i++)
        {
            var screen = KeepClear[i].ScreenRect;
            var a = PointerSpace(new Vector2(screen.X, screen.Y));
            var b = PointerSpace(new Vector2(screen.XMax, screen.YMax));
            var size = Vector2.Abs(b - a) + new Vector2(2 * KeepClearAir);
            Set(_blocks[i], (a + b) / 2, size);
        }
    }

    private Vector2 PointerSpace(Vector2 screen)
    {
        var p = Input.PointerSpace.ScreenToWorld(World, screen);
        return new Vector2(p.X, p.Y);
    }

    private void Set(BoxCollider2D wall, Vector2 centre, Vector2 size)
    {
        wall.Transform.Position = new Vector3(centre, 0);
        wall.Size = size;
        wall.Bounciness = Bounciness;
        wall.Friction = Friction;
    }
}
