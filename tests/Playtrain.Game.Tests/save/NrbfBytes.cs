using System.Text;

namespace Playtrain.Game.Tests.Save;

/// <summary>
/// Hand-assembles binary-format fixtures byte by byte, independent of the production writer, so a test states the
/// layout it expects in the format's own terms.
/// </summary>
internal sealed class NrbfBytes
{
    private readonly List<byte> _bytes = new();

    public NrbfBytes Raw(params byte[] bytes) { _bytes.AddRange(bytes); return this; }
    public NrbfBytes Raw(NrbfBytes other) { _bytes.AddRange(other._bytes); return this; }
    public NrbfBytes I16(short v) => Raw(BitConverter.GetBytes(v));
    public NrbfBytes I32(int v) => Raw(BitConverter.GetBytes(v));
    public NrbfBytes I64(long v) => Raw(BitConverter.GetBytes(v));

    /// <summary>A text: its UTF-8 byte count in 7-bit groups (low first, high bit = more follows), then the bytes.</summary>
    public NrbfBytes Text(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        uint n = (uint)utf8.Length;
        while (n >= 0x80) { _bytes.Add((byte)(n | 0x80)); n >>= 7; }
        _bytes.Add((byte)n);
        return Raw(utf8);
    }

    public NrbfBytes Header(int rootId = 1, int headerId = -1) => Raw(0).I32(rootId).I32(headerId).I32(1).I32(0);
    public NrbfBytes Library(int id, string name) => Raw(12).I32(id).Text(name);
    public NrbfBytes Str(int id, string value) => Raw(6).I32(id).Text(value);
    public NrbfBytes Null() => Raw(10);
    public NrbfBytes Ref(int id) => Raw(9).I32(id);
    public NrbfBytes End() => Raw(11);

    /// <summary>A class-with-members-and-types record head; the member values must follow.</summary>
    public NrbfBytes Class(int id, string name, int libraryId, params FixtureMember[] members)
    {
        Raw(5).I32(id).Text(name).I32(members.Length);
        foreach (var m in members) Text(m.Name);
        foreach (var m in members) Raw(m.BinaryType);
        foreach (var m in members) Raw(m.TypeInfo.ToArray());
        return I32(libraryId);
    }

    /// <summary>The values of <paramref name="members"/> in order.</summary>
    public NrbfBytes Values(params FixtureMember[] members)
    {
        foreach (var m in members) Raw(m.Value);
        return this;
    }

    public byte[] ToArray() => _bytes.ToArray();
}
