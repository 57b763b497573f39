using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Match.Vehicles;

/// <summary>
/// A placed vehicle's drives: <see cref="MoveVehicle"/> bounces it into place and sends it off with its sound to
/// <see cref="endPosition"/>; after <see cref="waittime"/> it comes back in from <see cref="reSpawnPosition"/> to its
/// parking place and can be tapped for another drive (touch area off while it drives).
/// </summary>
public sealed class VehicleController : Component, IPointerClickHandler
{
    public Vector3 defaultPosition, reSpawnPosition, endPosition;

    /// <summary>World units per second.</summary>
    public float moveSpeed = 10f;

    /// <summary>Seconds off screen.</summary>
    public float waittime = 2f;

    public AudioSource? vehicleSound;
    public Template? sparkle;
    public bool clickable;

    private MoveObject? _move;
    private Coroutine? _drive;

    protected override void Awake() => _move = GetComponent<MoveObject>();

    protected override void OnEnable() => clickable = false;

    /// <summary>The vehicle has been placed: tappable from now on; it bounces, then drives off and back.</summary>
    public void MoveVehicle()
    {
        clickable = true;
        defaultPosition = Transform.Position;
        Transform.Position = defaultPosition + new Vector3(0, 0.2f, 0);
        Transform.MoveTo(defaultPosition, 0.5f).SetEase(Ease.OutBounce).OnComplete(Drive);
    }

    /// <summary>Stops any drive and parks the vehicle at <paramref name="at"/> (a new game).</summary>
    public void Park(Vector3 at)
    {
        StopCoroutine(_drive);
        _drive = null;
        World.Tweens.Kill(Transform);
        if (_move != null) _move.isMoving = false;
        Transform.Position = at;
        clickable = false;
    }

    public void PlayVehicleSound() => vehicleSound?.Play();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!clickable || Managers.TouchBlocked(World) || GetComponent<Collider2D>() is not { Enabled: true }) return;
        Managers.Sound(World)?.PlayButtonSound(1);
        if (sparkle != null) Instantiate(sparkle, Transform.Position, default, Transform.Parent);
        Drive();
    }

    private void Drive()
    {
        if (!IsActiveAndEnabled) return;
        StopCoroutine(_drive);
        _drive = StartCoroutine(DriveAway());
    }

    private IEnumerator DriveAway()
    {
        PlayVehicleSound();
        if (_move == null) yield break;
        yield return VehicleDrive.Away(Transform, _move, GetComponent<Collider2D>(), moveSpeed, endPosition, waittime, reSpawnPosition, defaultPosition);
        _drive = null;
    }
}
