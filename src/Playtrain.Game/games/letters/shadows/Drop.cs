using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Shadows;

/// <summary>
/// A balloon carrying a letter's shadow. While its own piece is dragged and the held pointer is over the balloon's
/// body, the piece is taken at once — no need to let go: the shadow turns into the coloured letter, a big sparkle and
/// the match sound mark it, and the <see cref="round"/>'s match count rises. A piece over another balloon is ignored.
/// </summary>
public sealed class Drop : Component
{
    /// <summary>The balloon's number in the set; −1 once matched.</summary>
    public int matchIndex;

    public bool isDropComplete;

    /// <summary>The set this balloon plays in.</summary>
    public ShadowRound? round;

    /// <summary>The shadow picture on the balloon; it turns into the coloured letter on a match.</summary>
    public SpriteRenderer? shadow;

    /// <summary>Plays on a match (directly, whatever the sound switch).</summary>
    public AudioSource? matchAudio;

    /// <summary>The big sparkle of a match.</summary>
    public Template? sparkTemplate;

    /// <summary>Raised after a match.</summary>
    public event Action<Drop>? Matched;

    /// <summary>The body picture, whose bounds are the match area.</summary>
    public SpriteRenderer? Body => GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (isDropComplete || Managers.TouchBlocked(World) || round?.dragged == null) return;
        if (!HeldPointer(out var screen)) return;
        var p = PointerSpace.ScreenToWorld(World, screen);
        if (Body is { } body && body.Bounds.Contains(new Vector2(p.X, p.Y))) CheckDrop();
    }

    // The pointer of a drag in progress: the first touch while it moves, or the held mouse button.
    private bool HeldPointer(out Vector2 screen)
    {
        var input = World.Input;
        if (input.TouchCount > 0)
        {
            var t = input.GetTouch(0);
            screen = t.Position;
            return t.Phase is TouchPhase.Moved or TouchPhase.Stationary;
        }
        screen = input.MousePosition;
        return input.GetMouseButton(0);
    }

    /// <summary>Takes the dragged piece when it belongs here.</summary>
    public void CheckDrop()
    {
        var piece = round?.dragged;
        if (piece == null || piece.isDropped || piece.matchIndex != matchIndex) return;
        isDropComplete = true;
        OnMatch(piece);
    }

    public void OnMatch(Drag draggedItem)
    {
        var picture = draggedItem.GetComponent<SpriteRenderer>()?.Sprite;
        draggedItem.Matched();
        matchIndex = -1;
        if (shadow != null) shadow.Sprite = picture;
        if (sparkTemplate != null) Instantiate(sparkTemplate, shadow?.Transform.Position ?? Transform.Position, Vector3.Zero);
        matchAudio?.Play();
        if (round != null) round.matches += 1;
        Matched?.Invoke(this);
    }
}
