using Playtrain.Engine.Core;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// While enabled, answers the held exit button by deactivating its own object <see cref="delay"/> seconds later, so
/// the game stops moving and sounding behind the loading screen. A game's scene builder adds it to the game's root.
/// </summary>
public sealed class LeaveOnExit : Component
{
    /// <summary>Seconds from the exit to the game object going dark, unless a game sets its own.</summary>
    public const float DisableDelay = 0.5f;

    /// <summary>Seconds from the exit to the game object going dark.</summary>
    public float delay = DisableDelay;

    protected override void OnEnable() => GateButton.OnExit += DisableGameOnExit;

    protected override void OnDisable() => GateButton.OnExit -= DisableGameOnExit;

    private void DisableGameOnExit() => Invoke(nameof(DisableScene), delay);

    public void DisableScene() => GameObject.SetActive(false);
}
