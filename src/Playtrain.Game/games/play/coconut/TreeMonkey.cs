using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>The monkey in the palm: catches the ball the child found, holds it up happily, and ends the round.</summary>
public sealed class TreeMonkey : Component
{
    /// <summary>Where the caught ball flies to, relative to the monkey (world units).</summary>
    public static readonly Vector3 HandOffset = new(-0.55f, -0.2f, 0);

    public CoconutShellGame? shellGame;

    /// <summary>True from the catch until the round ends.</summary>
    public bool hasBall;

    /// <summary>"take_ball": the ball flies up into the monkey's hands.</summary>
    public void TakeBall(GameObject ball) => StartCoroutine(Take(ball));

    private IEnumerator Take(GameObject ball)
    {
        hasBall = true;
        var mover = ball.GetComponent<MoveObject>()!;
        mover.newPosition = Transform.Position + HandOffset;
        mover.speed = 8f;
        mover.StartAgain();
        yield return new WaitUntil(() => !mover.isMoving);
        shellGame?.PlayEffectWhipAround();
        var home = Transform.LocalPosition;
        Transform.LocalMoveTo(home + new Vector3(0, 0.5f, 0), 0.25f).SetLoops(4, LoopType.Yoyo).SetTarget(Transform);
        yield return new WaitForSeconds(1.2f);
        shellGame?.HideBallOutside();
        hasBall = false;
        yield return new WaitForSeconds(0.3f);
        shellGame?.RestartGame();
    }
}
