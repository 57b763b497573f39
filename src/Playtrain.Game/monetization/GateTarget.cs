using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// What one gated button calls when its hold completes: an operation, named as scene data names it, on the screen
/// component of class <see cref="TypeName"/> (with <see cref="Argument"/> when set).
/// </summary>
public sealed record GateTarget(int ButtonId, string TypeName, string Operation, object? Argument = null)
{
    /// <summary>Class name of the in-house promotion's component.</summary>
    public const string PromotionType = nameof(AdInHouse);

    /// <summary>Calls the target in <paramref name="world"/>; a screen this world does not have is one log line.</summary>
    public void Call(World world) => NamedOperation.Call(world, TypeName, Operation, Argument);
}
