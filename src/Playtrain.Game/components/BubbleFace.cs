using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Components;

/// <summary>
/// A celebration stream of bubbles with faces rising from below the screen: the first after 0.25 s, then one every
/// <see cref="everySeconds"/> (1.1 s unless set), until <see cref="stopTime"/> (0: no end). Each bubble is a copy of <see cref="bubbleTemplate"/> at a random
/// x, bursts into <see cref="blastTemplate"/> when tapped, and is removed 15 s after it was made. Faces take the
/// drawing orders 1, 3, 5 … 11 in turn, so later faces sit above earlier ones.
/// </summary>
public sealed class BubbleFace : Component
{
    /// <summary>Seconds from start to the first bubble.</summary>
    public const float FirstBubbleSeconds = 0.25f;

    /// <summary>Seconds between bubbles.</summary>
    public const float BubbleEverySeconds = 1.1f;

    /// <summary>Seconds a bubble lives.</summary>
    public const float BubbleLifeSeconds = 15f;

    /// <summary>World x range and y of the start line, and the same of the target line.</summary>
    public const float StartMinX = -8f, StartMaxX = 7.9f, StartY = -7.5f;
    public const float TargetMinX = -6.5f, TargetMaxX = 6.6f, TargetY = 15f;

    /// <summary>Rise speeds, world units per second.</summary>
    public const float MinSpeed = 2f, MaxSpeed = 4f;

    /// <summary>Highest face order; the next one wraps to 1.</summary>
    public const int TopOrder = 12;

    /// <summary>
    /// A copy with <see cref="RisingParts"/>: the bubble (with a <see cref="MoveObject"/> and an
    /// <see cref="IBlastTemplateUser"/>) and the picture that shows the face.
    /// </summary>
    public Template? bubbleTemplate;

    /// <summary>What a tapped bubble bursts into.</summary>
    public Template? blastTemplate;

    /// <summary>The faces, chosen uniformly.</summary>
    public List<Sprite> faceSprites = new();

    /// <summary>Seconds between bubbles.</summary>
    public float everySeconds = BubbleEverySeconds;

    /// <summary>Seconds after start when bubble making ends; 0 keeps it going.</summary>
    public float stopTime;

    /// <summary>Scale of each copy; (1.5, 1.5, 1) from start.</summary>
    public Vector3 bubbleSize;

    /// <summary>The bubble of the copy made last.</summary>
    public GameObject? bubble;

    /// <summary>The face picked last.</summary>
    public int faceIndex;

    /// <summary>Drawing order of the next face.</summary>
    public int sortingOrder;

    protected override void Start()
    {
        sortingOrder = 1;
        bubbleSize = new Vector3(1.5f, 1.5f, 1);
        InvokeRepeating(nameof(MakeBubble), FirstBubbleSeconds, everySeconds);
        if (stopTime > 0) Invoke(nameof(StopBubbles), stopTime);
    }

    private void StopBubbles() => CancelInvoke(nameof(MakeBubble));

    private void MakeBubble()
    {
        if (bubbleTemplate == null) throw new InvalidOperationException($"Bubble stream '{Name}' has no bubble template");
        var start = new Vector3(Random.Range(StartMinX, StartMaxX), StartY, 0);
        var copy = Instantiate(bubbleTemplate, start, Vector3.Zero, Transform);
        copy.Transform.LocalScale = bubbleSize;
        var parts = RisingParts.Of(copy);
        bubble = parts.body!;

        faceIndex = Random.Range(0, faceSprites.Count);
        var face = parts.picture!;
        if (faceSprites.Count > 0) face.Sprite = faceSprites[faceIndex];
        face.SortingOrder = sortingOrder;

        var mover = bubble.GetComponent<MoveObject>()
            ?? throw new InvalidOperationException($"Bubble template '{bubbleTemplate.Name}' has no mover on its bubble");
        mover.newPosition = new Vector3(Random.Range(TargetMinX, TargetMaxX), TargetY, 0);
        mover.speed = Random.Range(MinSpeed, MaxSpeed);
        mover.StartAgain();

        sortingOrder += 2;
        if (sortingOrder > TopOrder) sortingOrder = 1;

        if (blastTemplate != null) bubble.GetComponent<IBlastTemplateUser>()?.UseBlastTemplate(blastTemplate);
        Destroy(copy, BubbleLifeSeconds);
    }
}
