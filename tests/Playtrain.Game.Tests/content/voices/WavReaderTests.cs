/*
 * Checks WAV reading from three sides. Build assembles small files byte by byte, so the first test
 * does not lean on the project's own WavWriter. The second test then sends clips through
 * WavWriter.Encode and back, once as floats and once as 16-bit samples. The last feeds in headers
 * that stop too early or carry the wrong tag.
 */
using System.Buffers.Binary;
using System.Text;
using Playtrain.Engine.Audio;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;

namespace Playtrain.Game.Tests.Content.Voices;

public sealed class WavReaderTests
{
    [Theory]
    [InlineData(1, 16, 1)]
    [InlineData(1, 16, 2)]
    [InlineData(1, 24, 1)]
    [InlineData(1, 8, 1)]
    [InlineData(3, 32, 1)]
    public void Reads_pcm_and_float_past_unknown_chunks(int format, int bits, int channels)
    {
        // With two channels these four values are two interleaved frames, and the clip must still
        // hold four samples, because Samples counts values and not frames.
        float[] samples = { 0f, 0.5f, -0.5f, 0.25f };
        var clip = WavReader.Read(Build(format, bits, channels, 22050, samples), "word");

        Assert.Equal((22050, channels), (clip.SampleRate, clip.Channels));
        Assert.Equal(samples.Length, clip.Samples.Length);
        // Two decimals leave room for the coarsest case, 8 bits, where one step is about 0.008.
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], clip.Samples[i], 2);
    }

    [Fact]
    public void The_kit_writer_and_the_reader_agree_to_the_sample_in_floats_and_in_16_bits()
    {
        var clip = new AudioClip("tone", new[] { 0f, 0.123456f, -0.987654f, 1f }, 44100, 1);
        var back = WavReader.Read(WavWriter.Encode(clip), "tone");
        var sixteen = clip.AsPcm16();
        var backSixteen = WavReader.Read(WavWriter.Encode(sixteen), "tone");

        Assert.Equal(clip.Samples, back.Samples);
        // The scale is 32767: 0.123456 gives 4045.28 and so 4045, and -0.987654 gives -32362.46
        // and so -32362. A scale of 32768 would give -32363.
        Assert.Equal(new short[] { 0, 4045, -32362, 32767 }, sixteen.Pcm16);
        Assert.Equal(sixteen.Pcm16, backSixteen.Pcm16);
    }

    [Theory]
    [InlineData("RIFF")]
    [InlineData("RIFF\0\0\0\0WAVE")]
    [InlineData("RIFX\0\0\0\0WAVEfmt ")]
    public void Damaged_files_are_refused(string content) =>
        Assert.Throws<InvalidDataException>(() => WavReader.Read(Encoding.ASCII.GetBytes(content), "bad"));

    // A RIFF file with a LIST chunk between fmt and data, as many editors write.
    private static byte[] Build(int format, int bits, int channels, int rate, float[] samples)
    {
        int width = bits / 8;
        var data = new byte[samples.Length * width];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = data.AsSpan(i * width, width);
            float v = samples[i];
            switch (format, bits)
            {
                case (3, _): BinaryPrimitives.WriteSingleLittleEndian(s, v); break;
                // Samples of 8 bits are unsigned around 128, so 0.5 becomes 63.5, rounds to 64 and
                // is stored as 192.
                case (_, 8): s[0] = (byte)(128 + (int)Math.Round(v * 127)); break;
                case (_, 16): BinaryPrimitives.WriteInt16LittleEndian(s, (short)Math.Round(v * 32767)); break;
                default:
                    int x = (int)Math.Round(v * 8388607);
                    // Low byte first: 0.5 rounds to 4194304, or 0x400000, and is stored as 00 00
                    // 40.
                    s[0] = (byte)x; s[1] = (byte)(x >> 8); s[2] = (byte)(x >> 16); break;
            }
        }
        var list = Encoding.ASCII.GetBytes("LIST\u0004\0\0\0INFO");
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The RIFF size leaves out its own 8 bytes: 4 for WAVE, 24 for the fmt chunk, 12 for LIST,
        // 8 for the data header, then the samples. Four mono 16-bit samples give 56.
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(4 + 24 + list.Length + 8 + data.Length); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)format); w.Write((short)channels);
        w.Write(rate); w.Write(rate * channels * width); w.Write((short)(channels * width)); w.Write((short)bits);
        w.Write(list);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(data.Length); w.Write(data);
        return ms.ToArray();
    }
}
