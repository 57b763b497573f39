/*
 * Declares the colouring book scene as static data: its build function, its single tile, and the
 * pictures and clips it uses, named through the scene, art and template classes.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>The tiger's colouring book: tap a page's regions to colour them.</summary>
public static class ColoringBookModule
{
    /// <summary>
    /// Cheer is listed beside Applause because the scene passes it as the fallback when it looks up
    /// that recording.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = SceneTable.ColoringBook,
        SceneName = "coloring-book",
        Land = Lands.Tiger,
        Build = ColoringBookScene.Build,
        Ads = EntryAds.None,
        NarrowCameraSize = 6.5f,
        Tiles = [new(32, -1, "art.palette", "art.crayon", FUN_PARK2)],
        Painters = [ColoringArt.AddTo],
        ScreenViews = [new ScreenView("Tiger_ColoringBook", "ColoringBook")],
        Pictures =
        [
            ColoringBookScene.Backdrop, ColoringBookScene.Bird, ColoringBookScene.NextButton, ColoringBookScene.RestartButton,
            .. ColoringArt.PictureNames, .. ColoringTemplates.Pictures,
        ],
        Clips = [SoundNames.Pop, SoundNames.Appear, SoundNames.Cheer, SoundNames.Fanfare, RecordedNames.Applause],
    };
}
