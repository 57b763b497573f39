using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The buttons and panels around a game: the held exit button at the top left, the version toggle at the top right
/// (letters scenes), the message panel at the top (hidden) and the banner's backing strip along the bottom.
/// </summary>
public sealed class GameFrame
{
    /// <summary>Sorting order of the frame's canvas on "UI": in front of the games, behind pop-ups and the loading screen.</summary>
    public const int SortingOrder = 100;

    /// <summary>Gate action of the exit button: leave the game.</summary>
    public const int ExitButtonId = 0;

    /// <summary>Height of the banner's backing strip in canvas units.</summary>
    public const float BannerHeight = 150;

    private GameFrame(GameObject exitButton, Button? toggleButton, GameObject notificationPanel, GameObject bannerAdPanel)
    {
        ExitButton = exitButton;
        ToggleButton = toggleButton;
        NotificationPanel = notificationPanel;
        BannerAdPanel = bannerAdPanel;
    }

    public GameObject ExitButton { get; }

    /// <summary>Null unless built with the toggle.</summary>
    public Button? ToggleButton { get; }

    public GameObject NotificationPanel { get; }
    public GameObject BannerAdPanel { get; }

    /// <summary>Builds the frame's canvas; the caller binds the toggle's click.</summary>
    public static GameFrame Build(World world, bool withToggle)
    {
        var canvas = UiFactory.CreateCanvas(world, "FrameCanvas", "UI", SortingOrder).Transform;

        // Banner backing along the bottom edge. No banner loads on this build, so it stays clear.
        var banner = world.Create("BannerAdPanel", canvas);
        banner.Tag = "BannerAdPanel";
        var strip = banner.AddComponent<RectTransform>();
        strip.AnchorMin = new Vector2(0, 0);
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, BannerHeight);
        var backing = banner.AddComponent<Image>();
        backing.Color = Color.Clear;
        backing.RaycastTarget = false;

        // Exit: a round button held for two seconds by a grown-up
        var exit = UiFactory.CreateImage("ExitButton", canvas, ScenePictures.ExitButton, new Vector2(130, -130), new Vector2(200, 200), new Vector2(0, 1));
        exit.PreserveAspect = true;
        exit.GameObject.AddComponent<GateButton>().buttonId = ExitButtonId;

        // Version toggle
        Button? toggle = null;
        if (withToggle)
        {
            toggle = UiFactory.CreateButton("ToggleButton", canvas, ScenePictures.NumbersVersion, new Vector2(-130, -130), new Vector2(200, 200), anchor: new Vector2(1, 1));
            toggle.PressScale = 0.92f;
            ((Image)toggle.TargetGraphic!).PreserveAspect = true;
        }

        // Message panel, shown by the game manager for a few seconds
        var message = UiFactory.CreateImage("NotificationPanel", canvas, ScenePictures.MessagePanel, new Vector2(0, -170), new Vector2(960, 220), new Vector2(0.5f, 1));
        message.RaycastTarget = false;
        var line = UiFactory.CreateText("Message", message.Transform, "", 56, Vector2.Zero, new Vector2(770, 150));
        line.Color = new Color(0.16f, 0.2f, 0.36f);
        message.GameObject.SetActive(false);

        return new GameFrame(exit.GameObject, toggle, message.GameObject, banner);
    }
}
