/*
 * Turns the bytes of a WAVE file into an AudioClip in one pass over its chunks. The walk only
 * notes the format fields and the span of sample bytes; checking and conversion wait until it
 * ends, so the fmt and data chunks may come in either order, and a repeated chunk replaces the
 * earlier one. 16-bit PCM is then copied as shorts, while the other accepted forms go through
 * Decode to become floats.
 */
using System.Buffers.Binary;
using System.Text;
using Playtrain.Engine.Audio;

namespace Playtrain.Game.Content.Voices;

/// <summary>
/// Reads RIFF/WAVE files into clips: PCM of 8, 16, 24 or 32 bits and 32-bit float, mono or stereo; unknown chunks are
/// skipped. Anything else, or a truncated file, is an <see cref="InvalidDataException"/>.
/// </summary>
internal static class WavReader
{
    public static AudioClip Read(string path, string name) => Read(File.ReadAllBytes(path), name);

    public static AudioClip Read(byte[] bytes, string name)
    {
        var data = bytes.AsSpan();
        if (data.Length < 12 || Ascii(data, 0) != "RIFF" || Ascii(data, 8) != "WAVE")
            throw new InvalidDataException("Not a RIFF/WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> pcm = default;
        bool haveData = false;
        int at = 12;
        while (at + 8 <= data.Length)
        {
            string tag = Ascii(data, at);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            int body = at + 8;
            // The size is held as a long because the field is unsigned 32-bit: 0xFFFFFFFF stays
            // 4294967295 here and is caught, where an int would turn it into -1.
            if (size > data.Length - body)
            {
                if (tag != "data") throw new InvalidDataException($"Chunk '{tag}' runs past the end");
                size = data.Length - body; // streamed writers leave the data size open
            }
            var chunk = data.Slice(body, (int)size);
            if (tag == "fmt ")
            {
                if (chunk.Length < 16) throw new InvalidDataException("Short fmt chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // 0xFFFE marks the extensible header, whose real format code is the first two
                // bytes of the sub-format at offset 24; that is why 26 bytes must be present.
                if (format == 0xFFFE && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (tag == "data")
            {
                pcm = chunk;
                haveData = true;
            }
            // Chunks are padded to an even length but the size leaves the pad out, so a 5-byte
            // body moves on by 6.
            at = body + (int)size + (int)(size & 1);
        }
        if (channels == 0) throw new InvalidDataException("No fmt chunk");
        if (!haveData) throw new InvalidDataException("No data chunk");
        if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels");
        if (rate <= 0) throw new InvalidDataException($"Sample rate {rate}");
        // 16-bit PCM stays 16-bit: half the memory, and exactly what was written.
        if (format == 1 && bits == 16)
        {
            // Integer division drops an incomplete last frame: 11 stereo bytes give 5 shorts, cut
            // to 4.
            var count = pcm.Length / 2 / channels * channels;
            var shorts = new short[count];
            for (var i = 0; i < count; i++) shorts[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(2 * i)..]);
            return new AudioClip(name, shorts, rate, channels);
        }
        return new AudioClip(name, Decode(pcm, format, bits, channels), rate, channels);
    }

    private static float[] Decode(ReadOnlySpan<byte> pcm, int format, int bits, int channels)
    {
        int width = bits / 8;
        if (format is not (1 or 3) || width is < 1 or > 4 || (format == 3 && bits != 32))
            throw new InvalidDataException($"Unsupported sample format {format}/{bits} bit");
        // Whole frames only, as for 16-bit: 14 bytes of 24-bit stereo hold 4 samples, and the 2
        // spare bytes are ignored.
        int count = pcm.Length / width / channels * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            var s = pcm.Slice(i * width, width);
            // 8-bit samples are unsigned with silence at 128, so 0 gives -1. For 24 bits the top
            // byte is cast to sbyte to carry the sign: FF FF FF becomes -1, not 16777215.
            samples[i] = (format, bits) switch
            {
                (3, _) => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | s[1] << 8 | (sbyte)s[2] << 16)) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return samples;
    }

    private static string Ascii(ReadOnlySpan<byte> data, int at) => Encoding.ASCII.GetString(data.Slice(at, 4));
}
