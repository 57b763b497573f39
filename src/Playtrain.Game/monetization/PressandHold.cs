using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>(contract placeholder) A grown-up button that acts only after a two-second hold.</summary>
public sealed class PressandHold : Component
{
    /// <summary>Raised after the exit button's hold completes.</summary>
    public static event Action? OnExit;

    /// <summary>What the button does.</summary>
    public int buttonId;

    internal static void RaiseExit() => OnExit?.Invoke();
}
