namespace Playtrain.Game.App.Save;

/// <summary>
/// One class instance read from a stream. Values are boxed primitives, strings, null, nested <see cref="NrbfObject"/>s,
/// <see cref="NrbfArray"/>s or <see cref="NrbfReference"/>s (resolve those through <see cref="NrbfGraph.Resolve"/>).
/// </summary>
public sealed class NrbfObject
{
    public NrbfObject(int id, NrbfClassLayout layout, object?[] values)
    {
        Id = id;
        Layout = layout;
        Values = values;
    }

    public int Id { get; }
    public NrbfClassLayout Layout { get; }
    public IReadOnlyList<object?> Values { get; }

    /// <summary>The value of the member named <paramref name="name"/> (exact, case-sensitive); false if the class has none.</summary>
    public bool TryGetMember(string name, out object? value)
    {
        var names = Layout.MemberNames;
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] != name) continue;
            value = Values[i];
            return true;
        }
        value = null;
        return false;
    }
}
