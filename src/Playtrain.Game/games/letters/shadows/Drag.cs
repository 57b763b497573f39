using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Shadows;

/// <summary>
/// A letter piece of the shadow game, riding on the engine's <see cref="Draggable"/> (kept in the default screen
/// band): a press says the letter's name, a drag makes it the <see cref="round"/>'s dragged piece, a piece let go anywhere
/// but on its balloon plays its parent's let-go sound and glides straight home at <see cref="speed"/>.
/// </summary>
public sealed class Drag : Component
{
    /// <summary>True once matched to its balloon, until the next set.</summary>
    public bool isDropped;

    /// <summary>The balloon this piece belongs to.</summary>
    public int matchIndex;

    /// <summary>Speed of the glide home, world units per second.</summary>
    public float speed = 14.5f;

    /// <summary>Drawing order at rest (the draggable raises it by one while held).</summary>
    public int sortingOrder = 10;

    /// <summary>The set this piece plays in.</summary>
    public ShadowRound? round;

    public Draggable? Draggable => GetComponent<Draggable>();

    /// <summary>True while the piece glides home.</summary>
    public bool isMoving => Draggable?.IsReturning ?? false;

    protected override void Awake()
    {
        var d = GetComponent<Draggable>() ?? throw new InvalidOperationException($"Letter piece '{Name}' has no draggable");
        d.HeldScale = 1.15f;
        d.SnapsToTarget = false;
        d.ReturnSteps = (piece, seq) =>
        {
            var distance = Vector3.Distance(piece.Transform.LocalPosition, piece.Home);
            seq.Append(piece.Transform.LocalMoveTo(piece.Home, distance / speed).SetEase(Ease.Linear));
        };
        d.Pressed += _ => { if (!isDropped) Managers.PlaySfx(World, GetComponent<AudioSource>()); };
        d.DragStarted += _ => { if (round != null) round.dragged = this; };
        d.Missed += _ =>
        {
            round?.LetGo(this);
            if (isDropped) return;
            Managers.PlaySfx(World, Transform.Parent?.GameObject.GetComponent<AudioSource>());
        };
    }

    /// <summary>The piece is matched: it stops being dragged and goes back to its place, hidden.</summary>
    public void Matched()
    {
        isDropped = true;
        round?.LetGo(this);
        GameObject.SetActive(false);
        Draggable?.PutHome();
    }

    /// <summary>Ready for a new set, matching balloon <paramref name="index"/>.</summary>
    public void Ready(int index)
    {
        isDropped = false;
        matchIndex = index;
        Draggable?.PutHome();
    }
}
