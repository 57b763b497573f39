using System.Buffers.Binary;
using System.Text;
using Playtrain.Engine.Audio;

namespace Playtrain.Game.Content.Sound;

/// <summary>Writes clips as 32-bit float WAV, so a cached clip reads back sample for sample.</summary>
internal static class WavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 4;
        var bytes = new byte[44 + dataBytes];
        var b = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 3);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * clip.Channels * 4);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(clip.Channels * 4));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 32);
        Encoding.ASCII.GetBytes("data").CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(b[(44 + i * 4)..], clip.Samples[i]);
        return bytes;
    }

    /// <summary>Writes through a temporary file and a rename, so a reader never sees half a file.</summary>
    public static void Write(string path, AudioClip clip)
    {
        string temp = path + "." + Environment.ProcessId + ".tmp";
        File.WriteAllBytes(temp, Encode(clip));
        File.Move(temp, path, overwrite: true);
    }
}
