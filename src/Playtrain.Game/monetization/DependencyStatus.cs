namespace Playtrain.Game.Monetization;

/// <summary>The analytics service's answer to its dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>No check has finished yet.</summary>
    Unchecked,
    /// <summary>Everything the service needs is present; it may start.</summary>
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}
