namespace Playtrain.Engine.Core;

/// <summary>Scene builders by build number. A builder creates the scene's objects in a world that has just been cleared.</summary>
public sealed class SceneRegistry
{
    private readonly SortedDictionary<int, (string Name, Action<World> Build)> _scenes = new();

    /// <summary>Registers a scene; a number may be registered once.</summary>
    public void Register(int buildNumber, string name, Action<World> build)
    {
        if (!_scenes.TryAdd(buildNumber, (name, build)))
            throw new InvalidOperationException($"Scene {buildNumber} is registered twice ({_scenes[buildNumber].Name}, {name})");
    }

    public bool Contains(int buildNumber) => _scenes.ContainsKey(buildNumber);

    public string NameOf(int buildNumber) => _scenes.TryGetValue(buildNumber, out var s) ? s.Name : "";

    /// <summary>The build number of the scene called <paramref name="name"/>, or null.</summary>
    public int? NumberOf(string name)
    {
        foreach (var (n, s) in _scenes) if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return n;
        return null;
    }

    /// <summary>All scenes in build-number order.</summary>
    public IEnumerable<(int Number, string Name)> All => _scenes.Select(kv => (kv.Key, kv.Value.Name));

    internal Action<World> BuilderOf(int buildNumber) => _scenes[buildNumber].Build;
}
