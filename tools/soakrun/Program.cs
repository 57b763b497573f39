/*
 * Runs the chosen checks one after another in a shared temporary folder and sums them up in the
 * exit code. Options are parsed before that folder is made, so a bad command line ends with 2 and
 * leaves nothing behind. Each check prints its figures and can only set the failed flag, never
 * clear it, so later checks still run after a failed one. The flag finally decides both the exit
 * code and whether the folder is kept.
 */
using System.Globalization;
using Playtrain.Soak;

// Prints one "name: value" line per figure on standard output (progress on standard error); exits 1 when a check fails.
SoakOptions options;
try { options = SoakOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
// Set before any check starts its workers: the default covers threads created later, the second
// line this one. Figures then read 0.500 and not 0,500 on any machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var work = Directory.CreateTempSubdirectory("playtrain-soak-").FullName;
var failed = false;

if (options.Runs("soak"))
{
    var runs = MonkeyRuns.RunAll(options, work);
    // Counts runs, not problems, so a run with both a bad save and a .bad file counts once. It
    // matches words in the messages of MonkeyRuns.Check, which must keep them.
    var lost = runs.Count(r => r.Problems.Any(p => p.Contains("save") || p.Contains(".bad")));
    Console.WriteLine($"soak-events: {runs.Sum(r => r.Events)}");
    Console.WriteLine($"soak-cases: {runs.Count}");
    Console.WriteLine($"soak-crashes: {runs.Count(r => r.ExitCode != 0)}");
    Console.WriteLine($"soak-stuck-seconds: {runs.Sum(r => r.StuckSeconds):0.000}");
    // Max throws on an empty list, so the game has to list at least one scene.
    Console.WriteLine($"soak-longest-hold-seconds: {runs.Max(r => r.LongestHold):0.000}");
    Console.WriteLine($"soak-longest-loading-hold-seconds: {runs.Max(r => r.LongestLoadingHold):0.000}");
    Console.WriteLine($"soak-loading-overruns: {runs.Sum(r => r.LoadingOverruns)}");
    Console.WriteLine($"soak-lost-saves: {lost}");
    Console.WriteLine($"soak-launches: {runs.Sum(r => r.Launches)}");
    Console.WriteLine($"soak-memory-growth-mb: {runs.Max(r => r.MemoryGrowthMb):0.0}");
    Console.WriteLine($"soak-peak-rss: {runs.Max(r => r.PeakRssMb):0} MB");
    failed |= runs.Any(r => r.Problems.Count > 0);
}

if (options.Runs("kills"))
{
    var kills = KillCheck.Run(options, work);
    foreach (var p in kills.Problems) Console.Error.WriteLine(p);
    Console.WriteLine($"soak-kills: {kills.Kills}");
    Console.WriteLine($"soak-kills-mid-save: {kills.MidSave}");
    Console.WriteLine($"soak-kill-lost-saves: {kills.Problems.Count}");
    failed |= kills.Problems.Count > 0;
}

if (options.Runs("fuzz"))
{
    var fuzz = SaveFuzzer.Run(options, work);
    foreach (var e in fuzz.Examples) Console.Error.WriteLine("escape " + e);
    Console.WriteLine($"soak-fuzz-mutants: {fuzz.Tried}");
    Console.WriteLine($"soak-fuzz-escapes: {fuzz.Escapes}");
    // Escapes decides, not Examples, which holds ten entries at most.
    failed |= fuzz.Escapes > 0;
    // The second fuzzer belongs to the same part and runs even when the first found escapes.
    var readers = ReaderFuzzer.Run(options, work);
    foreach (var e in readers.Examples) Console.Error.WriteLine("reader escape " + e);
    Console.WriteLine($"soak-reader-mutants: {readers.Tried}");
    Console.WriteLine($"soak-reader-escapes: {readers.Escapes}");
    failed |= readers.Escapes > 0;
}

if (options.Runs("instances"))
{
    var instances = InstanceCheck.Run(options, work);
    foreach (var p in instances.Problems) Console.Error.WriteLine(p);
    Console.WriteLine($"soak-instance-rounds: {instances.Rounds}");
    Console.WriteLine($"soak-instance-launches: {instances.Launches}");
    Console.WriteLine($"soak-instance-turned-away: {instances.TurnedAway}");
    Console.WriteLine($"soak-instance-problems: {instances.Problems.Count}");
    failed |= instances.Problems.Count > 0;
}

if (options.Runs("planted"))
{
    var planted = PlantedCheck.Run(options, work);
    foreach (var p in planted.Problems) Console.Error.WriteLine(p);
    Console.WriteLine($"soak-planted-runs: {planted.Runs}");
    // Varies with the seed: each of the eight names is taken half the time, so 20 runs plant about
    // 80.
    Console.WriteLine($"soak-planted-files: {planted.Planted}");
    Console.WriteLine($"soak-planted-problems: {planted.Problems.Count}");
    failed |= planted.Problems.Count > 0;
}

// The folder goes only after success, since the saves and planted files in it are needed to look
// into a failure.
if (!failed) Directory.Delete(work, recursive: true);
else Console.Error.WriteLine($"Data of the failed runs kept in {work}");
return failed ? 1 : 0;
