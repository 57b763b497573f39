using System.Buffers.Binary;

namespace Playtrain.Game.Content.Sound;

/// <summary>
/// One pass over an Ogg file before it is decoded, looking at every place a page could start (the decoder skips
/// damage by searching for the next "OggS", so any of them may be read as a page): how many packets the file can hold
/// at most, and the length its end-of-stream page declares. The pass takes that end mark off (sealing the page again),
/// because the decoder trims its last packet to the declared length and a damaged length sent it into an endless
/// loop; the reader trims instead, within bounds.
/// </summary>
internal sealed class OggLayout
{
    private const int HeaderBytes = 27;
    private const byte EndOfStream = 4;

    /// <summary>A file with more end marks than this is not a sound of ours (and would cost a checksum each).</summary>
    public const int MaxEndMarks = 16;

    /// <summary>Lacing values of all page headers found: no stream has more packets than this.</summary>
    public long Segments { get; private init; }

    /// <summary>The granule position (samples per channel) of the last sound end-of-stream page, or null.</summary>
    public long? DeclaredFrames { get; private init; }

    /// <summary>Walks <paramref name="file"/>, clearing end-of-stream marks in place.</summary>
    /// <exception cref="InvalidDataException">More than <see cref="MaxEndMarks"/> pages claim to end a stream.</exception>
    public static OggLayout Walk(byte[] file)
    {
        long segments = 0;
        long? declared = null;
        int marks = 0;
        for (int at = 0, next; (next = file.AsSpan(at).IndexOf("OggS"u8)) >= 0; at++)
        {
            at += next;
            if (at + HeaderBytes > file.Length) break;
            var page = file.AsSpan(at);
            int count = page[26];
            segments += count;
            if ((page[5] & EndOfStream) == 0 || HeaderBytes + count > page.Length) continue;
            if (++marks > MaxEndMarks) throw new InvalidDataException($"More than {MaxEndMarks} end-of-stream pages");
            int body = 0;
            foreach (var lacing in page.Slice(HeaderBytes, count)) body += lacing;
            if (HeaderBytes + count + body > page.Length || !Unmark(page[..(HeaderBytes + count + body)])) continue;
            if (BinaryPrimitives.ReadInt64LittleEndian(page[6..]) is var granule and >= 0) declared = granule;
        }
        return new OggLayout { Segments = segments, DeclaredFrames = declared };
    }

    // Clears the end mark of a page with a sound checksum and seals it again; a damaged page is left for the decoder to drop.
    private static bool Unmark(Span<byte> page)
    {
        var stored = BinaryPrimitives.ReadUInt32LittleEndian(page[22..]);
        BinaryPrimitives.WriteUInt32LittleEndian(page[22..], 0);
        if (OggCrc.Of(page) != stored)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(page[22..], stored);
            return false;
        }
        page[5] &= unchecked((byte)~EndOfStream);
        BinaryPrimitives.WriteUInt32LittleEndian(page[22..], OggCrc.Of(page));
        return true;
    }
}
