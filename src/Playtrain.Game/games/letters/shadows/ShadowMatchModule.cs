/*
 * Describes the shadow game to the app as one static record: scene number and name, menu tile, the
 * pictures, clips and voices it uses, and the method that builds it. ShadowMatchScene.Build reads
 * the same record back when it creates the frame, so the two classes depend on each other.
 */
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;
using static Playtrain.Game.App.Save.PlayerPref;

namespace Playtrain.Game.Games.Letters.Shadows;

/// <summary>The hippo's shadow game: letter pieces dragged onto the balloons carrying their shadows.</summary>
public static class ShadowMatchModule
{
    /// <summary>The first falling shower's sweets.</summary>
    private static readonly string[] Sweets =
        ["candy.wrapped.red", "candy.star", "candy.lollipop", "candy.wrapped.blue", "candy.heart", "candy.gumdrop"];

    /// <summary>The scene's build number, one no other scene has.</summary>
    public const int Scene = 5;

    /// <summary>
    /// Must stay below Sweets: static fields initialise in textual order, and spreading a
    /// still-null array would throw. The lists mirror ShadowMatchScene.Build, which also takes nine
    /// balloon bodies and looks up these six clips, so change both together.
    /// </summary>
    public static readonly GameModule Declaration = new()
    {
        Scene = Scene,
        SceneName = "shadow-match",
        Land = Lands.Hippo,
        Build = ShadowMatchScene.Build,
        Ads = EntryAds.InterstitialOnly,
        Tiles = [new(23, -1, "letter.b", "letter.b", WATER_LAND3, PictureAsShadow: true)],
        ScreenViews = [new ScreenView("Hippo_ShadowMatching", "ShadowMatching")],
        Pictures =
        [
            .. PictureNames.Backgrounds("water"), .. BalloonArt.BodyNames.Take(9),
            .. PictureNames.Letters,
            .. Sweets, "sparkle.big", "particle.star", "particle.circle",
        ],
        Clips = [SoundNames.Right, SoundNames.Swish, RecordedNames.Applause, SoundNames.Appear, SoundNames.Whoosh, SoundNames.Pop],
        VoiceKeys = BalloonVoices.LetterKeys,
    };
}
