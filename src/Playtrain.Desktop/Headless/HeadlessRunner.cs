using Playtrain.Engine.Core;

namespace Playtrain.Desktop.Headless;

/// <summary>
/// Runs the real game on the simulated clock with no window and no sound output, as fast as it goes: for soak runs
/// and checks. Ends after the given game seconds, or when the monkey has done its actions. When the app quits during
/// a monkey run it is launched again on the same data, as a child would, so the soak covers many launches.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>Game seconds a run lasts when neither a duration nor a monkey is given.</summary>
    public const double DefaultSeconds = 60;

    public static int Run(CommandLine options, Action<World> registerScenes)
    {
        var end = options.RunSeconds ?? (options.Monkey > 0 ? double.PositiveInfinity : DefaultSeconds);
        double played = 0;
        var actions = 0;
        var launches = 0;
        while (true)
        {
            using var app = new AppHost(options with { Seed = options.Seed + launches }, registerScenes);
            launches++;
            var world = app.World;
            app.Start();
            var monkey = options.Monkey > 0 ? new Monkey(world, options.Seed + launches) : null;
            while (!world.QuitRequested && played + world.Time.TimeAsDouble < end && (monkey == null || actions < options.Monkey))
            {
                if (monkey == null) { world.Step(); continue; }
                monkey.Act();
                actions++;
            }
            played += world.Time.TimeAsDouble;
            var again = world.QuitRequested && monkey != null && actions < options.Monkey && played < end;
            app.Log.Info($"Headless run {(again ? "quit; launching again" : "done")}: {played:0.0} s of game time, {actions} monkey actions, {launches} launches, scene {world.CurrentScene}");
            if (!again) return 0;
        }
    }
}
