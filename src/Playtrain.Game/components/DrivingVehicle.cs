using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Time;
using Playtrain.Game.App;

namespace Playtrain.Game.Components;

/// <summary>
/// A parked vehicle that drives off and comes back: to <see cref="endPosition"/> at <see cref="moveSpeed"/>, a wait
/// of <see cref="waittime"/> out of sight, then in from <see cref="reSpawnPosition"/> to its place, its touch area off
/// for the whole drive. What starts a drive is the game's own. All points are world points.
/// </summary>
public abstract class DrivingVehicle : Component
{
    public Vector3 reSpawnPosition, endPosition;

    /// <summary>World units per second.</summary>
    public float moveSpeed = 10f;

    /// <summary>Seconds off screen.</summary>
    public float waittime = 2f;

    public AudioSource? vehicleSound;

    /// <summary>The vehicle's mover, taken on wake.</summary>
    protected MoveObject? Mover { get; private set; }

    protected override void Awake() => Mover = GetComponent<MoveObject>();

    /// <summary>True when a tap may start a drive: touches are not blocked and the touch area is on.</summary>
    protected bool Tappable => !Managers.TouchBlocked(World) && GetComponent<Collider2D>() is { Enabled: true };

    /// <summary>Routine: the drive off and back to <paramref name="home"/> (a world point); nothing without a mover.</summary>
    protected IEnumerator DriveOffAndBack(Vector3 home)
    {
        if (Mover is not { } move) yield break;
        var area = GetComponent<Collider2D>();
        if (area != null) area.Enabled = false;
        move.speed = moveSpeed;
        move.newPosition = endPosition;
        move.StartAgain();
        yield return new WaitForSeconds(waittime);
        Transform.Position = reSpawnPosition;
        move.newPosition = home;
        move.StartAgain();
        yield return new WaitWhile(() => move.isMoving);
        if (area != null) area.Enabled = true;
    }
}
