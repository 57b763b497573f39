using Playtrain.Game.Content.Sound;
using static Playtrain.Game.Content.Sound.SoundNames;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>
/// Pictures and sounds of the four sound themes, in voice-index order. The kit has no animal calls, so animals get
/// cheerful kit sounds tuned to their size (big animals low, small ones high) and birds the bird songs.
/// </summary>
public static class ThemeContent
{
    /// <summary>Length of an instrument's phrase cut from its loop, and of the other looping sounds, in seconds.</summary>
    public const float PhraseSeconds = 1.6f, ShortSeconds = 0.9f;

    public static readonly IReadOnlyList<ThemeItem> Instruments =
    [
        new("instrument.drum", LoopDrum, 1f, PhraseSeconds),
        new("instrument.piano", LoopPiano, 1f, PhraseSeconds),
        new("instrument.guitar", LoopGuitar, 1f, PhraseSeconds),
        new("instrument.trumpet", LoopTrumpet, 1f, PhraseSeconds),
        new("instrument.bell", LoopXylophone, 1f, PhraseSeconds),
        new("instrument.flute", LoopFlute, 1f, PhraseSeconds),
        new("instrument.violin", LoopViolin, 1f, PhraseSeconds),
        new("instrument.saxophone", LoopTrumpet, 0.8f, PhraseSeconds),
        new("instrument.banjo", LoopGuitar, 1.25f, PhraseSeconds),
        new("instrument.longdrum", LoopDrum, 0.8f, PhraseSeconds),
        new("instrument.accordion", LoopPiano, 0.9f, PhraseSeconds),
        new("instrument.maracas", LoopDrum, 1.5f, PhraseSeconds),
    ];

    public static readonly IReadOnlyList<ThemeItem> Animals =
    [
        new("animal.puppy", Boing, 1.3f),
        new("animal.kitten", Appear, 1.3f),
        new("animal.cow", Boing, 0.6f),
        new("animal.pig", Right, 0.8f),
        new("animal.horse", Whoosh, 0.9f),
        new("animal.sheep", Appear, 0.8f),
        new("animal.chicken", Bird1, 0.8f),
        new("animal.duck", Bird2, 0.7f),
        new("animal.frog", Boing, 1.1f),
        new("animal.lion", Boing, 0.5f),
        new("animal.elephant", Right, 0.55f),
        new("animal.monkeyface", Boing, 1.6f),
        new("animal.panda", Appear, 0.7f),
        new("animal.owl", Bird0, 0.7f),
        new("animal.fish", Splash, 1.2f),
        new("animal.bee", Buzz, 1f, ShortSeconds),
        new("animal.rabbit", Boing, 1.8f),
        new("animal.penguin", Splash, 0.9f),
    ];

    /// <summary>
    /// Vehicles in the order of the passing vehicles' pictures: index 0 shows at 0.35 of its size on a balloon, the
    /// long ones at 1, 4 and 6 at 0.3, the rest at 0.4.
    /// </summary>
    public static readonly IReadOnlyList<ThemeItem> Vehicles =
    [
        new("vehicle.ambulance", FireworkWhistle, 1.2f),
        new("vehicle.bus", TrainHorn, 1.2f),
        new("vehicle.car", TrainHorn, 1.6f),
        new("vehicle.taxi", TrainHorn, 1.5f),
        new("vehicle.firetruck", FireworkWhistle, 1f),
        new("vehicle.police", FireworkWhistle, 1.35f),
        new("vehicle.locomotive", TrainHorn, 1f),
        new("vehicle.tractor", TrainChug, 0.8f, ShortSeconds),
        new("vehicle.racecar", Whoosh, 1.2f),
        new("vehicle.motorcycle", TrainChug, 1.6f, ShortSeconds),
        new("vehicle.airplane", Whoosh, 0.8f),
        new("vehicle.helicopter", TrainChug, 2f, ShortSeconds),
        new("vehicle.rocket", FireworkWhistle, 0.8f),
        new("vehicle.ship", TrainHorn, 0.7f),
        new("vehicle.bicycle", Swish, 1.3f),
    ];

    public static readonly IReadOnlyList<ThemeItem> Monsters =
    [
        new("monster.alien", Boing, 1.4f),
        new("monster.invader", Appear, 0.9f),
        new("monster.robot", Buzz, 1.3f, ShortSeconds),
        new("monster.ghost", Whoosh, 1.3f),
        new("monster.dragonface", Boing, 0.7f),
        new("monster.microbe", BigPop, 1.3f),
        new("monster.octopus", Splash, 1.4f),
        new("monster.dinosaur", Boing, 0.55f),
        new("monster.trex", Wrong, 0.8f),
        new("monster.dragon", Swish, 0.7f),
    ];

    /// <summary>The clip of <paramref name="item"/> made from <paramref name="kit"/>.</summary>
    public static Engine.Audio.AudioClip Clip(SoundKit kit, ThemeItem item)
    {
        var clip = kit[item.Sound];
        var name = item.Picture + ".sound";
        if (item.Seconds > 0) clip = ClipShaper.Phrase(clip, item.Seconds, 0.35f, name);
        if (item.Rate != 1f) clip = ClipShaper.Retuned(clip, item.Rate, name);
        return clip.Name == name ? clip : ClipShaper.Phrase(clip, clip.Length, 0.02f, name);
    }
}
