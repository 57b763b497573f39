using System.Globalization;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Balloons.Number;

/// <summary>
/// The balloon stage of the sticker puzzle: a stream of balloons (one every 1.1 s from 0.25 s on) carrying the
/// numbers of the next three stickers — 1–3, 4–6, 7–9 or 10–12 by the stickers placed so far. Each burst balloon
/// reports its number to the puzzle (<see cref="BallonTap"/>). Balloons live <see cref="destroyTime"/> seconds.
/// </summary>
public sealed class NumberBalloon : Component
{
    /// <summary>Template of one balloon: root → balloon object (body, sway, mover, collider, <see cref="BallonTap"/>) → number, second picture (unused).</summary>
    public Template? balloonTemplate;

    public Sprite[] balloonSprites = [];

    public Template? blastTemplate;

    /// <summary>Number pictures by value (0…20), each number one word; number k + 1 shows entry k + 1.</summary>
    public List<Sprite> numberSprites = new();

    /// <summary>The puzzle; when unset, the one registered in the world's services (if any).</summary>
    public IBalloonPuzzle? puzzle;

    public float destroyTime = 15f;

    /// <summary>Local scale of each balloon root; (1.5, 1.5, 1) from start.</summary>
    public Vector3 balloonSize = Vector3.One;

    private readonly BalloonLauncher _launcher = new() { StartMinX = -8f, StartMaxX = 7.9f, StartY = -7.5f, TargetMinX = -6.5f, TargetMaxX = 6.6f, TargetY = 15 };
    private RisingParts? _parts;

    public GameObject? balloon;
    public int balloonIndex;
    public string charName = "";
    public int BalloonNumber;

    protected override void Start()
    {
        _launcher.Restart();
        balloonSize = new Vector3(1.5f, 1.5f, 1);
        InvokeRepeating(nameof(GenerateNumberBalloon), 0.25f, 1.1f);
    }

    private IBalloonPuzzle? Puzzle => puzzle ?? World.Services.Find<IBalloonPuzzle>();

    /// <summary>The number indices of the current stage, [first, last): three numbers per three stickers placed.</summary>
    public (int Min, int Max) getMaxNo()
    {
        var c = Puzzle?.stickerCompleteCounter ?? 0;
        return c < 3 ? (0, 3) : c < 6 ? (3, 6) : c < 9 ? (6, 9) : (9, 12);
    }

    /// <summary>Makes one number balloon at the bottom and sends it up.</summary>
    public void GenerateNumberBalloon()
    {
        if (balloonTemplate == null) throw new InvalidOperationException($"Number balloons '{Name}' have no balloon template");
        GameObject root;
        using (World.Batch())
        {
            _parts = _launcher.Launch(World, balloonTemplate, Transform, balloonSize, balloonSprites, out balloonIndex);
            root = _parts.GameObject;
            balloon = _parts.body!;
            balloon.GetComponent<MoveObject>()!.StartAgain();

            CreateNumberBalloon();
            _launcher.Next();

            var tap = balloon.GetComponent<BallonTap>()!;
            tap.charName = charName;
            tap.BalloonNumber = BalloonNumber;
            tap.blastTemplate = blastTemplate;
            tap.balloonIndex = balloonIndex;
            tap.puzzle = puzzle;
        }
        Destroy(root, destroyTime);
    }

    /// <summary>Shows a number of the current stage on the balloon; returns its index (number − 1).</summary>
    public int CreateNumberBalloon()
    {
        var (min, max) = getMaxNo();
        var k = Random.Range(min, max);
        var number = k + 1;
        var picture = _parts!.picture!;
        picture.SortingOrder = _launcher.Order;
        picture.Sprite = numberSprites[number];
        BalloonNumber = number;
        charName = k.ToString(CultureInfo.InvariantCulture);
        return k;
    }
}
