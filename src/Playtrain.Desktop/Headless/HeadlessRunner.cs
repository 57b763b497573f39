using System.Diagnostics;
using Playtrain.Engine.Core;
using Playtrain.Game.App;

namespace Playtrain.Desktop.Headless;

/// <summary>
/// Runs the real game on the simulated clock with no window and no sound output, as fast as it goes: for soak runs
/// and checks. Ends after the given game seconds, or when the monkey has done its actions. When the app quits during
/// a monkey run it is launched again on the same data, as a child would, so the soak covers many launches; each launch
/// has its own seeds, mixed from the run's seed. With <see cref="CommandLine.Stay"/> the monkey is brought back into
/// the scene it started in whenever it leaves. A monkey run ends with lines that soak checks read: memory after each
/// launch, the touch block's rises, longest hold, stuck seconds and longest loading-screen hold, watched every frame
/// (see <see cref="TouchBlockWatch"/>), and the peak
/// resident memory.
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
        var watch = new TouchBlockWatch();
        while (true)
        {
            var again = false;
            // Silent, remembering only the latest plays: a soak makes millions of sounds.
            var device = new Engine.Audio.RecordingAudioDevice(keepLast: 256);
            using (var app = new AppHost(options with { Seed = SeedMix.Of(options.Seed, launches, 0) }, registerScenes, device))
            {
                var world = app.World;
                app.Start();
                var stayIn = options.Stay ? app.FirstScene() : (int?)null;
                var monkey = options.Monkey > 0 ? new Monkey(world, SeedMix.Of(options.Seed, launches, 1)) : null;
                launches++;
                watch.NewLaunch();
                TouchBlockProbe.AddTo(world, watch);
                while (!world.QuitRequested && played + world.Time.TimeAsDouble < end && (monkey == null || actions < options.Monkey))
                {
                    if (monkey == null) { world.Step(); continue; }
                    monkey.Act();
                    actions++;
                    if (stayIn is { } scene) Return(app, world, scene);
                }
                played += world.Time.TimeAsDouble;
                again = world.QuitRequested && monkey != null && actions < options.Monkey && played < end;
                app.Log.Info($"Headless run {(again ? "quit; launching again" : "done")}: {played:0.0} s of game time, {actions} monkey actions, {launches} launches, scene {world.CurrentScene}");
            }
            if (options.Monkey > 0) ReportMemory(launches);
            if (again) continue;
            if (options.Monkey > 0)
            {
                Console.Error.WriteLine($"[info] Headless touch block: {watch.Rises} rises, longest {watch.LongestSeconds:0.000} s, {watch.StuckSeconds:0.000} s stuck, longest loading hold {watch.LongestLoadingSeconds:0.000} s, {watch.LoadingOverruns} loading holds over {TouchBlockWatch.LoadingHoldSeconds:0.00} s");
                Console.Error.WriteLine($"[info] Headless peak resident memory: {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0} MB");
            }
            return 0;
        }
    }

    // The monkey left the scene under test (a back press, an exit, a next button): open it again once nothing loads.
    private static void Return(AppHost app, World world, int scene)
    {
        if (world.CurrentScene == scene || world.QuitRequested) return;
        var manager = Managers.Game(world);
        if (manager == null || manager.IsLoading) return;
        var request = manager.Requests.Current with { Scene = scene };
        manager.Requests.Current = app.Options.GameIndex is { } index ? request with { GameIndex = index } : request;
        world.LoadScene(scene);
        world.Step();
    }

    // Memory held after a launch ended and its world was disposed: flat across launches when nothing leaks.
    private static void ReportMemory(int launch)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var managed = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine($"[info] Headless launch {launch} ended: {managed:0.0} MB managed, {self.WorkingSet64 / 1048576.0:0.0} MB resident");
    }
}
