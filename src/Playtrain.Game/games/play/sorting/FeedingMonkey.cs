using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Play.Sorting;

/// <summary>
/// A monkey of one size: opens its mouth while the filled outline of its size is dragged, chews when fed it (its
/// drop target, enabled once that outline is filled), nods at a right drop and shakes its head at a wrong one with a
/// puzzled look for <see cref="PuzzledSeconds"/>.
/// <see cref="Reaction"/> names what it did last ("rightAnswer", "wrongAnswer", "EatFood").
/// </summary>
public sealed class FeedingMonkey : Component
{
    public const string Right = "rightAnswer", Wrong = "wrongAnswer", Eat = "EatFood";

    /// <summary>How long the puzzled look stays after a wrong fruit.</summary>
    public const float PuzzledSeconds = 1.2f;

    public FruitsSorting? fruitsSorting;

    /// <summary>The outline whose fruit this monkey eats.</summary>
    public Draggable? dragItem;

    /// <summary>The open mouth laid over the face.</summary>
    public GameObject? mouth;

    /// <summary>The puzzled look laid over the face's smile.</summary>
    public GameObject? puzzled;

    public bool isMouthOpen;
    public string Reaction { get; private set; } = "";
    /// <summary>Where the monkey sits (local, world units); reactions start from and end there.</summary>
    public Vector3 home;

    protected override void Update()
    {
        var target = GetComponent<DropTarget>();
        var open = target is { Enabled: true } && dragItem is { IsActiveAndEnabled: true, IsHeld: true };
        if (open && !isMouthOpen) fruitsSorting?.PlayMonkeyMouthOpenSound();
        isMouthOpen = open;
        mouth?.SetActive(open);
        if (open) puzzled?.SetActive(false);
    }

    /// <summary>"rightAnswer" or "wrongAnswer" with its sound.</summary>
    public void AnimateMonkey(bool isRight)
    {
        Play(isRight ? Right : Wrong);
        puzzled?.SetActive(!isRight);
        if (isRight) fruitsSorting?.PlayDragRightSound();
        else
        {
            fruitsSorting?.PlayMonkeyNoSound();
            Invoke("Unpuzzle", () => puzzled?.SetActive(false), PuzzledSeconds);
        }
    }

    /// <summary>"EatFood": chews, then tells the game a feeding is done.</summary>
    public void EatFood()
    {
        isMouthOpen = false;
        mouth?.SetActive(false);
        puzzled?.SetActive(false);
        Play(Eat);
        fruitsSorting?.PlayChewingSound();
        Invoke("ChewDone", () => fruitsSorting?.ResetGame(), 1.2f);
    }

    private void Play(string reaction)
    {
        Reaction = reaction;
        World.Tweens.Kill(Transform);
        Transform.LocalPosition = home;
        Transform.LocalEulerAngles = Vector3.Zero;
        switch (reaction)
        {
            case Right:
                Transform.LocalMoveTo(home + new Vector3(0, 0.5f, 0), 0.2f).SetLoops(2, LoopType.Yoyo).SetTarget(Transform);
                break;
            case Wrong:
                Transform.ShakeRotation(0.6f, new Vector3(0, 0, 14), 8).SetTarget(Transform);
                break;
            case Eat:
                Transform.PunchScale(new Vector3(0.08f, -0.1f, 0), 1.1f, 6).SetTarget(Transform);
                break;
        }
    }
}
