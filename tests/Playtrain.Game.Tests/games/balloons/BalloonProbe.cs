using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Games.Balloons;

/// <summary>Ways to find and hold the balloons of a running balloon game.</summary>
internal static class BalloonProbe
{
    /// <summary>The balloon objects (the body of each live root) of a spawner, oldest first.</summary>
    public static List<GameObject> Balloons(Component spawner) =>
        [.. spawner.Transform.Children.Where(c => c.GameObject.Name.EndsWith("Balloon", StringComparison.Ordinal))
            .Select(c => RisingParts.Of(c.GameObject).body!)];

    /// <summary>Makes <paramref name="count"/> balloons at once and returns their touch components, oldest first.</summary>
    public static List<BalloonTouch> Spawn(BalloonGame game, int count)
    {
        var list = new List<BalloonTouch>();
        for (var i = 0; i < count; i++)
        {
            game.GenerateRandomBalloon();
            list.Add(game.balloon!.GetComponent<BalloonTouch>()!);
        }
        return list;
    }

    /// <summary>Stops a balloon where it is, so a hand can find it.</summary>
    public static void Hold(GameObject balloon) => balloon.GetComponent<Playtrain.Game.Components.MoveObject>()!.isMoving = false;

    /// <summary>Where the balloon's body is, in world units.</summary>
    public static Vector3 BodyCentre(GameObject balloon) => balloon.Transform.TransformPoint(BalloonArt.PictureSpot) with { Z = 0 };
}
