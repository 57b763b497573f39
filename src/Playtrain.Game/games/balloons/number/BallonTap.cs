using Playtrain.Game.Games.Balloons.Shared;

namespace Playtrain.Game.Games.Balloons.Number;

/// <summary>
/// A number balloon of the sticker puzzle: when burst it reports <see cref="BalloonNumber"/> to the
/// puzzle (one more balloon collected, then the number), exactly once.
/// </summary>
public sealed class BallonTap : RisingTapBalloon
{
    /// <summary>The number the balloon carries.</summary>
    public int BalloonNumber;

    /// <summary>The puzzle to report to; when unset, the one registered in the world's services (if any).</summary>
    public IBalloonPuzzle? puzzle;

    public override void RemoveBalloon()
    {
        var target = puzzle ?? World.Services.Find<IBalloonPuzzle>();
        if (target != null)
        {
            target.numberCollected += 1;
            target.OnBalloonTapped(BalloonNumber);
        }
        base.RemoveBalloon();
    }
}
