using Playtrain.Engine.Core;

namespace Playtrain.Game.App;

/// <summary>
/// Marks a panel as a pop-up: each time its object is shown it announces itself to the scene's back-key handler, each
/// time it is hidden (or destroyed while shown) it announces its removal. With <see cref="blocksTouches"/> it also
/// holds the touch block while shown, so a pop-up the back key closes frees the screen as its own close button would.
/// </summary>
public sealed class PopUp : Component
{
    /// <summary>Raise the touch block while shown, lower it when hidden.</summary>
    public bool blocksTouches;

    protected override void OnEnable()
    {
        BackKeyHandler.RaiseAddPopUp(GameObject);
        SetBlock(true);
    }

    protected override void OnDisable()
    {
        BackKeyHandler.RaiseRemovePopUp(GameObject);
        SetBlock(false);
    }

    private void SetBlock(bool shown)
    {
        if (blocksTouches && Managers.Game(World) is { } game) game.touchBlock.Set(GameObject, shown);
    }
}
