/*
 * Holds the string keys that tie a clip's recipe to its lookups. SoundCatalogue pairs each
 * constant with a builder, and SoundKit stores and finds the finished clip under the same string.
 * The text also seeds the builder's noise and names the cached WAV file, so changing a value can
 * change how the clip sounds, not just what it is called. Values must stay distinct, because the
 * kit keeps one clip per name.
 */
namespace Playtrain.Game.Content.Sound;

/// <summary>Names of the clips the <see cref="SoundKit"/> makes.</summary>
public static class SoundNames
{
    /// <summary>
    /// With a cache folder this clip is stored as pop.wav, so a value must also be valid as a file
    /// name.
    /// </summary>
    public const string Pop = "pop";
    public const string BigPop = "pop.big";
    public const string Boing = "boing";
    public const string Swish = "swish";
    public const string Whoosh = "whoosh";
    /// <summary>Button click 0: ordinary buttons.</summary>
    public const string Click0 = "click.0";
    /// <summary>Button click 1: game tiles and settings choices.</summary>
    public const string Click1 = "click.1";
    public const string Wrong = "wrong";
    public const string Right = "right";
    public const string Appear = "appear";
    public const string Cheer = "cheer";
    public const string Fanfare = "fanfare";
    public const string GameStart = "jingle.start";
    public const string PanelOpen = "panel.open";
    public const string PanelClose = "panel.close";
    public const string TrainHorn = "train.horn";
    /// <summary>Loops.</summary>
    public const string TrainChug = "train.chug";
    /// <summary>Loops.</summary>
    public const string TickTock = "ticktock";
    /// <summary>
    /// The three birds share one builder; their songs differ because each name gives the noise
    /// another seed.
    /// </summary>
    public const string Bird0 = "bird.0";
    public const string Bird1 = "bird.1";
    public const string Bird2 = "bird.2";
    /// <summary>Loops.</summary>
    public const string Buzz = "buzz";
    public const string Curtain = "curtain";
    public const string FireworkWhistle = "firework.whistle";
    public const string FireworkBang = "firework.bang";
    public const string FireworkCrackle = "firework.crackle";
    /// <summary>A bang followed by its crackle.</summary>
    public const string Firework = "firework";
    /// <summary>Loops.</summary>
    public const string Scratch = "scratch";
    public const string Splash = "splash";
    /// <summary>
    /// The "loop." prefix has no effect on playback: SoundKit.IsLoop reads the recipe's Loop flag.
    /// </summary>
    public const string LoopDrum = "loop.drum";
    public const string LoopPiano = "loop.piano";
    public const string LoopGuitar = "loop.guitar";
    public const string LoopTrumpet = "loop.trumpet";
    public const string LoopXylophone = "loop.xylophone";
    public const string LoopFlute = "loop.flute";
    public const string LoopViolin = "loop.violin";
    /// <summary>The looping background tune.</summary>
    public const string Background = "music.background";
    /// <summary>
    /// SoundCatalogue must write SoundNames.Lullaby in full, since the plain name there means the
    /// class Lullaby.
    /// </summary>
    public const string Lullaby = "music.lullaby";
    public const string Chime = "chime.soft";

    /// <summary>The concert's instrument loops, in a fixed order.</summary>
    public static IReadOnlyList<string> InstrumentLoops { get; } =
        new[] { LoopDrum, LoopPiano, LoopGuitar, LoopTrumpet, LoopXylophone, LoopFlute, LoopViolin };

    /// <summary>The bird songs, in a fixed order.</summary>
    public static IReadOnlyList<string> Birds { get; } = new[] { Bird0, Bird1, Bird2 };
}
