using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Play.Monsters;

/// <summary>A monster let out of its bubble: a little hop up, then a fall out of the bottom of the scene.</summary>
public sealed class MonsterDrop : Component
{
    private MoveObject? moveObj;

    protected override void Start()
    {
        moveObj = GetComponent<MoveObject>();
        StartCoroutine(DropMonster());
    }

    public IEnumerator DropMonster()
    {
        if (moveObj == null) yield break;
        moveObj.isRelativeMovement = true;
        moveObj.distanceY = 2;
        moveObj.speed = 3;
        moveObj.StartAgain();
        yield return new WaitForSeconds(0.2f);
        moveObj.distanceY = -15;
        moveObj.speed = 7;
        moveObj.StartAgain();
    }
}
