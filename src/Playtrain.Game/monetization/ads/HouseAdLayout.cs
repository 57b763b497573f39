using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The house ads' screens, in canvas units of the 1920 × 1080 reference: the interstitial, a big friendly card of the
/// game's tile picture with a play button and a small "more games" label, a small close button in the corner for
/// grown-ups; the banner, a strip at the bottom centre as tall as the frames' banner strip, with the game's picture,
/// the label and a play button.
/// </summary>
public static class HouseAdLayout
{
    /// <summary>Sorting order ("UI") of the interstitial: over the frames, pop-ups and the loading screen.</summary>
    public const int InterstitialOrder = 300;

    /// <summary>Sorting order ("UI") of the banner: just over the frame, under its pop-ups.</summary>
    public const int BannerOrder = GameFrame.SortingOrder + 1;

    /// <summary>Width of the banner strip; its height is the frames' <see cref="GameFrame.BannerHeight"/>.</summary>
    public const float BannerWidth = 620;

    private const string LabelKey = "MoreGames", LabelEnglish = "More games";
    private static readonly Color Sky = new(0.55f, 0.8f, 1f, 0.96f);

    public static GameObject Interstitial(World world, TileTable.Tile tile)
    {
        var book = SpriteBook.Of(world);
        var canvas = UiFactory.CreateCanvas(world, "HouseInterstitial", "UI", InterstitialOrder);
        canvas.WorldCamera = world.Rendering.MainCamera;
        var root = canvas.Transform;
        var view = canvas.GameObject.AddComponent<HouseAdView>();
        view.tile = tile;
        view.fullScreen = true;
        view.closeAfterSeconds = HouseAdView.InterstitialSeconds;

        // A soft sky over the whole screen (it takes the taps meant for the game below), the card in the middle
        UiFactory.CreateStretched("Sky", root).GameObject.AddComponent<Image>().Color = Sky;
        var card = UiFactory.CreateButton("Card", root, book.Get("panel.settings"), new Vector2(0, -20), new Vector2(1100, 880), view.Open).Transform;

        // The game, big, and a play button under it
        var picture = HomeUi.Picture(card, "Game", book.Get(tile.Picture), new Vector2(0, 70), new Vector2(560, 560));
        picture.Color = Color.White;
        HomeUi.RoundButton(card, "PlayButton", book.Get("button.play"), new Vector2(0, -320), 170, view.Open);
        HomeUi.Label(card, "Label", LabelKey, LabelEnglish, 40, new Vector2(0, 390), new Vector2(600, 60));

        // Small close button for grown-ups, in the corner
        HomeUi.RoundButton(root, "CloseButton", book.Get("button.close"), new Vector2(-90, -90), 100, view.Close, new Vector2(1, 1));
        return canvas.GameObject;
    }

    public static GameObject Banner(World world, TileTable.Tile tile)
    {
        var book = SpriteBook.Of(world);
        var canvas = UiFactory.CreateCanvas(world, "HouseBanner", "UI", BannerOrder);
        canvas.WorldCamera = world.Rendering.MainCamera;
        var view = canvas.GameObject.AddComponent<HouseAdView>();
        view.tile = tile;

        // The strip at the bottom centre: a tap anywhere on it opens the game
        var height = GameFrame.BannerHeight;
        var strip = UiFactory.CreateButton("Strip", canvas.Transform, book.Get("panel.message"), new Vector2(0, height / 2), new Vector2(BannerWidth, height - 10), view.Open, new Vector2(0.5f, 0)).Transform;
        HomeUi.Picture(strip, "Game", book.Get(tile.Picture), new Vector2(-BannerWidth / 2 + 90, 0), new Vector2(115, 115));
        HomeUi.Label(strip, "Label", LabelKey, LabelEnglish, 40, new Vector2(10, 0), new Vector2(300, 60));
        HomeUi.Picture(strip, "Play", book.Get("button.play"), new Vector2(BannerWidth / 2 - 85, 0), new Vector2(105, 105));
        return canvas.GameObject;
    }
}
