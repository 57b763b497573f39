/*
 * Feeds damaged save files to GameDataSerializer.Deserialize and expects NrbfFormatException for
 * each. Named cases either alter bytes of a serialised sample or assemble records with NrbfBytes,
 * while a separate sweep cuts one valid file at each shorter length. The theory receives only a
 * case name and looks up its builder in the shared dictionary.
 */
using System.Text;
using Playtrain.Game.App.Save;
using static Playtrain.Game.Tests.Save.FixtureMember;

namespace Playtrain.Game.Tests.Save;

public class GameDataBrokenFileTests
{
    private static byte[] Valid() => GameDataSerializer.Serialize(SaveSamples.Full());

    private static byte[] WithAfterRoot(NrbfBytes after) => SaveSamples.File(SaveSamples.Members(SaveSamples.Full()), after);

    /// <summary>
    /// Each level is a class record whose one object member holds the next level, and depth 0 ends
    /// the chain with a null. The id -100 - depth keeps the levels apart: depth 2 gives -102
    /// holding -101 holding null.
    /// </summary>
    private static NrbfBytes Nested(int depth) => depth == 0
        ? new NrbfBytes().Null()
        : new NrbfBytes().Raw(5).I32(-100 - depth).Text("N").I32(1).Text("o").Raw(2).I32(2).Raw(Nested(depth - 1));

    /// <summary>
    /// Byte offsets follow the header: record type at 0, root id at 1 to 4, header id at 5 to 8,
    /// major version from 9. The case "root is a string" works only while the sample gives id 3 to
    /// a string.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Broken = new()
    {
        ["empty"] = () => Array.Empty<byte>(),
        ["plain text"] = () => Encoding.UTF8.GetBytes("{\"timesPlayed\": 3}"),
        ["wrong first record"] = () => { var b = Valid(); b[0] = 1; return b; },
        ["version 2.0"] = () => { var b = Valid(); b[9] = 2; return b; },
        ["no message end"] = () => Valid()[..^1],
        ["root id names no object"] = () => { var b = Valid(); b[1] = 5; return b; },
        ["root is a string"] = () => { var b = Valid(); b[1] = 3; return b; },
        ["reference to a missing object"] = () => SaveSamples.File(new[] { RefStr("inHouseAdURL", 99) }),
        ["unknown record type"] = () => WithAfterRoot(new NrbfBytes().Raw(99)),
        ["object id used twice"] = () => WithAfterRoot(new NrbfBytes().Str(3, "again")),
        ["unknown primitive type"] = () => SaveSamples.File(new[] { Primitive("x", 4, new NrbfBytes().I32(0)) }),
        ["member count beyond the data"] = () => new NrbfBytes().Header().Raw(5).I32(1).Text("GameData").I32(int.MaxValue).End().ToArray(),
        ["array longer than the data"] = () => WithAfterRoot(new NrbfBytes().Raw(15).I32(30).I32(int.MaxValue).Raw(8)),
        // 14 bytes that claim a million elements, all null: refused for the bytes they lack, not allocated.
        ["a million nulls in one run"] = () => WithAfterRoot(new NrbfBytes().Raw(16).I32(30).I32(1 << 20).Raw(14).I32(1 << 20)),
        ["null run past the array's end"] = () => WithAfterRoot(new NrbfBytes().Raw(17).I32(31).I32(2).Raw(13, 3)),
        ["metadata of an undefined class"] = () => WithAfterRoot(new NrbfBytes().Raw(1).I32(21).I32(20)),
        ["classes nested beyond reason"] = () => SaveSamples.File(new[] { new FixtureMember("o", 2, new(), Nested(200)) }),
    };

    public static TheoryData<string> BrokenKinds => new(Broken.Keys);

    [Theory]
    [MemberData(nameof(BrokenKinds))]
    public void A_broken_file_is_refused_with_a_format_error(string kind)
    {
        var bytes = Broken[kind]();
        Assert.Throws<NrbfFormatException>(() => GameDataSerializer.Deserialize(bytes));
    }

    [Fact]
    public void Every_truncation_of_a_valid_file_is_refused()
    {
        var valid = Valid();
        // Stops one byte short of the whole file, so the last prefix lacks just the end record.
        for (int length = 0; length < valid.Length; length++)
        {
            var prefix = valid[..length];
            var error = Record.Exception(() => GameDataSerializer.Deserialize(prefix));
            // A null error means the prefix was read, and the message then says so.
            Assert.True(error is NrbfFormatException, $"cut at {length} of {valid.Length}: {error?.GetType().Name ?? "read without error"}");
        }
    }
}
