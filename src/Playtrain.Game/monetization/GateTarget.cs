using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// What one gated button calls when its hold completes: an operation, named as scene data names it, on the screen
/// component of class <see cref="TypeName"/> (with <see cref="Argument"/> when set). A target of the in-house
/// promotion, which is not part of this build yet, logs one line saying so instead of a call.
/// </summary>
public sealed record GateTarget(int ButtonId, string TypeName, string Operation, object? Argument = null, bool Promotion = false)
{
    /// <summary>Class name of the in-house promotion's component.</summary>
    public const string PromotionType = "AdInHouse";

    /// <summary>Calls the target in <paramref name="world"/>; a missing screen or a promotion not built yet is one log line.</summary>
    public void Call(World world)
    {
        if (Promotion && !GateTable.ComponentTypeExists(TypeName))
        {
            world.Log.Info($"The in-house promotion is not in this build; {TypeName}.{Operation} does nothing");
            return;
        }
        NamedOperation.Call(world, TypeName, Operation, Argument);
    }
}
