using Playtrain.Engine.Core;

namespace Playtrain.Engine.Animation;

/// <summary>
/// Plays one clip at a time by name, without a state machine. Steps in <c>LateUpdate</c> on scaled frame time ×
/// <see cref="Speed"/>, like <see cref="Animator"/>: a clip started during a frame shows its first pose (and fires
/// its events at 0) in that frame. A <see cref="WrapMode.Once"/> clip stops after showing its last pose; Loop and
/// ClampForever clips play until stopped. With <see cref="PlayAutomatically"/> the default <see cref="Clip"/>
/// starts when the component starts.
/// </summary>
public sealed class ClipPlayer : Component, IClipHost
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private AnimationClip? _default;
    private ClipBinding? _binding;
    private double _time;
    private bool _entryPending;
    private int _playVersion;

    /// <summary>The default clip (also added to the clips by name).</summary>
    public AnimationClip? Clip
    {
        get => _default;
        set
        {
            _default = value;
            if (value != null) AddClip(value);
        }
    }

    public bool PlayAutomatically { get; set; } = true;
    public float Speed { get; set; } = 1f;
    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing or last played, or null.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    int IClipHost.PlayVersion => _playVersion;

    /// <summary>Makes <paramref name="clip"/> playable by its name (replacing a clip of the same name).</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
    }

    /// <summary>Plays the default clip from its start; false (logged) without one.</summary>
    public bool Play()
    {
        if (_default != null) return Play(_default.Name);
        World.Log.Error($"ClipPlayer on '{Name}' has no default clip");
        return false;
    }

    /// <summary>Plays the clip named <paramref name="clipName"/> from its start; false (logged) if there is none.</summary>
    public bool Play(string clipName)
    {
        if (!_clips.TryGetValue(clipName, out var clip))
        {
            World.Log.Error($"ClipPlayer on '{Name}': no clip '{clipName}'");
            return false;
        }
        CurrentClip = clip;
        _binding = _bindings.TryGetValue(clip, out var b) && b.Version == clip.Version
            ? b
            : _bindings[clip] = new ClipBinding(clip, GameObject, World.Log);
        _time = 0;
        _entryPending = true;
        _playVersion++;
        IsPlaying = true;
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _playVersion++;
    }

    public bool IsPlayingClip(string clipName) => IsPlaying && CurrentClip?.Name == clipName;

    protected override void Start()
    {
        if (PlayAutomatically && !IsPlaying && _default != null) Play(_default.Name);
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying || _binding == null) return;
        var clip = _binding.Clip;
        var loop = clip.WrapMode == WrapMode.Loop;
        var binding = _binding;
        var version = _playVersion;
        var from = _time;
        var entering = _entryPending;
        if (entering) _entryPending = false;
        else _time += Math.Max(0, (double)Time.DeltaTime * Speed);
        binding.Sample(binding.LocalTime(_time, loop));
        if (version != _playVersion || !IsActiveAndEnabled) return;
        binding.FireEvents(from, _time, includeFrom: entering, loop, this);
        if (version == _playVersion && clip.WrapMode == WrapMode.Once && binding.LocalTime(_time, loop) >= clip.Length)
            IsPlaying = false;
    }
}
