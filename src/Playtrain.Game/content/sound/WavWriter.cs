using System.Buffers.Binary;
using System.Text;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Storage;

namespace Playtrain.Game.Content.Sound;

/// <summary>Writes clips as WAV in their own sample form (16-bit PCM or 32-bit float), so a cached clip reads back sample for sample.</summary>
internal static class WavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        var pcm = clip.Pcm16;
        var floats = pcm == null ? clip.Samples : null;
        int width = pcm != null ? 2 : 4;
        int count = pcm?.Length ?? floats!.Length;
        int dataBytes = count * width;
        var bytes = new byte[44 + dataBytes];
        var b = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], (short)(pcm != null ? 1 : 3));
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.SampleRate * clip.Channels * width);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(clip.Channels * width));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], (short)(8 * width));
        Encoding.ASCII.GetBytes("data").CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        if (pcm != null)
            for (int i = 0; i < count; i++) BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], pcm[i]);
        else
            for (int i = 0; i < count; i++) BinaryPrimitives.WriteSingleLittleEndian(b[(44 + i * 4)..], floats![i]);
        return bytes;
    }

    /// <summary>
    /// Writes through a temporary file of this write's own and a rename (<see cref="AtomicFile"/>), so a reader never
    /// sees half a file and a link planted in the cache is never written through.
    /// </summary>
    public static void Write(string path, AudioClip clip) => AtomicFile.WriteAllBytes(path, Encode(clip));
}
