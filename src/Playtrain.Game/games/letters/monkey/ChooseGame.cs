using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Games.Letters.Shared;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>
/// The monkey choose game. Each round a row of balloons appears 0.28 s apart, each with a letter (a–z) or a number
/// (1–9); the slate shows the target and, every 7.3 s until the round is won, the English instruction (English only)
/// and the target's name (every language) are spoken. Touches count from the first prompt on. A target balloon
/// bursts in its colour; a wrong one shakes and says its own item. When the last target goes the slate goes, the
/// monkey rises with a cheer, the other balloons burst into sweets 0.6 s apart, and 2 s later the monkey sinks and a
/// new round begins. About 6 s without a correct pop (count <see cref="waitTime"/> reaching 7) the hint hand points
/// at the earliest target still waiting. Leaving through the gate switches the game off 0.5 s later.
/// <para>The row must hold at least eight balloons: then balloon 7 is a target whenever no other is.</para>
/// </summary>
public sealed class ChooseGame : Component
{
    /// <summary>Balloons a row needs so that every round has a target.</summary>
    public const int MinimumBalloons = 8;

    /// <summary>Seconds between two balloons appearing.</summary>
    public const float BalloonInterval = 0.28f;

    /// <summary>Where the hint hand goes, from the balloon it points at (world units).</summary>
    public static readonly Vector3 HandOffset = new(0.55f, -1.25f, 0);

    /// <summary>Balloon bodies by colour index; the index also picks the burst colour.</summary>
    public Sprite[] balloonSprites = [];

    /// <summary>The row, in order.</summary>
    public List<GameObject> balloons = new();

    /// <summary>The voice templates, one per language, speaking the items in item order.</summary>
    public Template[] languageVoices = [];

    /// <summary>Letters a…z at 0…25, or digits with the digit as index.</summary>
    public LearnSpritesCollection? learnSpritesObject;

    public Template? sparkleTemplate, burstTemplate, candyBurstTemplate, particlePopTemplate;

    /// <summary>The slate, shown with the target while a round asks for it.</summary>
    public GameObject? slateAlphabet;

    /// <summary>The target's picture on the slate.</summary>
    public SpriteRenderer? slateTarget;

    public GameObject? monkey, hand;

    /// <summary>1 alphabet; any other value numbers.</summary>
    public int gameType;

    /// <summary>The idle count in seconds that drives the hint hand; 0 stopped.</summary>
    public int waitTime;

    /// <summary>The target: letters 0…25, numbers 0…8 meaning 1…9.</summary>
    public int selectedAlphabetIndex;

    public bool isGameStarted, isGameOver;

    /// <summary>Target balloons not yet popped, in the order they were made targets.</summary>
    public List<GameObject> selectedBalloonsList = new();

    /// <summary>Burst colours by balloon colour index.</summary>
    public Color[] blastColor =
    [
        new(0, 1, 0), new(0, 0, 1), new(0, 1, 0), new(0, 1, 1), new(1, 0, 1),
        new(1, 0, 0), new(1, 235 / 255f, 4 / 255f), new(1, 235 / 255f, 4 / 255f), new(1, 0, 0.5f), new(1, 0, 0),
    ];

    public List<AudioSource> allAudio = new();
    public AudioSource? showBalloonSound, cheerSound, wrongsound, touchSpeakSound;

    private AudioSource? _targetVoice;

    private bool Alphabet => gameType == 1;

    protected override void Start()
    {
        if (balloons.Count < MinimumBalloons)
            throw new InvalidOperationException($"Monkey game '{Name}' has {balloons.Count} balloons; a round needs at least {MinimumBalloons}");
        allAudio = LetterVoices.Create(World, languageVoices, Managers.Language(World), Transform);
        if (showBalloonSound == null || cheerSound == null || wrongsound == null || touchSpeakSound == null)
            throw new InvalidOperationException($"Monkey game '{Name}' needs its four sounds");
        isGameOver = true;
    }

    protected override void Update()
    {
        if (!isGameStarted && isGameOver)
        {
            isGameStarted = true;
            isGameOver = false;
            ActivateButtons(false);
            StartCoroutine(ShowBalloons());
        }
        if (waitTime == 7) ShowHand();
    }

