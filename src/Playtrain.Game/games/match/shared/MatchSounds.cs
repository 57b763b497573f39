using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>Clips by name for scene data that mixes recordings (<see cref="RecordedNames"/>) with kit sounds (<see cref="SoundNames"/>).</summary>
public static class MatchSounds
{
    /// <summary>The shipped recording called <paramref name="name"/>, else the kit sound of that name, else null.</summary>
    public static AudioClip? Clip(World world, string name)
    {
        var recordings = RecordedSounds.Of(world);
        return recordings.FileOf(name) != null ? recordings.Get(name) : SoundKit.ClipOrNone(world, name);
    }
}
