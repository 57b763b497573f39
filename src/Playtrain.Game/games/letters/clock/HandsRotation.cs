using System.Numerics;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>Turns its hand clockwise at <see cref="RotationAngle"/> degrees per second for that many frames, then stops.</summary>
public sealed class HandsRotation : Component
{
    public int RotationAngle;
    public int ang;

    protected override void Update()
    {
        if (RotationAngle < ang) { Enabled = false; return; }
        Transform.Rotate(new Vector3(0, 0, -(Time.DeltaTime * RotationAngle)));
        ang += 1;
    }
}
