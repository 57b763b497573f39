/*
 * Builds the two end buttons as inactive world objects, each tying a click to the action passed
 * in. The caller keeps the returned pair, activates it when its game ends and hides it again from
 * its own click handlers.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>The play-again and next buttons of a game's end, side by side in the middle of the view, hidden until shown.</summary>
public static class EndButtons
{
    public const string ReplayPicture = "button.replay", NextPicture = "button.next";
    public const float Size = 2.4f;

    public static (GameObject Replay, GameObject Next) Build(World world, Action replay, Action next)
    {
        var again = Button(world, "RestartButton", ReplayPicture, -1.7f, replay);
        again.AddComponent<RoundEnd>();
        return (again, Button(world, "NextButton", NextPicture, 1.7f, next));
    }

    private static GameObject Button(World world, string name, string picture, float x, Action click)
    {
        var go = world.Create(name);
        go.Transform.Position = new Vector3(x, 0, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteBook.Of(world).WithHeight(picture, Size);
        r.SortingLayerName = MyConstants.BALLOON_LAYER;
        r.SortingOrder = 90;
        // The radius is 2.4 * 0.45 = 1.08, just inside the picture's half height of 1.2; with
        // centres 3.4 apart, the touch circles stay 1.24 clear of each other.
        go.AddComponent<CircleCollider2D>().Radius = Size * 0.45f;
        go.AddComponent<WorldButton>().Clicked += click;
        go.SetActive(false);
        return go;
    }
}
