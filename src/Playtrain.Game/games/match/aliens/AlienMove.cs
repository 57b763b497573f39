/*
 * Drives a MoveObject through two relative moves from one coroutine that Start launches: a short
 * hop up, then, 0.2 seconds later, a much faster run in a randomly picked direction.
 */
using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Match.Aliens;

/// <summary>An alien freed from its bubble: it hops up, then runs off the screen in one of four directions.</summary>
public sealed class AlienMove : Component
{
    public MoveObject? moveObj;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        moveObj ??= GetComponent<MoveObject>();
        if (moveObj == null) yield break;
        moveObj.isRelativeMovement = true;
        moveObj.distanceX = 0;
        moveObj.distanceY = 2f;
        moveObj.speed = 3f;
        moveObj.StartAgain();
        yield return new WaitForSeconds(0.2f);
        // The sideways cases leave distanceY at the hop's 2, so those runs ask for (-25, 2) or
        // (25, 2); the vertical ones keep distanceX at 0, which leaves the sprite unflipped.
        switch (Random.Range(0, 4))
        {
            case 0: moveObj.distanceY = -15f; break;
            case 1: moveObj.distanceY = 15f; break;
            case 2: moveObj.distanceX = -25f; break;
            default: moveObj.distanceX = 25f; break;
        }
        moveObj.speed = 17f;
        moveObj.StartAgain();
        if (GetComponent<Playtrain.Engine.Rendering.SpriteRenderer>() is { } r) r.FlipX = moveObj.distanceX > 0;
    }
}
