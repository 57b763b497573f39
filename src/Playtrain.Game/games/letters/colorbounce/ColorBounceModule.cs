/*
 * Describes the colour game as one static value that ties its scene number to the method that
 * builds the scene and to the art, sounds and voices it uses; ColorBounceScene.Build passes the
 * same value back to GameScene.Create.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.App;
using Playtrain.Game.Content.Sound;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Letters.ColorBounce;

/// <summary>The hippo's colour game: bouncing discs of different colours to pop.</summary>
public static class ColorBounceModule
{
    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 7;

    /// <summary>
    /// Disc pictures, things and voice keys derive from ColorBounceContent.Colors, so a colour
    /// added there is listed here too, but its word must also be in ColorDiscPainter.Colors or
    /// First throws while the scene is built.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "color-bounce",
        Land = Lands.Hippo,
        Build = ColorBounceScene.Build,
        Ads = EntryAds.BottomBannerFirst,
        NarrowCameraSize = 6.5f,
        Tiles = [new(29, -1, "toy.ball", "art.palette", WATER_LAND9)],
        Painters = [ColorDiscPainter.AddTo],
        ScreenViews = [new ScreenView("Hippo_ColorBounce", "ColorBounce")],
        Pictures =
        [
            ColorBounceScene.Backdrop, ColorBounceScene.Wash,
            .. ColorBounceContent.Colors.Select(c => ColorBounceContent.Disc(c.Word)),
            .. ColorBounceContent.Things,
            "sparkle.big", "particle.star",
        ],
        Clips = [SoundNames.Pop, SoundNames.Appear],
        VoiceKeys = ColorBounceContent.VoiceKeyList,
    };
}
