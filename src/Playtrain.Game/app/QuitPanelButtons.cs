using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>The quit panel's buttons: show or hide the panel, and quit the app.</summary>
public sealed class QuitPanelButtons : Component
{
    /// <summary>The quit panel.</summary>
    public GameObject? quitPanel;

    /// <summary>Shows (<paramref name="active"/> true) or hides the quit panel, which holds the touch block while shown, and plays the panel sound.</summary>
    public void ActiveQuitPanel(bool active)
    {
        quitPanel?.SetActive(active);
        var game = Managers.Game(World);
        if (game == null) return;
        game.touchBlock.Set((object?)quitPanel ?? this, active);
        PlayCloseSound(game);
    }

    /// <summary>Asks the platform to quit, then plays the panel sound.</summary>
    public void OnYesButtonClick()
    {
        World.Quit();
        if (Managers.Game(World) is { } game) PlayCloseSound(game);
    }

    private void PlayCloseSound(GameManager game)
    {
        if (game.gameCloseSound != null) Managers.Sound(World)?.PlaySFX(game.gameCloseSound);
    }
}
