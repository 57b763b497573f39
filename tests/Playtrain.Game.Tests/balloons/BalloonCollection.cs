namespace Playtrain.Game.Tests.Balloons;

/// <summary>The balloon spawners share class-wide sorting counters, so their tests run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class BalloonCollection
{
    public const string Name = "Balloon spawners share class-wide counters";
}
