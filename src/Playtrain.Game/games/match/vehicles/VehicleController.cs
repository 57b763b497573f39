using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Match.Vehicles;

/// <summary>
/// A placed vehicle's drives: <see cref="MoveVehicle"/> bounces it into place and sends it off with its sound; it
/// comes back to its parking place and can be tapped for another drive (see <see cref="DrivingVehicle"/>).
/// </summary>
public sealed class VehicleController : DrivingVehicle, IPointerClickHandler
{
    /// <summary>Its parking place (world point), taken when it is placed.</summary>
    public Vector3 defaultPosition;

    public Template? sparkle;
    public bool clickable;

    private Coroutine? _drive;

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
        if (Mover != null) Mover.isMoving = false;
        Transform.Position = at;
        clickable = false;
    }

    /// <summary>Plays its sound directly, whatever the sound switch.</summary>
    public void PlayVehicleSound() => vehicleSound?.Play();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!clickable || !Tappable) return;
        Managers.Sound(World)?.PlayBrightClick();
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
        if (Mover == null) yield break;
        yield return DriveOffAndBack(defaultPosition);
        _drive = null;
    }
}
