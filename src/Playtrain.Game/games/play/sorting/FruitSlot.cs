using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Play.Sorting;

/// <summary>
/// A fruit slot: waits above the view, slides down to <see cref="newPosition"/> (local) with its fruit and can then be
/// dragged; a missed drop glides back there.
/// </summary>
public sealed class FruitSlot : Component
{
    public FruitsSorting? fruitsSorting;

    /// <summary>The waiting place above the view, and where the fruit shows (local positions, world units).</summary>
    public Vector3 defaultPosition, newPosition;

    /// <summary>Touch radius of a big fruit, world units.</summary>
    public const float FruitRadius = 1f;

    public Draggable Drag => GetComponent<Draggable>()!;

    /// <summary>The fruit picture, a child scaled to the fruit's size (the slot itself keeps scale 1 for dragging).</summary>
    public SpriteRenderer Picture => GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;

    protected override void Awake()
    {
        defaultPosition = Transform.LocalPosition;
        var drag = Drag;
        drag.Pressed += _ =>
        {
            fruitsSorting?.HidHints();
        };
        drag.DragStarted += _ => fruitsSorting?.PlayPopOutSound();
        drag.ReturnSeconds = 0.5f;
    }

    /// <summary>Gives the slot this round's fruit at <paramref name="scale"/>, as item <paramref name="itemId"/>.</summary>
    public void Dress(Sprite fruit, Vector3 scale, string itemId)
    {
        var r = Picture;
        r.Sprite = fruit;
        r.Enabled = true;
        r.Transform.LocalScale = scale;
        Drag.Home = defaultPosition;
        Drag.PutHome();
        Drag.ItemId = itemId;
        if (GetComponent<CircleCollider2D>() is { } c) c.Radius = FruitRadius * scale.X;
    }

    /// <summary>Slides the fruit into place; it can be dragged once there.</summary>
    public void ShowFruit()
    {
        var area = GetComponent<Collider2D>()!;
        area.Enabled = false;
        fruitsSorting?.PlayAppearSound();
        Drag.Home = newPosition;
        Transform.LocalMoveYTo(newPosition.Y, 1f).SetTarget(Transform).OnComplete(() =>
        {
            area.Enabled = true;
            fruitsSorting?.FruitInPlace();
        });
    }

    /// <summary>Back to the waiting place, without a fruit.</summary>
    public void MoveToDefaultPosition()
    {
        World.Tweens.Kill(Transform);
        Drag.Home = defaultPosition;
        Drag.PutHome();
        Picture.Enabled = false;
    }
}
