using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.Art;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The first-run welcome screen: a card over the dimmed home screen greeting the grown-ups, with the three friends,
/// a big play button that leads on to the settings, and the privacy-policy link.
/// </summary>
public static class WelcomeCanvas
{
    /// <summary>Sorting order on "UI": over the home screen's own canvas, under the quit prompt and loading screen.</summary>
    public const int SortingOrder = 150;

    public static Template Create(SpriteBook book, string policyAddress = "") => new("WelcomeCanvas", (world, parent) =>
    {
        var canvas = UiFactory.CreateCanvas(world, "WelcomeCanvas", "UI", SortingOrder);
        if (parent != null) canvas.Transform.SetParent(parent, worldPositionStays: false);
        var welcome = canvas.GameObject.AddComponent<Welcome>();
        welcome.policyAddress = policyAddress;
        var root = canvas.Transform;

        // Dimmed home screen that swallows taps, and the card
        UiFactory.CreateStretched("Shade", root).GameObject.AddComponent<Image>().Color = HomeUi.Shade;
        var card = UiFactory.CreateImage("Card", root, book.Get("panel.settings"), Vector2.Zero, new Vector2(1200, 771)).Transform;

        // Greeting with the three friends
        HomeUi.Label(card, "Title", "WelcomeTitle", "Welcome!", 96, new Vector2(0, 270), new Vector2(1000, 120));
        HomeUi.Picture(card, "Bunny", book.Get("character.bunny"), new Vector2(-190, 130), new Vector2(150, 150));
        HomeUi.Picture(card, "Hippo", book.Get("character.hippo"), new Vector2(0, 140), new Vector2(150, 150));
        HomeUi.Picture(card, "Tiger", book.Get("character.tiger"), new Vector2(190, 130), new Vector2(150, 150));
        HomeUi.Label(card, "Message", "WelcomeText",
            "Hello, grown-ups! Here you can turn music, sound and the child lock on or off, and pick a language.",
            44, new Vector2(0, -30), new Vector2(980, 170));

        // Play: on to the settings; the policy link below it
        HomeUi.RoundButton(card, "PlayButton", book.Get("button.play"), new Vector2(-150, -200), 170, welcome.Close);
        HomeUi.Label(card, "PlayLabel", "LetsPlay", "Let's play!", 56, new Vector2(100, -200), new Vector2(330, 80)).Alignment = Playtrain.Engine.Rendering.TextAlignment.MiddleLeft;
        var policy = UiFactory.CreateButton("PolicyLink", card, null, new Vector2(0, -320), new Vector2(460, 64), welcome.OpenPolicy);
        policy.TargetGraphic!.Color = new Color(1, 1, 1, 0);
        HomeUi.Label(policy.Transform, "PolicyLabel", "PrivacyPolicy", "Privacy policy", 36, Vector2.Zero, new Vector2(460, 64)).Color = new Color(0.25f, 0.4f, 0.85f);
        return canvas.GameObject;
    });
}
