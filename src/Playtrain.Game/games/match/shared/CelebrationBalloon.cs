/*
 * Turns a tap on a balloon into a pop sound, an optional spark left in its place, and a hidden
 * balloon.
 */
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Match.Shared;

/// <summary>One rising celebration balloon: a tap pops it with its sound and a sparkle.</summary>
public sealed class CelebrationBalloon : Component, IPointerClickHandler
{
    public Template? spark;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        if (spark != null) Instantiate(spark, Transform.Position, default, Transform.Parent);
        // Just the picture and collider go: the object stays active, so its AudioSource can finish
        // the pop.
        GetComponent<SpriteRenderer>()!.Enabled = false;
        GetComponent<CircleCollider2D>()!.Enabled = false;
    }
}
