using Playtrain.Engine.Core;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Play.Shared;

/// <summary>While enabled, answers the held exit button by deactivating its own object half a second later.</summary>
public sealed class LeaveOnExit : Component
{
    /// <summary>Seconds from the exit to the game object going dark.</summary>
    public const float DisableDelay = 0.5f;

    protected override void OnEnable() => GateButton.OnExit += DisableGameOnExit;

    protected override void OnDisable() => GateButton.OnExit -= DisableGameOnExit;

    private void DisableGameOnExit() => Invoke(nameof(DisableScene), DisableDelay);

    public void DisableScene() => GameObject.SetActive(false);
}
