using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Play.Sorting;

/// <summary>
/// A fruit outline of one size. Empty, it takes the fruit of its size (its drop target); a wrong fruit makes its
/// monkey shake its head. Filled, it bounces and becomes a fruit to drag to its monkey, whose drop target wakes.
/// </summary>
public sealed class FruitOutline : Component
{
    public FruitsSorting? fruitsSorting;
    public FeedingMonkey? monkey;

    /// <summary>The fruit picture shown once filled, and the dim outline shown while empty.</summary>
    public SpriteRenderer? image, outline;

    /// <summary>The outline's own place (local), where it rests and returns to.</summary>
    public Vector3 home;

    public DropTarget Target => GetComponent<DropTarget>()!;
    public Draggable Drag => GetComponent<Draggable>()!;

    /// <summary>True once filled, until eaten.</summary>
    public bool IsFeedable => GameObject.ActiveInHierarchy && Drag.Enabled;

    protected override void Awake()
    {
        home = Transform.LocalPosition;
        Target.Accepted += (_, piece) => Filled(piece);
        Target.Refused += (_, _) => monkey?.AnimateMonkey(false);
        Drag.Pressed += _ => fruitsSorting?.HidHints();
        Drag.DragStarted += _ => fruitsSorting?.PlayPopOutSound();
        Drag.ReturnSteps = (d, seq) =>
        {
            // Hops back with a bounce.
            var mid = (d.Transform.LocalPosition + home) / 2 + new Vector3(0, 0.2f, 0);
            seq.Append(d.Transform.LocalMoveTo(mid with { Z = 0 }, 0.5f));
            seq.Append(d.Transform.LocalMoveTo(home, 0.7f).SetEase(Ease.OutBounce));
        };
        var feed = monkey?.GetComponent<DropTarget>();
        if (feed != null) feed.Accepted += (_, _) => Eaten();
        if (feed != null) feed.Refused += (_, _) => monkey?.AnimateMonkey(false);
    }

    /// <summary>Sets the outline up for a round: this round's fruit, empty, taking the fruit <paramref name="itemId"/>.</summary>
    public void Ready(Sprite fruit, Sprite silhouette, string itemId)
    {
        GameObject.SetActive(true);
        Drag.Home = home;
        Drag.PutHome();
        Drag.Enabled = false;
        Drag.ItemId = itemId == FruitsSorting.Small ? FruitsSorting.FeedSmall : FruitsSorting.FeedBig;
        Target.ItemId = itemId;
        Target.Clear();
        Target.Enabled = true;
        if (image != null) { image.Sprite = fruit; image.Enabled = false; }
        if (outline != null) { outline.Sprite = silhouette; outline.Enabled = true; }
        if (monkey?.GetComponent<DropTarget>() is { } feed)
        {
            feed.ItemId = Drag.ItemId;
            feed.Clear();
            feed.Enabled = false;
        }
        if (monkey != null) monkey.dragItem = Drag;
    }

    private void Filled(Draggable piece)
    {
        World.Log.Info("Drop Complete");
        piece.GetComponent<FruitSlot>()?.MoveToDefaultPosition();
        if (image != null) { image.Color = Color.White; image.Enabled = true; }
        if (outline != null) outline.Enabled = false;
        monkey?.AnimateMonkey(true);
        fruitsSorting?.CountDrop();
        Target.Enabled = false;
        Transform.LocalPosition = home;
        Transform.LocalMoveTo(home + new Vector3(0, 0.3f, 0), 0.1f).SetTarget(Transform).OnComplete(() =>
            Transform.LocalMoveTo(home, 0.7f).SetEase(Ease.OutBounce).SetTarget(Transform).OnComplete(Feedable));
    }

    private void Feedable()
    {
        Drag.Enabled = true;
        if (monkey?.GetComponent<DropTarget>() is { } feed) feed.Enabled = true;
        fruitsSorting?.OutlineFeedable();
    }

    private void Eaten()
    {
        World.Log.Info("Drop Complete");
        Drag.Enabled = false;
        GameObject.SetActive(false);
        monkey?.EatFood();
        fruitsSorting?.CountDrop();
    }

    /// <summary>Out of the way between rounds.</summary>
    public void Hide()
    {
        if (monkey?.GetComponent<DropTarget>() is { } feed) feed.Enabled = false;
        GameObject.SetActive(false);
    }
}
