using Playtrain.Engine.Core;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

/// <summary>A stand-in vehicle: a drive lasts <see cref="DriveSeconds"/>; it notes each drive it was sent on.</summary>
internal sealed class DriveProbe : Component, IDriveBy
{
    private double _backAt;

    public float DriveSeconds = 1f;
    public readonly List<double> SentAt = new();

    public bool IsDriving => !Time.Reached(_backAt);

    public void StartAgain()
    {
        SentAt.Add(Time.TimeAsDouble);
        _backAt = Time.TimeAsDouble + DriveSeconds;
    }
}
