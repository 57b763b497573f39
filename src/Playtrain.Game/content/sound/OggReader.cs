using NVorbis;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Storage;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Decodes Ogg Vorbis files (mono or stereo) into 16-bit clips. Anything that is not a readable Vorbis stream — a truncated
/// or foreign file, more than two channels, no samples — is an <see cref="InvalidDataException"/>. The work is bounded by
/// the file: at most <see cref="MaxFileBytes"/> are read, and no more samples are made than its packets can hold
/// (nor than <see cref="MaxSeconds"/>), so a damaged file fails or gives a short clip, and never runs on.
/// </summary>
public static class OggReader
{
    /// <summary>Longest clip accepted, in seconds: a guard against a file that would decode to gigabytes.</summary>
    public const double MaxSeconds = 600;

    /// <summary>Largest file read; the longest shipped tune is a fraction of this.</summary>
    public const long MaxFileBytes = 16 << 20;

    // A Vorbis packet ends a block of at most 8192 samples and adds half of it to the output.
    private const int MaxFramesPerPacket = 4096;

    /// <summary>Decodes the regular file at <paramref name="path"/> (a link, pipe or oversized file is refused).</summary>
    /// <exception cref="IOException">The file cannot be read or is refused.</exception>
    /// <exception cref="InvalidDataException">The file is not a readable Vorbis stream.</exception>
    public static AudioClip Read(string path, string name) => Read(SafeFile.ReadAllBytes(path, MaxFileBytes), name);

    /// <summary>Decodes the rest of <paramref name="stream"/> (at most <see cref="MaxFileBytes"/>).</summary>
    public static AudioClip Read(Stream stream, string name)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (copy.Length + read > MaxFileBytes) throw new InvalidDataException($"Larger than {MaxFileBytes} bytes");
            copy.Write(buffer, 0, read);
        }
        return Read(copy.ToArray(), name);
    }

    private static AudioClip Read(byte[] file, string name)
    {
        var layout = OggLayout.Walk(file);
        try
        {
            using var vorbis = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            int channels = vorbis.Channels, rate = vorbis.SampleRate;
            if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels");
            if (rate <= 0) throw new InvalidDataException($"Sample rate {rate}");
            long maxFrames = Math.Min((long)(MaxSeconds * rate), layout.Segments * MaxFramesPerPacket);
            long limit = maxFrames * channels;
            // Straight into an array of the declared length (believed only up to 8 MB): no growing list and no
            // copies of it, which for a long tune tripled the memory a decode holds.
            var samples = new short[(int)Math.Clamp((layout.DeclaredFrames ?? 0) * channels, 0, Math.Min(limit, 1 << 22))];
            var floats = new float[4096 * channels];
            int count = 0, read;
            while ((read = vorbis.ReadSamples(floats, 0, floats.Length)) > 0)
            {
                if (count + read > limit) throw new InvalidDataException($"More samples than the file can hold (over {maxFrames / rate} s)");
                if (count + read > samples.Length) Array.Resize(ref samples, (int)Math.Min(limit, Math.Max(2L * samples.Length, count + read)));
                for (int i = 0; i < read; i++) samples[count + i] = (short)MathF.Round(Math.Clamp(floats[i], -1f, 1f) * 32767f);
                count += read;
            }
            int frames = Trimmed(count / channels, layout.DeclaredFrames);
            if (frames == 0) throw new InvalidDataException("No samples");
            if (frames * channels != samples.Length) Array.Resize(ref samples, frames * channels);
            return new AudioClip(name, samples, rate, channels);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            // Whatever a damaged stream makes the decoder throw (overflow, bad index, huge allocation) is bad data.
            throw new InvalidDataException($"Not a readable Ogg Vorbis stream: {e.Message}", e);
        }
    }

    // The last packet is padded to a whole block; the stream's declared length says where the sound ends. A length
    // that does not fit (damaged) leaves the decoded samples as they are.
    private static int Trimmed(int decoded, long? declared) =>
        declared is { } end && end < decoded && end >= decoded - 2 * MaxFramesPerPacket ? (int)end : decoded;
}
