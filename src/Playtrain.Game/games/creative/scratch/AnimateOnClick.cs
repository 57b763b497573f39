using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>An uncovered farm animal: a tap makes it dance.</summary>
public sealed class AnimateOnClick : Component, IPointerClickHandler
{
    public Animator? charAnim;

    /// <summary>The farm game it belongs to.</summary>
    public FarmGame? farm;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        farm?.Animate(charAnim);
    }
}
