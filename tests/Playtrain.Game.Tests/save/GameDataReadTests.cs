/*
 * Checks how GameDataSerializer.Deserialize maps differently written files onto a GameData. Each
 * test assembles a file from FixtureMember values and NrbfBytes records, reads it, and compares
 * the SaveSamples.Describe text with that of an expected record. The cases vary string references,
 * member order, missing members, the kind of root record and the members' types. Two dictionaries
 * hold the typed cases, and their keys feed the theories.
 */
using Playtrain.Game.App.Save;
using static Playtrain.Game.Tests.Save.FixtureMember;

namespace Playtrain.Game.Tests.Save;

public class GameDataReadTests
{
    private static string Read(byte[] file) => SaveSamples.Describe(GameDataSerializer.Deserialize(file));

    /// <summary>
    /// Starts from a new record, so a test names only the fields it expects the file to change; the
    /// others must keep their initial values.
    /// </summary>
    private static string Expected(Action<GameData> change)
    {
        var data = new GameData();
        change(data);
        return SaveSamples.Describe(data);
    }

    /// <summary>
    /// Id 3 is defined by the first member and reused by the second, while id 9 is still undefined
    /// when the root's members are read and turns up only afterwards. The reader therefore can't
    /// refuse an unknown id on sight; it can do so only once the later records have been seen. The
    /// expected record sets nothing for extraText.
    /// </summary>
    [Fact]
    public void A_member_reference_stands_for_a_string_written_before_or_after_it()
    {
        var file = SaveSamples.File(
            new[] { Str("inHouseFileId", 3, "shared"), RefStr("inHouseAdURL", 3), RefStr("extraText", 9) },
            after: new NrbfBytes().Str(9, "written after the root"));

        Assert.Equal(Expected(d => { d.inHouseFileId = "shared"; d.inHouseAdURL = "shared"; }), Read(file));
    }

    /// <summary>
    /// Reversing the members also puts their string ids out of order, and the class name and
    /// library id differ from those the writer uses. None of these may affect the result.
    /// </summary>
    [Fact]
    public void Members_are_taken_by_name_in_any_order()
    {
        var full = SaveSamples.Full();
        var reversed = SaveSamples.Members(full).Reverse().ToArray();

        Assert.Equal(SaveSamples.Describe(full), Read(SaveSamples.File(reversed, className: "Other.Namespace.GameData", libraryId: 77)));
    }

    /// <summary>
    /// An absent member and a member written as null are both covered: inHouseFileId is null in the
    /// file and is expected to equal its value in a new record.
    /// </summary>
    [Fact]
    public void Members_the_file_lacks_keep_their_new_record_values()
    {
        var file = SaveSamples.File(new[] { Int("language", 4), NullStr("inHouseFileId"), Str("inHouseAdURL", 3, "u") });

        Assert.Equal(Expected(d => { d.language = 4; d.inHouseAdURL = "u"; }), Read(file));
    }

    /// <summary>
    /// Record 3 lists member names but no types, so each value has to bring its own record: 8, 8
    /// and four bytes for the int 41, a string record for "pic", and 8, 1, 1 for true. Values
    /// follow the order of the names, and the header's root id 9 must match the id of the class
    /// record.
    /// </summary>
    [Fact]
    public void A_root_written_without_member_types_is_read_from_its_typed_value_records()
    {
        var file = new NrbfBytes()
            .Header(rootId: 9, headerId: 0)
            .Library(4, "Another.Writer")
            .Raw(3).I32(9).Text("GameData").I32(3).Text("timesPlayed").Text("inHouseFileId").Text("isMute").I32(4)
            .Raw(8, 8).I32(41)      // typed int32
            .Str(-2, "pic")
            .Raw(8, 1, 1)           // typed boolean
            .End()
            .ToArray();

        Assert.Equal(Expected(d => { d.timesPlayed = 41; d.inHouseFileId = "pic"; d.isMute = true; }), Read(file));
    }

    /// <summary>
    /// Each entry pairs a member with the Describe line expected after reading it. An int64 of 3
    /// fits an int and is taken, but 1L &lt;&lt; 40 doesn't fit and leaves 0. The text "12" is not
    /// parsed, and an int 1 does not count as true. A value that is not taken leaves the field at
    /// its initial value without failing the read.
    /// </summary>
    private static readonly Dictionary<string, (FixtureMember Member, string Line)> OtherlyTyped = new()
    {
        ["int64 that fits"] = (Primitive("balloonSize", 9, new NrbfBytes().I64(3)), "balloonSize=3"),
        ["byte"] = (Primitive("balloonSize", 2, new NrbfBytes().Raw(2)), "balloonSize=2"),
        ["int64 too big"] = (Primitive("timesPlayed", 9, new NrbfBytes().I64(1L << 40)), "timesPlayed=0"),
        ["string for an int"] = (Str("timesPlayed", 5, "12"), "timesPlayed=0"),
        ["int for a flag"] = (Int("isMute", 1), "isMute=False"),
        ["int for a text"] = (Int("inHouseFileId", 7), "inHouseFileId=null"),
    };

    public static TheoryData<string> OtherlyTypedKinds => new(OtherlyTyped.Keys);

    [Theory]
    [MemberData(nameof(OtherlyTypedKinds))]
    public void A_known_member_of_another_type_is_taken_only_when_it_converts_exactly(string kind)
    {
        var (member, line) = OtherlyTyped[kind];
        // Splitting first makes this a whole-line match, so "balloonSize=3" would not be satisfied
        // by "balloonSize=30".
        Assert.Contains(line, Read(SaveSamples.File(new[] { member })).Split('\n'));
    }

