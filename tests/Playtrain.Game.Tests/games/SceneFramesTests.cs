/*
 * Checks the scenes that hold more than one game: which game a given index starts, which screen
 * views are reported, and how the camera adapts to narrow screens. Each test opens the scene
 * through AppRun and then looks in the world for objects by name or type. In the letters scenes
 * the toggle button replaces the letter version with the number version and back, and the test
 * follows both swaps.
 */
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Letters.Monkey;
using Playtrain.Game.Games.Letters.Tap;
using Playtrain.Game.Games.Letters.Train;

namespace Playtrain.Game.Tests.Games;

public class SceneFramesTests
{
    /// <summary>
    /// The indexes 0 and 8 stand just outside the games of this scene: no game object is made and
    /// no view reported, but the frame around it must still come up.
    /// </summary>
    [Theory]
    [InlineData(0, null, null)]
    [InlineData(1, "BalloonAlphabet", "Bunny_AlphabetPop Alphabet_Floopa")]
    [InlineData(5, "BalloonVehicle", "Bunny_VehiclePop Vehicle_Floopa")]
    [InlineData(6, "BalloonMonster", "Bunny_MonsterPop Monster_Floopa")]
    [InlineData(7, "BalloonColor", "Bunny_ColorPop Color_Floopa")]
    [InlineData(8, null, null)]
    public void The_balloon_scene_creates_the_game_of_the_index_with_its_screen_view(int gameIndex, string? game, string? view)
    {
        using var app = new AppRun().Open(GameModules.OfScene(ThemedBalloonsModule.Scene)!, gameIndex);
        var frame = app.World.FindObjectOfType<SceneManagementBalloonGames>()!;

        Assert.Equal(game, frame.gameCopy?.Name);
        Assert.Equal(view == null ? [] : [view], app.ScreenViews);
        var entry = frame.entry!;
        // The scene and the app must share one and the same panel object; a second panel that
        // merely looks alike would not do.
        Assert.Same(entry.notificationPanel, app.Game.notificationPanel);
        // The monster and colour games take the bottom strip
        Assert.Equal(gameIndex is 6 or 7, !entry.bannerAdPanel!.ActiveSelf);
        Assert.True(entry.IsAd);
    }

    [Theory]
    [InlineData(LetterTapModule.Scene, 1, "AlphabetTap", "Hippo_Alphabet AlphabetTap", "NumberTap", "Hippo_Number NumberTap")]
    [InlineData(LetterTapModule.Scene, 2, "NumberTap", "Hippo_Number NumberTap", "AlphabetTap", "Hippo_Alphabet AlphabetTap")]
    [InlineData(MonkeyChooseModule.Scene, 0, "MonkeyNumber", "Hippo_MonkeyNumber MonkeyNumber", "MonkeyAlphabet", "Hippo_MonkeyAlphabet MonkeyAlphabet")]
    [InlineData(TrainGameModule.Scene, 1, "AlphabetTrain", "Hippo_AlphabetTrain AlphabetTrain", "NumberTrain", "Hippo_NumberTrain NumberTrain")]
    public void A_letters_scene_starts_the_version_of_the_index_and_the_toggle_swaps_there_and_back(
        int scene, int gameIndex, string first, string firstView, string other, string otherView)
    {
        using var app = new AppRun().Open(GameModules.OfScene(scene)!, gameIndex);
        var toggle = app.Named("ToggleButton");
        // The starting version is read from the object's name, which saves a column in the table
        // but means that these names must keep the word "Alphabet".
        var startsWithLetters = first.Contains("Alphabet");
        // The picture on the button shows the version a tap would lead to, not the one being
        // played, so it is the opposite of the current game.
        string Offered() => ((Image)toggle.GetComponent<Button>()!.TargetGraphic!).Sprite!.TextureKey;

        Assert.NotNull(app.World.Find(first));
        Assert.Null(app.World.Find(other));
        Assert.Equal(startsWithLetters ? "button.version.numbers" : "button.version.letters", Offered());
        Assert.True(app.World.Audio.Recording!.Heard("jingle.start"));

        app.Tap(toggle);
        Assert.Null(app.World.Find(first));
        Assert.NotNull(app.World.Find(other));
        Assert.Equal(startsWithLetters ? "button.version.letters" : "button.version.numbers", Offered());

        app.Tap(toggle);
        Assert.NotNull(app.World.Find(first));
        Assert.Null(app.World.Find(other));
        // Coming back to the first version reports its view again, so two taps leave three entries
        // in order.
        Assert.Equal([firstView, otherView, firstView], app.ScreenViews);
    }

    /// <summary>
    /// The screens differ in shape: 1024 x 768 has a ratio of 1.33, 1280 x 720 of 1.78 and 1450 x
    /// 1000 of 1.45. Only the 1.33 rows expect the larger size, and that size differs by scene. The
    /// 1.45 row pins a screen that is narrower than usual but still gets the normal camera.
    /// </summary>
    [Theory]
    [InlineData(ThemedBalloonsModule.Scene, 1024, 768, 6.5f)]
    [InlineData(ThemedBalloonsModule.Scene, 1280, 720, 5f)]
    [InlineData(LetterTapModule.Scene, 1024, 768, 5.5f)]
    [InlineData(LetterTapModule.Scene, 1450, 1000, 5f)]
    public void Narrow_screens_get_a_larger_camera(int scene, int width, int height, float size)
    {
        using var app = new AppRun(width: width, height: height).Open(GameModules.OfScene(scene)!, 1);

        Assert.Equal(size, app.World.Rendering.MainCamera!.OrthographicSize);
    }
}
