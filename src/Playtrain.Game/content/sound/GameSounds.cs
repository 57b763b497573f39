using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// One way for a scene to name any sound: a shipped recording (<see cref="RecordedNames"/>) or a synthesized kit
/// sound (<see cref="SoundNames"/>), so a game's sound list can mix both.
/// </summary>
public static class GameSounds
{
    private static readonly HashSet<string> Recorded = [.. RecordedNames.All];

    /// <summary>Whether <paramref name="name"/> is a shipped recording rather than a kit sound.</summary>
    public static bool IsRecording(string name) => Recorded.Contains(name);

    /// <summary>The clip called <paramref name="name"/>, or null (logged once) when it cannot be had.</summary>
    public static AudioClip? Clip(World world, string name) =>
        IsRecording(name) ? RecordedSounds.Of(world).Get(name) : SoundKit.ClipOrNone(world, name);

    /// <summary>A new audio source on <paramref name="owner"/> holding <paramref name="clip"/>.</summary>
    public static AudioSource Source(GameObject owner, AudioClip? clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
