using Playtrain.Engine.Core;

namespace Playtrain.Engine.Audio;

/// <summary>
/// The world's audio: keeps every sound its <see cref="AudioSource"/>s play, starts delayed plays when they are due,
/// applies the master <see cref="Volume"/> and the global <see cref="Paused"/> flag, and sends the
/// <see cref="Device"/> its commands. Audio runs on the unscaled clock (sound does not slow down with the time scale),
/// and the frame's audio step runs after the late updates.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<Playback> _live = new();
    private float _volume = 1f;
    private bool _paused;
    private bool _deviceFailed;

    /// <param name="world">The world whose unscaled clock times the sounds.</param>
    /// <param name="device">Where sound goes; null records it in a <see cref="RecordingAudioDevice"/> (headless).</param>
    public AudioSystem(World world, IAudioDevice? device)
    {
        _world = world;
        Device = device ?? new RecordingAudioDevice();
        if (Device is RecordingAudioDevice recording) recording.AttachClock(world.Time);
    }

    /// <summary>The device sound goes to.</summary>
    public IAudioDevice Device { get; }

    /// <summary>The device as a recording device (always so headless), or null for a real one.</summary>
    public RecordingAudioDevice? Recording => Device as RecordingAudioDevice;

    /// <summary>
    /// Master gain 0…1 (clamped), multiplied into every voice's volume; changes reach playing voices at once.
    /// </summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            foreach (var p in _live) RefreshVolume(p);
        }
    }

    /// <summary>
    /// Pauses all audio: every sound, playing or waiting for a delayed start, holds where it is and goes on from
    /// there when cleared. Sources still report <see cref="AudioSource.IsPlaying"/> while held, with their
    /// <see cref="AudioSource.Time"/> frozen; a play asked for while paused starts at the resume.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            var now = Now;
            foreach (var p in _live) p.SetGlobalPaused(now, value);
            Device.SetPaused(value);
        }
    }

    /// <summary>Unscaled world seconds: the clock audio is timed by.</summary>
    internal double Now => _world.Time.UnscaledTimeAsDouble;

    /// <summary>Takes a new sound; starts it on the device at once unless it waits (delay or pause).</summary>
    internal void Add(Playback p)
    {
        _live.Add(p);
        if (p.Due(Now)) StartVoice(p);
    }

    /// <summary>The gain a sound's voice gets: source volume × one-shot scale × master, 0 when muted.</summary>
    internal float VolumeOf(Playback p) =>
        p.Owner.Mute ? 0f : Math.Clamp(p.Owner.Volume * p.VolumeScale * _volume, 0f, 1f);

    internal void RefreshVolume(Playback p)
    {
        if (!p.Ended) p.Voice?.SetVolume(VolumeOf(p));
    }

    /// <summary>The frame's audio step: starts due sounds and retires those that ended or ran out.</summary>
    internal void Update()
    {
        if (_live.Count == 0) return;
        var now = Now;
        var kept = 0;
        for (var i = 0; i < _live.Count; i++)
        {
            var p = _live[i];
            if (!p.Ended)
            {
                if (p.Due(now)) StartVoice(p);
                if (p.RanOut(now))
                {
                    p.End(stopVoice: false);
                    p.Owner.Forget(p);
                }
            }
            if (!p.Ended) _live[kept++] = p;
        }
        _live.RemoveRange(kept, _live.Count - kept);
    }

    private void StartVoice(Playback p)
    {
        IAudioVoice? voice = null;
        try
        {
            voice = Device.Play(p.Clip, VolumeOf(p), p.Owner.Pitch, p.Loop);
        }
        catch (Exception e)
        {
            // A broken output must not stop the game; timing goes on without sound. One line, not one per play.
            if (!_deviceFailed) _world.Log.Error($"Audio device failed to play '{p.Clip.Name}': {e.Message}");
            _deviceFailed = true;
        }
        p.MarkStarted(voice);
    }

    /// <summary>Stops every sound (the world is closing).</summary>
    public void Dispose()
    {
        foreach (var p in _live)
        {
            p.End(stopVoice: true);
            p.Owner.Forget(p);
        }
        _live.Clear();
    }
}
