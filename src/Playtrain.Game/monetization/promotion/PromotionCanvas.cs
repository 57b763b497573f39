using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The promotion canvas template (canvas units of the 1920 × 1080 reference): a dimmed screen, the promotion picture
/// big in the middle, a close button in the top right corner, and two grown-up buttons under the picture, "open"
/// (gate 11) and "no, thanks" (gate 10), with their own countdown panel.
/// </summary>
public static class PromotionCanvas
{
    public const int SortingOrder = 250;

    public static readonly Template Template = new("InHouseCanvas", Build);

    private static GameObject Build(World world, Transform? parent)
    {
        var book = SpriteBook.Of(world);
        var canvas = UiFactory.CreateCanvas(world, "InHouseCanvas", "UI", SortingOrder);
        if (parent != null) canvas.Transform.SetParent(parent, worldPositionStays: false);
        var root = canvas.Transform;
        var promotion = canvas.GameObject.AddComponent<AdInHouseCanvas>();

        // Dimmed screen (it takes the taps meant for the home screen) and the picture
        UiFactory.CreateStretched("Shade", root).GameObject.AddComponent<Image>().Color = HomeUi.Shade;
        var picture = UiFactory.CreateImage("Picture", root, null, new Vector2(0, 120), new Vector2(1300, 620));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        promotion.myImage = picture;

        // Close, and the two grown-up choices
        HomeUi.RoundButton(root, "CloseButton", book.Get("button.close"), new Vector2(-110, -110), 150, promotion.InHouseCanvasClose, new Vector2(1, 1));
        HomeUi.GatedButton(root, "OpenButton", book.Get("button.play"), new Vector2(-220, -300), 160, buttonId: 11);
        HomeUi.Label(root, "OpenLabel", "Open", "Open", 40, new Vector2(-220, -400), new Vector2(300, 56)).Color = Color.White;
        HomeUi.GatedButton(root, "NeverButton", book.Get("button.exit"), new Vector2(220, -300), 160, buttonId: 10);
        HomeUi.Label(root, "NeverLabel", "NoThanks", "No, thanks", 40, new Vector2(220, -400), new Vector2(300, 56)).Color = Color.White;

        // The gate's countdown, shared by both choices
        var countdown = UiFactory.CreateImage("GateCountdown", root, book.Get("panel.countdown"), new Vector2(0, -140), new Vector2(640, 160), new Vector2(0.5f, 1));
        var seconds = UiFactory.CreateText("SecondsText", countdown.Transform, "", 44, Vector2.Zero, new Vector2(560, 110));
        seconds.Color = HomeUi.Ink;
        countdown.GameObject.SetActive(false);
        foreach (var gate in canvas.GameObject.GetComponentsInChildren<HoldToConfirm>(includeInactive: true))
            (gate.textPanel, gate.secondsText) = (countdown.GameObject, seconds);
        return canvas.GameObject;
    }
}
