using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>
/// An animal that runs across the view after a right answer, hopping, from <see cref="fromX"/> to <see cref="toX"/>
/// along <see cref="groundY"/> (world units) at <see cref="speed"/> units per second, then removes itself.
/// </summary>
public sealed class RunningAnimal : Component
{
    public float fromX, toX, groundY, speed = 5f;

    /// <summary>Height and length (world units) of one hop.</summary>
    public float hopHeight = 0.45f, hopLength = 1.6f;

    private float _x;

    protected override void Start() => _x = fromX;

    protected override void Update()
    {
        var dir = MathF.Sign(toX - fromX);
        _x += dir * speed * Time.DeltaTime;
        var run = MathF.Abs(_x - fromX);
        Transform.Position = new Vector3(_x, groundY + hopHeight * MathF.Abs(MathF.Sin(run / hopLength * MathF.PI)), 0);
        if ((toX - _x) * dir <= 0) Destroy(GameObject);
    }
}
