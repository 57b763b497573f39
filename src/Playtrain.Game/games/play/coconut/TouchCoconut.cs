using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Coconut;

/// <summary>
/// A tap on a coconut: the one holding the ball (its <see cref="ball"/> marker is active) brings the ball out for
/// the tree monkey; any other makes the monkey react, a little more each wrong tap, and the child may tap again. The
/// tapped shell lifts either way, so the child sees what was under it.
/// </summary>
public sealed class TouchCoconut : Component, IPointerClickHandler
{
    public SwapObjects? swapObjects;

    /// <summary>Active while this coconut holds the ball.</summary>
    public GameObject? ball;

    public CoconutMonkey? monkey;
    public TreeMonkey? treeMonkey;
    public CoconutShellGame? shellGame;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World) || swapObjects == null) return;
        World.Log.Info($"Click {swapObjects.wrongCount}");
        if (ball is { ActiveSelf: true })
        {
            monkey?.SetTrigger(swapObjects.wrongCount == 0 ? CoconutMonkey.RightFirstTry : CoconutMonkey.RightAfterWrong);
            shellGame?.PlayYaySound();
            if (shellGame != null) shellGame.StartCoroutine(shellGame.PlayRightSound());
            World.Log.Info("Correct..");
            swapObjects.wrongCount = 0;
            swapObjects.DisableColliders();
            swapObjects.StartCoroutine(swapObjects.MoveBallOutSide(this));
        }
        else
        {
            swapObjects.wrongCount++;
            World.Log.Info("Incorrect..");
            monkey?.SetTrigger(swapObjects.wrongCount switch
            {
                1 => CoconutMonkey.Wrong1,
                2 => CoconutMonkey.Wrong2,
                _ => CoconutMonkey.Wrong3,
            });
            if (shellGame != null) shellGame.StartCoroutine(shellGame.PlayWrongSound());
        }
        SetIdle(0);
    }

    /// <summary>The shell's "idle" pose: 0 lifts it for a moment (showing what is under it), anything else sets it down.</summary>
    public void SetIdle(int status)
    {
        GetComponent<CoconutLift>()?.SetIdle(status != 0);
        World.Log.Info("Value reset..");
    }
}
