using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Game.App;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Play.Vehicles;

/// <summary>
/// A vehicle of the bubble game: tappable once fully opaque; a tap plays its sound and a short <see cref="spark"/>,
/// and it drives off and back to its place (see <see cref="DrivingVehicle"/>). A complete vehicle idles with a
/// gentle rock.
/// </summary>
public sealed class MoveVehicles : DrivingVehicle, IPointerClickHandler
{
    /// <summary>Its place, in its parent's space, taken on start.</summary>
    public Vector3 defaultPosition;

    /// <summary>The sparkle of a tap, gone after 0.5 s.</summary>
    public Template? spark;

    /// <summary>Set when complete: the vehicle idles.</summary>
    public bool isVehicleActive;

    /// <summary>Its rimmed silhouette under the pale picture, so the child sees where it will be; hidden once complete.</summary>
    public Playtrain.Engine.Rendering.SpriteRenderer? shadow;

    private float _idle;

    protected override void Start() => defaultPosition = Transform.LocalPosition;

    /// <summary>Switches the touch area on once the vehicle is (nearly) fully opaque.</summary>
    public void CheckReady()
    {
        var image = GetComponent<Playtrain.Engine.Rendering.SpriteRenderer>();
        if (image == null || image.Color.A <= 0.99f) return;
        if (GetComponent<Collider2D>() is { } area) area.Enabled = true;
        if (shadow != null) shadow.Enabled = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Tappable) return;
        Managers.PlaySfx(World, vehicleSound);
        if (spark != null) Destroy(Instantiate(spark, Transform.Position, default, Transform.Parent), 0.5f);
        StartCoroutine(MoveAway());
    }

    public IEnumerator MoveAway() =>
        DriveOffAndBack(Transform.Parent == null ? defaultPosition : Transform.Parent.TransformPoint(defaultPosition));

    protected override void Update()
    {
        if (!isVehicleActive) return;
        _idle += Time.DeltaTime;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = 2.5f * MathF.Sin(_idle * 7f) };
    }
}
