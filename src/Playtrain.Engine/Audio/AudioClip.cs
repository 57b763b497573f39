namespace Playtrain.Engine.Audio;

/// <summary>
/// A sound as PCM samples, interleaved by channel, at <see cref="SampleRate"/> samples per second per channel:
/// 32-bit floats in −1…1 for sounds made in memory, or 16-bit integers for decoded recordings (half the memory, and
/// all a recording holds). A 16-bit clip may be kept in a file: its samples are read each time they are asked for and
/// not held, so the clip costs no memory of its own (a sound device keeps its own copy of what it plays). Immutable
/// once made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly short[]? _pcm16;
    private readonly Func<short[]>? _read;
    private readonly int _storedFrames;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Check(samples.Length, sampleRate, channels);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <param name="name">The clip's name, as sounds are asked for.</param>
    /// <param name="pcm16">Interleaved 16-bit samples (−32768…32767 spans −1…1).</param>
    /// <param name="sampleRate">Samples a second per channel.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    public AudioClip(string name, short[] pcm16, int sampleRate, int channels)
    {
        Check(pcm16.Length, sampleRate, channels);
        Name = name;
        _pcm16 = pcm16;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>
    /// A 16-bit clip of <paramref name="frames"/> frames kept in a file: <paramref name="read"/> gives its samples
    /// (exactly frames × channels of them) each time they are asked for, from any thread.
    /// </summary>
    public AudioClip(string name, Func<short[]> read, int sampleRate, int channels, int frames)
    {
        Check(frames * channels, sampleRate, channels);
        Name = name;
        _read = read;
        _storedFrames = frames;
        SampleRate = sampleRate;
        Channels = channels;
    }

    private static void Check(int length, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo");
        if (length % channels != 0) throw new ArgumentException("Sample count is not a whole number of frames", "samples");
    }

    public string Name { get; }

    /// <summary>
    /// Interleaved samples in −1…1. A 16-bit clip makes a new array on every call: read it once, not per sample.
    /// </summary>
    public float[] Samples
    {
        get
        {
            if (_samples != null) return _samples;
            var pcm = Pcm16!;
            var floats = new float[pcm.Length];
            for (var i = 0; i < floats.Length; i++) floats[i] = pcm[i] / 32768f;
            return floats;
        }
    }

    /// <summary>
    /// This clip as 16-bit samples (itself when it is one already): what a sound device is sent, in half the memory of
    /// floats. Samples are rounded from −1…1 to −32767…32767.
    /// </summary>
    public AudioClip AsPcm16()
    {
        if (_samples == null) return this;
        var pcm = new short[_samples.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(_samples[i] * 32767f), -32768f, 32767f);
        return new AudioClip(Name, pcm, SampleRate, Channels);
    }

    /// <summary>The 16-bit samples of a decoded recording; null for a clip made as floats.</summary>
    /// <remarks>A clip kept in a file reads it on every call: take it once.</remarks>
    public short[]? Pcm16 => _pcm16 ?? _read?.Invoke();

    /// <summary>Bytes the samples take in memory (2 a sample at 16 bits, 4 as floats, none for a clip kept in a file).</summary>
    public long SampleBytes => _samples != null ? 4L * _samples.Length : _pcm16 != null ? 2L * _pcm16.Length : 0;

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => _read != null ? _storedFrames : (_samples?.Length ?? _pcm16!.Length) / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
