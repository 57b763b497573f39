using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Letters.Shared;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>
/// The train game. The train pulls in and stops; a balloon appears above each of its four wagons, 0.24 s apart, each
/// with a different letter (a–z) or number (1–9), and 0.7 s later the question begins: the English instruction
/// (English only) and the answer's name, every 4.58 s. The right balloon bursts in its wagon's colour, the others
/// float away (and can still be popped), the train leaves to the left with a cheer, a sparkle and an animal running
/// after it, then comes back from its starting point for the next round. A wrong balloon shakes with the wrong sound.
/// A tap on the engine asks again. Leaving through the gate switches the game off 0.5 s later.
/// </summary>
public sealed class TrainGame : Component
{
    /// <summary>Speeds of the train leaving and coming back, world units per second: brisk, so a right answer leads to
    /// the next question in about five seconds.</summary>
    public const float LeaveSpeed = 12f, ReturnSpeed = 9f;

    /// <summary>The train: its mover and sound.</summary>
    public GameObject? fullTrain;

    /// <summary>The train's four coaches, front to back; each round a balloon rides on each.</summary>
    public List<Transform> coaches = new();

    /// <summary>The four balloons by coach: the picture, a collider, a mover, a <see cref="TrainWagons"/>.</summary>
    public List<GameObject> trainWagons = new();

    /// <summary>The voice templates, one per language.</summary>
    public Template[] languageVoices = [];

    public LearnSpritesCollection? learnSpritesObject;

    public Template? candyBurstTemplate, sparkleTemplate;
    public List<Template> peekABooTemplates = new();
    public List<Template> runningAnimalTemplates = new();

    /// <summary>1 alphabet; any other value numbers.</summary>
    public int gameType;

    /// <summary>Where the train stands at start; every return begins here.</summary>
    public Vector3 startingPosition;

    /// <summary>Where the train stops for a round, and where it leaves to (world units).</summary>
    public Vector3 stopPosition = new(-5.2f, 0.44f, 0), leavePosition = new(-30f, 0.44f, 0);

    /// <summary>Where a balloon floats in its wagon (the wagon's units).</summary>
    public Vector3 balloonSpot = new(0, 1.3f, 0);

    /// <summary>The train is leaving after a right answer.</summary>
    public bool trainMoving;

    /// <summary>A round is laid out and waits for an answer.</summary>
    public bool isTrainStillForTouch;

    public MoveObject? move;
    public List<AudioSource> allAudio = new();
    public int selectedBalloon;
    public AudioSource? selectedAlphabetAudio;
    public AudioSource? showBalloonSound, cheerSound, wrongsound, touchSpeakSound;

    /// <summary>Burst colour by wagon: blue, red, yellow, green.</summary>
    public Color[] blastColor = [new(0, 0, 1), new(1, 0, 0), new(1, 235 / 255f, 4 / 255f), new(0, 1, 0)];

    private bool Alphabet => gameType == 1;

    protected override void Start()
    {
        if (fullTrain == null || coaches.Count != 4 || trainWagons.Count != 4)
            throw new InvalidOperationException($"Train game '{Name}' needs a train of four coaches, and four balloons");
        allAudio = LetterVoices.Create(World, languageVoices, Managers.Language(World), Transform);
        move = fullTrain.GetComponent<MoveObject>();
        startingPosition = fullTrain.Transform.Position;
        if (showBalloonSound == null || cheerSound == null || wrongsound == null || touchSpeakSound == null)
            throw new InvalidOperationException($"Train game '{Name}' needs its four sounds");
        Managers.PlaySfx(World, fullTrain.GetComponent<AudioSource>());
    }

    private bool TrainStopped => move == null || !move.isMoving;

    protected override void Update()
    {
        if (trainMoving)
        {
            if (!TrainStopped) return;
            fullTrain!.Transform.Position = startingPosition;
            trainMoving = false;
            ActivateButtons(false);
            MoveAgainFromStart(stopPosition, ReturnSpeed);
            Managers.PlaySfx(World, fullTrain.GetComponent<AudioSource>());
        }
        else if (TrainStopped && !isTrainStillForTouch)
        {
            isTrainStillForTouch = true;
            StartCoroutine(ShowBalloons());
        }
    }

    /// <summary>Four different items: letters 0…25, or numbers 1…9, in the order drawn.</summary>
    public List<int> GenerateRandomNumbers() => Alphabet ? Random.Distinct(4, 0, 26) : Random.Distinct(4, 1, 10);

