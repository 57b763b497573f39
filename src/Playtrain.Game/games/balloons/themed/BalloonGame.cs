using System.Collections;
using System.Globalization;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Balloons.Shared;

namespace Playtrain.Game.Games.Balloons.Themed;

/// <summary>
/// The themed balloon game: an endless stream of balloons of random colours rising from below the screen, some
/// carrying the theme's picture (letter, number, instrument, animal, vehicle, monster or a face that speaks its
/// colour), and a background that cross-fades to another of three every 15 s. No score, no end.
/// <para>
/// Timers: <see cref="GenerateRandomBalloon"/> first after 0.25 s, then every <see cref="GetSize"/> seconds;
/// the <see cref="backdrop"/> changes first after 12 s, then every 15 s. Every balloon root is destroyed
/// <see cref="destroyTime"/> seconds after it was made, popped or not.
/// </para>
/// </summary>
public sealed class BalloonGame : Component
{
    /// <summary>Theme numbers of <see cref="gametype"/>.</summary>
    public const int Alphabet = 1, Number = 2, Music = 3, Animal = 4, Vehicle = 5, Monster = 6, ColorTheme = 7;

    /// <summary>What a face-only balloon carries.</summary>
    public const string FaceOnly = "00";

    /// <summary>Animation parameter choosing one of the four sway animations.</summary>
    public const string SwayParameter = "index";

    /// <summary>Scale of every balloon root and seconds between balloons, by balloon size setting 0…3.</summary>
    private static readonly (float Scale, float Interval)[] SizeTable = [(1.2f, 1.1f), (1.7f, 0.8f), (2.0f, 1.5f), (2.5f, 2.0f)];

    /// <summary>Used for a balloon size outside 0…3.</summary>
    private static readonly (float Scale, float Interval) OtherSize = (1.7f, 1.1f);

    /// <summary>Template of one balloon: root → balloon object (body, sway, mover, collider, touch, pop) → picture, second sprite.</summary>
    public Template? balloonTemplate;

    /// <summary>Body pictures by colour index; the last two are hot-air balloons, the very last the special one.</summary>
    public Sprite[] balloonSprites = [];

    /// <summary>Faces for face balloons (and, in the colour theme, every balloon).</summary>
    public Sprite[] balloonFaces = [];

    /// <summary>Burst effects; the last one is reserved for the last colour.</summary>
    public Template[] blastTemplates = [];

    /// <summary>Creatures some balloons release: 0 only for colour 10, random picks 1…count−2, the last never.</summary>
    public Template[] creatureTemplates = [];

    /// <summary>The three backgrounds, cross-fading first after 12 s, then every 15 s.</summary>
    public BackdropCrossFade? backdrop;

    /// <summary>Theme number 1…7 (<see cref="Alphabet"/> … <see cref="ColorTheme"/>).</summary>
    public int gametype;

    /// <summary>Spoken names of the theme, one template per language (0 english … 4 deutsch), for themes 1, 2 and 7.</summary>
    public Template[] languageVoices = [];

    /// <summary>The theme's pictures: letters a…z, numbers 0…20 (index = value, one word each), instruments, animals or monsters.</summary>
    public List<Sprite> learnSprites = new();

    /// <summary>Life of every balloon, in seconds.</summary>
    public float destroyTime = 15f;

    /// <summary>The balloon object being built and its colour index.</summary>
    public GameObject? balloon;
    public int balloonIndex;

    /// <summary>What the balloon being built carries ("a".."z", "1".."20", a theme word, or <see cref="FaceOnly"/>).</summary>
    public string charName = "";

    /// <summary>The voice list: spoken names (themes 1, 2, 7) or the game object's own sounds, each source with the pitch to play it at.</summary>
    public List<AudioSource> allAudio = new();

    /// <summary>Local scale of every balloon root, set by <see cref="GetSize"/>.</summary>
    public Vector3 balloonSize;

    private readonly BalloonLauncher _launcher = new() { StartMinX = -8f, StartMaxX = 7.9f, StartY = -10, TargetMinX = -6.5f, TargetMaxX = 6.6f, TargetY = 9 };
    private RisingParts? _parts;

    protected override void Start()
    {
        _launcher.Restart();
        allAudio = gametype is Alphabet or Number or ColorTheme ? LanguageVoices() : GetComponents<AudioSource>();
        InvokeRepeating(nameof(GenerateRandomBalloon), 0.25f, GetSize());
    }

    private List<AudioSource> LanguageVoices()
    {
        var language = Managers.Language(World);
        if (language < 0 || language >= languageVoices.Length)
        {
            World.Log.Error($"No balloon voices for language {language}; the balloons only pop");
            return new();
        }
        return Instantiate(languageVoices[language], Transform).GetComponents<AudioSource>();
    }

