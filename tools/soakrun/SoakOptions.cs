using System.Globalization;

namespace Playtrain.Soak;

/// <summary>What one soak does; every count has a quick default, the full check passes larger ones.</summary>
public sealed record SoakOptions
{
    public string Game { get; init; } = "";
    public int EventsPerCase { get; init; } = 2000;
    public int Jobs { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);
    public bool Stay { get; init; }
    public int Seed { get; init; } = 1;
    public int Kills { get; init; } = 100;
    public int Mutants { get; init; } = 10_000;
    /// <summary>Rounds of copies started together on one data folder, and copies per round.</summary>
    public int InstanceRounds { get; init; } = 100;
    public int InstanceCopies { get; init; } = 2;
    /// <summary>Starts on folders with pipes, links and huge files planted in them.</summary>
    public int PlantedRuns { get; init; } = 20;
    /// <summary>"soak", "kills", "fuzz", "instances" or "planted"; null runs them all.</summary>
    public string? Only { get; init; }

    public bool Runs(string part) => Only == null || Only == part;

    private static string Part(string value) =>
        value is "soak" or "kills" or "fuzz" or "instances" or "planted" ? value : throw new ArgumentException("--only wants soak, kills, fuzz, instances or planted");

    public static SoakOptions Parse(string[] args)
    {
        var o = new SoakOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            int Count() => int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0 ? n : throw new ArgumentException($"{a} wants a whole number ≥ 0");
            o = a switch
            {
                "--game" => o with { Game = Next() },
                "--events-per-case" => o with { EventsPerCase = Count() },
                "--jobs" => o with { Jobs = Math.Max(1, Count()) },
                "--stay" => o with { Stay = true },
                "--seed" => o with { Seed = Count() },
                "--kills" => o with { Kills = Count() },
                "--mutants" => o with { Mutants = Count() },
                "--instance-rounds" => o with { InstanceRounds = Count() },
                "--planted-runs" => o with { PlantedRuns = Count() },
                "--instance-copies" => o with { InstanceCopies = Math.Max(2, Count()) },
                "--only" => o with { Only = Part(Next()) },
                _ => throw new ArgumentException($"Unknown option {a}"),
            };
        }
        if (o.Game == "") throw new ArgumentException("--game names the built game program");
        return o;
    }
}