    /// <summary>One round: balloons over the wagons, then the question again and again until it is answered.</summary>
    public IEnumerator ShowBalloons()
    {
        var items = GenerateRandomNumbers();
        selectedBalloon = Random.Range(0, 4);
        for (var i = 0; i < trainWagons.Count; i++)
        {
            yield return new WaitForSeconds(0.24f);
            var balloon = trainWagons[i];
            var touch = balloon.GetComponent<TrainWagons>()!;
            touch.activated = false;
            if (balloon.GetComponent<MoveObject>() is { } floating) floating.isMoving = false;
            balloon.Transform.SetParent(coaches[i], worldPositionStays: false);
            balloon.SetActive(true);
            balloon.Transform.LocalPosition = balloonSpot;
            var pictures = learnSpritesObject?.learnSprites;
            if (pictures != null && items[i] < pictures.Count) touch.picture!.Sprite = pictures[items[i]];
            Managers.PlaySfx(World, showBalloonSound);
            if (i == selectedBalloon)
            {
                var voice = Alphabet ? items[i] : items[i] - 1;
                selectedAlphabetAudio = voice < allAudio.Count ? allAudio[voice] : null;
            }
        }
        yield return new WaitForSeconds(0.7f);
        ActivateButtons(true);
        while (!trainMoving && isTrainStillForTouch)
        {
            yield return new WaitForSeconds(0.1f);
            if (Managers.Language(World) == 0) Managers.PlaySfx(World, touchSpeakSound);
            yield return new WaitForSeconds(0.48f);
            Managers.PlaySfx(World, selectedAlphabetAudio);
            yield return new WaitForSeconds(4f);
        }
    }

    /// <summary>A balloon was touched at <paramref name="buttonPosition"/>: right, floating away, or wrong.</summary>
    public void Wagon_OnClick(Vector3 buttonPosition, int buttonIndex)
    {
        var balloon = trainWagons[buttonIndex];
        if (buttonIndex == selectedBalloon && isTrainStillForTouch)
        {
            isTrainStillForTouch = false;
            Burst(buttonPosition, buttonIndex);
            balloon.SetActive(false);
            MoveTrain(leavePosition, LeaveSpeed);
            Managers.PlaySfx(World, cheerSound);
            if (sparkleTemplate != null) Instantiate(sparkleTemplate, Transform);
            if (runningAnimalTemplates.Count > 0) Instantiate(runningAnimalTemplates[Random.Range(0, runningAnimalTemplates.Count)], Transform);
        }
        else if (trainMoving)
        {
            if (balloon.GetComponent<MoveObject>() is { } floating) floating.isMoving = false;
            Burst(buttonPosition, buttonIndex);
            balloon.SetActive(false);
        }
        else
        {
            StartCoroutine(AnimateWrong(buttonIndex));
            Managers.PlaySfx(World, wrongsound);
        }
    }

    private void Burst(Vector3 at, int wagon)
    {
        if (candyBurstTemplate == null) return;
        var burst = Instantiate(candyBurstTemplate, at, Vector3.Zero, Transform);
        if (burst.GetComponent<ParticleSystem>() is { } particles) particles.StartColor = blastColor[wagon];
        Managers.PlaySfx(World, burst.GetComponent<AudioSource>());
    }

    /// <summary>Sends the train off to <paramref name="position"/>; the balloons left float away.</summary>
    public void MoveTrain(Vector3 position, float speed)
    {
        if (move == null) return;
        move.newPosition = position;
        move.speed = speed;
        move.StartAgain();
        trainMoving = true;
        MoveButtonsOnCorrect();
    }

    /// <summary>Drives the train from where it stands to <paramref name="position"/>.</summary>
    public void MoveAgainFromStart(Vector3 position, float speed)
    {
        if (move == null) return;
        move.newPosition = position;
        move.speed = speed;
        move.StartAgain();
    }

    /// <summary>Switches touches on or off for the balloons still on the train.</summary>
    public void ActivateButtons(bool activate)
    {
        if (fullTrain == null) return;
        foreach (var t in fullTrain.GetComponentsInChildren<TrainWagons>(includeInactive: true)) t.activated = activate;
    }

    /// <summary>Every balloon still showing leaves the train and floats up and away.</summary>
    public void MoveButtonsOnCorrect()
    {
        foreach (var balloon in trainWagons)
        {
            if (!balloon.ActiveSelf) continue;
            balloon.Transform.SetParent(Transform, worldPositionStays: true);
            var mover = balloon.GetComponent<MoveObject>()!;
            mover.newPosition = new Vector3(Random.Range(-5f, 5.2f), 7.1f, 1);
            mover.speed = Random.Range(1.4f, 3f);
            mover.Enabled = true;
            mover.StartAgain();
        }
    }

    /// <summary>Shakes balloon <paramref name="buttonIndex"/>: +0.2, −0.4, +0.2 in x, 0.1 s apart.</summary>
    public IEnumerator AnimateWrong(int buttonIndex)
    {
        var t = trainWagons[buttonIndex].Transform;
        Nudge(t, 0.2f);
        yield return new WaitForSeconds(0.1f);
        Nudge(t, -0.4f);
        yield return new WaitForSeconds(0.1f);
        Nudge(t, 0.2f);
    }

    private static void Nudge(Transform t, float dx)
    {
        var p = t.Position;
        t.Position = new Vector3(p.X + dx, p.Y, 0);
    }

    /// <summary>The engine's question: only while the train stands and a round is laid out.</summary>
    public IEnumerator PlayEngineClick()
    {
        if (trainMoving || !isTrainStillForTouch || !TrainStopped) yield break;
        if (Managers.Language(World) == 0) Managers.PlaySfx(World, touchSpeakSound);
        yield return new WaitForSeconds(0.48f);
        Managers.PlaySfx(World, selectedAlphabetAudio);
    }
}
