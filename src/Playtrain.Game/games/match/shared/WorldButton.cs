using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>A round picture button in the scene (play again, next): a tap raises <see cref="Clicked"/> unless touches are blocked.</summary>
public sealed class WorldButton : Component, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        Clicked?.Invoke();
    }
}
