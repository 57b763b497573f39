using System.Collections;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Audio;

/// <summary>
/// Sounds that animations trigger by event: <see cref="StartSound"/> plays an entry through the sound manager
/// (<see cref="Sound.playCount"/> times, each followed by its clip's length and <see cref="Sound.pauseTime"/>);
/// <see cref="StartSoundDirect"/> plays an entry's source at once, whatever the sound switch says.
/// With <see cref="allSounds"/> left empty, it takes one entry per audio source of its object, in order, at start.
/// </summary>
public sealed partial class PlaySoundOnAnimation : Component
{
    public Sound[] allSounds = [];

    protected override void Start()
    {
        if (allSounds.Length > 0) return;
        var sources = GetComponents<AudioSource>();
        allSounds = new Sound[sources.Count];
        for (var i = 0; i < sources.Count; i++) allSounds[i] = new Sound { audio = sources[i] };
    }

    /// <summary>Starts the play routine of entry <paramref name="soundNo"/>; an index outside the list is the caller's error.</summary>
    public void StartSound(int soundNo) => StartCoroutine(PlayRoutine(allSounds[soundNo]));

    /// <summary>Plays entry <paramref name="soundNo"/>'s source at once, not through the sound switch.</summary>
    public void StartSoundDirect(int soundNo) => allSounds[soundNo].audio?.Play();

    private IEnumerator PlayRoutine(Sound entry)
    {
        for (var i = 0; i < entry.playCount; i++)
        {
            if (entry.audio != null) SoundManager.Of(World)?.PlaySFX(entry.audio);
            yield return new WaitForSeconds(entry.audio?.Clip?.Length ?? 0f);
            yield return new WaitForSeconds(entry.pauseTime);
        }
    }
}