    /// <summary>Members a record does not have, by declared type, with any records they send after the root.</summary>
    private static readonly Dictionary<string, (FixtureMember Member, NrbfBytes After)> Unknown = new()
    {
        ["boolean"] = (Primitive("x", 1, new NrbfBytes().Raw(1)), new()),
        ["byte"] = (Primitive("x", 2, new NrbfBytes().Raw(0xFF)), new()),
        ["ascii char"] = (Primitive("x", 3, new NrbfBytes().Raw((byte)'A')), new()),
        ["three-byte char"] = (Primitive("x", 3, new NrbfBytes().Raw(0xE2, 0x82, 0xAC)), new()),
        ["decimal"] = (Primitive("x", 5, new NrbfBytes().Text("-12.50")), new()),
        ["double"] = (Primitive("x", 6, new NrbfBytes().I64(BitConverter.DoubleToInt64Bits(2.5))), new()),
        ["int16"] = (Primitive("x", 7, new NrbfBytes().I16(-2)), new()),
        ["int32"] = (Primitive("x", 8, new NrbfBytes().I32(-2)), new()),
        ["int64"] = (Primitive("x", 9, new NrbfBytes().I64(-2)), new()),
        ["sbyte"] = (Primitive("x", 10, new NrbfBytes().Raw(0xFE)), new()),
        ["single"] = (Primitive("x", 11, new NrbfBytes().I32(BitConverter.SingleToInt32Bits(1.5f))), new()),
        ["timespan"] = (Primitive("x", 12, new NrbfBytes().I64(TimeSpan.FromMinutes(3).Ticks)), new()),
        ["datetime"] = (Primitive("x", 13, new NrbfBytes().I64(new DateTime(2020, 5, 1).Ticks | 1L << 62)), new()),
        ["uint16"] = (Primitive("x", 14, new NrbfBytes().I16(-1)), new()),
        ["uint32"] = (Primitive("x", 15, new NrbfBytes().I32(-1)), new()),
        ["uint64"] = (Primitive("x", 16, new NrbfBytes().I64(-1)), new()),
        ["string"] = (Str("x", 10, "hello"), new()),
        ["null string"] = (NullStr("x"), new()),
        ["boxed int in an object member"] = (new("x", 2, new(), new NrbfBytes().Raw(8, 8).I32(5)), new()),
        ["null object"] = (new("x", 2, new(), new NrbfBytes().Null()), new()),
        ["framework class inline"] = (new("x", 3, new NrbfBytes().Text("System.Version"),
            new NrbfBytes().Raw(4).I32(-6).Text("System.Version").I32(2).Text("_Major").Text("_Minor").Raw(0, 0).Raw(8, 8).I32(1).I32(2)), new()),
        ["value-type class inline after its library"] = (new("x", 4, new NrbfBytes().Text("Other.Point").I32(2),
            new NrbfBytes().Library(8, "Other").Class(-5, "Other.Point", 8, Primitive("px", 11, new NrbfBytes().I32(0)), Str("label", 12, "inner"))
                .Values(Primitive("px", 11, new NrbfBytes().I32(0)), Str("label", 12, "inner"))), new()),
        ["class written after the root, then again by id"] = (new("x", 4, new NrbfBytes().Text("Other.Box").I32(7), new NrbfBytes().Ref(20)),
            new NrbfBytes().Library(7, "Other")
                .Class(20, "Other.Box", 7, Int("a", 1), new("next", 4, new NrbfBytes().Text("Other.Box").I32(7), new NrbfBytes().Ref(21)))
                .Values(Int("a", 1), new("next", 4, new(), new NrbfBytes().Ref(21)))
                .Raw(1).I32(21).I32(20).I32(2).Null()),
        ["int array"] = (new("x", 7, new NrbfBytes().Raw(8), new NrbfBytes().Ref(30)),
            new NrbfBytes().Raw(15).I32(30).I32(3).Raw(8).I32(1).I32(2).I32(3)),
        ["string array with a null run"] = (new("x", 6, new(), new NrbfBytes().Ref(31)),
            new NrbfBytes().Raw(17).I32(31).I32(4).Str(32, "a").Raw(13, 2).Ref(32)),
        ["object array"] = (new("x", 5, new(), new NrbfBytes().Ref(40)),
            new NrbfBytes().Raw(7).I32(40).Raw(0).I32(1).I32(3).Raw(2).Raw(8, 1, 1).Raw(14).I32(1).Str(41, "z")),
        ["rectangular double array inline"] = (new("x", 7, new NrbfBytes().Raw(6),
            new NrbfBytes().Raw(7).I32(50).Raw(2).I32(2).I32(2).I32(1).Raw(0).Raw(6).I64(1).I64(2)), new()),
    };

    public static TheoryData<string> UnknownKinds => new(Unknown.Keys);

    /// <summary>
    /// A skipped member must still be consumed to its exact length, because the format puts no
    /// length in front of a member's value. The three-byte char, for instance, takes E2 82 AC:
    /// reading one byte only would leave the next member starting at 82.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnknownKinds))]
    public void A_member_the_record_lacks_is_skipped_by_its_declared_type(string kind)
    {
        var (extra, after) = Unknown[kind];
        var full = SaveSamples.Full();
        var members = SaveSamples.Members(full).ToList();
        // Goes in as the third member, so known members follow it and would be read from the wrong
        // offset if the skip were too short or too long. The sample must have at least two members
        // for this index.
        members.Insert(2, extra);

        Assert.Equal(SaveSamples.Describe(full), Read(SaveSamples.File(members.ToArray(), after)));
    }
}
