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
/// grown-ups; the banner, a low strip in the bottom right corner with the game's picture, the label and a play button.
/// Each play button opens the game only after the grown-up gate's hold; any other touch closes the ad.
/// </summary>
public static class HouseAdLayout
{
    /// <summary>Sorting order ("UI") of the interstitial: over the frames, pop-ups and the loading screen.</summary>
    public const int InterstitialOrder = 300;

    /// <summary>Sorting order ("UI") of the banner: just over the frame, under its pop-ups.</summary>
    public const int BannerOrder = GameFrame.SortingOrder + 1;

    /// <summary>
    /// Size of the banner strip, in units of which the screen is 1080 tall at every shape: the games lay out their play
    /// by the screen's height, so the strip keeps to the bottom tenth (under the trains' windows and the trays' ends)
    /// however wide the screen is.
    /// </summary>
    public const float BannerWidth = 430, BannerHeight = 100;
    private const float Margin = 8;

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

        // A soft sky over the whole screen and the card in the middle: a touch on either closes the ad (see HouseAdView)
        UiFactory.CreateStretched("Sky", root).GameObject.AddComponent<Image>().Color = Sky;
        var card = UiFactory.CreateImage("Card", root, book.Get("panel.settings"), new Vector2(0, -20), new Vector2(900, 740)).Transform;

        // The game, as big as its picture is sharp, and under it the play button behind the grown-up gate
        GamePicture(book, card, tile, new Vector2(0, 70), 540);
        PlayGate(card, book, view, new Vector2(0, -215), 170);
        HomeUi.Label(card, "Label", LabelKey, LabelEnglish, 44, new Vector2(0, 265), new Vector2(600, 64));

        // Small close button for grown-ups, in the corner
        HomeUi.RoundButton(root, "CloseButton", book.Get("button.close"), new Vector2(-90, -90), 100, view.Close, new Vector2(1, 1));
        return canvas.GameObject;
    }

    public static GameObject Banner(World world, TileTable.Tile tile)
    {
        var book = SpriteBook.Of(world);
        var canvas = UiFactory.CreateCanvas(world, "HouseBanner", "UI", BannerOrder);
        canvas.MatchWidthOrHeight = 1;
        canvas.WorldCamera = world.Rendering.MainCamera;
        var view = canvas.GameObject.AddComponent<HouseAdView>();
        view.tile = tile;

        // The strip in the bottom right corner, where no game keeps its play: a touch on it closes it, a grown-up's
        // hold on its play button opens the game
        var strip = UiFactory.CreateImage("Strip", canvas.Transform, book.Get("panel.message"), new Vector2(-BannerWidth / 2 - Margin, BannerHeight / 2 + Margin), new Vector2(BannerWidth, BannerHeight), new Vector2(1, 0)).Transform;
        GamePicture(book, strip, tile, new Vector2(-BannerWidth / 2 + 65, 0), 84);
        HomeUi.Label(strip, "Label", LabelKey, LabelEnglish, 32, new Vector2(5, 0), new Vector2(220, 48));
        PlayGate(strip, book, view, new Vector2(BannerWidth / 2 - 60, 0), 76);
        return canvas.GameObject;
    }

    private static HouseAdGate PlayGate(Transform parent, SpriteBook book, HouseAdView view, Vector2 at, float side)
    {
        var image = UiFactory.CreateImage("PlayButton", parent, book.Get("button.play"), at, new Vector2(side, side));
        image.PreserveAspect = true;
        var gate = image.GameObject.AddComponent<HouseAdGate>();
        gate.view = view;
        return gate;
    }

    // The tile's picture with its badge, as the sub-menu's tile shows them, <paramref name="height"/> tall at most.
    private static void GamePicture(SpriteBook book, Transform parent, TileTable.Tile tile, Vector2 at, float height)
    {
        var balloon = tile.Picture.StartsWith("balloon.", StringComparison.Ordinal);
        var box = balloon ? new Vector2(150, 188) : new Vector2(162, 162);
        // Never larger than the picture's own pixels on the 1080-high reference screen: a copy scaled up is blurred.
        var sprite = book.Get(tile.Picture);
        var s = Math.Min(height / box.Y, Math.Min(sprite.Width / box.X, sprite.Height / box.Y));
        var picture = HomeUi.Picture(parent, "Game", sprite, at, box * s);
        if (tile.Badge != null)
            HomeUi.Picture(picture.Transform, "Badge", book.Get(tile.Badge), (balloon ? new Vector2(0, 17) : new Vector2(62, -41)) * s, new Vector2(balloon ? 80 : 84) * s);
    }
}
