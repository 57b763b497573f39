using System.Collections;
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Games.Letters.Shared;

namespace Playtrain.Game.Games.Letters.Tap;

/// <summary>
/// The tap board: bubbles each hiding a letter or number. A tap pops a covered bubble (big spark star, pop sound) and
/// reveals its item, which is then spoken; a tap on a revealed item bounces it (0.82 → 1.02) with a small spark star
/// and speaks it again. One tap in fifteen also brings a bonus shower. When every bubble is popped the celebration
/// plays and 3.2 s later the bubbles come back, one after another. Only a new press counts (the first touch of a
/// touch screen, in the frame it began), never while touches are blocked.
/// <para>
/// Layout: the component's object holds the bubbles as children, each with a collider, a skin renderer, a wobble
/// animator and child 0, the item picture; its own audio source is the pop, its parent's audio source the celebration.
/// Bubble i is spoken by voice i.
/// </para>
/// </summary>
public sealed class Alphabets : Component
{
    /// <summary>Seconds from the last pop's celebration to the board coming back.</summary>
    public const float CelebrationSeconds = 3.2f;

    /// <summary>The voice templates, one per language (0 english … 4 deutsch), speaking the items in board order.</summary>
    public Template[] languageVoices = [];

    /// <summary>The shared celebration templates: falling-object showers (0 the celebration), spark stars.</summary>
    public Celebrations? celebrations;

    /// <summary>The bubbles' colliders, in board order.</summary>
    public List<Collider2D> colliders = new();

    public AudioSource? popSound;
    public List<AudioSource> allAudio = new();

    /// <summary>Bubbles popped in the current board.</summary>
    public int bubblePopCounter;

    public InputPlatform platform;

    private PointerQuery? _pointer;
    private readonly Dictionary<int, Coroutine> _bounces = new();

    protected override void Start()
    {
        allAudio = LetterVoices.Create(World, languageVoices, Managers.Language(World), Transform);
        colliders = GetComponentsInChildren<Collider2D>(includeInactive: true);
        foreach (var c in colliders) c.GameObject.SetActive(false);
        bubblePopCounter = 0;
        platform = World.Input.Platform;
        popSound = GetComponent<AudioSource>();
        celebrations ??= Celebrations.Of(World);
        StartCoroutine(ShowBubbles());
        var game = Managers.Game(World);
        if (game != null)
        {
            game.disableClickOnScreen = false;
            Managers.PlaySfx(World, game.gameStartSound);
        }
    }

    /// <summary>Shows the bubbles one after another, 0.01 s apart.</summary>
    public IEnumerator ShowBubbles()
    {
        foreach (var c in colliders)
        {
            c.GameObject.SetActive(true);
            yield return new WaitForSeconds(0.01f);
        }
    }

    protected override void Update()
    {
        if (Managers.TouchBlocked(World)) return;
        if ((_pointer ??= PointerQuery.Of(World)).Pressed(out var point)) CheckTouch(point);
        if (colliders.Count > 0 && bubblePopCounter == colliders.Count)
        {
            bubblePopCounter = 0;
            StartCoroutine(ShowBubblesAgain());
        }
    }

    /// <summary>Acts on the bubble under the world point <paramref name="worldPoint"/>, if any.</summary>
    public void CheckTouch(Vector3 worldPoint)
    {
        var hit = World.Physics.OverlapPoint(new Vector2(worldPoint.X, worldPoint.Y));
        var index = hit == null ? -1 : colliders.IndexOf(hit);
        if (index >= 0) StartCoroutine(SetSelected(index));
    }

    /// <summary>Pops bubble <paramref name="index"/>, or bounces its item when it is already open; then speaks it.</summary>
    public IEnumerator SetSelected(int index)
    {
        var bubble = colliders[index].GameObject;
        var skin = bubble.GetComponent<SpriteRenderer>()!;
        var at = bubble.Transform.Position;
        if (skin.Enabled)
        {
            Managers.PlaySfx(World, popSound);
            if (celebrations != null) Instantiate(celebrations.BigSparkStar, at, Vector3.Zero, bubble.Transform.Parent);
            skin.Enabled = false;
            if (bubble.GetComponent<Animator>() is { } wobble) wobble.Enabled = false;
            yield return new WaitForSeconds(0.04f);
            bubblePopCounter++;
        }
        else
        {
            if (celebrations != null) Instantiate(celebrations.SparkStar, at, Vector3.Zero, bubble.Transform.Parent);
            // A new bounce replaces the one running, so repeated taps each start over from 0.82.
            if (_bounces.TryGetValue(index, out var running)) StopCoroutine(running);
            _bounces[index] = StartCoroutine(Bounce(bubble.Transform));
        }
        yield return new WaitForSeconds(0.01f);
        if (index < allAudio.Count) Managers.PlaySfx(World, allAudio[index]);
        if (Random.Range(0, 15) == 3 && celebrations is { FallingObjects.Count: > 1 } c)
            Instantiate(c.FallingObjects[Random.Range(1, c.FallingObjects.Count)]);
    }

    /// <summary>Bounces <paramref name="bubble"/>: its scale runs 0.82, 0.84 … 1.02, 0.02 s a step, and stays.</summary>
    public IEnumerator Bounce(Transform bubble)
    {
        var wait = new WaitForSeconds(0.02f);
        // Whole steps: summed fiftieths would drift and add or lose one.
        for (var i = 1; i <= 11; i++)
        {
            yield return wait;
            var s = 0.8f + 0.02f * i;
            bubble.LocalScale = new Vector3(s, s, 1);
        }
    }

    /// <summary>The end of a board: celebration, then after 3.2 s every bubble covered again, one after another.</summary>
    public IEnumerator ShowBubblesAgain()
    {
        Transform.Parent?.GameObject.GetComponent<AudioSource>()?.Play();
        if (celebrations is { FallingObjects.Count: > 0 } c) Instantiate(c.FallingObjects[0]);
        yield return new WaitForSeconds(CelebrationSeconds);
        Managers.PlaySfx(World, Managers.Game(World)?.gameStartSound);
        foreach (var collider in colliders)
        {
            var bubble = collider.GameObject;
            bubble.SetActive(true);
            bubble.GetComponent<SpriteRenderer>()!.Enabled = true;
            if (bubble.GetComponent<Animator>() is { } wobble) wobble.Enabled = true;
            yield return new WaitForSeconds(0.01f);
        }
    }
}
