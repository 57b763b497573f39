/*
 * Describes the window memory game as a single static object of data and delegates, whose Build
 * entry points to the scene code that in turn passes this same object to GameScene.Create.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Play.Windows;

/// <summary>The tiger's window memory game: pairs of animals behind the windows of a house, on ever larger boards.</summary>
public static class WindowPuzzleModule
{
    /// <summary>
    /// Build is stored as a method reference and not run here, so the scene can read the finished
    /// object later. Animal pictures and sounds come from the list that also makes the window
    /// templates, so a new animal needs no edit here; Distinct lists a sound shared by two animals
    /// once.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = SceneTable.WindowPuzzle,
        SceneName = "window-puzzle",
        Land = Lands.Tiger,
        Build = WindowPuzzleScene.Build,
        NarrowCameraSize = 5.8f,
        Tiles = [new(36, -1, "thing.window", "animal.kitten", FUN_PARK6)],
        Painters = [WindowPainter.AddTo],
        ScreenViews = [new ScreenView("Tiger_WindowPuzzle", "WindowPuzzle")],
        Pictures =
        [
            WindowPuzzleScene.Backdrop, .. MemoryBoards.Pictures, .. WindowPictures.Animals.Select(a => a.Picture),
            .. WindowPuzzleScene.CelebrationPictures,
        ],
        Clips =
        [
            SoundNames.Curtain, SoundNames.Whoosh, SoundNames.Right, RecordedNames.Applause, SoundNames.Pop,
            .. WindowPictures.Animals.Select(a => a.Sound).Distinct(),
        ],
    };
}
