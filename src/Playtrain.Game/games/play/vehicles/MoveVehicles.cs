using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Play.Vehicles;

/// <summary>
/// A vehicle of the bubble game: tappable once fully opaque; a tap plays its sound and sparkles, and it drives to
/// <see cref="endPosition"/>, waits <see cref="waittime"/> off screen and drives back in from
/// <see cref="reSpawnPosition"/> (touch area off meanwhile). A complete vehicle idles with a gentle rock.
/// </summary>
public sealed class MoveVehicles : Component, IPointerClickHandler
{
    public Vector3 defaultPosition, reSpawnPosition, endPosition;

    /// <summary>World units per second.</summary>
    public float moveSpeed = 10f;
    public float waittime = 2f;
    public AudioSource? vehicleSound;

    /// <summary>Set when complete: the vehicle idles.</summary>
    public bool isVehicleActive;

    private MoveObject? _move;
    private float _idle;

    protected override void Awake() => _move = GetComponent<MoveObject>();

    protected override void Start() => defaultPosition = Transform.LocalPosition;

    /// <summary>Switches the touch area on once the vehicle is (nearly) fully opaque.</summary>
    public void CheckReady()
    {
        var image = GetComponent<Playtrain.Engine.Rendering.SpriteRenderer>();
        if (image != null && image.Color.A > 0.99f && GetComponent<Collider2D>() is { } area) area.Enabled = true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World) || GetComponent<Collider2D>() is not { Enabled: true }) return;
        Managers.PlaySfx(World, vehicleSound);
        if (TransportGame.instance?.vehicleClickSpark is { } spark)
            Destroy(Instantiate(spark, Transform.Position, default, Transform.Parent), 0.5f);
        StartCoroutine(MoveAway());
    }

    public IEnumerator MoveAway()
    {
        if (_move == null) return Enumerable.Empty<object>().GetEnumerator();
        var home = Transform.Parent == null ? defaultPosition : Transform.Parent.TransformPoint(defaultPosition);
        return VehicleDrive.Away(Transform, _move, GetComponent<Collider2D>(), moveSpeed, endPosition, waittime, reSpawnPosition, home);
    }

    protected override void Update()
    {
        if (!isVehicleActive) return;
        _idle += Time.DeltaTime;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = 2.5f * MathF.Sin(_idle * 7f) };
    }
}
