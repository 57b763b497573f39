using System.Buffers.Binary;
using System.Text;

namespace Playtrain.Engine.Audio;

/// <summary>
/// Reads and writes RIFF/WAVE files as <see cref="AudioClip"/>s. Reads integer PCM of 8, 16, 24 or 32 bits and 32-bit
/// float (plain or "extensible" headers), mono or stereo; writes 16-bit PCM or 32-bit float. Chunks other than
/// "fmt " and "data" are skipped. A file that is not such a WAV throws <see cref="InvalidDataException"/> whose message
/// names the file and what is wrong; callers log it and go on without the sound.
/// </summary>
public static class WavFile
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads the WAV file at <paramref name="path"/>; the clip is named after the file without extension.</summary>
    /// <exception cref="InvalidDataException">Not a readable WAV.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static AudioClip Read(string path) =>
        Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), path);

    /// <summary>Decodes WAV bytes into a clip named <paramref name="name"/>; <paramref name="name"/> also names the source in errors.</summary>
    /// <exception cref="InvalidDataException">Not a readable WAV.</exception>
    public static AudioClip Decode(ReadOnlySpan<byte> data, string name) => Decode(data, name, name);

    /// <summary>Writes <paramref name="clip"/> to <paramref name="path"/> (replacing it).</summary>
    public static void Write(string path, AudioClip clip, WavSampleFormat format = WavSampleFormat.Pcm16) =>
        File.WriteAllBytes(path, Encode(clip, format));

    /// <summary>The WAV bytes of <paramref name="clip"/>. 16-bit samples are rounded and clipped to −1…1.</summary>
    public static byte[] Encode(AudioClip clip, WavSampleFormat format = WavSampleFormat.Pcm16)
    {
        var bytesPerSample = format == WavSampleFormat.Pcm16 ? 2 : 4;
        var dataSize = checked(clip.Samples.Length * bytesPerSample);
        var bytes = new byte[44 + dataSize];
        var s = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], format == WavSampleFormat.Pcm16 ? FormatPcm : FormatFloat);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)(bytesPerSample * 8));
        Encoding.ASCII.GetBytes("data", s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        var body = s[44..];
        var samples = clip.Samples;
        if (format == WavSampleFormat.Pcm16)
            for (var i = 0; i < samples.Length; i++)
                BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        else
            for (var i = 0; i < samples.Length; i++)
                BinaryPrimitives.WriteSingleLittleEndian(body[(i * 4)..], samples[i]);
        return bytes;
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, string name, string source)
    {
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
            throw Bad(source, "no RIFF/WAVE header");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        var sampleRate = 0;
        var haveFormat = false;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            var body = pos + 8;
            var left = data.Length - body;
            if (Tag(data, pos, "fmt "))
            {
                if (size < 16 || size > left) throw Bad(source, "the format chunk is cut short");
                var f = data.Slice(body, (int)size);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == FormatExtensible)
                {
                    // The real format code is the first two bytes of the sub-format GUID.
                    if (size < 26) throw Bad(source, "the extensible format chunk is cut short");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                }
                haveFormat = true;
            }
            else if (Tag(data, pos, "data"))
            {
                if (!haveFormat) throw Bad(source, "sample data comes before the format chunk");
                // Streamed files may leave the size at its maximum; take what is there.
                var length = size == uint.MaxValue ? left : size <= left ? (int)size : throw Bad(source, $"the sample data is cut short ({left} of {size} bytes)");
                return Samples(data.Slice(body, length), name, source, format, channels, sampleRate, bits, blockAlign);
            }
            if (size > left) break;
            pos = body + (int)size + (int)(size & 1); // chunks are padded to an even size
        }
        throw Bad(source, haveFormat ? "no sample data chunk" : "no format chunk");
    }

    private static AudioClip Samples(ReadOnlySpan<byte> data, string name, string source,
        ushort format, ushort channels, int sampleRate, ushort bits, ushort blockAlign)
    {
        if (channels is < 1 or > 2) throw Bad(source, $"{channels} channels (only mono and stereo are played)");
        if (sampleRate <= 0) throw Bad(source, $"sample rate {sampleRate}");
        var supported = format switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits == 32,
            _ => false,
        };
        if (!supported) throw Bad(source, $"format {format} with {bits}-bit samples (expected integer PCM or 32-bit float)");
        var bytesPerSample = bits / 8;
        if (blockAlign != bytesPerSample * channels) throw Bad(source, $"block size {blockAlign} does not match {channels} × {bits}-bit samples");
        if (data.Length % blockAlign != 0) throw Bad(source, "the sample data ends inside a frame");

        var samples = new float[data.Length / bytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            var b = data[(i * bytesPerSample)..];
            samples[i] = format == FormatFloat
                ? BinaryPrimitives.ReadSingleLittleEndian(b)
                : bits switch
                {
                    8 => (b[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
                    24 => ((b[2] << 24 | b[1] << 16 | b[0] << 8) >> 8) / 8388608f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
                };
        }
        return new AudioClip(name, samples, sampleRate, channels);
    }

    private static bool Tag(ReadOnlySpan<byte> data, int at, string tag) =>
        at + 4 <= data.Length && data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];

    private static InvalidDataException Bad(string source, string reason) => new($"Sound file '{source}' is not a readable WAV: {reason}");
}
