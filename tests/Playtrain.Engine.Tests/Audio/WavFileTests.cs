/*
 * Checks the WAV reader and writer from three sides. Clips are written to disk and read back, a
 * hand-built file with unusual but legal chunks is decoded from memory, and damaged files must be
 * refused with a message a user can act on. The hand-built and damaged inputs both start from what
 * the encoder produces and are edited at fixed byte offsets, so they depend on its header layout.
 */
using Playtrain.Engine.Audio;

namespace Playtrain.Engine.Tests.Audio;

public class WavFileTests
{
    private static readonly float[] Wave = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 0.001f, -0.75f];

    [Theory]
    [InlineData(WavSampleFormat.Pcm16, 1, 22050, 1f / 32767)]
    [InlineData(WavSampleFormat.Pcm16, 2, 44100, 1f / 32767)]
    [InlineData(WavSampleFormat.Float32, 1, 48000, 0f)]
    [InlineData(WavSampleFormat.Float32, 2, 8000, 0f)]
    public void Round_trip_through_a_file_keeps_samples_rate_and_channels(WavSampleFormat format, int channels, int rate, float tolerance)
    {
        var path = Path.Combine(TestFolders.Create("wav"), "clip.wav");
        try
        {
            WavFile.Write(path, new AudioClip("x", Wave, rate, channels), format);
            var back = WavFile.Read(path);
            Assert.Equal((rate, channels, Wave.Length), (back.SampleRate, back.Channels, back.Samples.Length));
            Assert.Equal(Path.GetFileNameWithoutExtension(path), back.Name);
            // The tolerance for 16-bit files is one quantisation step, 1/32767, since a sample is
            // rounded to a whole number. Float files have a tolerance of zero and must return the
            // very same values.
            for (var i = 0; i < Wave.Length; i++) Assert.InRange(back.Samples[i] - Wave[i], -tolerance, tolerance);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Extra_chunks_odd_padding_and_an_extensible_header_are_read()
    {
        var plain = WavFile.Encode(new AudioClip("x", Wave, 16000), WavSampleFormat.Float32);
        // Rebuild as: RIFF, WAVE, an odd-sized "LIST" chunk (padded), an extensible fmt chunk, then the data.
        var fmt = new byte[40];
        // The format fields start at byte 20, after the 12-byte RIFF header and the 8-byte chunk
        // header.
        plain.AsSpan(20, 16).CopyTo(fmt);
        BitConverter.GetBytes((ushort)0xFFFE).CopyTo(fmt, 0);
        BitConverter.GetBytes((ushort)22).CopyTo(fmt, 16);
        BitConverter.GetBytes((ushort)3).CopyTo(fmt, 24); // sub-format: float
        var bytes = new List<byte>();
        // The RIFF size stays zero, so decoding must not depend on it.
        bytes.AddRange("RIFF\0\0\0\0WAVE"u8.ToArray());
        // The stated size is 3 but four bytes follow: the pad byte is not counted, and a reader
        // that forgets it looks for the next chunk one byte early.
        bytes.AddRange("LIST"u8.ToArray()); bytes.AddRange(BitConverter.GetBytes(3)); bytes.AddRange(new byte[] { 1, 2, 3, 0 });
        bytes.AddRange("fmt "u8.ToArray()); bytes.AddRange(BitConverter.GetBytes(fmt.Length)); bytes.AddRange(fmt);
        bytes.AddRange(plain.AsSpan(36).ToArray());

        var clip = WavFile.Decode(bytes.ToArray(), "voice");
        Assert.Equal(Wave, clip.Samples);
        Assert.Equal(16000, clip.SampleRate);
    }

    // How a good 16-bit file is spoilt, and what the message must say.
    public static TheoryData<Func<byte[], byte[]>, string> Broken => new()
    {
        { b => b[..^3], "sample data is cut short" },
        { b => b[..30], "format chunk is cut short" },
        { b => b[..36], "no sample data" },
        { _ => "hello world, not a sound file"u8.ToArray(), "no RIFF/WAVE header" },
        { _ => [], "no RIFF/WAVE header" },
        { b => { b[22] = 6; return b; }, "6 channels" },
        { b => { b[20] = 2; return b; }, "format 2" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_malformed_file_fails_with_its_name_and_the_reason(Func<byte[], byte[]> spoil, string reason)
    {
        // Eight 16-bit samples take 16 bytes, so cutting 3 off the end leaves 13 of the promised
        // 16.
        var good = WavFile.Encode(new AudioClip("x", Wave), WavSampleFormat.Pcm16);
        var path = Path.Combine(TestFolders.Create("bad"), "clip.wav");
        File.WriteAllBytes(path, spoil(good));
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
            Assert.Contains(path, e.Message);
            Assert.Contains(reason, e.Message);
        }
        finally { File.Delete(path); }
    }
}
