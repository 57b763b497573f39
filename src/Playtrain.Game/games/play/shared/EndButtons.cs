using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Shared;

/// <summary>The replay and next buttons a finished game shows side by side in the middle of the screen, hidden until then.</summary>
public static class EndButtons
{
    public const string ReplayPicture = "button.replay", NextPicture = "button.next";

    /// <summary>Builds both buttons on their own canvas in front of the game; the caller binds their clicks.</summary>
    public static (Button Replay, Button Next) Build(World world)
    {
        var canvas = UiFactory.CreateCanvas(world, "EndCanvas", "UI", GameFrame.SortingOrder - 1).Transform;
        var replay = Make(canvas, "RestartButton", ReplayPicture, new Vector2(-170, -40));
        replay.GameObject.AddComponent<RoundEnd>();
        var next = Make(canvas, "NextButton", NextPicture, new Vector2(170, -40));
        return (replay, next);
    }

    private static Button Make(Transform canvas, string name, string picture, Vector2 at)
    {
        var b = UiFactory.CreateButton(name, canvas, new Sprite(picture, ScenePictures.ButtonSize, ScenePictures.ButtonSize), at, new Vector2(280, 280));
        b.PressScale = 0.92f;
        ((Image)b.TargetGraphic!).PreserveAspect = true;
        b.GameObject.SetActive(false);
        return b;
    }
}
