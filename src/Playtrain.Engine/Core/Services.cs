namespace Playtrain.Engine.Core;

/// <summary>
/// Platform services of one world (remote settings, analytics sink, ads, the platform bridge…), registered by the
/// host before the first scene loads and found by their interface type. No global statics.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _byType = new();

    /// <summary>Registers (or replaces) the service for <typeparamref name="T"/>.</summary>
    public void Register<T>(T service) where T : class => _byType[typeof(T)] = service;

    /// <summary>The service for <typeparamref name="T"/>, or null if none was registered.</summary>
    public T? Find<T>() where T : class => _byType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service for <typeparamref name="T"/>, registering <paramref name="fallback"/> when none is.</summary>
    public T GetOrAdd<T>(Func<T> fallback) where T : class
    {
        if (Find<T>() is { } s) return s;
        var made = fallback();
        Register(made);
        return made;
    }
}
