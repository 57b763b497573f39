using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Game.Audio;

namespace Playtrain.Game.SettingsPanel.Sleep;

/// <summary>Plays <see cref="clip"/> as the background music while the sleeping scene stands (the music switch applies).</summary>
public sealed class Lullaby : Component
{
    public AudioClip? clip;

    protected override void Start()
    {
        if (clip != null) SoundManager.Of(World)?.PlayBackgroundMusic(clip, true);
    }
}
