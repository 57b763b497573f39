using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Balloons.Default;

/// <summary>
/// A plain stream of face balloons rising from the bottom, popped like the themed game's (each carries a
/// <see cref="BalloonTouch"/>): one every <see cref="repeatRate"/> seconds from 0.01 s on, stopping after
/// <see cref="selfStopTimer"/> seconds when that is above 0 (balloons in the air finish their lives). Each balloon
/// object is destroyed <see cref="destroyTime"/> seconds after it was made; its root stays.
/// </summary>
public sealed class BalloonGameDefault : Component
{
    /// <summary>Template of one balloon, laid out as the themed game's.</summary>
    public Template? balloonTemplate;

    public Sprite[] balloonSprites = [];
    public Sprite[] balloonFaces = [];

    /// <summary>Burst effects; the last one is reserved for the last colour.</summary>
    public Template[] blastTemplates = [];

    /// <summary>Creatures: the last for colour 10, random picks from the others.</summary>
    public Template[] creatureTemplates = [];

    /// <summary>Seconds between balloons.</summary>
    public float repeatRate = 0.5f;

    /// <summary>When above 0, spawning stops after this many seconds.</summary>
    public float selfStopTimer;

    /// <summary>Local scale of each balloon root.</summary>
    public Vector3 balloonSize = Vector3.One;

    /// <summary>Life of each balloon object, in seconds.</summary>
    public float destroyTime = 15f;

    private readonly BalloonLauncher _launcher = new() { StartMinX = -7.5f, StartMaxX = 7.6f, StartY = -7.5f, TargetMinX = -6f, TargetMaxX = 6.1f, TargetY = 9 };
    private RisingParts? _parts;

    public GameObject? balloon;
    public string charName = "";

    protected override void Start()
    {
        _launcher.Restart();
        InvokeRepeating(nameof(GenerateRandomBalloon), 0.01f, repeatRate);
        if (selfStopTimer > 0) StartCoroutine(SelfStop());
    }

    /// <summary>Waits <see cref="selfStopTimer"/> seconds, then cancels the stream.</summary>
    public IEnumerator SelfStop()
    {
        yield return new WaitForSeconds(selfStopTimer);
        CancelInvoke();
    }

    /// <summary>Makes one face balloon at the bottom and sends it up.</summary>
    public void GenerateRandomBalloon()
    {
        if (balloonTemplate == null) throw new InvalidOperationException($"Balloon stream '{Name}' has no balloon template");
        using (World.Batch())
        {
            _parts = _launcher.Launch(World, balloonTemplate, Transform, balloonSize, balloonSprites, out var a);
            balloon = _parts.body!;

            var b = Random.Range(0, 3);
            CreateFaceBalloon();
            _launcher.Next();

            var touch = balloon.GetComponent<BalloonTouch>()!;
            touch.balloonIndex = a;
            touch.charName = BalloonGame.FaceOnly;
            if (a == balloonSprites.Length - 1)
            {
                touch.balloonIndex = 0;
                touch.blastTemplate = blastTemplates[^1];
            }
            else touch.blastTemplate = blastTemplates[Random.Range(0, blastTemplates.Length - 1)];

            if (a == 10) touch.creatureTemplate = creatureTemplates[^1];
            else if (b == 0 && Random.Range(0, 2) == 1) touch.creatureTemplate = creatureTemplates[Random.Range(0, creatureTemplates.Length - 1)];
        }
        Destroy(balloon, destroyTime);
    }

    /// <summary>Puts a random face on the balloon, mirrored one time in two.</summary>
    public void CreateFaceBalloon()
    {
        var picture = _parts!.picture!;
        picture.Sprite = balloonFaces[Random.Range(0, balloonFaces.Length)];
        picture.SortingOrder = _launcher.Order;
        if (Random.Range(0, 2) == 0) picture.Transform.Rotate(new Vector3(0, 180, 0));
        charName = BalloonGame.FaceOnly;
    }
}
