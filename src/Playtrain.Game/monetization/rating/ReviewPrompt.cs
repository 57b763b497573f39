using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The desktop's in-app review: a small card over the current screen asking for a rating. Only a grown-up's
/// two-second hold on its star opens the store page (<see cref="ReviewHold"/>); its close button, or the back key,
/// simply takes it away, so a child who taps it never leaves the game.
/// </summary>
public static class ReviewPrompt
{
    public const string ObjectName = "ReviewPrompt";

    /// <summary>Sorting order ("UI"): over the sub-menu and the frames, under a house interstitial.</summary>
    public const int SortingOrder = 250;

    public static GameObject Show(World world)
    {
        var book = SpriteBook.Of(world);
        var canvas = UiFactory.CreateCanvas(world, ObjectName, "UI", SortingOrder);
        canvas.WorldCamera = world.Rendering.MainCamera;
        var inside = HomeUi.Popup(canvas.Transform, "ReviewPanel", book.Get("panel.settings"), new Vector2(900, 560), out var panel);
        HomeUi.Label(inside, "Title", "RateTitle", "Do you like the game?", 64, new Vector2(0, 170), new Vector2(800, 90));
        HomeUi.Picture(inside, "Hippo", book.Get("character.hippo"), new Vector2(-220, 0), new Vector2(170, 170));

        // The grown-up's star and the child's way out
        var star = UiFactory.CreateImage("RateNowButton", inside, book.Get("button.rate"), new Vector2(30, 0), new Vector2(170, 170));
        star.GameObject.AddComponent<ReviewHold>().prompt = canvas.GameObject;
        HomeUi.Label(inside, "RateNowLabel", "RateNow", "Rate now", 38, new Vector2(30, -120), new Vector2(260, 56));
        HomeUi.RoundButton(inside, "CloseButton", book.Get("button.close"), new Vector2(250, 0), 130, () => world.Destroy(canvas.GameObject));

        // Shown once filled, so the pop-up announces itself and holds the touch block
        panel.SetActive(false);
        panel.SetActive(true);
        return canvas.GameObject;
    }
}
