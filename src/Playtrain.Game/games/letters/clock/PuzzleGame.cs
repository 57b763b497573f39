using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;
using Playtrain.Game.Games.Balloons.Number;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>
/// The rounds of the clock puzzle. The characters hide one by one (0.38 s apart) and their grey shadows appear
/// (0.2 s apart); then batches of number balloons come: popping number n reveals sticker n in the tray and its
/// shadow, and three revealed stickers send the balloons away. Every third placed sticker brings the next batch;
/// after the last, bubbles celebrate and about 10 s later the replay and next buttons show.
/// <para>Sticker n (1-based) belongs to character, shadow and sticker entry n − 1. The count of stickers is a
/// multiple of 3, at most 12, to match the balloons' number ranges.</para>
/// </summary>
public sealed class PuzzleGame : Component, IBalloonPuzzle
{
    /// <summary>Scene the next button loads.</summary>
    public const int NextScene = Games.SceneTable.WindowPuzzle;

    /// <summary>Stickers placed in this game; raised by each placed sticker's shadow.</summary>
    public int stickerCompleteCounter;

    /// <summary>Seconds left before the end buttons, once the game is over (10 after each popped balloon).</summary>
    public float timeRemaining = 3f;

    /// <summary>
    /// The interface asks for an instance member, which a static property cannot satisfy, so this
    /// forwards to it.
    /// </summary>
    int IBalloonPuzzle.stickerCompleteCounter => stickerCompleteCounter;

    public List<GameObject> characters = new();
    public List<GameObject> shadows = new();
    public List<GameObject> dragItems = new();
    public List<GameObject> stickers = new();
    public GameObject? restartBtn, nextBtn;
    public ClockHub? clockHub;
    public Template? numberBalloonTemplate;
    public GameObject? balloonStage;
    public int TappedBallonNo;
    public bool isTapped;
    public int StickerVisibleCount;
    public int numberCollected { get; set; }
    public Template? bubbleTemplate;
    public GameObject? faceBubbles;
    public bool isGameOver;
    public int nextStickerNumber = 1;
    public Transform? tray;
    public GameObject? HintHand;
    public bool showHint = true;


    private ClockHub? Hub => clockHub;

    protected override void Start()
    {
        // Fails early on lists of different lengths, because Reveal checks its index against
        // stickers only and then uses it on shadows and characters too.
        if (dragItems.Count % 3 != 0 || dragItems.Count > 12 || dragItems.Count != characters.Count || shadows.Count != characters.Count)
            throw new InvalidOperationException($"Puzzle '{Name}' needs 3, 6, 9 or 12 matching characters, shadows and stickers, not {characters.Count}/{shadows.Count}/{dragItems.Count}");
        stickerCompleteCounter = 0;
        isGameOver = false;
        // Rebuilds the list in shadow order through each shadow's drop target, so stickers[i] is
        // the one that fits shadows[i] whatever the order of dragItems.
        stickers = [.. shadows.Select(s => s.GetComponentInChildren<ClockDrop>(includeInactive: true)?.dragItemRef
            ?? throw new InvalidOperationException($"Shadow '{s.Name}' has no sticker"))];
        foreach (var s in stickers) s.SetActive(false);
        StartCoroutine(HideAllCharacters());
        PlaceTray();
    }

    /// <summary>The tray 7 % of the screen width in from the right edge.</summary>
    public void PlaceTray()
    {
        if (tray == null) return;
        var w = World.Screen.Width;
        var a = w / 100 * 7;
        var p = Transform.Position;
        // The clamp keeps x between 7 % and 93 % of the width. With a width of 1000 and p.X = 0, x
        // becomes 70, a point near the left edge; negating its world X below mirrors it to the
        // right, which relies on the view being centred on world X 0.
        var x = Math.Clamp(p.X, a, w - a);
        var X = PointerSpace.ScreenToWorld(World, new Vector2(x, 0)).X;
        tray.Position = new Vector3(-X, tray.Position.Y, p.Z);
    }

    public void OnBalloonTapped(int no)
    {
        TappedBallonNo = no;
        isTapped = true;
        timeRemaining = 10f;
    }

