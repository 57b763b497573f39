using System.Collections;
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Letters.Shadows;

/// <summary>
/// The shadow game: four balloons drop in one by one, each with a letter's shadow; four coloured letter pieces pop
/// up in a shuffled row. Dragging a piece onto its balloon fills the shadow; after the fourth match falling sweets
/// shower down, the balloons fly off (and can be popped on the way) and a new set comes 5 s later. The backgrounds
/// cross-fade on their own. The game never ends by itself.
/// <para>
/// Timing of a set: 0.6 s, then a balloon every 0.8 s; 0.5 s, then a piece every 0.4 s; after the fourth match the
/// balloons leave 0.1 s apart and the next set starts 5 s after the last one left.
/// </para>
/// </summary>
public sealed class MatchShadowGame : Component
{
    /// <summary>Matches that complete a set: one per balloon.</summary>
    public const int SetSize = 4;

    /// <summary>World y where a balloon comes to rest, and its speed on the way down (world units per second).</summary>
    public const float RestY = 1.1f, DropSpeed = 7.9f;

    /// <summary>Speeds of the balloons flying off after a set (world units per second): slow enough to stay a few seconds in view, for popping.</summary>
    public const float FlySlowest = 0.8f, FlyFastest = 1.1f;

    public List<GameObject> balloons = new();
    public Sprite[] balloonSprites = [];
    public Color[] blastColor = BurstColors.Ten();
    public Template? blastTemplate;

    /// <summary>The shadow of each item; their count is the number of items.</summary>
    public List<Sprite> alphabetShadows = new();

    /// <summary>The coloured pictures of the items, in the same order as the shadows.</summary>
    public List<Sprite> learnSprites = new();

    public List<GameObject> letterSprites = new();
    public Template? fallingObjectTemplate;

    /// <summary>Spoken item names, one template per language (0 english … 4 deutsch), in item order.</summary>
    public Template[] languageVoices = [];

    public List<AudioSource> allAudio = new();
    public List<int> letterNumbers = new();
    public List<int> letterSequence = new();
    public List<int> balloonColors = new();
    public List<Vector3> balloonDefaultPositions = new();
    public bool balloonTouchActivate;

    /// <summary>The set being played: the dragged piece and the matches so far.</summary>
    public ShadowRound? round;

    /// <summary>The celebration, a piece appearing and a balloon dropping in.</summary>
    public AudioSource? celebrationSound, pieceSound, dropSound;

    /// <summary>The pop of a flying balloon; on the game, since the popped balloon goes inactive at once.</summary>
    public AudioSource? popSound;

    protected override void Start()
    {
        var game = Managers.Game(World);
        allAudio = LanguageVoices();
        Managers.PlaySfx(World, game?.gameStartSound);
        balloonDefaultPositions = [.. balloons.Select(b => b.Transform.Position)];
        if (round != null) round.matches = 0;
        StartGame();
    }

    private List<AudioSource> LanguageVoices()
    {
        var language = Managers.Language(World);
        if (language >= 0 && language < languageVoices.Length)
            return Instantiate(languageVoices[language], Transform).GetComponents<AudioSource>();
        World.Log.Error($"No letter voices for language {language}; the pieces stay silent");
        return new();
    }

    protected override void Update()
    {
        if (round?.matches == SetSize)
        {
            round.matches = 0;
            StartCoroutine(GameComplete());
            balloonTouchActivate = true;
            _fingerLifted = false;
        }
        else if (balloonTouchActivate) PopUnderFinger();
    }

    public void StartGame()
    {
        balloonTouchActivate = false;
        DesignBalloon();
        StartCoroutine(StartBalloon());
    }

    /// <summary>Distinct random integers in [0, <paramref name="rangeMax"/>), min(take, rangeMax) of them, in the order drawn.</summary>
    public List<int> GenerateRandomNumbers(int rangeMax, int take) => Random.Distinct(Math.Min(take, rangeMax), 0, rangeMax);


