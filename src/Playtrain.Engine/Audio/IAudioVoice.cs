namespace Playtrain.Engine.Audio;

/// <summary>
/// One playing sound on an <see cref="IAudioDevice"/>. Calls after <see cref="Stop"/> or after the voice ended by
/// itself must be harmless no-ops.
/// </summary>
public interface IAudioVoice
{
    /// <summary>Linear gain 0…1.</summary>
    void SetVolume(float volume);

    /// <summary>Playback-rate multiplier (see <see cref="IAudioDevice"/> for the range and conversion).</summary>
    void SetPitch(float pitch);

    /// <summary>Holds the voice where it is.</summary>
    void Pause();

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    void Resume();

    /// <summary>Ends the voice for good and frees it.</summary>
    void Stop();
}
