using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>A bubble carrying an animal: popped, it bursts and makes the matching farm animal dance.</summary>
public sealed class PlayOnBurst : Component, IPointerClickHandler
{
    public Animator? charAnim;
    public Template? blast;

    /// <summary>The farm game it belongs to.</summary>
    public FarmGame? farm;

    /// <summary>The animal's picture inside the bubble.</summary>
    public SpriteRenderer? animal;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        farm?.Animate(charAnim);
        if (blast != null) Instantiate(blast, Transform);
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        animal?.GameObject.SetActive(false);
        if (GetComponent<SpriteRenderer>() is { } body) body.Enabled = false;
        if (GetComponent<CircleCollider2D>() is { } area) area.Enabled = false;
    }
}
