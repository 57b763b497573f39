namespace Playtrain.Game.Content.Sound;

using static SoundNames;

/// <summary>Every clip of the kit with its recipe. Short feedback sounds are finished a little quieter than big moments.</summary>
public static class SoundCatalogue
{
    public static IReadOnlyList<SoundRecipe> All { get; } = new SoundRecipe[]
    {
        new(Pop, FeedbackSounds.Pop, -2),
        new(BigPop, FeedbackSounds.BigPop),
        new(Boing, FeedbackSounds.Boing, -2),
        new(Click0, FeedbackSounds.Click, -4),
        new(Click1, FeedbackSounds.ClickBright, -4),
        new(Wrong, FeedbackSounds.Wrong, -6),
        new(Right, FeedbackSounds.Right),
        new(Appear, FeedbackSounds.Appear, -4),
        new(Swish, MotionSounds.Swish, -2),
        new(Whoosh, MotionSounds.Whoosh, -2),
        new(Curtain, MotionSounds.Curtain, -2),
        new(PanelOpen, MotionSounds.PanelOpen, -3),
        new(PanelClose, MotionSounds.PanelClose, -3),
        new(Scratch, MotionSounds.Scratch, -3, Loop: true),
        new(Splash, MotionSounds.Splash),
        new(TrainHorn, SceneSounds.TrainHorn),
        new(TrainChug, SceneSounds.TrainChug, -3, Loop: true),
        new(TickTock, SceneSounds.TickTock, -3, Loop: true),
        new(Bird0, SceneSounds.Bird, -3),
        new(Bird1, SceneSounds.Bird, -3),
        new(Bird2, SceneSounds.Bird, -3),
        new(Buzz, SceneSounds.Buzz, -6, Loop: true),
        new(FireworkWhistle, FireworkSounds.Whistle, -3),
        new(FireworkBang, FireworkSounds.Bang),
        new(FireworkCrackle, FireworkSounds.Crackle, -2),
        new(Firework, FireworkSounds.Firework),
        new(Cheer, CelebrationSounds.Cheer),
        new(Fanfare, CelebrationSounds.Fanfare),
        new(GameStart, CelebrationSounds.GameStart),
        new(LoopDrum, InstrumentLoops.Drum, -2, Loop: true),
        new(LoopPiano, InstrumentLoops.Piano, -2, Loop: true),
        new(LoopGuitar, InstrumentLoops.Guitar, -2, Loop: true),
        new(LoopTrumpet, InstrumentLoops.Trumpet, -2, Loop: true),
        new(LoopXylophone, InstrumentLoops.Xylophone, -2, Loop: true),
        new(LoopFlute, InstrumentLoops.Flute, -2, Loop: true),
        new(LoopViolin, InstrumentLoops.Violin, -2, Loop: true),
        // The tune plays at full source volume under every game, so it is made soft here.
        new(Background, BackgroundTune.Render, -9, Loop: true),
        new(SoundNames.Lullaby, Content.Sound.Lullaby.Render, -12, Loop: true),
        new(Chime, Content.Sound.Lullaby.Chime, -8),
    };
}
