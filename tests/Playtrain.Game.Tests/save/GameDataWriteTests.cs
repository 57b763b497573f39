/*
 * Pins down the bytes GameDataSerializer.Serialize produces and checks that they read back
 * unchanged. One theory compares them with a layout assembled by NrbfBytes; the others serialise,
 * deserialise and compare the SaveSamples.Describe texts.
 */
using Playtrain.Game.App.Save;

namespace Playtrain.Game.Tests.Save;

public class GameDataWriteTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Written_bytes_match_the_hand_assembled_layout(bool full)
    {
        var data = full ? SaveSamples.Full() : new GameData();
        var members = SaveSamples.Members(data);
        var expected = new NrbfBytes()
            .Header(rootId: 1, headerId: -1)
            .Library(2, "Playtrain.Game")
            .Class(1, "GameData", 2, members)
            .Values(members)
            .End()
            .ToArray();

        var written = Convert.ToHexString(GameDataSerializer.Serialize(data));

        // Comparing hex text lets a failure show where the bytes part.
        Assert.Equal(Convert.ToHexString(expected), written);
        // header 0, root 1, header id -1, version 1.0; library record 12 with id 2
        Assert.StartsWith("0001000000FFFFFFFF0100000000000000" + "0C02000000", written);
    }

    /// <summary>
    /// Taken by reflection, so a new public field of GameData gets its own case.
    /// </summary>
    public static TheoryData<string> Fields => new(typeof(GameData).GetFields().Select(f => f.Name));

    [Theory]
    [MemberData(nameof(Fields))]
    public void Each_member_alone_survives_a_round_trip(string field)
    {
        var data = new GameData();
        var info = typeof(GameData).GetField(field)!;
        // A field that is neither int nor bool must be a string, or SetValue throws. The text has
        // 7 chars but 10 UTF-8 bytes, which exposes a length prefix counted in chars.
        info.SetValue(data, info.FieldType == typeof(int) ? -123456789 : info.FieldType == typeof(bool) ? true : "grün 🎈");

        var back = GameDataSerializer.Deserialize(GameDataSerializer.Serialize(data));

        Assert.Equal(SaveSamples.Describe(data), SaveSamples.Describe(back));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("https://example.org/app?id=7&ref=balloon")]
    public void Texts_keep_null_empty_and_content_apart(string? text)
    {
        var data = SaveSamples.Full();
        data.inHouseFileId = text;
        data.inHouseAdURL = text;

        var back = GameDataSerializer.Deserialize(GameDataSerializer.Serialize(data));

        Assert.Equal(SaveSamples.Describe(data), SaveSamples.Describe(back));
    }
}
