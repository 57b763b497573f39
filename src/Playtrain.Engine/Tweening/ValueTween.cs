namespace Playtrain.Engine.Tweening;

/// <summary>
/// Tweens one value (a float, 2- or 3-vector or colour) read and written through a getter and a setter, from its start
/// value to an end value. The start value is read when the tween starts (after its delay) unless
/// <see cref="From(T)"/> or <see cref="FromRelative"/> gives it.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenValueOps<T> _ops;
    private readonly T _endArgument;
    private T _fromArgument = default!;
    private bool _hasFrom, _fromRelative, _relative, _speedBased;

    internal ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenValueOps<T> ops) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _ops = ops;
        _endArgument = endValue;
        EndValue = endValue;
    }

    /// <summary>The value at the start of the first loop; known once the tween has started.</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value at the end of the first loop (the given end value, or start + change when relative).</summary>
    public T EndValue { get; private set; }

    internal override bool IsSpeedBased => _speedBased;

    /// <summary>Starts from <paramref name="value"/> instead of the current value. Set before the tween starts.</summary>
    public ValueTween<T> From(T value)
    {
        ThrowIfStarted();
        _fromArgument = value;
        _hasFrom = true;
        _fromRelative = false;
        return this;
    }

    /// <summary>Starts from the current value plus <paramref name="offset"/>, read when the tween starts.</summary>
    public ValueTween<T> FromRelative(T offset)
    {
        ThrowIfStarted();
        _fromArgument = offset;
        _hasFrom = true;
        _fromRelative = true;
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        ThrowIfStarted();
        _relative = relative;
        return this;
    }

    /// <summary>
    /// Treats the duration given at creation as a speed in value units per second; the seconds per loop become
    /// distance ÷ speed when the tween starts. Not allowed inside sequences.
    /// </summary>
    public ValueTween<T> SetSpeedBased(bool speedBased = true)
    {
        ThrowIfStarted();
        ThrowIfInSequence();
        _speedBased = speedBased;
        return this;
    }

    private protected override void Startup()
    {
        var current = _getter();
        StartValue = !_hasFrom ? current : _fromRelative ? _ops.Add(current, _fromArgument) : _fromArgument;
        EndValue = _relative ? _ops.Add(StartValue, _endArgument) : _endArgument;
        if (_speedBased) Duration = Duration > 0 ? _ops.Distance(StartValue, EndValue) / Duration : 0f;
    }

    private protected override void Apply(float eased, int loop)
    {
        var value = _ops.Lerp(StartValue, EndValue, eased);
        if (LoopType == LoopType.Incremental && loop > 0)
            value = _ops.Add(value, _ops.Scale(_ops.Subtract(EndValue, StartValue), loop));
        _setter(value);
    }
}
