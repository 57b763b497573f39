using System.Collections;
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Components;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>
/// The farm with seven scratch cards. Rubbing uncovers the animals; five seconds after the last rub the hint hand
/// points at the first covered card. When all seven are free a cheer plays and bubbles carrying animals float
/// across the sky, one every <see cref="repeatRate"/> seconds; popping one makes the matching farm animal dance.
/// </summary>
public sealed class FarmGame : Component
{
    /// <summary>Idle seconds at which the hint hand shows.</summary>
    public const int HintAt = 5;

    /// <summary>Drawing-order counter of the bubbles.</summary>
    public int layerOrder = 1;

    public UnlockOnScratch[] animals = [];
    public int animalsLocked = 7;
    public Sprite[] animalSprites = [];
    public Animator[] charAnims = [];
    public Template? bubbleTemplate, blast;
    public GameObject? bubble;
    public Vector3 bubbleSize = Vector3.One;
    public float repeatRate = 1.2f;
    public float destroyTime = 17f;
    public AudioSource? scratchSound, allScratchCompleteAudio;
    public GameObject? handHint;
    public float waitTime;

    /// <summary>Bubbles launched so far.</summary>
    public int BubblesLaunched { get; private set; }

    /// <summary>Base drawing order of the bubbles, above the farm animals.</summary>
    public const int BubbleOrder = 200;

    private Coroutine? _counter;

    protected override void Start()
    {
        layerOrder = 1;
        animalsLocked = animals.Length;
        bubbleSize = Vector3.One;
        repeatRate = 1.2f;
    }

    public void HideHandHint()
    {
        handHint?.SetActive(false);
        StopCoroutine(_counter);
        waitTime = 1;
        _counter = StartCoroutine(IdleCounter());
    }

    private IEnumerator IdleCounter()
    {
        // waitTime is already 1 at the rub, so this extra second keeps it in step: it turns 2
        // after two seconds and 5 after five.
        yield return new WaitForSeconds(1);
        while (waitTime is > 0 and < 7)
        {
            yield return new WaitForSeconds(1);
            if (waitTime > 0) waitTime++;
        }
    }

    protected override void Update()
    {
        // The counter moves in whole steps, so the exact comparison holds. Zeroing it ends
        // IdleCounter and keeps the hand from being placed again each frame.
        if (waitTime != HintAt) return;
        waitTime = 0;
        var next = animals.FirstOrDefault(a => !a.isUnlocked);
        if (next == null || handHint == null) return;
        var p = next.Transform.Position;
        handHint.Transform.Position = new Vector3(p.X, p.Y - 0.6f, 0);
        handHint.SetActive(true);
    }

    public void CheckToStartBubbles()
    {
        animalsLocked--;
        // A card reports once, so zero is met once and a single repeating launch is started.
        if (animalsLocked != 0) return;
        Managers.PlaySfx(World, allScratchCompleteAudio);
        InvokeRepeating(nameof(LaunchBubble), 0.25f, repeatRate);
    }

    public void LaunchBubble()
    {
        if (bubbleTemplate == null || animalSprites.Length == 0) return;
        var root = Instantiate(bubbleTemplate, new Vector3(-15, Random.Range(0.6f, 4.9f), 0), Vector3.Zero, Transform);
        root.Transform.LocalScale = bubbleSize;
        var parts = RisingParts.Of(root);
        bubble = parts.body!;
        bubble.Transform.LocalScale = Vector3.One;
        bubble.GetComponent<SpriteRenderer>()!.SortingOrder = BubbleOrder + layerOrder;
        layerOrder++;
        var mover = bubble.GetComponent<MoveObject>()!;
        mover.newPosition = new Vector3(30, Random.Range(0.6f, 4.9f), 0);
        mover.speed = Random.Range(1.4f, 2.5f);

        var a = Random.Range(0, animalSprites.Length);
        var inside = parts.picture!;
        inside.Sprite = animalSprites[a];
        inside.SortingOrder = BubbleOrder + layerOrder - 2;
        var burst = bubble.GetComponent<PlayOnBurst>()!;
        burst.farm = this;
        burst.charAnim = a < charAnims.Length ? charAnims[a] : null;
        burst.blast = blast;
        mover.StartAgain();
        Destroy(root, destroyTime);
        BubblesLaunched++;
    }

    /// <summary>Makes the animal of <paramref name="charAnim"/> dance once.</summary>
    public void Animate(Animator? charAnim)
    {
        if (charAnim == null || charAnim.IsDestroyed) return;
        charAnim.SetBool(FarmDance.Parameter, true);
        // The animator may be destroyed during the 0.2 s, so it is checked again.
        Invoke("StopDance", () => { if (!charAnim.IsDestroyed) charAnim.SetBool(FarmDance.Parameter, false); }, 0.2f);
    }
}
