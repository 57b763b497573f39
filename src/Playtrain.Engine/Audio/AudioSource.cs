using Playtrain.Engine.Core;

namespace Playtrain.Engine.Audio;

/// <summary>
/// Plays clips from a scene object. A source has one main sound (<see cref="Play"/>, <see cref="PlayDelayed"/>),
/// which a new play cuts off, plus any number of overlapping <see cref="PlayOneShot"/> sounds. Timing is worked out
/// from the unscaled world clock, the clip's length and <see cref="Pitch"/>, so <see cref="IsPlaying"/> turns false
/// exactly when the clip would end, whatever the device does.
/// <list type="bullet">
/// <item>A disabled source, or one on an inactive object, does not play: play calls do nothing.</item>
/// <item>Disabling the source, deactivating or destroying its object stops all its sounds.</item>
/// <item>With <see cref="PlayOnAwake"/> it plays its <see cref="Clip"/> each time it becomes enabled and active.</item>
/// </list>
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Lowest playback rate: an octave down.</summary>
    public const float MinPitch = 0.5f;

    /// <summary>Highest playback rate: an octave up.</summary>
    public const float MaxPitch = 2f;

    private readonly List<Playback> _oneShots = new();
    private Playback? _main;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    /// <summary>The clip <see cref="Play"/> plays. Setting a different clip stops the main sound (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            EndMain();
            _clip = value;
        }
    }

    /// <summary>Gain 0…1 (clamped); applies at once to everything the source plays.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            RefreshVolumes();
        }
    }

    /// <summary>
    /// Playback-rate multiplier, clamped to <see cref="MinPitch"/>…<see cref="MaxPitch"/>: 2 plays twice as fast and an
    /// octave higher, so a clip lasts its length ÷ pitch. Applies at once to everything the source plays.
    /// </summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            var v = Math.Clamp(value, MinPitch, MaxPitch);
            if (v == _pitch) return;
            _pitch = v;
            if (!HasSounds) return;
            var now = World.Audio.Now;
            _main?.SetRate(now, v);
            foreach (var p in _oneShots) p.SetRate(now, v);
        }
    }

    /// <summary>Whether the main sound repeats; read when a play starts (a running sound keeps the value it began with).</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it: its sounds go on (and keep time) at zero gain.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>Play <see cref="Clip"/> whenever the source becomes enabled and active. Off by default.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>
    /// True while any sound of the source is heard or waiting for its delayed start, false once it ran out, was stopped
    /// or while the source is paused by <see cref="Pause"/>. Stays true while all audio is paused.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            if (!HasSounds) return false;
            var now = World.Audio.Now;
            if (_main != null && _main.Sounding(now)) return true;
            foreach (var p in _oneShots) if (p.Sounding(now)) return true;
            return false;
        }
    }

    /// <summary>True while the main sound is held by <see cref="Pause"/>.</summary>
    public bool IsPaused => _main is { Ended: false, OwnPaused: true };

    /// <summary>
    /// Position of the main sound in its clip, in seconds (wrapping for a loop); 0 when nothing plays and before a delayed
    /// start. (This hides the component's clock accessor; use <c>World.Time</c> for the clock.)
    /// </summary>
    public new float Time
    {
        get
        {
            if (_main == null || _main.Ended) return 0f;
            var pos = _main.Position(World.Audio.Now);
            var length = _main.Clip.Length;
            if (length <= 0) return 0f;
            return (float)(_main.Loop ? pos % length : Math.Min(pos, length));
        }
    }

    private bool HasSounds => _main != null || _oneShots.Count > 0;

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off the main sound if it plays. No clip: nothing.</summary>
    public void Play() => StartMain(0);

    /// <summary>
    /// Like <see cref="Play"/>, after <paramref name="seconds"/> of unscaled world time: the sound starts in the first
    /// frame whose clock reaches the due time (at once for 0 or less). Counts as playing from the call.
    /// </summary>
    public void PlayDelayed(float seconds) => StartMain(Math.Max(0f, seconds));

    /// <summary>
    /// Plays <paramref name="clip"/> once over whatever the source already plays, at the source's volume ×
    /// <paramref name="volumeScale"/> (a gain ≥ 0; the result is capped at 1) and its pitch. Ignores <see cref="Loop"/>.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        _oneShots.RemoveAll(p => p.Ended);
        var audio = World.Audio;
        var p = new Playback(this, clip, loop: false, Math.Max(0f, volumeScale), _pitch, audio.Now, 0, audio.Paused);
        _oneShots.Add(p);
        audio.Add(p);
    }

    /// <summary>Stops every sound of the source, one-shots included.</summary>
    public void Stop()
    {
        EndMain();
        foreach (var p in _oneShots) p.End(stopVoice: true);
        _oneShots.Clear();
    }

    /// <summary>Holds every sound of the source where it is; <see cref="IsPlaying"/> is false until <see cref="UnPause"/>.</summary>
    public void Pause() => SetOwnPaused(true);

    /// <summary>Goes on from where <see cref="Pause"/> held the source's sounds.</summary>
    public void UnPause() => SetOwnPaused(false);

    protected override void OnEnable()
    {
        if (PlayOnAwake && _clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Drops a sound that ended (called by the audio system).</summary>
    internal void Forget(Playback p)
    {
        if (ReferenceEquals(_main, p)) _main = null;
        else _oneShots.Remove(p);
    }

    private void StartMain(float delay)
    {
        if (_clip == null || !IsActiveAndEnabled) return;
        EndMain();
        var audio = World.Audio;
        _main = new Playback(this, _clip, Loop, 1f, _pitch, audio.Now, delay, audio.Paused);
        audio.Add(_main);
    }

    private void EndMain()
    {
        _main?.End(stopVoice: true);
        _main = null;
    }

    private void SetOwnPaused(bool paused)
    {
        if (!HasSounds) return;
        var now = World.Audio.Now;
        _main?.SetOwnPaused(now, paused);
        foreach (var p in _oneShots) p.SetOwnPaused(now, paused);
    }

    private void RefreshVolumes()
    {
        if (!HasSounds) return;
        var audio = World.Audio;
        if (_main != null) audio.RefreshVolume(_main);
        foreach (var p in _oneShots) audio.RefreshVolume(p);
    }
}
