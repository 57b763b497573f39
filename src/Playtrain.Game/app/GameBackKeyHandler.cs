namespace Playtrain.Game.App;

/// <summary>
/// The back key in a game scene: closes the topmost pop-up, or with none open goes to <see cref="previousSceneId"/>
/// through the loading screen (no return is counted and the banner stays, unlike the exit button).
/// </summary>
public sealed class GameBackKeyHandler : BackKeyHandler
{
    /// <summary>Build number to go back to; usually the sub-menu, 23.</summary>
    public int previousSceneId = 23;

    public override void DoWorkAsNeeded()
    {
        if (CloseTopmostPopUp()) return;
        Managers.Game(World)?.LoadGameScene(previousSceneId);
    }
}
