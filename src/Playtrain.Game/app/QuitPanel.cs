using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.Localization;

namespace Playtrain.Game.App;

/// <summary>
/// The quit prompt: a hidden pop-up over a dimmed screen asking "Leave the game?" with a green button to stay and a
/// red one that quits after a grown-up's hold. The home screen has one for its back key; closing the window opens it
/// in any scene. The template's root carries the <see cref="QuitPanelButtons"/> of its buttons.
/// </summary>
public static class QuitPanel
{
    /// <summary>Sorting order on "UI": over the home screen, under the loading screen.</summary>
    public const int SortingOrder = 200;

    private static readonly Color Ink = new(0.2f, 0.22f, 0.36f);

    public static readonly Template Template = new("QuitCanvas", Build);

    /// <summary>
    /// Places the quit prompt and the home screen's back-key handler wired to it; call it from the home scene's builder.
    /// </summary>
    public static HomeBackKeyHandler AddTo(World world)
    {
        var prompt = world.Instantiate(Template).GetComponent<QuitPanelButtons>()!;
        var handler = world.Create("BackKey").AddComponent<HomeBackKeyHandler>();
        handler.quitGamePop = prompt.quitPanel;
        return handler;
    }

    /// <summary>
    /// Shows <paramref name="world"/>'s quit prompt, building one first in a scene that has none (a game's window
    /// being closed); nothing if it is up already.
    /// </summary>
    public static void Show(World world)
    {
        var buttons = world.FindObjectsOfType<QuitPanelButtons>(includeInactive: true).FirstOrDefault(b => !b.GameObject.IsDestroyPending)
            ?? world.Instantiate(Template).GetComponent<QuitPanelButtons>()!;
        if (buttons.quitPanel is { ActiveInHierarchy: false }) buttons.ActiveQuitPanel(true);
    }

    private static GameObject Build(World world, Transform? parent)
    {
        var canvas = UiFactory.CreateCanvas(world, "QuitCanvas", "UI", SortingOrder);
        if (parent != null) canvas.Transform.SetParent(parent, worldPositionStays: false);
        var buttons = canvas.GameObject.AddComponent<QuitPanelButtons>();

        // The pop-up: it holds the touch block while shown, also when the back key closes it
        var panel = UiFactory.CreateStretched("QuitPanel", canvas.Transform).GameObject;
        panel.AddComponent<PopUp>().blocksTouches = true;
        buttons.quitPanel = panel;

        // Dimmed screen that swallows taps, and the card
        UiFactory.CreateShade("Shade", panel.Transform, new Color(0.1f, 0.12f, 0.25f, 0.55f));
        var card = UiFactory.CreateImage("Card", panel.Transform, ScenePictures.Card, Vector2.Zero, new Vector2(1120, 720)).Transform;

        // Question
        Label("Title", card, "Leave the game?", "QuitTitle", 80, new Vector2(0, 200), new Vector2(960, 120));
        Label("Message", card, "Do you really want to quit?", "QuitText", 52, new Vector2(0, 75), new Vector2(960, 100));

        // Stay (green) and quit (red), each with its word below
        var no = UiFactory.CreateButton("NoButton", card, ScenePictures.NoButton, new Vector2(-220, -110), new Vector2(220, 220), () => buttons.ActiveQuitPanel(false));
        no.PressScale = 0.92f;
        Label("NoLabel", card, "No", "No", 56, new Vector2(-220, -265), new Vector2(320, 70));
        // Yes quits only after a grown-up's two-second hold, as the exit button leaves a game
        var yes = UiFactory.CreateImage("YesButton", card, ScenePictures.YesButton, new Vector2(220, -110), new Vector2(220, 220));
        yes.GameObject.AddComponent<QuitHold>().buttons = buttons;
        Label("YesLabel", card, "Yes", "Yes", 56, new Vector2(220, -265), new Vector2(320, 70));

        panel.SetActive(false);
        return canvas.GameObject;
    }

    private static void Label(string name, Transform parent, string english, string key, float size, Vector2 at, Vector2 box)
    {
        var text = UiFactory.CreateText(name, parent, english, size, at, box);
        text.Color = Ink;
        text.GameObject.AddComponent<LocalizedUIText>().key = key;
    }
}
