using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Match.Aliens;

/// <summary>The bubble a matched alien floats in: a touch pops it and the alien hops out and runs off the screen.</summary>
public sealed class AlienBubbleBurst : Component, IPointerDownHandler
{
    public Template? blast, runner;
    public Transform? runningMosterParent;

    /// <summary>The alien's picture inside the bubble.</summary>
    public SpriteRenderer? alien;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        if (blast != null) Instantiate(blast, Transform.Position, default, Transform);
        if (runner != null)
        {
            var run = Instantiate(runner, Transform.Position, default, runningMosterParent);
            run.GetComponent<SpriteRenderer>()!.Sprite = alien?.Sprite;
            Destroy(run, 7f);
        }
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        alien?.GameObject.SetActive(false);
        GetComponent<SpriteRenderer>()!.Enabled = false;
        GetComponent<CircleCollider2D>()!.Enabled = false;
        GetComponent<Components.MoveObject>()!.isMoving = false;
    }
}
