/*
 * Declares the scene that plays the clock puzzle with the Animals set, handing GameModule the
 * build step, tile, painter, pictures and clips it runs on.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.App;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>The hippo's clock puzzle with animal stickers.</summary>
public static class ClockPuzzleModule
{
    private static readonly ScreenView View = new("Hippo_ClockPuzzle", "ClockPuzzle");

    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 6;

    /// <summary>
    /// View has to stay above this field: static fields are set in textual order and ScreenViews
    /// reads it at once. The Build lambda reads Declaration only when called, after the assignment,
    /// hence the "!".
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "clock-puzzle",
        Land = Lands.Hippo,
        Build = world => ClockPuzzleScene.Build(world, Declaration!, ClockPuzzleContent.Animals),
        Ads = EntryAds.None,
        NarrowCameraSize = ClockPuzzleScene.NarrowSize,
        Tiles = [new(210, -1, "thing.clock", "toy.puzzle", WATER_LAND10)],
        Painters = [ClockPainter.AddTo],
        ScreenViews = [View],
        Pictures = [.. ClockPuzzleScene.Pictures, .. ClockPuzzleContent.Animals],
        Clips = ClockPuzzleScene.Clips,
    };
}
