using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App;

/// <summary>
/// The train of the play-time limit, over whatever scene is up: it peeks in at the bottom-left corner when play time
/// is nearly over, and drives across the screen with the three animals on board when it is over (taking them home).
/// It takes no pointer hits while it peeks, so the game goes on under it. Canvas units of the 1920×1080 reference.
/// </summary>
public sealed class PlayTimeTrain : Component
{
    /// <summary>Seconds the drive across the screen takes.</summary>
    public const float DriveSeconds = 4f;

    /// <summary>Where the engine's centre stands while the train peeks in, from the canvas's left edge.</summary>
    public const float PeekX = 260;

    public const int SortingOrder = 150;

    /// <summary>The row of engine and wagons; its position is the engine's centre.</summary>
    public RectTransform? train;

    private float _driveStart = -1;
    private float _from, _to;

    /// <summary>True once the drive across has finished.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Starts the drive across and off the right edge.</summary>
    public void DriveHome()
    {
        if (train == null || _driveStart >= 0) return;
        _driveStart = Time.UnscaledTime;
        _from = train.AnchoredPosition.X;
        _to = (GetComponent<Canvas>()?.CanvasRect.Width ?? 1920) + 1300;
    }

    protected override void Update()
    {
        if (train == null || _driveStart < 0 || Arrived) return;
        var t = Math.Clamp((Time.UnscaledTime - _driveStart) / DriveSeconds, 0f, 1f);
        var eased = t * t * (3 - 2 * t);
        train.AnchoredPosition = new Vector2(_from + (_to - _from) * eased, train.AnchoredPosition.Y);
        Arrived = t >= 1;
    }

    public static readonly Template Template = new("PlayTimeTrain", Build);

    private static GameObject Build(World world, Transform? parent)
    {
        var canvas = UiFactory.CreateCanvas(world, "PlayTimeTrain", "UI", SortingOrder);
        var overlay = canvas.GameObject.AddComponent<PlayTimeTrain>();
        var row = UiFactory.CreateRect("Train", canvas.Transform, new Vector2(PeekX, 150), new Vector2(300, 234), Vector2.Zero);
        overlay.train = row;
        var bottomLeft = new Vector2(0.5f, 0.5f);
        Picture("Engine", row.Transform, new Sprite("train.engine", 512, 400), Vector2.Zero, new Vector2(300, 234), bottomLeft);
        string[] riders = ["tiger", "hippo", "bunny"];
        for (var i = 0; i < riders.Length; i++)
        {
            var x = -300 - i * 290f;
            Picture("Rider", row.Transform, ScenePictures.Character(riders[i]), new Vector2(x, 60), new Vector2(170, 170), bottomLeft);
            Picture("Wagon", row.Transform, new Sprite("train.wagon." + riders[i], 480, 220), new Vector2(x, -40), new Vector2(280, 128), bottomLeft);
        }
        return canvas.GameObject;
    }

    private static void Picture(string name, Transform parent, Sprite sprite, Vector2 at, Vector2 size, Vector2 anchor)
    {
        var image = UiFactory.CreateImage(name, parent, sprite, at, size, anchor);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }
}
