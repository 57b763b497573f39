using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>What a popped balloon leaves: nothing seen and nothing touchable, until its life ends.</summary>
internal static class PoppedBalloon
{
    /// <summary>Hides the pictures it carries and the body, and switches the collider off.</summary>
    public static void Hide(GameObject balloon, RisingParts? parts)
    {
        parts?.picture?.GameObject.SetActive(false);
        parts?.second?.GameObject.SetActive(false);
        if (balloon.GetComponent<SpriteRenderer>() is { } body) body.Enabled = false;
        // The popped balloon lingers unseen; without its collider it cannot shield the balloons behind it.
        if (balloon.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }
}
