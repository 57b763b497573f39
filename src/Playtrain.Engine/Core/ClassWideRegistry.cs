namespace Playtrain.Engine.Core;

/// <summary>Every <see cref="ClassWide{T}"/> made so far, so a new world can reset them all on its thread.</summary>
internal static class ClassWideRegistry
{
    private static readonly List<Action> Resets = new();

    public static void Add(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Sets every class-wide value of the calling thread back to its initial value.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = [.. Resets];
        foreach (var reset in resets) reset();
    }
}
