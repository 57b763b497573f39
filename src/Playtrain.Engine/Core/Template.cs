using System.Numerics;

namespace Playtrain.Engine.Core;

/// <summary>
/// A named factory that builds a fresh object tree: what scene data calls a prefab. "Create a copy of a template"
/// calls <see cref="Build"/>; the root is returned active unless the builder deactivates it.
/// </summary>
public sealed class Template
{
    private readonly Func<World, Transform?, GameObject> _build;

    /// <param name="name">The name copies get, and the name in logs.</param>
    /// <param name="build">Builds the tree under the given parent (null for a root) and returns its root.</param>
    public Template(string name, Func<World, Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(World world, Transform? parent) => _build(world, parent);

    public override string ToString() => $"Template({Name})";
}
