using Playtrain.Engine.Input;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.App;

/// <summary>
/// The back key in a game scene: closes the topmost pop-up, or with none open goes to <see cref="previousSceneId"/>
/// through the loading screen (no return is counted and the banner stays, unlike the exit button). On a desktop the
/// keyboard is the child's too, so with the child lock on the key must be held as long as the exit button
/// (<see cref="exitGate"/>'s countdown shows, and a short press only shows it); with the lock off it leaves at once.
/// </summary>
public sealed class GameBackKeyHandler : BackKeyHandler
{
    /// <summary>Build number to go back to; usually the sub-menu, 23.</summary>
    public int previousSceneId = 23;

    /// <summary>The exit button's gate, whose hold the key shares; null: the key leaves at once.</summary>
    public HoldToConfirm? exitGate;

    private bool _holding;

    public override void DoWorkAsNeeded()
    {
        if (CloseTopmostPopUp()) return;
        if (exitGate != null && Managers.Game(World) is { gameData.isChildLockOff: false })
        {
            _holding = true;
            exitGate.BeginHold(Leave);
            return;
        }
        Leave();
    }

    protected override void Update()
    {
        base.Update();
        if (!_holding || World.Input.GetKey(Key.Escape)) return;
        _holding = false;
        exitGate?.EndHold();
    }

    private void Leave()
    {
        _holding = false;
        Managers.Game(World)?.LoadGameScene(previousSceneId);
    }
}
