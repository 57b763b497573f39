namespace Playtrain.Game.App.Save;

/// <summary>The metadata of a class record: its name and member names, and the member types when the record declares them.</summary>
public sealed class NrbfClassLayout
{
    public NrbfClassLayout(string name, IReadOnlyList<string> memberNames, IReadOnlyList<NrbfMemberType>? memberTypes)
    {
        Name = name;
        MemberNames = memberNames;
        MemberTypes = memberTypes;
    }

    /// <summary>The class name as written (a writer may include a namespace).</summary>
    public string Name { get; }

    public IReadOnlyList<string> MemberNames { get; }

    /// <summary>Null for the record kinds without type info, whose every value is a record of its own.</summary>
    public IReadOnlyList<NrbfMemberType>? MemberTypes { get; }
}
