using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>What a popped balloon leaves: nothing seen and nothing touchable, until its life ends.</summary>
internal static class PoppedBalloon
{
    /// <summary>Hides the picture and face (children 0 and 1) and the body, and switches the collider off.</summary>
    public static void Hide(GameObject balloon)
    {
        var t = balloon.Transform;
        for (var i = 0; i < 2 && i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(false);
        if (balloon.GetComponent<SpriteRenderer>() is { } body) body.Enabled = false;
        // The popped balloon lingers unseen; without its collider it cannot shield the balloons behind it.
        if (balloon.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
    }
}
