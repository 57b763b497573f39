namespace Playtrain.Engine.Core;

/// <summary>
/// A class-wide value that components share (a counter, a singleton's instance, a static event's handlers). Each
/// thread that runs worlds has its own copy, and creating a <see cref="World"/> sets every copy on that thread back to
/// its initial value, so a new world never inherits what an earlier one left and worlds stepped on other threads (tests
/// in parallel) never meet. The app runs one world on one thread, where this is a plain static.
/// </summary>
public sealed class ClassWide<T>
{
    private readonly Func<T> _initial;
    private readonly ThreadLocal<T> _value;

    /// <param name="initial">Makes the value a fresh world starts with.</param>
    public ClassWide(Func<T> initial)
    {
        _initial = initial;
        _value = new ThreadLocal<T>(initial);
        ClassWideRegistry.Add(Reset);
    }

    /// <summary>A value that starts at <paramref name="initial"/>.</summary>
    public ClassWide(T initial) : this(() => initial) { }

    /// <summary>This thread's value.</summary>
    public T Value
    {
        get => _value.Value!;
        set => _value.Value = value;
    }

    private void Reset() => _value.Value = _initial();
}
