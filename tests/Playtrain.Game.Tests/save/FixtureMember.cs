namespace Playtrain.Game.Tests.Save;

/// <summary>One member of a hand-made class record: name, binary-type byte, its type info and its value bytes.</summary>
internal sealed record FixtureMember(string Name, byte BinaryType, NrbfBytes TypeInfo, NrbfBytes Value)
{
    public static FixtureMember Int(string name, int value) => new(name, 0, new NrbfBytes().Raw(8), new NrbfBytes().I32(value));
    public static FixtureMember Bool(string name, bool value) => new(name, 0, new NrbfBytes().Raw(1), new NrbfBytes().Raw(value ? (byte)1 : (byte)0));
    public static FixtureMember Str(string name, int id, string value) => new(name, 1, new NrbfBytes(), new NrbfBytes().Str(id, value));
    public static FixtureMember NullStr(string name) => new(name, 1, new NrbfBytes(), new NrbfBytes().Null());
    public static FixtureMember RefStr(string name, int id) => new(name, 1, new NrbfBytes(), new NrbfBytes().Ref(id));

    /// <summary>A primitive member of any primitive type with the given raw value bytes.</summary>
    public static FixtureMember Primitive(string name, byte primitiveType, NrbfBytes value) =>
        new(name, 0, new NrbfBytes().Raw(primitiveType), value);
}
