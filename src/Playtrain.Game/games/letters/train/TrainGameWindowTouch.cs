using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Train;

/// <summary>
/// A window of the train: a new press on it while closed opens it and a random animal peeks out, rising a little into
/// view, for 3 s; then the window closes with its sound and can be opened again 0.15 s later. The animal appears at
/// the window wherever the train is (it is the window's child).
/// </summary>
public sealed class TrainGameWindowTouch : Component
{
    public const float PeekSeconds = 3f, ReopenSeconds = 0.15f;

    /// <summary>How far below its place the animal starts, in the window's units; it rises to the place.</summary>
    public const float Rise = 0.18f;

    /// <summary>The object holding the <see cref="TrainGame"/>.</summary>
    public GameObject? fullTrain;

    /// <summary>0 closed, 1 open.</summary>
    public Sprite[] windowImage = [];

    public InputPlatform platform;
    public bool isWindowOpen;
    public TrainGame? trainGameScript;

    /// <summary>The animal peeking now, if any.</summary>
    public GameObject? peekingAnimal;

    /// <summary>Where the animal stands in the window (local units).</summary>
    public Vector3 spawnPosition;

    public AudioSource? gateOpenSound;

    private Collider2D? _collider;
    private PointerQuery? _pointer;

    protected override void Start()
    {
        trainGameScript = fullTrain?.GetComponent<TrainGame>();
        platform = World.Input.Platform;
        _collider = GetComponent<Collider2D>();
        gateOpenSound = GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>();
    }

    protected override void Update()
    {
        if (isWindowOpen || Managers.TouchBlocked(World)) return;
        if ((_pointer ??= PointerQuery.Of(World)).Tapped(_collider, out _)) StartCoroutine(Open());
    }

    /// <summary>Opens the window on a random animal, and closes it again after <see cref="PeekSeconds"/>.</summary>
    public IEnumerator Open()
    {
        isWindowOpen = true;
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null && windowImage.Length > 1) picture.Sprite = windowImage[1];
        var animals = trainGameScript?.peekABooTemplates;
        if (animals is { Count: > 0 })
        {
            peekingAnimal = Instantiate(animals[Random.Range(0, animals.Count)], Transform);
            peekingAnimal.Transform.LocalPosition = spawnPosition - new Vector3(0, Rise, 0);
            peekingAnimal.GetComponent<PeekRise>()?.RiseTo(spawnPosition);
            Managers.PlaySfx(World, peekingAnimal.GetComponent<AudioSource>());
        }
        yield return new WaitForSeconds(PeekSeconds);
        if (picture != null && windowImage.Length > 0) picture.Sprite = windowImage[0];
        gateOpenSound?.Play();
        if (peekingAnimal != null) Destroy(peekingAnimal);
        peekingAnimal = null;
        yield return new WaitForSeconds(ReopenSeconds);
        isWindowOpen = false;
    }
}
