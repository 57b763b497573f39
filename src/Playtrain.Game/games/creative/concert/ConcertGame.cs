using System.Collections;
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>
/// The concert. The curtain closes and a row of bubbles comes up, each holding a random instrument that plays when
/// popped; with the last one popped the curtain opens on the band. From then on a tap starts or stops a musician,
/// and every few seconds a spider or a dragonfly comes on stage until it is tapped away. The band's loops all start
/// together as the curtain opens, silent, and a musician's tap brings its part in or out, so whoever plays is in time.
/// </summary>
public sealed class ConcertGame : Component
{
    /// <summary>Canvas units of each curtain left showing at the side when open.</summary>
    public const float DrapeWidth = 150f;

    public GameObject? curtainCanvas;
    public RectTransform? curtainLeft, curtainRight;
    public float curtainMoveSpeed = 1f;
    public bool isCurtainAboutToClose, isCurtainAboutToOpen, isCurtainOpen;

    public GameObject? bubbleCanvas;
    public Button[] bubbleButtons = [];
    public AudioSource? bubbleSound;
    public bool areAllBubblesBurst;
    public Sprite[] instrumentSprites = [];
    public AudioClip?[] instrumentSounds = [];

    public Template? blast, musicNote, musicShower;

    /// <summary>[0] the spider, [1] the dragonfly ("Dragon_fly").</summary>
    public GameObject[] insects = [];
    public Vector3[] spiderInsPos = [], dragonFlyInsPos = [], insectEndPos = [];
    public AudioClip?[] insectVoices = [];
    public AudioClip? dragonFlyBuzz;
    public AudioSource? insectClickAudio;
    public bool isInsectSpawned;
    public Vector3[] spawnList = [];
    public int spawnIndex, EndIndex;
    public Vector3 dragonFlyScale = Vector3.One;

    /// <summary>The band, whose loops start together when the curtain opens.</summary>
    public ToggleMusic[] musicians = [];

    // The band and the insects stop at the exit itself; the scene goes dark a little later (its LeaveOnExit).
    protected override void OnEnable() => GateButton.OnExit += StopPlaying;
    protected override void OnDisable() => GateButton.OnExit -= StopPlaying;

    protected override void Start()
    {
        StartCoroutine(CloseCurtain());
        StartCoroutine(ShowBubbles());
    }

    private void StopPlaying()
    {
        StopAllCoroutines();
        CancelInvoke(nameof(SpawnInsect));
    }

    // ---- curtain ----

    private IEnumerator CloseCurtain()
    {
        yield return new WaitForSeconds(0.2f);
        isCurtainAboutToClose = true;
    }

    /// <summary>Left curtain x at which the curtain counts as open (canvas units): only a drape shows at each side.</summary>
    public float OpenX => curtainLeft == null ? -400 : -MathF.Max(400, curtainLeft.Rect.Width - DrapeWidth);

    protected override void Update()
    {
        if (curtainLeft == null || curtainRight == null) return;
        // Steps per frame, like a stage hand pulling the rope: the speed follows the frame rate.
        var step = 10 * curtainMoveSpeed * MathF.Max(1, curtainLeft.Rect.Width / 640f);
        if (isCurtainAboutToOpen)
        {
            Shift(-step);
            if (curtainLeft.AnchoredPosition.X <= OpenX) isCurtainAboutToOpen = false;
        }
        if (isCurtainAboutToClose)
        {
            Shift(step);
            if (curtainLeft.AnchoredPosition.X >= -1)
            {
                isCurtainAboutToClose = false;
                Shift(-curtainLeft.AnchoredPosition.X);
            }
        }
    }

    private void Shift(float dx)
    {
        curtainLeft!.AnchoredPosition += new Vector2(dx, 0);
        curtainRight!.AnchoredPosition -= new Vector2(dx, 0);
    }

    // ---- bubbles ----

