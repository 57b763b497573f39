using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Tests.Games.Example;

/// <summary>The example game's controller: a tap pops the star with a sound (the scene's entry does the rest).</summary>
public sealed class PopStar : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        // While touches are blocked the click ends here, with no sound and the star still showing.
        if (Managers.TouchBlocked(World)) return;
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        GetComponent<SpriteRenderer>()!.Enabled = false;
    }
}
