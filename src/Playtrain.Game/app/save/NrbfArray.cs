namespace Playtrain.Game.App.Save;

/// <summary>An array read from a stream, its elements flattened in storage order (runs of nulls expanded).</summary>
public sealed class NrbfArray
{
    public NrbfArray(int id, object?[] elements)
    {
        Id = id;
        Elements = elements;
    }

    public int Id { get; }
    public IReadOnlyList<object?> Elements { get; }
}
