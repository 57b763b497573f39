using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>
/// A vehicle on the meadow's road: hidden at <see cref="from"/> until told to drive, then it drives to
/// <see cref="to"/> at <see cref="speed"/> world units per second, with a little bounce, and waits hidden at its start
/// again. Facing follows the direction of the drive.
/// </summary>
public sealed class PassingVehicle : Component, IDriveBy
{
    public Vector3 from;
    public Vector3 to;

    /// <summary>World units per second.</summary>
    public float speed = 3f;

    private SpriteRenderer? _renderer;
    private float _age;

    public bool IsDriving { get; private set; }

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        Transform.Position = from;
        // The pictures face left: flip them when driving to the right.
        if (_renderer != null)
        {
            _renderer.FlipX = to.X > from.X;
            _renderer.Enabled = IsDriving;
        }
    }

    public void StartAgain()
    {
        Transform.Position = from;
        _age = 0;
        IsDriving = true;
        if (_renderer != null) _renderer.Enabled = true;
    }

    protected override void Update()
    {
        if (!IsDriving) return;
        _age += Time.DeltaTime;
        var flat = new Vector3(Transform.Position.X, from.Y, from.Z);
        var step = speed * Time.DeltaTime;
        var left = to - flat;
        flat = left.Length() <= step ? to : flat + Vector3.Normalize(left) * step;
        Transform.Position = flat + new Vector3(0, 0.05f * MathF.Abs(MathF.Sin(_age * 9f)), 0);
        if (flat != to) return;
        IsDriving = false;
        Transform.Position = from;
        if (_renderer != null) _renderer.Enabled = false;
    }
}
