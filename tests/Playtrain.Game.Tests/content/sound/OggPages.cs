using System.Buffers.Binary;

namespace Playtrain.Game.Tests.Content.Sound;

/// <summary>
/// The pages of an Ogg file, for making damaged copies: where each page starts, how to edit its granule position or
/// segment table, and how to seal it again with a correct checksum so the damage gets past the page check.
/// </summary>
public static class OggPages
{
    private const int HeaderBytes = 27;

    /// <summary>Byte offsets at which a page starts ("OggS" with a sane header).</summary>
    public static List<int> Starts(byte[] file)
    {
        var starts = new List<int>();
        for (int at = 0; at + HeaderBytes <= file.Length;)
        {
            if (file[at] != 'O' || file[at + 1] != 'g' || file[at + 2] != 'g' || file[at + 3] != 'S') break;
            int segments = file[at + 26], body = 0;
            if (at + HeaderBytes + segments > file.Length) break;
            for (int i = 0; i < segments; i++) body += file[at + HeaderBytes + i];
            starts.Add(at);
            at += HeaderBytes + segments + body;
        }
        return starts;
    }

    public static void SetGranule(byte[] file, int page, long granule) =>
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(page + 6, 8), granule);

    /// <summary>Sets one lacing value of the page's segment table (what a packet's length is read from).</summary>
    public static void SetLacing(byte[] file, int page, int index, byte value)
    {
        int segments = file[page + 26];
        if (segments > 0) file[page + HeaderBytes + index % segments] = value;
    }

    /// <summary>Writes the page's checksum for its header and as many body bytes as the file still holds.</summary>
    public static void Seal(byte[] file, int page)
    {
        int segments = file[page + 26], body = 0;
        for (int i = 0; i < segments && page + HeaderBytes + i < file.Length; i++) body += file[page + HeaderBytes + i];
        int end = Math.Min(file.Length, page + HeaderBytes + segments + body);
        file.AsSpan(page + 22, 4).Clear();
        uint crc = 0;
        for (int i = page; i < end; i++) crc = (crc << 8) ^ Table[(int)((crc >> 24) ^ file[i])];
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(page + 22, 4), crc);
    }

    private static readonly uint[] Table = MakeTable();

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
