using Playtrain.Engine.Audio;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>
/// Pictures and sounds of the four sound themes, in voice-index order: every picture plays a real recording or a
/// SoundFont rendering of the thing shown (<see cref="RecordedNames"/>).
/// </summary>
public static class ThemeContent
{
    public static readonly IReadOnlyList<ThemeItem> Instruments =
    [
        new("instrument.drum", "instrument.drums"),
        new("instrument.piano", "instrument.piano"),
        new("instrument.guitar", "instrument.guitar"),
        new("instrument.trumpet", "instrument.trumpet"),
        new("instrument.bell", "instrument.bell"),
        new("instrument.flute", "instrument.flute"),
        new("instrument.violin", "instrument.violin"),
        new("instrument.saxophone", "instrument.saxophone"),
        new("instrument.banjo", "instrument.banjo"),
        new("instrument.longdrum", "instrument.longdrum"),
        new("instrument.accordion", "instrument.accordion"),
        new("instrument.maracas", "instrument.maracas"),
    ];

    public static readonly IReadOnlyList<ThemeItem> Animals =
    [
        new("animal.puppy", "animal.dog"),
        new("animal.kitten", "animal.cat"),
        new("animal.cow", "animal.cow"),
        new("animal.pig", "animal.pig"),
        new("animal.horse", "animal.horse"),
        new("animal.sheep", "animal.sheep"),
        new("animal.goat", "animal.goat"),
        new("animal.chicken", "animal.chicken"),
        new("animal.rooster", "animal.rooster"),
        new("animal.chick", "animal.chick"),
        new("animal.duck", "animal.duck"),
        new("animal.lion", "animal.lion"),
        new("animal.tiger", "animal.tiger"),
        new("animal.elephant", "animal.elephant"),
        new("animal.monkeyface", "animal.monkey"),
        new("animal.frog", "animal.frog"),
        new("animal.owl", "animal.owl"),
        new("animal.bird", "animal.bird"),
        new("animal.bee", "animal.bee"),
        new("animal.mouse", "animal.mouse"),
        new("animal.bear", "animal.bear"),
        new("animal.penguin", "animal.penguin"),
        new("animal.rabbit", "animal.rabbit"),
    ];

    /// <summary>
    /// Vehicles in the order of the passing vehicles' pictures: index 0 shows at 0.35 of its size on a balloon, the
    /// long ones at 1, 4 and 6 at 0.3, the rest at 0.4.
    /// </summary>
    public static readonly IReadOnlyList<ThemeItem> Vehicles =
    [
        new("vehicle.ambulance", "vehicle.ambulance"),
        new("vehicle.bus", "vehicle.bus"),
        new("vehicle.car", "vehicle.carhorn"),
        new("vehicle.taxi", "vehicle.taxi"),
        new("vehicle.firetruck", "vehicle.firetruck"),
        new("vehicle.police", "vehicle.police"),
        new("vehicle.locomotive", "vehicle.train"),
        new("vehicle.tractor", "vehicle.tractor"),
        new("vehicle.racecar", "vehicle.racecar"),
        new("vehicle.truck", "vehicle.truck"),
        new("vehicle.airplane", "vehicle.jet"),
        new("vehicle.helicopter", "vehicle.helicopter"),
        new("vehicle.rocket", "vehicle.rocket"),
        new("vehicle.ship", "vehicle.ship"),
        new("vehicle.tram", "vehicle.tram"),
    ];

    /// <summary>Friendly monsters: real growls and voices, shifted in pitch, and bubbly or robotic recordings.</summary>
    public static readonly IReadOnlyList<ThemeItem> Monsters =
    [
        new("monster.alien", "monster.chatter"),
        new("monster.invader", "monster.beeps"),
        new("monster.robot", "monster.robot"),
        new("monster.ghost", "monster.ghost"),
        new("monster.dragonface", "monster.laugh"),
        new("monster.microbe", "monster.slurp"),
        new("monster.octopus", "monster.bubbles"),
        new("monster.dinosaur", "monster.grumble"),
        new("monster.trex", "monster.roar"),
        new("monster.dragon", "monster.growl"),
    ];

    /// <summary>The recording of <paramref name="item"/>; null (logged once by the shelf) when it is missing.</summary>
    public static AudioClip? Clip(RecordedSounds sounds, ThemeItem item) => sounds.Get(item.Sound);
}
