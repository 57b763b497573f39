using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>Makes the hint hand's picture bob up and down while it shows, so a child's eye finds it.</summary>
public sealed class HandBob : Component
{
    /// <summary>Height of the bob (world units) and its period (seconds).</summary>
    public float height = 0.25f, period = 0.8f;

    /// <summary>The hand's picture, which bobs in the hand's space.</summary>
    public Transform? picture;

    private float _age;

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (picture != null) picture.LocalPosition = new Vector3(0, height * MathF.Sin(_age * MathF.Tau / period), 0);
    }
}
