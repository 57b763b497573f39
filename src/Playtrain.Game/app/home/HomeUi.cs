using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Localization;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Building blocks of the home and sub-menu screens' UI: localized labels, pictures that take no taps, round
/// buttons, grown-up (gated) buttons and pop-up panels on a dimmed screen. Positions and sizes are canvas units
/// (1920 × 1080 reference), anchored at the parent's centre unless an anchor is given.
/// </summary>
public static class HomeUi
{
    /// <summary>Text colour on the light cards.</summary>
    public static readonly Color Ink = new(0.2f, 0.22f, 0.36f);

    /// <summary>The dimmed screen behind a pop-up (it also swallows taps meant for the screen below).</summary>
    public static readonly Color Shade = new(0.1f, 0.12f, 0.25f, 0.55f);

    /// <summary>A text in the current language (<paramref name="key"/>), <paramref name="english"/> until the texts load.</summary>
    public static Text Label(Transform parent, string name, string key, string english, float size, Vector2 at, Vector2 box, Vector2? anchor = null)
    {
        var text = UiFactory.CreateText(name, parent, english, size, at, box, anchor);
        text.Color = Ink;
        text.GameObject.AddComponent<LocalizedUIText>().key = key;
        return text;
    }

    /// <summary>A picture that keeps its shape and lets taps through to what is under it.</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 at, Vector2 size, Vector2? anchor = null)
    {
        var image = UiFactory.CreateImage(name, parent, sprite, at, size, anchor);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round button that shrinks a little while pressed.</summary>
    public static Button RoundButton(Transform parent, string name, Sprite sprite, Vector2 at, float side, Action onClick, Vector2? anchor = null)
    {
        var button = UiFactory.CreateButton(name, parent, sprite, at, new Vector2(side, side), onClick, anchor);
        button.PressScale = 0.92f;
        return button;
    }

    /// <summary>A grown-up button: it acts through the gate (<see cref="GateButton"/>) after a long press.</summary>
    public static GateButton GatedButton(Transform parent, string name, Sprite sprite, Vector2 at, float side, int buttonId, Vector2? anchor = null)
    {
        var image = UiFactory.CreateImage(name, parent, sprite, at, new Vector2(side, side), anchor);
        var gate = image.GameObject.AddComponent<GateButton>();
        gate.buttonId = buttonId;
        return gate;
    }

    /// <summary>
    /// A pop-up covering the screen: a dimmed shade and a card of <paramref name="cardSize"/> in the middle, which is
    /// returned for the contents. The pop-up announces itself to the back key and holds the touch block while shown.
    /// The caller hides it once filled.
    /// </summary>
    public static Transform Popup(Transform canvas, string name, Sprite card, Vector2 cardSize, out GameObject panel)
    {
        panel = UiFactory.CreateStretched(name, canvas).GameObject;
        panel.AddComponent<PopUp>().blocksTouches = true;
        UiFactory.CreateShade("Shade", panel.Transform, Shade);
        return UiFactory.CreateImage("Card", panel.Transform, card, Vector2.Zero, cardSize).Transform;
    }
}
