namespace Playtrain.Game.Components;

/// <summary>
/// A vehicle that drives across the scene when told and comes back to its start on its own: what
/// <see cref="RunningVehicles"/> sends on its way.
/// </summary>
public interface IDriveBy
{
    /// <summary>True while the vehicle is on a drive.</summary>
    bool IsDriving { get; }

    /// <summary>Sends the vehicle on a drive from its start at its initial speed.</summary>
    void StartAgain();
}
