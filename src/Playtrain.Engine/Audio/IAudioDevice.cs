namespace Playtrain.Engine.Audio;

/// <summary>
/// Where the engine's sound goes: the host's mixer (a MonoGame sound-effect host in the desktop build) or a
/// <see cref="RecordingAudioDevice"/> headless. The engine keeps all timing, pausing and volume rules itself and sends
/// the device plain commands on the main loop, so a device needs no clock and no rules of its own.
/// </summary>
/// <remarks>
/// Units the engine uses: volume is a linear gain 0…1 (already multiplied by the source's volume, one-shot scale,
/// mute and the master volume); pitch is a playback-rate multiplier in <see cref="AudioSource.MinPitch"/>…
/// <see cref="AudioSource.MaxPitch"/> (1 = as recorded, 2 = an octave up and twice as fast). A host whose API takes
/// octaves (MonoGame's −1…1) converts with log2(rate).
/// </remarks>
public interface IAudioDevice
{
    /// <summary>
    /// Starts <paramref name="clip"/> at once and returns its voice. <paramref name="loop"/> is fixed for the voice's
    /// life (sound-effect instances cannot change it after starting). A non-looping voice ends by itself at the clip's
    /// end; the device frees what it holds then, without being told.
    /// </summary>
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>
    /// Told when all game audio pauses or resumes. The engine has already paused or resumed every voice through
    /// <see cref="IAudioVoice"/>, and starts no voice while paused; a device may use this to suspend output it owns
    /// beyond voices, and may otherwise ignore it.
    /// </summary>
    void SetPaused(bool paused);
}
