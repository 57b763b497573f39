/*
 * Decodes a byte buffer in one forward pass and hands back the root object together with a table
 * of the objects by id. Read makes a fresh reader for each stream, and ReadGraph checks the
 * header, loops over the top-level records and looks up the root once the end record is met.
 * ReadRecord picks the layout by the type byte; classes and arrays call back into it for nested
 * values, one depth level further down. The methods share the cursor _pos, so the order of reads
 * is the format itself: a read left out or swapped shifts everything after it. References stay as
 * ids and are not resolved here.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Playtrain.Game.App.Save;

/// <summary>
/// Reads a whole .NET Remoting Binary Format stream into an <see cref="NrbfGraph"/>: the header, then every record up to
/// the message end, in whatever legal order a writer chose (nested classes inline or after their referrer, libraries
/// just before the class that needs them, object ids positive or negative). Only data records are understood; method
/// call and return records are rejected. Integers are little-endian, lengths of texts are 7-bit encoded.
/// </summary>
/// <remarks>Any fault in the bytes raises <see cref="NrbfFormatException"/>; nothing else escapes, whatever the input.</remarks>
public sealed class NrbfReader
{
    /// <summary>Deeper nesting than this is taken as garbage rather than risking the stack.</summary>
    public const int MaxDepth = 64;

    /// <summary>Longest array accepted, in elements; an array is also never longer than the bytes left after its header.</summary>
    public const int MaxArrayLength = 1 << 20;

    /// <summary>
    /// A private array, because a span cannot be kept in a field of a class; Read copies the
    /// caller's bytes into it.
    /// </summary>
    private readonly byte[] _data;
    /// <summary>
    /// Index of the next unread byte. It moves only after a bounds check, so it stays between 0 and
    /// _data.Length.
    /// </summary>
    private int _pos;
    /// <summary>
    /// Strings, arrays and class instances by object id, all in one id space. Filled through
    /// Register and passed to the graph at the end.
    /// </summary>
    private readonly Dictionary<int, object> _objects = new();
    /// <summary>
    /// Layouts by the id of the class instance that used them, so that a later ClassWithId record
    /// can name an earlier instance instead of repeating its member names and types.
    /// </summary>
    private readonly Dictionary<int, NrbfClassLayout> _layouts = new();
    /// <summary>
    /// Ids seen in library records, kept only to reject duplicates. They are held apart from object
    /// ids, so a library and an object may carry the same number.
    /// </summary>
    private readonly HashSet<int> _libraries = new();

    private NrbfReader(byte[] data) => _data = data;

    /// <summary>Reads the stream in <paramref name="bytes"/>; bytes after the message-end record are ignored.</summary>
    /// <exception cref="NrbfFormatException">The bytes are not a complete, well-formed stream whose root is a class instance.</exception>
    public static NrbfGraph Read(ReadOnlySpan<byte> bytes) => new NrbfReader(bytes.ToArray()).ReadGraph();

    private NrbfGraph ReadGraph()
    {
        // Checked first only for a clearer message; ReadByte would otherwise report the empty
        // input as truncated.
        if (_data.Length == 0) throw new NrbfFormatException("empty stream");
        if (ReadByte() != (byte)NrbfRecordType.SerializedStreamHeader)
            throw new NrbfFormatException("the stream does not start with a serialization header");
        int rootId = ReadInt32();
        ReadInt32(); // header id: -1 from most writers, unused for data streams
        int major = ReadInt32(), minor = ReadInt32();
        if (major != 1 || minor != 0) throw new NrbfFormatException($"unsupported format version {major}.{minor}");

        while (true)
        {
            // Peeked, not read, because ReadRecord consumes the type byte itself. If the data
            // stops before a message-end record, the peek throws, so a cut-off stream is not taken
            // as complete.
            var type = (NrbfRecordType)PeekByte();
            if (type == NrbfRecordType.MessageEnd) { _pos++; break; }
            if (type == NrbfRecordType.BinaryLibrary) { _pos++; ReadLibrary(); continue; }
            // The returned value is dropped: a top-level record matters through what it registers
            // in _objects.
            ReadRecord(0);
        }

        // Looked up only after the loop, since the root may come after other records. Arrays and
        // strings share the table, hence the separate type check below.
        if (!_objects.TryGetValue(rootId, out var root)) throw new NrbfFormatException($"the root object {rootId} is missing");
        if (root is not NrbfObject rootObject) throw new NrbfFormatException($"the root object {rootId} is not a class instance");
        return new NrbfGraph(rootObject, _objects);
    }

    /// <summary>One record in a value position (libraries before it are taken in passing); returns the value it stands for.</summary>
    private object? ReadRecord(int depth)
    {
        // Top-level records start at depth 0 and each nested record adds 1, so depth 64 still
        // passes and 65 is refused before the recursion can exhaust the stack.
        if (depth > MaxDepth) throw new NrbfFormatException("records nested too deeply");
        int start = _pos;
        var type = (NrbfRecordType)ReadByte();
        while (type == NrbfRecordType.BinaryLibrary)
        {
            ReadLibrary();
            // Moved past the library, so that the error for an unexpected type names the offending
            // record's own position.
            start = _pos;
            type = (NrbfRecordType)ReadByte();
        }

        switch (type)
        {
            case NrbfRecordType.ClassWithMembersAndTypes:
            {
                var (id, name, names) = ReadClassInfo();
                var types = ReadMemberTypes(names.Length);
                ReadInt32(); // library id; the library name plays no part in reading
                return ReadClassValues(id, new NrbfClassLayout(name, names, types), depth);
            }
            case NrbfRecordType.SystemClassWithMembersAndTypes:
            {
                var (id, name, names) = ReadClassInfo();
                var types = ReadMemberTypes(names.Length);
                // Unlike the case above, no library id follows the types; reading one here would
                // swallow the first four bytes of the member values.
                return ReadClassValues(id, new NrbfClassLayout(name, names, types), depth);
            }
            case NrbfRecordType.ClassWithMembers:
            {
                var (id, name, names) = ReadClassInfo();
                ReadInt32();
                // Null types mean that the stream declared none, so ReadClassValues reads every
                // member as a full record, and primitives must then arrive as
                // MemberPrimitiveTyped.
                return ReadClassValues(id, new NrbfClassLayout(name, names, null), depth);
            }
            case NrbfRecordType.SystemClassWithMembers:
            {
                var (id, name, names) = ReadClassInfo();
                return ReadClassValues(id, new NrbfClassLayout(name, names, null), depth);
            }
            case NrbfRecordType.ClassWithId:
            {
                int id = ReadInt32(), metadataId = ReadInt32();
                // With three instances of one class, the first can carry names and types and the
                // other two just their own id and the first one's id. The new id is stored with
                // the same layout, so a later record may refer to any of the three.
                if (!_layouts.TryGetValue(metadataId, out var layout))
                    throw new NrbfFormatException($"class record {id} refers to the metadata of object {metadataId}, which is not defined before it");
                return ReadClassValues(id, layout, depth);
            }
            case NrbfRecordType.BinaryObjectString:
            {
                int id = ReadInt32();
                var value = ReadLengthPrefixedString();
                Register(id, value);
                return value;
            }
            case NrbfRecordType.MemberPrimitiveTyped:
                return ReadPrimitive(ReadPrimitiveType());
            case NrbfRecordType.MemberReference:
                // The id is not looked up, because the object it names may still lie ahead in the
                // stream.
                return new NrbfReference(ReadInt32());
            case NrbfRecordType.ObjectNull:
                return null;
            case NrbfRecordType.BinaryArray:
                return ReadBinaryArray(depth);
            case NrbfRecordType.ArraySinglePrimitive:
            {
                var (id, length) = ReadArrayInfo();
                var primitive = ReadPrimitiveType();
                return Register(id, new NrbfArray(id, ReadPrimitiveElements(length, primitive)));
            }
            case NrbfRecordType.ArraySingleObject:
            case NrbfRecordType.ArraySingleString:
            {
                var (id, length) = ReadArrayInfo();
                return Register(id, new NrbfArray(id, ReadElementRecords(length, depth)));
            }
            default:
                throw new NrbfFormatException($"unexpected record type {(byte)type} at byte {start}");
        }
    }

    /// <summary>
    /// Reads the member values that follow a class header, in layout order. The array is filled
    /// after the object is built, so the values reach the object only as long as NrbfObject keeps
    /// this very array.
    /// </summary>
    private NrbfObject ReadClassValues(int id, NrbfClassLayout layout, int depth)
    {
        var values = new object?[layout.MemberNames.Count];
        var result = new NrbfObject(id, layout, values);
        // Id and layout are stored before the members are read, so a nested ClassWithId can
        // already use this layout, and a nested object that reuses the id is rejected.
        Register(id, result);
        _layouts[id] = layout;
        var types = layout.MemberTypes;
        for (int i = 0; i < values.Length; i++)
            values[i] = types is null ? ReadRecord(depth + 1) : ReadValue(types[i], depth);
        return result;
    }

    /// <summary>A value declared with <paramref name="type"/>: raw bytes for a primitive, otherwise a record.</summary>
    private object? ReadValue(NrbfMemberType type, int depth) =>
        type.Kind == NrbfBinaryType.Primitive ? ReadPrimitive(type.Primitive) : ReadRecord(depth + 1);

    /// <summary>
    /// Reads the general array record. All dimensions end up in one flat element list; the rank and
    /// the separate lengths are not kept, so a 2 by 3 array becomes six elements.
    /// </summary>
    private NrbfArray ReadBinaryArray(int depth)
    {
        int id = ReadInt32();
        byte shape = ReadByte();
        if (shape > 5) throw new NrbfFormatException($"unknown array shape {shape}");
        int rank = ReadInt32();
        if (rank < 1 || rank > 32) throw new NrbfFormatException($"array rank {rank} out of range");
        long total = 1;
        for (int i = 0; i < rank; i++)
        {
            int length = ReadInt32();
            if (length < 0) throw new NrbfFormatException("negative array length");
            // Capped at one above the limit after each step, so the product cannot overflow a
            // long. Lengths 2048 and 1024 give 2097152, capped to 1048577 and refused below; a
            // later length of 0 still brings the total to 0, an empty array.
            total = Math.Min(total * length, (long)MaxArrayLength + 1);
        }
        bool hasLowerBounds = shape >= 3;
        // The bounds are dropped but must be consumed, one int32 per dimension, because the
        // element type comes after them.
        if (hasLowerBounds) for (int i = 0; i < rank; i++) ReadInt32();
        if (total > MaxArrayLength) throw new NrbfFormatException("array too long");
        var elementType = ReadMemberTypes(1)[0];
        // Primitive elements lie packed without type bytes; every other kind, arrays of primitives
        // included, comes as one record per element or as null runs.
        var array = new NrbfArray(id, elementType.Kind == NrbfBinaryType.Primitive
            ? ReadPrimitiveElements((int)total, elementType.Primitive)
            : ReadElementRecords((int)total, depth));
        return Register(id, array);
    }

    /// <summary>
    /// Reads packed elements of one type. The check against the bytes left comes before the
    /// allocation, so a short stream cannot claim a large array.
    /// </summary>
    private object?[] ReadPrimitiveElements(int count, NrbfPrimitiveType primitive)
    {
        if (count > Remaining) throw Truncated(); // every primitive element takes at least one byte
        var elements = new object?[count];
        for (int i = 0; i < count; i++) elements[i] = ReadPrimitive(primitive);
        return elements;
    }

    /// <summary>
    /// Element records of an array; a null-run record stands for that many elements. The count is bounded by the
    /// bytes left (as if every element took one), so a few bytes claiming a long run of nulls cannot make the reader
    /// allocate megabytes.
    /// </summary>
    private object?[] ReadElementRecords(int count, int depth)
    {
        if (count > MaxArrayLength) throw new NrbfFormatException("array too long");
        if (count > Remaining) throw new NrbfFormatException($"array of {count} elements in the {Remaining} bytes left");
        var elements = new object?[count];
        for (int i = 0; i < count;)
        {
            var type = (NrbfRecordType)PeekByte();
            int nulls = 0;
            if (type == NrbfRecordType.ObjectNullMultiple256) { _pos++; nulls = ReadByte(); }
            else if (type == NrbfRecordType.ObjectNullMultiple) { _pos++; nulls = ReadInt32(); }
            else { elements[i++] = ReadRecord(depth + 1); continue; }
            // A run must cover at least one element and end inside the array: with 10 elements and
            // 3 filled, 7 nulls fit and 8 are refused. Refusing 0 and negative counts also keeps
            // the index moving forward.
            if (nulls < 1 || nulls > count - i) throw new NrbfFormatException($"a run of {nulls} nulls does not fit the array");
            i += nulls; // already null
        }
        return elements;
    }

    /// <summary>
    /// Reads the part that the four class records with member names have in common: object id,
    /// class name, member count, names.
    /// </summary>
    private (int Id, string Name, string[] MemberNames) ReadClassInfo()
    {
        int id = ReadInt32();
        string name = ReadLengthPrefixedString();
        int count = ReadInt32();
        // Each name takes at least its one length byte, so a count above the bytes left cannot be
        // true and is refused before the array is allocated.
        if (count < 0 || count > Remaining) throw new NrbfFormatException($"member count {count} out of range");
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = ReadLengthPrefixedString();
        return (id, name, names);
    }

    /// <summary>The binary-type bytes of <paramref name="count"/> members, then the additional info of those that carry one.</summary>
    private NrbfMemberType[] ReadMemberTypes(int count)
    {
        if (count > Remaining) throw Truncated();
        var kinds = new NrbfBinaryType[count];
        // Two passes are needed because all kind bytes come first. For an int, a string and a bool
        // the stream holds three kind bytes, then two primitive-type bytes, for the first and
        // third member.
        for (int i = 0; i < count; i++)
        {
            kinds[i] = (NrbfBinaryType)ReadByte();
            if (kinds[i] > NrbfBinaryType.PrimitiveArray) throw new NrbfFormatException($"unknown binary type {(byte)kinds[i]}");
        }
        var types = new NrbfMemberType[count];
        for (int i = 0; i < count; i++)
        {
            NrbfPrimitiveType primitive = 0;
            switch (kinds[i])
            {
                case NrbfBinaryType.Primitive:
                case NrbfBinaryType.PrimitiveArray:
                    primitive = ReadPrimitiveType();
                    break;
                case NrbfBinaryType.SystemClass:
                    // Type names and library ids are read only to move past them; skipping a read
                    // would leave the next member's info misaligned.
                    ReadLengthPrefixedString();
                    break;
                case NrbfBinaryType.Class:
                    ReadLengthPrefixedString();
                    ReadInt32();
                    break;
            }
            types[i] = new NrbfMemberType(kinds[i], primitive);
        }
        return types;
    }

    /// <summary>A primitive-type byte of a value that has bytes of its own (so neither Null nor String).</summary>
    private NrbfPrimitiveType ReadPrimitiveType()
    {
        var type = (NrbfPrimitiveType)ReadByte();
        // The value 4 lies inside the range but is not accepted, so it is excluded by hand.
        if (type is >= NrbfPrimitiveType.Boolean and <= NrbfPrimitiveType.UInt64 && type != (NrbfPrimitiveType)4) return type;
        throw new NrbfFormatException($"unknown primitive type {(byte)type} at byte {_pos - 1}");
    }

    /// <summary>
    /// Reads a bare value whose type is already known from a layout, an array header or a preceding
    /// type byte. The result is boxed in its exact .NET type, so an Int16 comes back as short, not
    /// int.
    /// </summary>
    private object? ReadPrimitive(NrbfPrimitiveType type)
    {
        switch (type)
        {
            case NrbfPrimitiveType.Boolean: return ReadByte() != 0;
            case NrbfPrimitiveType.Byte: return ReadByte();
            case NrbfPrimitiveType.SByte: return (sbyte)ReadByte();
            case NrbfPrimitiveType.Char: return ReadUtf8Char();
            case NrbfPrimitiveType.Decimal:
            {
                var text = ReadLengthPrefixedString();
                // Decimals travel as text, parsed with the invariant culture so that the player's
                // regional decimal separator has no effect. TryParse turns bad text into a format
                // error instead of another exception type.
                if (decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value)) return value;
                throw new NrbfFormatException($"\"{text}\" is not a decimal");
            }
            case NrbfPrimitiveType.Double: return BitConverter.Int64BitsToDouble(ReadInt64());
            case NrbfPrimitiveType.Single: return BitConverter.Int32BitsToSingle(ReadInt32());
            case NrbfPrimitiveType.Int16: return (short)ReadUInt16();
            case NrbfPrimitiveType.UInt16: return ReadUInt16();
            case NrbfPrimitiveType.Int32: return ReadInt32();
            case NrbfPrimitiveType.UInt32: return (uint)ReadInt32();
            case NrbfPrimitiveType.Int64: return ReadInt64();
            case NrbfPrimitiveType.UInt64: return (ulong)ReadInt64();
            case NrbfPrimitiveType.TimeSpan: return new TimeSpan(ReadInt64());
            case NrbfPrimitiveType.DateTime:
            {
                long raw = ReadInt64();
                long ticks = raw & 0x3FFF_FFFF_FFFF_FFFF;
                // The lower 62 bits hold the ticks. They are checked here because the DateTime
                // constructor would throw its own exception for a value beyond the maximum.
                if (ticks > DateTime.MaxValue.Ticks) throw new NrbfFormatException("date out of range");
                // The cast to ulong makes the shift fill with zeros; on a signed value, top bits
                // 10 would give -2 instead of 2. Kind 3 is then lowered to 2, which is
                // DateTimeKind.Local.
                int kind = (int)((ulong)raw >> 62); // 3 is a local time in a repeated hour
                return new DateTime(ticks, (DateTimeKind)Math.Min(kind, 2));
            }
            default: throw new NrbfFormatException($"unknown primitive type {(byte)type}");
        }
    }

    /// <summary>
    /// Reads a char stored as UTF-8, with no length in front: the lead byte tells how many bytes to
    /// take. 0x41 means one byte, 0xC3 two and 0xE2 three, while 0x80 to 0xBF are continuation
    /// bytes and cannot start a char. The lead is only peeked because it belongs to the bytes
    /// decoded.
    /// </summary>
    private char ReadUtf8Char()
    {
        byte lead = PeekByte();
        int length = lead < 0x80 ? 1 : lead >= 0xF0 ? 4 : lead >= 0xE0 ? 3 : lead >= 0xC0 ? 2 : 0;
        if (length == 0) throw new NrbfFormatException($"invalid UTF-8 lead byte 0x{lead:X2} for a char");
        var text = Encoding.UTF8.GetString(Take(length));
        return text[0];
    }

    /// <summary>
    /// Expects the type byte to be consumed already. The name is read just to step over it.
    /// </summary>
    private void ReadLibrary()
    {
        int id = ReadInt32();
        ReadLengthPrefixedString();
        if (!_libraries.Add(id)) throw new NrbfFormatException($"library id {id} defined twice");
    }

    /// <summary>
    /// Reads the id and length that open the single-dimension array records. A length of 0 is valid
    /// and gives an empty array.
    /// </summary>
    private (int Id, int Length) ReadArrayInfo()
    {
        int id = ReadInt32(), length = ReadInt32();
        if (length < 0 || length > MaxArrayLength) throw new NrbfFormatException($"array length {length} out of range");
        return (id, length);
    }

    /// <summary>
    /// Adds an object to the shared table and returns it with its own type, so callers can register
    /// and return in one expression. A repeated id is an error, never a replacement.
    /// </summary>
    private T Register<T>(int id, T value) where T : notnull
    {
        if (!_objects.TryAdd(id, value)) throw new NrbfFormatException($"object id {id} used twice");
        return value;
    }

    /// <summary>
    /// Reads a byte count in groups of seven bits, lowest group first, where a set high bit means
    /// that another byte follows. The bytes 0xAC 0x02 give 44 + (2 &lt;&lt; 7) = 300. The count is
    /// in UTF-8 bytes, not characters, and 0 gives an empty text.
    /// </summary>
    private string ReadLengthPrefixedString()
    {
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28) throw new NrbfFormatException("text length longer than five bytes");
            byte b = ReadByte();
            // Four bytes already supply 28 bits, so the fifth may add only three more. That keeps
            // the length at or below int.MaxValue and never negative, as Take requires.
            if (shift == 28 && b > 0x07) throw new NrbfFormatException("text length out of range");
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        return Encoding.UTF8.GetString(Take(length));
    }

    private int Remaining => _data.Length - _pos;

    /// <summary>
    /// Hands out the next count bytes as a view into _data and moves past them. The count must not
    /// be negative; if too few bytes are left it throws and the cursor stays put.
    /// </summary>
    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining) throw Truncated();
        var span = _data.AsSpan(_pos, count);
        _pos += count;
        return span;
    }

    private byte PeekByte() => _pos < _data.Length ? _data[_pos] : throw Truncated();
    private byte ReadByte() => _pos < _data.Length ? _data[_pos++] : throw Truncated();
    private ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
    private int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    private long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    /// <summary>
    /// Builds the exception without throwing it, so it can stand in throw expressions. The position
    /// given is the end of the data, not where the failed read began.
    /// </summary>
    private NrbfFormatException Truncated() => new($"unexpected end of data at byte {_data.Length} (truncated)");
}
