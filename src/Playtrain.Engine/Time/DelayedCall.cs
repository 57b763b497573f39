using Playtrain.Engine.Core;

namespace Playtrain.Engine.Time;

/// <summary>A delayed or repeating call of a component operation by name.</summary>
internal sealed class DelayedCall
{
    public required Component Owner { get; init; }
    public required string Name { get; init; }
    public required Action Call { get; init; }
    public double Due { get; set; }
    /// <summary>Seconds between calls; 0 or less for a single call.</summary>
    public float Rate { get; init; }
    public bool Cancelled { get; set; }
    public long Order { get; init; }
}
