using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Monetization;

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
        // A pop-up to the back key, which hides it; the welcome then hands over to the settings as its play button does
        canvas.GameObject.AddComponent<PopUp>();
        welcome.policyAddress = policyAddress;
        var root = canvas.Transform;

        // Dimmed home screen that swallows taps, and the card
        UiFactory.CreateShade("Shade", root, HomeUi.Shade);
        var card = UiFactory.CreateImage("Card", root, book.Get("panel.settings"), Vector2.Zero, new Vector2(1200, 771)).Transform;

        // Greeting with the three friends (the card's writing area is 960 × 617 around its centre)
        HomeUi.Label(card, "Title", "WelcomeTitle", "Welcome!", 92, new Vector2(0, 245), new Vector2(900, 110));
        HomeUi.Picture(card, "Bunny", book.Get("character.bunny"), new Vector2(-190, 115), new Vector2(140, 140));
        HomeUi.Picture(card, "Hippo", book.Get("character.hippo"), new Vector2(0, 125), new Vector2(140, 140));
        HomeUi.Picture(card, "Tiger", book.Get("character.tiger"), new Vector2(190, 115), new Vector2(140, 140));
        HomeUi.Label(card, "Message", "WelcomeText",
            "Hello, grown-ups! Here you can turn music, sound and the child lock on or off, and pick a language.",
            42, new Vector2(0, -25), new Vector2(940, 150)).GameObject.AddComponent<TextWrap>().charactersPerLine = 44;

        // Play: on to the settings; the policy link below it
        HomeUi.RoundButton(card, "PlayButton", book.Get("button.play"), new Vector2(-140, -180), 140, welcome.Close);
        HomeUi.Label(card, "PlayLabel", "LetsPlay", "Let's play!", 54, new Vector2(100, -180), new Vector2(320, 80)).Alignment = Playtrain.Engine.Rendering.TextAlignment.MiddleLeft;
        // The policy opens in the browser, so it is a grown-up's link behind the gate
        var policy = UiFactory.CreateImage("PolicyLink", card, null, new Vector2(0, -282), new Vector2(420, 48));
        policy.Color = new Color(1, 1, 1, 0);
        policy.GameObject.AddComponent<GateButton>().buttonId = GateTable.PrivacyPolicy;
        HomeUi.Label(policy.Transform, "PolicyLabel", "PrivacyPolicy", "Privacy policy", 34, Vector2.Zero, new Vector2(420, 48)).Color = new Color(0.25f, 0.4f, 0.85f);
        return canvas.GameObject;
    });
}
