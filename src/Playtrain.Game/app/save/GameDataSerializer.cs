namespace Playtrain.Game.App.Save;

/// <summary>
/// Turns a <see cref="GameData"/> into the save file's bytes and back. The file is one binary-format stream:
/// header (root 1, header −1, version 1.0), library <see cref="LibraryId"/> named <see cref="LibraryName"/>, a class
/// record with members and types for object 1 named <see cref="ClassName"/>, the member values in order (texts as
/// string objects with ids 3, 4 in order of appearance, or null records), message end.
/// </summary>
public static class GameDataSerializer
{
    public const string ClassName = "GameData";

    /// <summary>Readers ignore the library name; ours names this assembly.</summary>
    public const string LibraryName = "Playtrain.Game";

    public const int RootId = 1;
    public const int LibraryId = 2;

    private static readonly string[] MemberNames = GameDataMember.All.Select(m => m.Name).ToArray();
    private static readonly NrbfMemberType[] MemberTypes = GameDataMember.All.Select(m => m.Type).ToArray();

    /// <summary>The save-file bytes of <paramref name="data"/>; the same record always gives the same bytes.</summary>
    public static byte[] Serialize(GameData data)
    {
        using var buffer = new MemoryStream();
        using (var writer = new NrbfWriter(buffer))
        {
            writer.WriteHeader(RootId);
            writer.WriteLibrary(LibraryId, LibraryName);
            writer.WriteClassWithMembersAndTypes(RootId, ClassName, MemberNames, MemberTypes, LibraryId);
            int nextId = LibraryId + 1;
            foreach (var member in GameDataMember.All)
            {
                switch (member.Get(data))
                {
                    case int number: writer.WriteInt32(number); break;
                    case bool flag: writer.WriteBoolean(flag); break;
                    case string text: writer.WriteString(nextId++, text); break;
                    default: writer.WriteNull(); break;
                }
            }
            writer.WriteMessageEnd();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a record from save-file bytes. Members are taken by name from the root object, whatever its class name
    /// or member order; members this record does not have are skipped, members the file lacks (or holds with a
    /// different type) keep their new-record values.
    /// </summary>
    /// <exception cref="NrbfFormatException">The bytes are not a complete binary-format stream with a class instance as root.</exception>
    public static GameData Deserialize(ReadOnlySpan<byte> bytes)
    {
        var graph = NrbfReader.Read(bytes);
        var data = new GameData();
        foreach (var member in GameDataMember.All)
            if (graph.Root.TryGetMember(member.Name, out var value))
                member.TrySet(data, graph.Resolve(value));
        return data;
    }
}