    public void DesignBalloon()
    {
        letterNumbers = GenerateRandomNumbers(alphabetShadows.Count, balloons.Count);
        letterSequence = Random.Order(letterNumbers.Count);
        balloonColors = GenerateRandomNumbers(balloonSprites.Length, balloons.Count);
        for (var i = 0; i < balloons.Count; i++)
        {
            var balloon = balloons[i];
            balloon.GetComponent<SpriteRenderer>()!.Sprite = balloonSprites[balloonColors[i]];
            balloon.GetComponent<Animator>()?.SetInteger(Balloons.Themed.BalloonGame.SwayParameter,
                BalloonSway.TurnOnly[Random.Range(0, BalloonSway.TurnOnly.Length)]);
            var drop = balloon.GetComponent<Drop>()!;
            drop.matchIndex = i;
            drop.isDropComplete = false;
            drop.shadow!.Sprite = alphabetShadows[letterNumbers[i]];

            var item = letterNumbers[letterSequence[i]];
            var piece = letterSprites[i];
            piece.GetComponent<SpriteRenderer>()!.Sprite = learnSprites[item];
            var voice = piece.GetComponent<AudioSource>();
            if (voice != null) voice.Clip = item < allAudio.Count ? allAudio[item].Clip : null;
            piece.GetComponent<Draggable>()!.ItemId = item.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public IEnumerator StartBalloon()
    {
        yield return new WaitForSeconds(0.6f);
        for (var i = 0; i < balloons.Count; i++)
        {
            var balloon = balloons[i];
            var mover = balloon.GetComponent<MoveObject>()!;
            mover.isMoving = false;
            var home = balloonDefaultPositions[i];
            balloon.Transform.Position = home;
            mover.newPosition = new Vector3(home.X, RestY, home.Z);
            mover.speed = DropSpeed;
            mover.StartAgain();
            balloon.SetActive(true);
            Managers.PlaySfx(World, dropSound);
            yield return new WaitForSeconds(0.8f);
        }
        StartCoroutine(ShowLetters());
    }

    public IEnumerator ShowLetters()
    {
        yield return new WaitForSeconds(0.5f);
        for (var i = 0; i < letterSprites.Count; i++)
        {
            var piece = letterSprites[i];
            piece.SetActive(true);
            piece.GetComponent<Drag>()!.Ready(letterSequence[i]);
            Managers.PlaySfx(World, pieceSound);
            yield return new WaitForSeconds(0.4f);
        }
    }

    /// <summary>
    /// Pops every flying balloon under a finger that is down, at once; the finger that made the last match must be
    /// lifted first, so it does not pop the balloon it just filled.
    /// </summary>
    private void PopUnderFinger()
    {
        if (!Held(out var screen))
        {
            _fingerLifted = true;
            return;
        }
        if (!_fingerLifted) return;
        var p = PointerSpace.ScreenToWorld(World, screen);
        for (var i = 0; i < balloons.Count; i++)
        {
            var b = balloons[i];
            if (b.ActiveInHierarchy && b.GetComponent<Engine.Physics.Collider2D>() is { } c && c.Bounds.Contains(new Vector2(p.X, p.Y)))
                BlastBalloon(i);
        }
    }

    private bool _fingerLifted;

    private bool Held(out Vector2 screen)
    {
        var input = World.Input;
        if (input.TouchCount > 0) { screen = input.GetTouch(0).Position; return true; }
        screen = input.MousePosition;
        return input.GetMouseButton(0);
    }

    public void BlastBalloon(int balloonIndex)
    {
        var b = balloons[balloonIndex];
        b.SetActive(false);
        if (blastTemplate == null) return;
        var at = b.Transform.Position;
        var burst = Instantiate(blastTemplate, new Vector3(at.X, at.Y, 0), Vector3.Zero);
        var c = blastColor[balloonColors[balloonIndex] % blastColor.Length];
        BurstColors.Tint(burst, c with { A = Random.Range(0.5f, 0.9f) });
        Managers.PlaySfx(World, popSound);
    }

    public IEnumerator GameComplete()
    {
        Managers.PlaySfx(World, celebrationSound);
        if (fallingObjectTemplate != null) Instantiate(fallingObjectTemplate, Vector3.Zero, Vector3.Zero);
        foreach (var balloon in balloons)
        {
            var mover = balloon.GetComponent<MoveObject>()!;
            mover.newPosition = new Vector3(Random.Range(-6f, 6.1f), 9, 0);
            mover.speed = Random.Range(FlySlowest, FlyFastest);
            mover.StartAgain();
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(5f);
        StartGame();
    }
}
