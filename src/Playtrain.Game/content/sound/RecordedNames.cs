namespace Playtrain.Game.Content.Sound;

/// <summary>
/// Names of the shipped recordings and SoundFont renderings (<see cref="RecordedSounds"/>): real animal calls,
/// vehicles, friendly monster voices made from real growls, applause, instrument phrases, the concert band's loops and
/// the background tune.
/// </summary>
public static class RecordedNames
{
    public const string Applause = "cheer.applause";
    public const string Crowd = "cheer.crowd";
    /// <summary>A short trumpet fanfare for a finished puzzle.</summary>
    public const string Fanfare = "cheer.fanfare";
    /// <summary>A cheeky two-note whistle.</summary>
    public const string Whistle = "cheer.whistle";
    /// <summary>A clock's tick and tock, half a second apart.</summary>
    public const string TickTock = "clock.ticktock";
    /// <summary>A bite into an apple.</summary>
    public const string Crunch = "eat.crunch";
    /// <summary>A singing bird: the meadow's and the freed balloon birds' song.</summary>
    public const string Songbird = "animal.songbird";
    /// <summary>A steam train's whistle.</summary>
    public const string TrainWhistle = "vehicle.train";
    /// <summary>The home screen's looping tune, rendered from a SoundFont and mixed soft.</summary>
    public const string Background = "music.background";

    /// <summary>Each land's looping tune by land number (1 bunny, 2 hippo, 3 tiger), played under its sub-menu page and games.</summary>
    public static IReadOnlyList<string> LandTunes { get; } = ["music.bunny", "music.hippo", "music.tiger"];

    /// <summary>The tune of <paramref name="land"/>, or null for a number that is not a land.</summary>
    public static string? LandTune(int land) => land >= 1 && land <= LandTunes.Count ? LandTunes[land - 1] : null;

    /// <summary>"animal.&lt;name&gt;": the call of that animal.</summary>
    public static string Animal(string name) => "animal." + name;

    public static IReadOnlyList<string> Animals { get; } =
        ["dog", "cat", "cow", "pig", "horse", "sheep", "goat", "chicken", "rooster", "chick", "duck", "lion", "tiger",
         "elephant", "monkey", "frog", "owl", "bird", "songbird", "bee", "mouse", "bear", "penguin", "rabbit", "hippo", "chimp", "fox", "koala"];

    public static IReadOnlyList<string> Vehicles { get; } =
        ["carhorn", "taxi", "minibus", "police", "ambulance", "truck", "bus", "racecar", "tractor", "motorcycle",
         "scooter", "bicycle", "train", "tram", "firetruck", "jet", "helicopter", "ship", "rocket", "ufo"];

    /// <summary>"insect.&lt;name&gt;": a grasshopper's chirp and a hornet's buzz.</summary>
    public static IReadOnlyList<string> Insects { get; } = ["chirp", "buzz"];

    public static IReadOnlyList<string> Monsters { get; } =
        ["growl", "roar", "grumble", "chatter", "ghost", "robot", "beeps", "bubbles", "slurp", "laugh"];

    public static IReadOnlyList<string> Instruments { get; } =
        ["piano", "guitar", "bell", "trumpet", "violin", "flute", "saxophone", "banjo", "accordion", "drums", "longdrum",
         "maracas"];

    /// <summary>"band.&lt;name&gt;": that instrument's part of the concert band, a seamless loop of two bars at 120
    /// beats per minute, exactly <see cref="BandLoopSeconds"/> long, so parts started together stay in time.</summary>
    public static string BandLoop(string name) => "band." + name;

    public const double BandLoopSeconds = 4.0;

    public static IReadOnlyList<string> Band { get; } = ["drums", "guitar", "piano", "trumpet", "violin"];

    /// <summary>Every shipped name.</summary>
    public static IEnumerable<string> All =>
        Animals.Select(a => "animal." + a).Concat(Vehicles.Select(v => "vehicle." + v)).Concat(Insects.Select(i => "insect." + i))
            .Concat(Monsters.Select(m => "monster." + m)).Concat(Instruments.Select(i => "instrument." + i))
            .Concat(Band.Select(BandLoop)).Concat([Applause, Crowd, Fanfare, Whistle, TickTock, Crunch, Background]).Concat(LandTunes);
}
