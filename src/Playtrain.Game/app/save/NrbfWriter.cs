using System.Text;

namespace Playtrain.Game.App.Save;

/// <summary>
/// Writes the records of the .NET Remoting Binary Format that a flat record of numbers, flags and texts needs.
/// Integers go out little-endian; texts as a 7-bit encoded byte count followed by their UTF-8 bytes.
/// The caller puts the records in a legal order and hands out the object ids.
/// </summary>
public sealed class NrbfWriter : IDisposable
{
    private readonly BinaryWriter _out;

    /// <summary>Writes into <paramref name="output"/>, which stays open when the writer is disposed.</summary>
    public NrbfWriter(Stream output) => _out = new BinaryWriter(output, new UTF8Encoding(false), leaveOpen: true);

    /// <summary>The serialization header of a data stream, version 1.0.</summary>
    public void WriteHeader(int rootId, int headerId = -1)
    {
        _out.Write((byte)NrbfRecordType.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(headerId);
        _out.Write(1);
        _out.Write(0);
    }

    public void WriteLibrary(int libraryId, string name)
    {
        _out.Write((byte)NrbfRecordType.BinaryLibrary);
        _out.Write(libraryId);
        WriteLengthPrefixed(name);
    }

    /// <summary>
    /// A class record with member names and types; its member values must follow in member order.
    /// Only member kinds whose type info is at most a primitive-type byte are supported.
    /// </summary>
    /// <exception cref="ArgumentException">Names and types differ in count, or a member is a (system) class.</exception>
    public void WriteClassWithMembersAndTypes(int objectId, string className, IReadOnlyList<string> memberNames,
        IReadOnlyList<NrbfMemberType> memberTypes, int libraryId)
    {
        if (memberNames.Count != memberTypes.Count) throw new ArgumentException("one type per member name", nameof(memberTypes));
        _out.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
        _out.Write(objectId);
        WriteLengthPrefixed(className);
        _out.Write(memberNames.Count);
        foreach (var name in memberNames) WriteLengthPrefixed(name);
        foreach (var type in memberTypes)
        {
            if (type.Kind is NrbfBinaryType.SystemClass or NrbfBinaryType.Class)
                throw new ArgumentException("class-typed members are not supported", nameof(memberTypes));
            _out.Write((byte)type.Kind);
        }
        foreach (var type in memberTypes)
            if (type.Kind is NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray) _out.Write((byte)type.Primitive);
        _out.Write(libraryId);
    }

    /// <summary>A raw int32 member value.</summary>
    public void WriteInt32(int value) => _out.Write(value);

    /// <summary>A raw boolean member value: one byte, 0 or 1.</summary>
    public void WriteBoolean(bool value) => _out.Write(value);

    /// <summary>A string object with a new id, in a value position or at top level.</summary>
    public void WriteString(int objectId, string value)
    {
        _out.Write((byte)NrbfRecordType.BinaryObjectString);
        _out.Write(objectId);
        WriteLengthPrefixed(value);
    }

    public void WriteNull() => _out.Write((byte)NrbfRecordType.ObjectNull);

    /// <summary>A reference to the object with <paramref name="objectId"/>, written elsewhere in the stream.</summary>
    public void WriteMemberReference(int objectId)
    {
        _out.Write((byte)NrbfRecordType.MemberReference);
        _out.Write(objectId);
    }

    public void WriteMessageEnd() => _out.Write((byte)NrbfRecordType.MessageEnd);

    private void WriteLengthPrefixed(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        _out.Write7BitEncodedInt(bytes.Length);
        _out.Write(bytes);
    }

    public void Dispose() => _out.Flush();
}
