namespace Playtrain.Game.App.Save;

/// <summary>Everything one stream holds: the objects by id and the root the header names.</summary>
public sealed class NrbfGraph
{
    private readonly IReadOnlyDictionary<int, object> _objects;

    public NrbfGraph(NrbfObject root, IReadOnlyDictionary<int, object> objects)
    {
        Root = root;
        _objects = objects;
    }

    /// <summary>The class instance whose id the header gives as root.</summary>
    public NrbfObject Root { get; }

    /// <summary>Every object that carries an id: class instances, strings and arrays.</summary>
    public IReadOnlyDictionary<int, object> Objects => _objects;

    /// <summary>Follows a member reference to its object; any other value is returned as it is.</summary>
    /// <exception cref="NrbfFormatException">The reference names an id that no record in the stream carries.</exception>
    public object? Resolve(object? value)
    {
        if (value is not NrbfReference reference) return value;
        if (_objects.TryGetValue(reference.Id, out var target)) return target;
        throw new NrbfFormatException($"member reference to object {reference.Id}, which the stream does not hold");
    }
}
