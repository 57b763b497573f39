namespace Playtrain.Game.Content.Sound;

using static SoundNames;

/// <summary>Every clip of the kit with its recipe: effects at the loudness of the recordings, the band's loops and the tune softer.</summary>
public static class SoundCatalogue
{
    public static IReadOnlyList<SoundRecipe> All { get; } = new SoundRecipe[]
    {
        new(Pop, FeedbackSounds.Pop),
        new(BigPop, FeedbackSounds.BigPop),
        new(Boing, FeedbackSounds.Boing),
        new(Click0, FeedbackSounds.Click),
        new(Click1, FeedbackSounds.ClickBright),
        new(Wrong, FeedbackSounds.Wrong),
        new(Right, FeedbackSounds.Right),
        new(Appear, FeedbackSounds.Appear),
        new(Swish, MotionSounds.Swish),
        new(Whoosh, MotionSounds.Whoosh),
        new(Curtain, MotionSounds.Curtain),
        new(PanelOpen, MotionSounds.PanelOpen),
        new(PanelClose, MotionSounds.PanelClose),
        new(Scratch, MotionSounds.Scratch, Loop: true),
        new(Splash, MotionSounds.Splash),
        new(TrainHorn, SceneSounds.TrainHorn),
        new(TrainChug, SceneSounds.TrainChug, Loop: true),
        new(TickTock, SceneSounds.TickTock, Loop: true),
        new(Bird0, SceneSounds.Bird),
        new(Bird1, SceneSounds.Bird),
        new(Bird2, SceneSounds.Bird),
        new(Buzz, SceneSounds.Buzz, Loop: true),
        new(FireworkWhistle, FireworkSounds.Whistle),
        new(FireworkBang, FireworkSounds.Bang),
        new(FireworkCrackle, FireworkSounds.Crackle),
        new(Firework, FireworkSounds.Firework),
        new(Cheer, CelebrationSounds.Cheer),
        new(Fanfare, CelebrationSounds.Fanfare),
        new(GameStart, CelebrationSounds.GameStart),
        new(LoopDrum, InstrumentLoops.Drum, Loudness.BandLufs, Loop: true),
        new(LoopPiano, InstrumentLoops.Piano, Loudness.BandLufs, Loop: true),
        new(LoopGuitar, InstrumentLoops.Guitar, Loudness.BandLufs, Loop: true),
        new(LoopTrumpet, InstrumentLoops.Trumpet, Loudness.BandLufs, Loop: true),
        new(LoopXylophone, InstrumentLoops.Xylophone, Loudness.BandLufs, Loop: true),
        new(LoopFlute, InstrumentLoops.Flute, Loudness.BandLufs, Loop: true),
        new(LoopViolin, InstrumentLoops.Violin, Loudness.BandLufs, Loop: true),
        // The tune plays at full source volume under every game, so it is made soft here.
        new(Background, BackgroundTune.Render, Loudness.MusicLufs, Loop: true),
        // The lullaby is softer still: the sleeping scene is for winding down.
        new(SoundNames.Lullaby, Content.Sound.Lullaby.Render, Loudness.MusicLufs - 4, Loop: true),
        new(Chime, Content.Sound.Lullaby.Chime, Loudness.EffectsLufs - 4),
    };
}
