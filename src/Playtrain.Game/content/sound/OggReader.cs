using NVorbis;
using Playtrain.Engine.Audio;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Decodes Ogg Vorbis files (mono or stereo) into 16-bit clips. Anything that is not a readable Vorbis stream — a truncated
/// or foreign file, more than two channels, no samples — is an <see cref="InvalidDataException"/>.
/// </summary>
public static class OggReader
{
    /// <summary>Longest clip accepted, in seconds: a guard against a file that would decode to gigabytes.</summary>
    public const double MaxSeconds = 600;

    public static AudioClip Read(string path, string name)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, name);
    }

    public static AudioClip Read(Stream stream, string name)
    {
        try
        {
            using var vorbis = new VorbisReader(stream, closeOnDispose: false);
            int channels = vorbis.Channels, rate = vorbis.SampleRate;
            if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels");
            if (rate <= 0) throw new InvalidDataException($"Sample rate {rate}");
            // Straight into an array of the length the stream declares (a claim that is only believed up to 8 MB):
            // no growing list and no copies of it, which for a long tune tripled the memory a decode holds.
            long limit = (long)(MaxSeconds * rate) * channels;
            var samples = new short[(int)Math.Clamp(vorbis.TotalSamples * channels, 0, Math.Min(limit, 1 << 22))];
            var buffer = new float[4096 * channels];
            int count = 0, read;
            while ((read = vorbis.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if (count + read > limit) throw new InvalidDataException($"Longer than {MaxSeconds} s");
                if (count + read > samples.Length) Array.Resize(ref samples, (int)Math.Min(limit, Math.Max(2L * samples.Length, count + read)));
                for (int i = 0; i < read; i++) samples[count + i] = (short)MathF.Round(Math.Clamp(buffer[i], -1f, 1f) * 32767f);
                count += read;
            }
            int frames = count / channels;
            if (frames == 0) throw new InvalidDataException("No samples");
            if (frames * channels != samples.Length) Array.Resize(ref samples, frames * channels);
            return new AudioClip(name, samples, rate, channels);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException or IndexOutOfRangeException or NullReferenceException)
        {
            throw new InvalidDataException($"Not a readable Ogg Vorbis stream: {e.Message}", e);
        }
    }
}
