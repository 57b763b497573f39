using Playtrain.Game.App.Save;

namespace Playtrain.Game.Tests.Save;

/// <summary>Records and their hand-made file members shared by the save tests.</summary>
internal static class SaveSamples
{
    /// <summary>Every member away from its default and distinct from its neighbours; texts need multi-byte lengths and UTF-8.</summary>
    public static GameData Full() => new()
    {
        timesPlayed = 300,
        isRateUs = true,
        language = 3,
        balloonSize = 2,
        isChildLockOff = true,
        isMusicOff = false,
        isMute = true,
        isSoundOn = true,
        isMusicOn = false,
        isRateUsNever = true,
        inHouseAdNumber = -7,
        inHouseFileId = "bild_grün_42",
        inHouseAdURL = "https://example.org/store/" + new string('x', 140),
        isInHouseAdClicked = true,
    };

    /// <summary>The members of <paramref name="d"/> as the file lays them out, written by hand; texts get ids from 3 up.</summary>
    public static FixtureMember[] Members(GameData d)
    {
        int id = 3;
        FixtureMember Text(string name, string? value) =>
            value is null ? FixtureMember.NullStr(name) : FixtureMember.Str(name, id++, value);
        return new[]
        {
            FixtureMember.Int("timesPlayed", d.timesPlayed),
            FixtureMember.Bool("isRateUs", d.isRateUs),
            FixtureMember.Int("language", d.language),
            FixtureMember.Int("balloonSize", d.balloonSize),
            FixtureMember.Bool("isChildLockOff", d.isChildLockOff),
            FixtureMember.Bool("isMusicOff", d.isMusicOff),
            FixtureMember.Bool("isMute", d.isMute),
            FixtureMember.Bool("isSoundOn", d.isSoundOn),
            FixtureMember.Bool("isMusicOn", d.isMusicOn),
            FixtureMember.Bool("isRateUsNever", d.isRateUsNever),
            FixtureMember.Int("inHouseAdNumber", d.inHouseAdNumber),
            Text("inHouseFileId", d.inHouseFileId),
            Text("inHouseAdURL", d.inHouseAdURL),
            FixtureMember.Bool("isInHouseAdClicked", d.isInHouseAdClicked),
        };
    }

    /// <summary>A whole file holding <paramref name="members"/> as the root's members, then <paramref name="after"/> top-level records.</summary>
    public static byte[] File(FixtureMember[] members, NrbfBytes? after = null, string className = "GameData", int libraryId = 2) =>
        new NrbfBytes()
            .Header()
            .Library(libraryId, "Some.Library, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null")
            .Class(1, className, libraryId, members)
            .Values(members)
            .Raw(after ?? new NrbfBytes())
            .End()
            .ToArray();

    /// <summary>Every field of a record by name, for whole-record comparisons with a readable difference.</summary>
    public static string Describe(GameData d) =>
        string.Join("\n", typeof(GameData).GetFields().Select(f => f.Name + "=" + (f.GetValue(d) switch { null => "null", string s => $"\"{s}\"", var v => v.ToString() })));
}
