/*
 * Ties each field of the save record to its name and type in the file through one ordered table,
 * which the serializer walks in both directions. When saving, the names and types go into the
 * class record and Get supplies the values in that same order. When loading, each member is looked
 * up by name and its resolved value goes to TrySet, which checks the kind before the setter runs.
 */
namespace Playtrain.Game.App.Save;

/// <summary>One stored member of <see cref="GameData"/>: its name and type in the file and how to get and set it.</summary>
internal sealed class GameDataMember
{
    private readonly Func<GameData, object?> _get;
    private readonly Action<GameData, object?> _set;

    /// <summary>
    /// Private, so that the three factories below keep the declared type and the cast inside the
    /// setter in agreement.
    /// </summary>
    private GameDataMember(string name, NrbfMemberType type, Func<GameData, object?> get, Action<GameData, object?> set)
    {
        Name = name;
        Type = type;
        _get = get;
        _set = set;
    }

    public string Name { get; }
    public NrbfMemberType Type { get; }

    /// <summary>The members in the order in which the file stores them.</summary>
    public static readonly IReadOnlyList<GameDataMember> All = new[]
    {
        Int("timesPlayed", d => d.timesPlayed, (d, v) => d.timesPlayed = v),
        Bool("isRateUs", d => d.isRateUs, (d, v) => d.isRateUs = v),
        Int("language", d => d.language, (d, v) => d.language = v),
        Int("balloonSize", d => d.balloonSize, (d, v) => d.balloonSize = v),
        Bool("isChildLockOff", d => d.isChildLockOff, (d, v) => d.isChildLockOff = v),
        Bool("isMusicOff", d => d.isMusicOff, (d, v) => d.isMusicOff = v),
        Bool("isMute", d => d.isMute, (d, v) => d.isMute = v),
        Bool("isSoundOn", d => d.isSoundOn, (d, v) => d.isSoundOn = v),
        Bool("isMusicOn", d => d.isMusicOn, (d, v) => d.isMusicOn = v),
        Bool("isRateUsNever", d => d.isRateUsNever, (d, v) => d.isRateUsNever = v),
        Int("inHouseAdNumber", d => d.inHouseAdNumber, (d, v) => d.inHouseAdNumber = v),
        Text("inHouseFileId", d => d.inHouseFileId, (d, v) => d.inHouseFileId = v),
        Text("inHouseAdURL", d => d.inHouseAdURL, (d, v) => d.inHouseAdURL = v),
        Bool("isInHouseAdClicked", d => d.isInHouseAdClicked, (d, v) => d.isInHouseAdClicked = v),
    };

    public object? Get(GameData data) => _get(data);

    /// <summary>
    /// Takes a value read from a file if it has this member's kind (an int from any integer type that holds it
    /// exactly); returns false and leaves the record alone otherwise.
    /// </summary>
    public bool TrySet(GameData data, object? value)
    {
        object? taken;
        if (Type.Kind == NrbfBinaryType.String)
        {
            // Null is a valid text and overwrites the field; an array or class instance is
            // refused.
            if (value is not (null or string)) return false;
            taken = value;
        }
        else if (Type.Primitive == NrbfPrimitiveType.Boolean)
        {
            if (value is not bool) return false;
            taken = value;
        }
        else
        {
            // Widening to long lets one range check serve every integer type. A ulong above
            // int.MaxValue falls through to null, since it might not fit a long.
            long? wide = value switch
            {
                int i => i, short s => s, sbyte sb => sb, byte b => b, ushort us => us, uint ui => ui, long l => l,
                ulong ul when ul <= int.MaxValue => (long)ul,
                _ => null,
            };
            // Null fails this pattern too, so non-integers and out-of-range numbers leave here
            // together: a uint of 3000000000 is refused, a long of 3 passes.
            if (wide is not (>= int.MinValue and <= int.MaxValue)) return false;
            // Must be boxed as an int, because the setter made by Int unboxes with (int), which
            // throws on a boxed long.
            taken = (int)wide.Value;
        }
        _set(data, taken);
        return true;
    }

    private static GameDataMember Int(string name, Func<GameData, int> get, Action<GameData, int> set) =>
        new(name, NrbfMemberType.Int32, d => get(d), (d, v) => set(d, (int)v!));

    private static GameDataMember Bool(string name, Func<GameData, bool> get, Action<GameData, bool> set) =>
        new(name, NrbfMemberType.Boolean, d => get(d), (d, v) => set(d, (bool)v!));

    /// <summary>
    /// Unlike the casts in Int and Bool, this one lets null through.
    /// </summary>
    private static GameDataMember Text(string name, Func<GameData, string?> get, Action<GameData, string?> set) =>
        new(name, NrbfMemberType.String, d => get(d), (d, v) => set(d, (string?)v));
}
