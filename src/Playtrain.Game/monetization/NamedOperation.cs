using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// Calls an operation by name on the screen component that owns it (the home controller, the promotion), the way
/// scene data binds buttons. The gate does not depend on those screens' types: a screen that is not in this world
/// (a game scene has no home controller) gets one log line instead of a call.
/// </summary>
internal static class NamedOperation
{
    /// <summary>
    /// Calls <paramref name="operation"/> (with <paramref name="argument"/> when given) on the first live component
    /// whose class is named <paramref name="typeName"/>, preferring an active one. False, with a log line, when no
    /// such component has the operation (no line when <paramref name="quiet"/>, for callers with a fallback).
    /// </summary>
    public static bool Call(World world, string typeName, string operation, object? argument = null, bool quiet = false)
    {
        Component? found = null;
        foreach (var c in world.AllComponents)
        {
            if (c.IsDestroyed || c.GetType().Name != typeName) continue;
            if (c.IsActiveAndEnabled) { found = c; break; }
            found ??= c;
        }
        if (found != null && found.GameObject.SendMessage(operation, argument)) return true;
        if (!quiet) world.Log.Info($"{typeName}.{operation} is not available here; nothing to do");
        return false;
    }
}
