using Playtrain.Engine.Core;

namespace Playtrain.Desktop.Headless;

/// <summary>
/// Runs the real game on the simulated clock with no window and no sound output, as fast as it goes: for soak runs
/// and checks. Ends after the given game seconds, or when the monkey has done its actions.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>Game seconds a run lasts when neither a duration nor a monkey is given.</summary>
    public const double DefaultSeconds = 60;

    public static int Run(CommandLine options, Action<World> registerScenes)
    {
        using var app = new AppHost(options, registerScenes);
        var world = app.World;
        app.Start();
        var end = options.RunSeconds ?? (options.Monkey > 0 ? double.PositiveInfinity : DefaultSeconds);
        var monkey = options.Monkey > 0 ? new Monkey(world, options.Seed) : null;
        while (!world.QuitRequested && world.Time.TimeAsDouble < end)
        {
            if (monkey != null)
            {
                if (monkey.Actions >= options.Monkey) break;
                monkey.Act();
            }
            else world.Step();
        }
        app.Log.Info($"Headless run done: {world.Time.TimeAsDouble:0.0} s of game time, {world.Time.FrameCount} frames, {monkey?.Actions ?? 0} monkey actions, scene {world.CurrentScene}");
        return 0;
    }
}
