/*
 * Declares the concert to the app: where it belongs, how it is built, and which pictures and
 * sounds it uses. The asset lists are drawn from the same MusicConcertScene tables that Build
 * reads, so a new band member or bubble instrument is declared by adding its row there.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>The tiger's music concert: pop the instrument bubbles, then play the band.</summary>
public static class MusicConcertModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 12;

    /// <summary>
    /// Names can repeat: the drum, for one, is in both the band and the bubbles. Each musician
    /// lists both Part and Loop, since Build falls back on the second.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "music-concert",
        Land = Lands.Tiger,
        Build = MusicConcertScene.Build,
        Ads = EntryAds.BottomBannerFirst,
        NarrowCameraSize = 6f,
        Tiles = [new(311, -1, "instrument.guitar", "music.notes", FUN_PARK11)],
        Painters = [StagePainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_MusicConcert", "MusicConcert")],
        Pictures =
        [
            .. StagePainter.Pictures, MusicConcertScene.Spider, .. ConcertTemplates.Pictures,
            .. MusicConcertScene.Band.SelectMany(m => new[] { m.Animal, m.Instrument }),
            .. MusicConcertScene.BubbleInstruments.Select(b => b.Picture),
        ],
        Clips =
        [
            SoundNames.Curtain, SoundNames.Appear, SoundNames.Pop, SoundNames.Buzz, MusicConcertScene.DragonflyBuzz, .. MusicConcertScene.InsectVoices,
            .. MusicConcertScene.Band.SelectMany(m => new[] { m.Part, m.Loop }), .. MusicConcertScene.BubbleInstruments.Select(b => b.Sound),
        ],
    };
}
