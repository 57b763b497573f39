using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Components;

/// <summary>The drive of a parked vehicle: off to one side, a wait out of sight, back in from the other side to its place.</summary>
public static class VehicleDrive
{
    /// <summary>
    /// Routine: touch area off; drive to <paramref name="end"/> at <paramref name="speed"/> (world units per second);
    /// after <paramref name="waitSeconds"/> jump to <paramref name="respawn"/> and drive to <paramref name="home"/>;
    /// touch area on once parked. All points are world points.
    /// </summary>
    public static IEnumerator Away(Transform vehicle, MoveObject move, Collider2D? area, float speed, Vector3 end, float waitSeconds, Vector3 respawn, Vector3 home)
    {
        if (area != null) area.Enabled = false;
        move.speed = speed;
        move.newPosition = end;
        move.StartAgain();
        yield return new WaitForSeconds(waitSeconds);
        vehicle.Position = respawn;
        move.newPosition = home;
        move.StartAgain();
        yield return new WaitWhile(() => move.isMoving);
        if (area != null) area.Enabled = true;
    }
}
