namespace Playtrain.Game.Tests.App;

/// <summary>
/// The managers' class-wide instances and counters (game manager, localization, returns, the toggle divisor) are
/// shared by every world in the process, so these tests run alone, one after another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppStateCollection
{
    public const string Name = "App state is class-wide";
}