    protected override void Update()
    {
        // True for one frame per placed sticker, since the awaited number moves on at once. With
        // six stickers, the third gives 3 == 3, and 3 % 3 == 0 brings a batch; the sixth matches
        // the total first, so it ends the game instead.
        if (stickerCompleteCounter == nextStickerNumber)
        {
            nextStickerNumber += 1;
            if (stickerCompleteCounter == stickers.Count) StartCoroutine(GameOver());
            else if (stickerCompleteCounter % 3 == 0) StartCoroutine(ShowBalloons());
        }
        // isTapped stays true from the first pop until ReStart, so everything below runs each
        // frame, with the last popped number.
        if (!isTapped) return;
        if (!isGameOver)
        {
            // Repeating this each frame is harmless: once the sticker is active, Reveal returns
            // before it counts or plays a sound.
            Reveal(TappedBallonNo);
            if (StickerVisibleCount < 3) return;
            if (balloonStage != null) { Destroy(balloonStage); balloonStage = null; }
            // The hint is given once, after the first full batch; ReStart does not set showHint
            // again.
            if (!showHint) return;
            showHint = false;
            StartHint();
        }
        else if (timeRemaining > 0) timeRemaining -= Time.DeltaTime;
        else
        {
            timeRemaining = 0;
            // Clearing faceBubbles below makes this block run once per game; later frames stop
            // here.
            if (faceBubbles == null) return;
            timeRemaining = 3;
            World.Log.Info("Time has run out!");
            Destroy(faceBubbles);
            faceBubbles = null;
            restartBtn?.SetActive(true);
            nextBtn?.SetActive(true);
        }
    }

    private void Reveal(int n)
    {
        if (n < 1 || n > stickers.Count) return;
        // An active sticker is already revealed, and an active character needs no sticker, so
        // neither may count towards the three.
        if (stickers[n - 1].ActiveSelf || characters[n - 1].ActiveSelf) return;
        shadows[n - 1].SetActive(true);
        stickers[n - 1].SetActive(true);
        Hub?.PlayStickerShowSound();
        StickerVisibleCount += 1;
    }

    private void StartHint()
    {
        if (HintHand == null || tray == null || shadows.Count == 0) return;
        HintHand.SetActive(true);
        var target = shadows[0].Transform.Position;
        var from = new Vector3(tray.Position.X, 2.4f, 0);
        HintHand.Transform.Position = from;
        HintHand.Transform.MoveTo(new Vector3(target.X, target.Y - 1, 0), 1.2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public IEnumerator HideAllCharacters()
    {
        // On a replay, too, the stickers must be gone before the characters hide.
        foreach (var d in dragItems) d.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        foreach (var c in characters)
        {
            c.SetActive(false);
            Hub?.PlayCharacterHideSound();
            yield return new WaitForSeconds(0.38f);
        }
        // Started only after the last hide. With three characters, shadows begin 0.5 + 3 × 0.38 +
        // 0.5 = 2.14 s after the start.
        StartCoroutine(ShowShadows());
    }

    public IEnumerator ShowShadows()
    {
        yield return new WaitForSeconds(0.5f);
        foreach (var s in shadows)
        {
            s.SetActive(true);
            if (s.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } r)
            {
                r.Color = r.Color with { A = ClockDrop.RestAlpha };
                r.Enabled = true;
            }
            Hub?.PlayTouchSound();
            yield return new WaitForSeconds(0.2f);
        }
        StartCoroutine(ShowBalloons());
    }

    public IEnumerator ShowBalloons()
    {
        // Reset before the wait: a leftover 3 would make Update destroy the new stage as soon as
        // it appeared.
        StickerVisibleCount = 0;
        yield return new WaitForSeconds(2f);
        if (numberBalloonTemplate == null) yield break;
        using (World.Batch())
        {
            balloonStage = Instantiate(numberBalloonTemplate, Vector3.Zero, Vector3.Zero);
            if (balloonStage.GetComponent<NumberBalloon>() is { } numbers) numbers.puzzle = this;
        }
    }

    public IEnumerator GameOver()
    {
        yield return new WaitForSeconds(0.1f);
        isGameOver = true;
        foreach (var s in shadows) s.SetActive(false);
        StartCoroutine(ShowBubble());
    }

    public IEnumerator ShowBubble()
    {
        yield return new WaitForSeconds(0.5f);
        if (bubbleTemplate != null) faceBubbles = Instantiate(bubbleTemplate, Vector3.Zero, Vector3.Zero);
        Hub?.PlayCheerSound();
    }

    public void RestartButtonClick()
    {
        restartBtn?.SetActive(false);
        nextBtn?.SetActive(false);
        World.Log.Info("Hide_Buttons");
        ReStart();
    }

    public void NextBtnClick()
    {
        restartBtn?.SetActive(false);
        nextBtn?.SetActive(false);
        Managers.Game(World)?.LoadGameScene(NextScene);
    }

    public void ReStart()
    {
        isGameOver = false;
        // Must be cleared, or Update would reveal the last popped number again as soon as its
        // character is hidden.
        isTapped = false;
        stickerCompleteCounter = 0;
        nextStickerNumber = 1;
        StartCoroutine(HideAllCharacters());
    }
}
