using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>The tiger's animal scratch: rub seven cards to free the farm animals.</summary>
public static class AnimalScratchModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 13;

    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "animal-scratch",
        Land = Lands.Tiger,
        Build = AnimalScratchScene.Build,
        Ads = EntryAds.BottomBannerFirst,
        Tiles = [new(312, -1, "animal.cow", "nature.sparkles", FUN_PARK12)],
        Painters = [ScratchPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_AnimalScratch", "AnimalScratch")],
        Pictures = [AnimalScratchScene.Backdrop, AnimalScratchScene.Hand, .. AnimalScratchScene.Animals, .. ScratchPainter.Pictures, .. ScratchTemplates.Pictures],
        Clips = [SoundNames.Scratch, SoundNames.Cheer, SoundNames.Appear, SoundNames.Pop, RecordedNames.Applause, .. AnimalScratchScene.Animals],
    };
}
