using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>The back key on the home screen: closes the topmost pop-up, or with none open shows the quit pop-up.</summary>
public sealed class HomeBackKeyHandler : BackKeyHandler
{
    /// <summary>The quit-confirmation pop-up.</summary>
    public GameObject? quitGamePop;

    public override void DoWorkAsNeeded()
    {
        if (CloseTopmostPopUp()) return;
        quitGamePop?.SetActive(true);
    }
}