    /// <summary>One round: lay out the row, show the target, then ask again and again until it is won.</summary>
    public IEnumerator ShowBalloons()
    {
        HideHand();
        var k = Random.Range(0, Alphabet ? 26 : 9);
        selectedAlphabetIndex = k;
        _targetVoice = k < allAudio.Count ? allAudio[k] : null;
        for (var i = 0; i < balloons.Count; i++)
        {
            yield return new WaitForSeconds(BalloonInterval);
            RandomizeBalloon(balloons[i], k, i);
        }
        SetSlateAlphabet(k);
        waitTime = 1;
        StartCoroutine(StartCounter());
        while (isGameStarted)
        {
            yield return new WaitForSeconds(0.1f);
            if (Managers.Language(World) == 0) Managers.PlaySfx(World, touchSpeakSound);
            yield return new WaitForSeconds(0.5f);
            if (isGameStarted)
            {
                StartCoroutine(ZoomAlphabet());
                _targetVoice?.Play();
            }
            yield return new WaitForSeconds(0.7f);
            ActivateButtons(true);
            yield return new WaitForSeconds(3f);
            if (isGameStarted) yield return new WaitForSeconds(3f);
        }
    }

    /// <summary>Shows balloon <paramref name="i"/> in a random colour, as a target of item <paramref name="k"/> or with another item.</summary>
    public void RandomizeBalloon(GameObject balloon, int k, int i)
    {
        balloon.SetActive(true);
        var touch = balloon.GetComponent<ChooseGameTouch>()!;
        var c = Random.Range(0, balloonSprites.Length);
        balloon.GetComponent<SpriteRenderer>()!.Sprite = balloonSprites[c];
        touch.balloonColorIndex = c;

        var waiting = selectedBalloonsList.Count;
        var target = Random.Range(0, 2) == 1 ? waiting < 3 && i > 6 : waiting < 7 || i < 7;
        var item = k;
        if (!target)
            do item = Random.Range(0, Alphabet ? 26 : 9); while (item == k);
        touch.picture!.Sprite = Picture(item);
        balloon.GetComponent<AudioSource>()!.Clip = item < allAudio.Count ? allAudio[item].Clip : null;
        touch.isSelectedBalloonType = target;
        if (target) selectedBalloonsList.Add(balloon);
        Managers.PlaySfx(World, showBalloonSound);
    }

    private Sprite? Picture(int item)
    {
        var pictures = learnSpritesObject?.learnSprites;
        var index = Alphabet ? item : item + 1;
        return pictures != null && index < pictures.Count ? pictures[index] : null;
    }

    /// <summary>Switches touches on or off for every balloon of the row.</summary>
    public void ActivateButtons(bool activate)
    {
        foreach (var b in balloons)
            if (b.GetComponent<ChooseGameTouch>() is { } t) t.isActive = activate;
    }

    /// <summary>A balloon was touched: a target bursts in its colour, any other shakes with the wrong sound.</summary>
    public void Balloon_OnClick(ChooseGameTouch balloonScript)
    {
        var balloon = balloonScript.GameObject;
        if (!balloonScript.isSelectedBalloonType)
        {
            StartCoroutine(AnimateWrong(balloon));
            Managers.PlaySfx(World, wrongsound);
            return;
        }
        HideHand();
        if (burstTemplate != null)
        {
            var burst = Instantiate(burstTemplate, Centre(balloon), Vector3.Zero, Transform);
            if (burst.GetComponent<ParticleSystem>() is { } particles) particles.StartColor = blastColor[balloonScript.balloonColorIndex % blastColor.Length];
            Managers.PlaySfx(World, burst.GetComponent<AudioSource>());
        }
        balloonScript.isActive = false;
        balloonScript.isSelectedBalloonType = false;
        balloon.SetActive(false);
        selectedBalloonsList.Remove(balloon);
        CheckGameComplete();
        StartCoroutine(StartCounterAgain());
    }

    /// <summary>Shakes a wrong balloon: +0.2, −0.4, +0.2 in x, 0.1 s apart.</summary>
    public IEnumerator AnimateWrong(GameObject balloon)
    {
        var t = balloon.Transform;
        Nudge(t, 0.2f);
        yield return new WaitForSeconds(0.1f);
        Nudge(t, -0.4f);
        yield return new WaitForSeconds(0.1f);
        Nudge(t, 0.2f);
    }

    // The middle of a balloon's body, where its picture sits.
    private static Vector3 Centre(GameObject balloon) => balloon.GetComponent<ChooseGameTouch>()!.picture!.Transform.Position;

    private static void Nudge(Transform t, float dx)
    {
        var p = t.Position;
        t.Position = new Vector3(p.X + dx, p.Y, 0);
    }