    /// <summary>Seconds between two balloons for the balloon size setting; sets <see cref="balloonSize"/>.</summary>
    public float GetSize()
    {
        var size = Managers.BalloonSize(World);
        var (scale, interval) = size >= 0 && size < SizeTable.Length ? SizeTable[size] : OtherSize;
        balloonSize = new Vector3(scale, scale, 1);
        return interval;
    }

    /// <summary>Makes one balloon at the bottom of the screen and sends it up.</summary>
    public void GenerateRandomBalloon()
    {
        if (balloonTemplate == null) throw new InvalidOperationException($"Balloon game '{Name}' has no balloon template");
        GameObject root;
        // One batch: the balloon's components wake after it is fully set up, so the mover starts with its target.
        using (World.Batch())
        {
            _parts = _launcher.Launch(World, balloonTemplate, Transform, balloonSize, balloonSprites, out balloonIndex);
            root = _parts.GameObject;
            balloon = _parts.body!;

            var b = Random.Range(0, 3);
            int voice;
            if (balloonIndex >= balloonSprites.Length - 2) { CreateFaceBalloon(true); voice = 0; }
            else if (b != 0 || gametype == ColorTheme) voice = CreateAlphabetBalloon();
            else { CreateFaceBalloon(false); voice = 0; }
            _launcher.Next();

            var touch = balloon.GetComponent<BalloonTouch>()!;
            touch.charName = charName;
            if (charName != FaceOnly && voice >= 0 && voice < allAudio.Count)
                (touch.buttonSound, touch.buttonPitch) = (allAudio[voice].Clip, allAudio[voice].Pitch);
            touch.balloonIndex = balloonIndex;

            var special = balloonIndex == balloonSprites.Length - 1;
            if (special)
            {
                touch.balloonIndex = 0;
                touch.blastTemplate = blastTemplates[^1];
            }
            else touch.blastTemplate = blastTemplates[Random.Range(0, blastTemplates.Length - 1)];

            if (balloonIndex == 10)
                touch.creatureTemplate = Random.Range(0, 2) == 1 ? creatureTemplates[0] : RandomCreature();
            else if (b == 0 && Random.Range(0, 2) == 1)
                touch.creatureTemplate = RandomCreature();
        }
        Destroy(root, destroyTime);
    }

    private Template RandomCreature() => creatureTemplates[Random.Range(1, creatureTemplates.Length - 1)];

    /// <summary>Puts a random face on the balloon (mirrored one time in two); an air balloon's face sits higher.</summary>
    public void CreateFaceBalloon(bool airBalloon)
    {
        var picture = _parts!.picture!;
        picture.Sprite = balloonFaces[Random.Range(0, balloonFaces.Length)];
        picture.SortingOrder = _launcher.Order;
        if (Random.Range(0, 2) == 0) picture.Transform.Rotate(new Vector3(0, 180, 0));
        if (airBalloon) picture.Transform.LocalPosition = new Vector3(0, 0.45f, 1);
        charName = FaceOnly;
    }

    /// <summary>Puts the theme's picture on the balloon and sets <see cref="charName"/>; returns the voice index.</summary>
    public int CreateAlphabetBalloon()
    {
        charName = FaceOnly;
        var picture = _parts!.picture!;
        switch (gametype)
        {
            case Alphabet:
            {
                var k = Random.Range(0, 26);
                Show(picture, learnSprites[k]);
                charName = ((char)(97 + k)).ToString();
                return k;
            }
            case Number:
            {
                var n = Random.Range(1, 21);
                Show(picture, learnSprites[n]);
                charName = n.ToString(CultureInfo.InvariantCulture);
                return n - 1;
            }
            case Music or Animal or Monster:
            {
                var k = Random.Range(0, learnSprites.Count);
                Show(picture, learnSprites[k]);
                charName = gametype == Music ? "music" : gametype == Animal ? "animal" : "monster";
                return k;
            }
            case Vehicle:
            {
                var sprites = VehicleSprites();
                if (sprites == null) return 0;
                var k = Random.Range(0, sprites.Count);
                Show(picture, sprites[k]);
                var s = k == 0 ? 0.35f : k is 1 or 4 or 6 ? 0.3f : 0.4f;
                picture.Transform.LocalScale = new Vector3(s, s, 0);
                charName = "vehicle";
                return k;
            }
            case ColorTheme:
                Show(picture, balloonFaces[Random.Range(0, balloonFaces.Length)]);
                charName = "color";
                return balloonIndex;
            default:
                return 0;
        }
    }

    /// <summary>The pictures of the game's passing vehicles, or null without them (a vehicle balloon then only pops).</summary>
    private List<Sprite>? VehicleSprites() => GetComponent<RunningVehicles>()?.vehicleSprites;

    private void Show(SpriteRenderer renderer, Sprite sprite)
    {
        renderer.Sprite = sprite;
        renderer.SortingOrder = _launcher.Order;
    }
}
