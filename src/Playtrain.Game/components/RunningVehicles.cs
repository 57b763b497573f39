using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Components;

/// <summary>
/// Sends a random scene vehicle driving by every <see cref="waitTime"/> seconds, for as long as the scene lives.
/// A vehicle still on its drive is left alone (that turn passes without a new drive). Also carries the vehicle
/// pictures that the vehicle theme of the balloon game puts on its balloons.
/// </summary>
public sealed class RunningVehicles : Component
{
    /// <summary>The scene's drive-by vehicles; one is picked uniformly at each turn.</summary>
    public List<IDriveBy> vehicles = new();

    /// <summary>Vehicle pictures, read by the balloon game's vehicle theme (index k is picture k).</summary>
    public List<Sprite> vehicleSprites = new();

    /// <summary>Seconds between two turns; the first turn comes after one wait.</summary>
    public float waitTime;

    protected override void Start() => StartCoroutine(DriveBy());

    private IEnumerator DriveBy()
    {
        while (true)
        {
            yield return new WaitForSeconds(waitTime);
            if (vehicles.Count == 0) continue;
            var vehicle = vehicles[Random.Range(0, vehicles.Count)];
            if (!vehicle.IsDriving) vehicle.StartAgain();
        }
    }
}
