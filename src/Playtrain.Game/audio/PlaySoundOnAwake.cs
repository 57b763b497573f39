using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Audio;

/// <summary>Plays its object's audio source through the sound manager when the object starts, so the sound switch applies.</summary>
public sealed class PlaySoundOnAwake : Component
{
    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source == null)
        {
            World.Log.Error($"PlaySoundOnAwake on '{Name}' has no audio source");
            return;
        }
        SoundManager.Of(World)?.PlaySFX(source);
    }
}
