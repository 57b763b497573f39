namespace Playtrain.Game.Content.Sound;

/// <summary>The clip names a world asked its kit for in vain, each reported once.</summary>
internal sealed class MissingClips
{
    public HashSet<string> Names { get; } = new();
}
