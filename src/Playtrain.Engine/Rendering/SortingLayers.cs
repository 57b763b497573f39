namespace Playtrain.Engine.Rendering;

/// <summary>
/// Sorting layers by name, drawn back to front: "Default" &lt; "BaloonBg" &lt; "UI". A layer's rank decides before any
/// sorting order: everything in "BaloonBg" draws in front of everything in "Default".
/// </summary>
public static class SortingLayers
{
    public static readonly IReadOnlyList<string> Names = ["Default", "BaloonBg", "UI"];
    /// <summary>Draw rank of a layer name; unknown names rank as "Default".</summary>
    public static int IndexOf(string name) { var i = Names.IndexOf(name); return i < 0 ? 0 : i; }
    private static int IndexOf(this IReadOnlyList<string> list, string name) { for (var i = 0; i < list.Count; i++) if (list[i] == name) return i; return -1; }
}
