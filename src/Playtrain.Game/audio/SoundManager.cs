using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;

namespace Playtrain.Game.Audio;

/// <summary>(contract placeholder) The app's one audio player; effects play only while sound is on.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    /// <summary>Plays the given source (its own clip and settings) when sound effects are on.</summary>
    public void PlaySFX(AudioSource audioSource) => audioSource.Play();

    /// <summary>Plays the given source after <paramref name="delay"/> seconds when sound effects are on.</summary>
    public void PlaySFXWithDelay(AudioSource audioSource, float delay) => audioSource.PlayDelayed(delay);

    /// <summary>Plays button click <paramref name="a_Index"/> (0 ordinary buttons, 1 tiles and settings choices).</summary>
    public void PlayButtonSound(int a_Index) { }
}
