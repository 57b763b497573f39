using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// Streaks behind a particle system's particles: each particle remembers up to <see cref="Points"/> of its past
/// positions (a new one whenever it has moved <see cref="MinVertexDistance"/> world units from the last), and the
/// way through them is drawn as stretched quads of the particle's picture (or <see cref="Sprite"/>), from the
/// particle's width × <see cref="WidthStart"/> at its head to × <see cref="WidthEnd"/> at the tail, the tail fading to
/// <see cref="AlphaEnd"/> of the particle's colour. Points are kept in the system's simulation space.
/// </summary>
public sealed class ParticleTrails
{
    private Vector3[] _points = [];
    private int[] _counts = [];
    private int _capacity = 8;

    /// <summary>Past positions kept per particle (2…64); the trail is at most this many segments long.</summary>
    public int Points
    {
        get => _capacity;
        set
        {
            if (value is < 2 or > 64) throw new ArgumentOutOfRangeException(nameof(Points), "A trail keeps 2…64 points");
            _capacity = value;
            _counts = [];
        }
    }

    /// <summary>Distance in world units a particle moves before a new trail point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.12f;

    /// <summary>Trail width at the head, as a fraction of the particle's current size.</summary>
    public float WidthStart { get; set; } = 0.6f;

    /// <summary>Trail width at the tail, as a fraction of the particle's current size.</summary>
    public float WidthEnd { get; set; } = 0.1f;

    /// <summary>Alpha multiplier at the tail (the head has the particle's own alpha).</summary>
    public float AlphaEnd { get; set; }

    /// <summary>Picture stretched along each segment; null uses the particle's own.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Segments drawn in the last frame, for budgets and tests.</summary>
    public int SegmentsDrawn { get; private set; }

    internal void Fit(int capacity)
    {
        if (_counts.Length == capacity) return;
        _counts = new int[capacity];
        _points = new Vector3[capacity * _capacity];
    }

    internal void Start(int slot, Vector3 at)
    {
        _points[slot * _capacity] = at;
        _counts[slot] = 1;
    }

    /// <summary>Lays a point when the particle has moved far enough from the newest one; the oldest is dropped when full.</summary>
    internal void Follow(int slot, Vector3 at)
    {
        var n = _counts[slot];
        var b = slot * _capacity;
        if (n > 0 && Vector3.DistanceSquared(_points[b], at) < MinVertexDistance * MinVertexDistance) return;
        if (n < _capacity) n++;
        Array.Copy(_points, b, _points, b + 1, n - 1);
        _points[b] = at;
        _counts[slot] = n;
    }

    internal void Move(int from, int to)
    {
        _counts[to] = _counts[from];
        Array.Copy(_points, from * _capacity, _points, to * _capacity, _counts[from]);
    }

    internal void BeginFrame() => SegmentsDrawn = 0;

    /// <summary>Adds the trail of the particle in <paramref name="slot"/>, drawn from its head at <paramref name="head"/>.</summary>
    internal void Append(DrawList target, int slot, Vector3 head, float size, Color color, in DrawItem like, Matrix3x2? toWorld)
    {
        var n = _counts[slot];
        var b = slot * _capacity;
        var from = head;
        for (var j = 0; j < n; j++)
        {
            var to = _points[b + j];
            var d = new Vector2(from.X - to.X, from.Y - to.Y);
            var length = d.Length();
            if (length > 1e-4f)
            {
                var t = (j + 0.5f) / _capacity;
                var width = size * (WidthStart + (WidthEnd - WidthStart) * t);
                var quad = DrawMath.Quad(new Vector2(length + width * 0.5f, width), new Vector2(0.5f, 0.5f), false, false)
                           * Matrix3x2.CreateRotation(MathF.Atan2(d.Y, d.X))
                           * Matrix3x2.CreateTranslation((from.X + to.X) * 0.5f, (from.Y + to.Y) * 0.5f);
                if (toWorld is { } w) quad *= w;
                var item = like;
                item.Transform = quad;
                item.TextureKey = Sprite?.TextureKey ?? like.TextureKey;
                item.Color = color with { A = color.A * (1 + (AlphaEnd - 1) * t) };
                target.Add(item);
                SegmentsDrawn++;
            }
            from = to;
        }
    }
}