    public void CheckGameComplete()
    {
        if (selectedBalloonsList.Count > 0) return;
        HideSlateAlphabet();
        StartCoroutine(MoveMonkeyUp());
        GameOver();
    }

    public void GameOver()
    {
        isGameStarted = false;
        Managers.PlaySfx(World, cheerSound);
        if (sparkleTemplate != null) Instantiate(sparkleTemplate, Transform);
        StartCoroutine(PopAllBalloon());
    }

    /// <summary>Bursts the balloons still showing into sweets, 0.6 s apart; 2 s later the next round may begin.</summary>
    public IEnumerator PopAllBalloon()
    {
        foreach (var balloon in balloons)
        {
            if (!balloon.ActiveSelf) continue;
            yield return new WaitForSeconds(0.6f);
            if (!balloon.ActiveSelf) continue;
            if (candyBurstTemplate != null)
            {
                var candy = Instantiate(candyBurstTemplate, Centre(balloon), Vector3.Zero, Transform);
                Managers.PlaySfx(World, candy.GetComponent<AudioSource>());
            }
            balloon.GetComponent<ChooseGameTouch>()!.isActive = false;
            balloon.SetActive(false);
        }
        yield return new WaitForSeconds(2f);
        isGameOver = true;
        StartCoroutine(MoveMonkeyDown());
    }

    public void SetSlateAlphabet(int alphabetIndex)
    {
        if (slateAlphabet == null) return;
        slateAlphabet.SetActive(true);
        if (slateTarget != null) slateTarget.Sprite = Picture(alphabetIndex);
        if (particlePopTemplate != null) Instantiate(particlePopTemplate, slateAlphabet.Transform.Position, Vector3.Zero, Transform);
    }

    public void HideSlateAlphabet()
    {
        if (slateAlphabet == null) return;
        slateAlphabet.SetActive(false);
        if (particlePopTemplate != null) Instantiate(particlePopTemplate, slateAlphabet.Transform.Position, Vector3.Zero, Transform);
    }

    /// <summary>Pulses the slate.</summary>
    public IEnumerator ZoomAlphabet() => slateAlphabet == null ? Nothing() : Pulse.Run(slateAlphabet.Transform);

    private static IEnumerator Nothing() { yield break; }

    /// <summary>The monkey cheers, then rises 4.75 units in 19 steps 0.05 s apart.</summary>
    public IEnumerator MoveMonkeyUp()
    {
        if (monkey == null) yield break;
        monkey.GetComponent<AudioSource>()?.Play();
        yield return new WaitForSeconds(0.5f);
        var from = monkey.Transform.Position;
        for (var i = 1; i <= 19; i++)
        {
            yield return new WaitForSeconds(0.05f);
            monkey.Transform.Position = new Vector3(from.X, from.Y + 0.25f * i, 0);
        }
    }

    /// <summary>The monkey sinks back 4.75 units in 19 quick steps.</summary>
    public IEnumerator MoveMonkeyDown()
    {
        if (monkey == null) yield break;
        monkey.GetComponent<AudioSource>()?.Play();
        var from = monkey.Transform.Position;
        for (var i = 1; i <= 19; i++)
        {
            yield return new WaitForSeconds(0.01f);
            monkey.Transform.Position = new Vector3(from.X, from.Y - 0.25f * i, 0);
        }
    }

    /// <summary>Points the hand at the earliest target still waiting.</summary>
    public void ShowHand()
    {
        if (hand == null || selectedBalloonsList.Count == 0) return;
        hand.SetActive(true);
        var p = selectedBalloonsList[0].Transform.Position + HandOffset;
        hand.Transform.Position = p with { Z = 0 };
    }

    public void HideHand()
    {
        waitTime = 0;
        hand?.SetActive(false);
    }

    /// <summary>Counts idle seconds while 0 &lt; <see cref="waitTime"/> ≤ 8.</summary>
    public IEnumerator StartCounter()
    {
        while (waitTime > 0 && waitTime <= 8)
        {
            yield return new WaitForSeconds(1f);
            if (waitTime > 0) waitTime++;
        }
    }

    /// <summary>After a correct pop with targets left: 1.5 s, then the idle count starts again.</summary>
    public IEnumerator StartCounterAgain()
    {
        if (selectedBalloonsList.Count == 0) yield break;
        yield return new WaitForSeconds(1.5f);
        waitTime = 1;
        StartCoroutine(StartCounter());
    }
}
