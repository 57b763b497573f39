using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Match.Shared;

namespace Playtrain.Game.Games.Match.Aliens;

/// <summary>
/// A drop spot of the alien match: when shown it rises from <see cref="bottomPosition"/> to <see cref="topPosition"/>
/// as a dark silhouette of its alien; matched, it shows the alien in colour, which floats away in a bubble while the
/// spot drops out of sight again.
/// </summary>
public sealed class AlienSpot : Component
{
    public Vector3 topPosition, bottomPosition;

    /// <summary>World units per second of the rise.</summary>
    public float moveSpeed = 6f;
    public bool isShowing;

    public Template? bubbleTemplate;
    public Transform? bubblesParent;
    public Vector3 bubbleScale = Vector3.One;

    /// <summary>The last bubble made.</summary>
    public GameObject? bubble;

    public DropTarget Target => GetComponent<DropTarget>()!;
    public SilhouetteGlow Glow => GetComponent<SilhouetteGlow>()!;

    protected override void OnEnable()
    {
        isShowing = false;
        Glow.Enabled = true;
        ShowMonster();
    }

    public void ShowMonster()
    {
        World.Log.Info("showing Monster..");
        var mover = GetComponent<MoveObject>()!;
        mover.newPosition = topPosition;
        mover.speed = moveSpeed;
        mover.StartAgain();
        isShowing = true;
        GetComponent<SpriteRenderer>()!.Enabled = true;
        GetComponent<Collider2D>()!.Enabled = true;
    }

    /// <summary>The matched alien floats off in a bubble; the spot hides below.</summary>
    public void AlienFloat()
    {
        var image = GetComponent<SpriteRenderer>()!;
        if (bubbleTemplate != null)
        {
            bubble = Instantiate(bubbleTemplate, Transform.Position, default, bubblesParent);
            bubble.Transform.LocalScale = bubbleScale;
            var parts = RisingParts.Of(bubble);
            var inner = parts.body!;
            parts.picture!.Sprite = image.Sprite;
            inner.GetComponent<CircleCollider2D>()!.Enabled = true;
            var rise = inner.GetComponent<MoveObject>()!;
            rise.isRelativeMovement = true;
            rise.distanceY = 15f;
            rise.speed = 2f;
            rise.StartAgain();
            Destroy(bubble, 7f);
        }
        image.Enabled = false;
        GetComponent<MoveObject>()!.isMoving = false;
        Transform.Position = bottomPosition;
    }
}
