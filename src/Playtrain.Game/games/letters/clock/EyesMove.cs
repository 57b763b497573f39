using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>Turns the eye each frame so that its up direction points at the finger or the mouse.</summary>
public sealed class EyesMove : Component
{
    protected override void Update()
    {
        var input = World.Input;
        var screen = input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        var p = PointerSpace.ScreenToWorld(World, screen);
        var at = Transform.Position;
        var d = new Vector2(p.X - at.X, p.Y - at.Y);
        if (d.LengthSquared() < 1e-6f) return;
        var degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, degrees - (Transform.Parent?.WorldAngleZ ?? 0f));
    }
}
