namespace Playtrain.Game.Content.Sound;

/// <summary>The kit clip names a world asked for, and those it asked for in vain (each reported once).</summary>
internal sealed class KitRequests
{
    public HashSet<string> Asked { get; } = new();
    public HashSet<string> Missing { get; } = new();
}
