using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>
/// A grey shadow on the board. It rests at alpha 0.9 and, while its own sticker is held, lights up to full and
/// gently pulses. Its sticker dropped on it is placed: the sticker hides, the full-colour character appears, the
/// placed-sticker count rises, the right sound plays and the clock smiles. Anything else dropped on it sounds wrong.
/// </summary>
public sealed class ClockDrop : Component
{
    public const float RestAlpha = 0.9f, LitAlpha = 1f;

    /// <summary>The one sticker that belongs here.</summary>
    public GameObject? dragItemRef;

    /// <summary>The full-colour character shown once the sticker is placed.</summary>
    public GameObject? character;

    public SpriteRenderer? image;
    public ClockMouthScript? ClockMouth;

    /// <summary>The scene's sounds, and the puzzle that counts the placed stickers.</summary>
    public ClockHub? hub;
    public PuzzleGame? puzzle;

    /// <summary>True while the shadow is lit for its held sticker.</summary>
    public bool Animate { get; private set; }

    private System.Numerics.Vector3 _restScale;

    protected override void Awake()
    {
        var target = GetComponent<DropTarget>() ?? throw new InvalidOperationException($"Shadow '{Name}' has no drop target");
        target.TakesOne = false;
        target.Accepted += (_, piece) => DropComplete(piece.GetComponent<ClockDrag>()!);
        target.Refused += (_, _) => hub?.PlayDropWrongSound();
    }

    protected override void Start()
    {
        image ??= GetComponent<SpriteRenderer>();
        _restScale = Transform.LocalScale;
        if (image != null) image.Enabled = false;
    }

    protected override void Update()
    {
        if (dragItemRef is not { ActiveInHierarchy: true } sticker || image == null) return;
        var held = sticker.GetComponent<ClockDrag>()?.isDragged ?? false;
        Animate = held;
        HighlightImage(held ? LitAlpha : RestAlpha);
        var pulse = held ? 1f + 0.06f * MathF.Sin((float)Time.TimeAsDouble * 8f) : 1f;
        Transform.LocalScale = _restScale with { X = _restScale.X * pulse, Y = _restScale.Y * pulse };
    }

    public void HighlightImage(float alphaValue)
    {
        if (image == null) return;
        image.Enabled = true;
        image.Color = image.Color with { A = alphaValue };
    }

    public void DropComplete(ClockDrag sticker)
    {
        sticker.Placed();
        character?.SetActive(true);
        if (puzzle != null) puzzle.stickerCompleteCounter += 1;
        Animate = false;
        Transform.LocalScale = _restScale;
        HighlightImage(RestAlpha);
        hub?.PlayDropCorrectSound();
        (ClockMouth ?? sticker.ClockMouth)?.SmileFaceOn();
    }
}
