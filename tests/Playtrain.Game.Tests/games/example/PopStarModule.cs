using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;

namespace Playtrain.Game.Tests.Games.Example;

/// <summary>
/// A game as small as a game gets, to show what adding one takes: this folder (module, scene builder, one component)
/// and its line in a module list. The scene number is one no real scene uses.
/// </summary>
public static class PopStarModule
{
    public const int Scene = 91;

    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "pop-star",
        Land = Lands.Tiger,
        Build = PopStarScene.Build,
        NarrowCameraSize = 5.5f,
        Tiles = [new(399, -1, "nature.star", null, "pop_star")],
        ScreenViews = [new ScreenView("Tiger_PopStar", "PopStar")],
        Pictures = [PopStarScene.Backdrop, PopStarScene.Star],
        Clips = [SoundNames.Pop],
        VoiceKeys = ["number.1"],
        TextKeys = ["MusicOn"],
    };
}
