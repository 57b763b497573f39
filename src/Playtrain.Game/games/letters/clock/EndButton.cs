using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>A round end-of-game button on the board: a tap runs <see cref="Clicked"/> (not while touches are blocked).</summary>
public sealed class EndButton : Component, IPointerClickHandler
{
    public Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        Clicked?.Invoke();
    }
}
