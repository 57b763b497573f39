using Playtrain.Engine.Core;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Balloons.Default;
using Playtrain.Game.Games.Balloons.Shared;

namespace Playtrain.Game.Games.Play.Shared;

/// <summary>Celebrations the tiger's puzzle games copy at the end of a board or a game.</summary>
public static class Celebrations
{
    /// <summary>A stream of face balloons to pop, coming for <paramref name="seconds"/> seconds.</summary>
    public static Template Balloons(SpriteBook book, float seconds) => new("BalloonGameDefault", (world, parent) =>
    {
        var root = world.Create("BalloonGameDefault", parent);
        var balloons = root.AddComponent<BalloonGameDefault>();
        balloons.balloonTemplate = BalloonTemplates.Balloon();
        balloons.balloonSprites = BalloonArt.Bodies(book);
        balloons.balloonFaces = BalloonArt.Faces(book);
        balloons.blastTemplates = BalloonTemplates.Bursts();
        balloons.creatureTemplates = BalloonTemplates.Creatures();
        balloons.repeatRate = 0.45f;
        balloons.selfStopTimer = seconds;
        balloons.balloonSize = new System.Numerics.Vector3(1.6f, 1.6f, 1);
        return root;
    });

    /// <summary>Pictures of the balloon stream and what its balloons burst into.</summary>
    public static IReadOnlyList<string> BalloonPictures => [.. BalloonArt.BodyNames, .. PictureNames.Faces, .. BalloonTemplates.Pictures];
}
