using Playtrain.Engine.Time;

namespace Playtrain.Engine.Audio;

/// <summary>
/// One voice a <see cref="RecordingAudioDevice"/> was asked to play, with what happened to it since. Times are unscaled
/// world seconds; frames are the clock's frame counts.
/// </summary>
public sealed class RecordedPlay : IAudioVoice
{
    private readonly Clock? _clock;

    internal RecordedPlay(AudioClip clip, float volume, float pitch, bool loop, Clock? clock)
    {
        _clock = clock;
        Clip = clip;
        Volume = CurrentVolume = volume;
        Pitch = CurrentPitch = pitch;
        Loop = loop;
        Time = clock?.UnscaledTimeAsDouble ?? 0;
        Frame = clock?.FrameCount ?? 0;
    }

    public AudioClip Clip { get; }
    public string ClipName => Clip.Name;

    /// <summary>Gain at the start, 0…1.</summary>
    public float Volume { get; }

    /// <summary>Playback rate at the start.</summary>
    public float Pitch { get; }

    public bool Loop { get; }

    /// <summary>Unscaled clock time of the start, in seconds.</summary>
    public double Time { get; }

    /// <summary>Frame of the start.</summary>
    public long Frame { get; }

    /// <summary>Latest gain set.</summary>
    public float CurrentVolume { get; private set; }

    /// <summary>Latest playback rate set.</summary>
    public float CurrentPitch { get; private set; }

    /// <summary>Held by <see cref="Pause"/> and not yet resumed.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Cut off by <see cref="Stop"/> (a voice that ran out by itself is never stopped).</summary>
    public bool IsStopped => StopTime != null;

    /// <summary>Unscaled clock time of the stop, or null.</summary>
    public double? StopTime { get; private set; }

    /// <summary>Frame of the stop, or null.</summary>
    public long? StopFrame { get; private set; }

    public void SetVolume(float volume) { if (!IsStopped) CurrentVolume = volume; }
    public void SetPitch(float pitch) { if (!IsStopped) CurrentPitch = pitch; }
    public void Pause() { if (!IsStopped) IsPaused = true; }
    public void Resume() { if (!IsStopped) IsPaused = false; }

    public void Stop()
    {
        if (IsStopped) return;
        StopTime = _clock?.UnscaledTimeAsDouble ?? 0;
        StopFrame = _clock?.FrameCount ?? 0;
    }

    public override string ToString() =>
        $"{ClipName} at {Time:0.###} s (frame {Frame}), volume {Volume:0.##}, pitch {Pitch:0.##}{(Loop ? ", loop" : "")}" +
        (IsStopped ? $", stopped at {StopTime:0.###} s" : "");
}