    private IEnumerator ShowBubbles()
    {
        bubbleCanvas?.SetActive(true);
        yield return new WaitForSeconds(0.8f);
        foreach (var b in bubbleButtons)
        {
            yield return new WaitForSeconds(0.15f);
            b.GameObject.SetActive(true);
            Managers.PlaySfx(World, bubbleSound);
            if (instrumentSprites.Length == 0) continue;
            var i = Random.Range(0, instrumentSprites.Length);
            if (b.TargetGraphic is Image image) image.Sprite = instrumentSprites[i];
            if (b.GetComponent<AudioSource>() is { } audio) audio.Clip = i < instrumentSounds.Length ? instrumentSounds[i] : null;
            if (b.GetComponent<PopBubble>() is { } pop) pop.blast = blast;
        }
    }

    private AudioSource? _lastInstrument;

    /// <summary>Plays a popped bubble's instrument, cutting off the one before so that phrases do not pile up.</summary>
    public void PlayInstrument(AudioSource? instrument)
    {
        if (_lastInstrument != null && _lastInstrument != instrument && !_lastInstrument.IsDestroyed) _lastInstrument.Stop();
        _lastInstrument = instrument;
        Managers.PlaySfx(World, instrument);
    }

    public void CheckForCurtainOpen()
    {
        var left = bubbleButtons.Count(b => b != null && !b.IsDestroyed && b.GameObject.ActiveInHierarchy && b.Enabled && b.Interactable);
        areAllBubblesBurst = left == 0;
        if (areAllBubblesBurst) StartCoroutine(OpenCurtain());
    }

    private IEnumerator OpenCurtain()
    {
        if (curtainCanvas?.GetComponent<AudioSource>() is { } curtainSound) Managers.PlaySfxWithDelay(World, curtainSound, 0.5f);
        yield return new WaitForSeconds(0.4f);
        foreach (var b in bubbleButtons) Destroy(b.GameObject);
        yield return new WaitForSeconds(0.2f);
        isCurtainAboutToOpen = true;
        bubbleCanvas?.SetActive(false);
        isCurtainOpen = true;
        foreach (var m in musicians) m.JoinBand();
        InvokeRepeating(nameof(SpawnInsect), 1.5f, 3f);
    }

    // ---- musicians ----

    public void MusicShower()
    {
        if (musicShower != null && Random.Range(0, 15) == 0) Instantiate(musicShower, Vector3.Zero, Vector3.Zero);
    }

    // ---- insects ----

    public void SpawnInsect()
    {
        try
        {
            if (IsActiveAndEnabled) StartCoroutine(Spawn());
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            World.Log.Info("Insect spawn skipped: " + e.Message);
        }
    }

    private IEnumerator Spawn()
    {
        if (isInsectSpawned || insects.Length < 2) yield break;
        isInsectSpawned = true;
        var which = Random.Range(0, 2);
        var insect = insects[which];
        if (which == 1)
        {
            spawnList = dragonFlyInsPos;
            spawnIndex = Random.Range(0, 4);
            (EndIndex, dragonFlyScale) = spawnIndex switch
            {
                0 => (4, new Vector3(-1, 1, 1)),
                1 => (Random.Range(0, 2), new Vector3(-1, 1, 1)),
                2 => (Random.Range(2, 4), Vector3.One),
                _ => (5, Vector3.One),
            };
        }
        else
        {
            spawnList = spiderInsPos;
            spawnIndex = Random.Range(0, spiderInsPos.Length);
            EndIndex = spawnIndex;
        }
        insect.Transform.LocalPosition = spawnList[spawnIndex];
        if (which == 1) insect.Transform.LocalScale = dragonFlyScale;
        var click = insect.GetComponent<InsectClick>()!;
        click.startPos = spawnList[spawnIndex];
        var mover = insect.GetComponent<MoveObject>()!;
        mover.newPosition = insectEndPos[EndIndex];
        mover.StartAgain();
        var audio = insect.GetComponent<AudioSource>();
        if (which == 1 && audio != null)
        {
            audio.Clip = dragonFlyBuzz;
            Managers.PlaySfx(World, audio);
        }
        yield return new WaitUntil(() => !mover.isMoving);
        if (click.Leaving) yield break;
        if (which == 0 && audio != null && insectVoices.Length > 0)
        {
            audio.Clip = insectVoices[Random.Range(0, insectVoices.Length)];
            Managers.PlaySfx(World, audio);
        }
        else audio?.Stop();
        click.moves?.SetBool(InsectClick.MovingParameter, false);
    }
}
