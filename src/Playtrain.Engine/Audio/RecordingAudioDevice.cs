using Playtrain.Engine.Time;

namespace Playtrain.Engine.Audio;

/// <summary>
/// A device that makes no sound and remembers every play, so tests (and headless runs) can ask what was heard.
/// The world's audio system attaches its clock, so each record carries the unscaled time and frame of its start.
/// Main loop only.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<RecordedPlay> _plays = new();
    private Clock? _clock;

    /// <param name="clock">Clock to stamp records with; null until a world's audio system attaches its own.</param>
    /// <param name="keepLast">How many plays to remember at most (older ones are forgotten, with their clips), so a
    /// long headless run does not keep every sound it ever made; null remembers all.</param>
    public RecordingAudioDevice(Clock? clock = null, int? keepLast = null)
    {
        _clock = clock;
        _keepLast = keepLast is { } n ? Math.Max(1, n) : null;
    }

    private readonly int? _keepLast;

    /// <summary>Every play in order, oldest first (since the last <see cref="Clear"/>, and within the kept number).</summary>
    public IReadOnlyList<RecordedPlay> Plays => _plays;

    /// <summary>Whether all audio is paused, as last told.</summary>
    public bool Paused { get; private set; }

    /// <summary>The plays of the clip named <paramref name="clipName"/>, oldest first.</summary>
    public IReadOnlyList<RecordedPlay> PlaysOf(string clipName) => _plays.Where(p => p.ClipName == clipName).ToList();

    /// <summary>True if the clip named <paramref name="clipName"/> was played at all.</summary>
    public bool Heard(string clipName) => _plays.Any(p => p.ClipName == clipName);

    /// <summary>Names of the clips played, in order (a clip played twice appears twice).</summary>
    public IReadOnlyList<string> ClipNames => _plays.Select(p => p.ClipName).ToList();

    /// <summary>The latest play, or null.</summary>
    public RecordedPlay? Last => _plays.Count == 0 ? null : _plays[^1];

    /// <summary>Forgets the plays so far (voices already handed out keep working).</summary>
    public void Clear() => _plays.Clear();

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var play = new RecordedPlay(clip, volume, pitch, loop, _clock);
        _plays.Add(play);
        // Forget in halves, so a long run pays for it rarely.
        if (_keepLast is { } keep && _plays.Count > 2 * keep) _plays.RemoveRange(0, _plays.Count - keep);
        return play;
    }

    public void SetPaused(bool paused) => Paused = paused;

    internal void AttachClock(Clock clock) => _clock ??= clock;
}
