using System.Buffers.Binary;
using Playtrain.Engine.Audio;
using Playtrain.Game.Content.Voices;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Clips kept in the cache folder as 16-bit WAV files and read from there each time they are played, so a clip not
/// playing holds no memory (the sound device keeps its own copy of what it plays).
/// </summary>
internal static class StoredClip
{
    private const int HeaderBytes = 44;

    /// <summary>
    /// The clip stored at <paramref name="path"/> when its header is the one <see cref="WavWriter"/> writes for 16-bit
    /// samples and its length matches, else null. Reading it later gives its samples, or — when the file has been
    /// damaged or removed since — what <paramref name="remake"/> gives (which should store it again; silence if null).
    /// </summary>
    public static AudioClip? Open(string name, string path, Func<AudioClip?> remake)
    {
        Span<byte> head = stackalloc byte[HeaderBytes];
        long length;
        try
        {
            using var file = Engine.Storage.SafeFile.OpenRead(path);
            length = file.Length;
            if (length < HeaderBytes) return null;
            file.ReadExactly(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..16].SequenceEqual("WAVEfmt "u8) || !head[36..40].SequenceEqual("data"u8)) return null;
        int format = BinaryPrimitives.ReadUInt16LittleEndian(head[20..]), channels = BinaryPrimitives.ReadUInt16LittleEndian(head[22..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(head[24..]), bits = BinaryPrimitives.ReadUInt16LittleEndian(head[34..]);
        long data = BinaryPrimitives.ReadUInt32LittleEndian(head[40..]);
        if (format != 1 || bits != 16 || channels is < 1 or > 2 || rate <= 0 || data != length - HeaderBytes || data % (2 * channels) != 0
            || data > int.MaxValue) return null;
        var count = (int)(data / 2);
        return new AudioClip(name, () => Read(name, path, count, remake), rate, channels, count / channels);
    }

    /// <summary>Stores <paramref name="clip"/> (16-bit) at <paramref name="path"/>; false when the folder cannot be written.</summary>
    public static bool TryWrite(string path, AudioClip clip)
    {
        try
        {
            WavWriter.Write(path, clip.AsPcm16());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static short[] Read(string name, string path, int count, Func<AudioClip?> remake)
    {
        short[]? pcm = null;
        try
        {
            var bytes = Engine.Storage.SafeFile.ReadAllBytes(path, HeaderBytes + 2L * count);
            // Cut short or grown since it was opened: damaged, whatever its header says now.
            if (bytes.Length == HeaderBytes + 2L * count) pcm = WavReader.Read(bytes, name).Pcm16;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { }
        pcm ??= remake()?.AsPcm16().Pcm16 ?? new short[count];
        // The clip promised this many samples; a file changed under it must not break that.
        if (pcm.Length != count) Array.Resize(ref pcm, count);
        return pcm;
    }
}
