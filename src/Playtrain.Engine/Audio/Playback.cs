using Playtrain.Engine.Time;

namespace Playtrain.Engine.Audio;

/// <summary>
/// The engine's own record of one sound a source plays: where in the clip it is, worked out from the unscaled world
/// clock and the playback rate, so whether it still sounds never depends on the device. Positions are seconds of clip
/// content; times are unscaled world seconds.
/// </summary>
internal sealed class Playback
{
    private double _markTime;     // clock time at which _markPosition held (or, before a delayed start, the start time)
    private double _markPosition; // clip seconds played at _markTime
    private double _lead;         // while held: clock seconds still to wait before a delayed start
    private float _rate;
    private bool _ownPaused;
    private bool _globalPaused;

    /// <summary>
    /// A sound asked for at unscaled time <c>now</c> that starts <c>delay</c> seconds later (0: at once) at playback
    /// rate <c>rate</c>. While all audio is paused (<c>globalPaused</c>) it waits, and its delay counts from the resume.
    /// </summary>
    public Playback(AudioSource owner, AudioClip clip, bool loop, float volumeScale, float rate, double now, double delay, bool globalPaused)
    {
        Owner = owner;
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        _rate = rate;
        _globalPaused = globalPaused;
        if (globalPaused) { _markTime = now; _lead = delay; }
        else _markTime = now + delay;
    }

    public AudioSource Owner { get; }
    public AudioClip Clip { get; }
    public bool Loop { get; }
    public float VolumeScale { get; }

    /// <summary>The device's voice once started; null before, or if the device failed to start it.</summary>
    public IAudioVoice? Voice { get; private set; }

    /// <summary>True once handed to the device (even if the device failed).</summary>
    public bool Started { get; private set; }

    /// <summary>Stopped, or ran to its end.</summary>
    public bool Ended { get; private set; }

    public bool OwnPaused => _ownPaused;

    private bool Running => !Ended && !_ownPaused && !_globalPaused;

    /// <summary>Clip seconds played by <paramref name="now"/> (unbounded; loops keep counting).</summary>
    public double Position(double now) =>
        Running ? _markPosition + _rate * Math.Max(0, now - _markTime) : _markPosition;

    /// <summary>True while the sound is (or is about to be) heard: not ended, not paused by its source, not run out.</summary>
    public bool Sounding(double now) =>
        !Ended && !_ownPaused && (Loop || Position(now) + Clock.Epsilon < Clip.Length);

    /// <summary>Not yet started, running, and its start time has come.</summary>
    public bool Due(double now) => !Started && Running && now + Clock.Epsilon >= _markTime;

    /// <summary>Started, not looping, and at or past the clip's end.</summary>
    public bool RanOut(double now) => Started && !Loop && !Ended && Position(now) + Clock.Epsilon >= Clip.Length;

    public void MarkStarted(IAudioVoice? voice)
    {
        Started = true;
        Voice = voice;
    }

    public void SetRate(double now, float rate)
    {
        if (Running)
        {
            _markPosition = Position(now);
            _markTime = Math.Max(now, _markTime);
        }
        _rate = rate;
        Voice?.SetPitch(rate);
    }

    public void SetOwnPaused(double now, bool paused) => Hold(now, paused, _globalPaused);

    public void SetGlobalPaused(double now, bool paused) => Hold(now, _ownPaused, paused);

    private void Hold(double now, bool own, bool global)
    {
        var was = Running;
        var position = Position(now);
        _ownPaused = own;
        _globalPaused = global;
        if (was == Running) return;
        if (was)
        {
            _markPosition = position;
            _lead = Math.Max(0, _markTime - now);
            _markTime = now;
            Voice?.Pause();
        }
        else
        {
            _markTime = now + _lead;
            _lead = 0;
            Voice?.Resume();
        }
    }

    /// <summary>Ends the sound; <paramref name="stopVoice"/> cuts the device's voice (not needed when it ran out).</summary>
    public void End(bool stopVoice)
    {
        if (Ended) return;
        Ended = true;
        if (stopVoice) Voice?.Stop();
    }
}
