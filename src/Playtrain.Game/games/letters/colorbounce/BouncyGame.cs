using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.ColorBounce;

/// <summary>
/// The colour game: rounds of bouncing discs, each of a different colour, launched one every 0.5 s from the spawn
/// points in turn. Popping a disc tints the background with its colour and says the colour's name; when a round's
/// last disc is gone the next round has one more, up to <see cref="MostCircles"/>. Touches count only once a round's
/// discs are all out. The game never ends by itself.
/// </summary>
public sealed class BouncyGame : Component
{
    /// <summary>Discs per round never exceed this.</summary>
    public const int MostCircles = 7;

    /// <summary>Seconds between two discs of a round.</summary>
    public const float SpawnGap = 0.5f;

    private static readonly ClassWide<BouncyGame?> InstanceValue = new((BouncyGame?)null);

    /// <summary>The game of the running scene.</summary>
    public static BouncyGame? instance => InstanceValue.Value;

    /// <summary>The panel tinted with the colour of each popped disc.</summary>
    public SpriteRenderer? bgPanel;

    /// <summary>One disc: picture, circle collider, physics body, <see cref="MoveObjPhys"/>, <see cref="TouchOnObject"/>, pop, tag "Object"; child 0 shows the thing.</summary>
    public Template? objectTemplate;

    public Template? sparkTemplate;
    public Transform? sparkHolder;

    /// <summary>Where discs appear, used in turn from a random first one.</summary>
    public List<Transform> instantiatePositions = new();

    /// <summary>Spoken colour names, one template per language (0 english … 4 deutsch), in <see cref="CircleSettings.colorNum"/> order.</summary>
    public Template[] languageVoices = [];

    public List<AudioSource> allAudio = new();
    public List<CircleSettings> allCircleSettings = new();
    public AudioSource? colorNamesAudio;
    public AudioSource? spawnAudio;

    public bool isTouchAllowed;
    public int numCircles;
    public int maxNumCircles;
    public float collisionForce = 10f;
    public float torqueForce = 5f;
    public List<int> excludedSettings = new();

    /// <summary>Discs of the running round still on screen (popped ones leave it at once).</summary>
    public IEnumerable<GameObject> Circles =>
        instantiatePositions.SelectMany(p => p.Children).Select(t => t.GameObject).Where(g => g.GetComponent<Collider2D>() is { Enabled: true });

    protected override void Awake()
    {
        if (!Singleton.Claim(InstanceValue, this)) Destroy(GameObject);
    }

    protected override void Start()
    {
        if (instance != this) return;
        if (allCircleSettings.Count < MostCircles)
            throw new InvalidOperationException($"Colour game '{Name}' has {allCircleSettings.Count} colours; a round of {MostCircles} needs as many");
        if (instantiatePositions.Count == 0) throw new InvalidOperationException($"Colour game '{Name}' has no spawn points");
        isTouchAllowed = false;
        maxNumCircles = 1;
        numCircles = 1;
        allAudio = LanguageVoices();
        StartCoroutine(SpawnObjects());
    }

    private List<AudioSource> LanguageVoices()
    {
        var language = Managers.Language(World);
        if (language < 0 || language >= languageVoices.Length)
        {
            World.Log.Error($"No colour voices for language {language}; the discs only pop");
            return new();
        }
        return Instantiate(languageVoices[language], Transform).GetComponents<AudioSource>();
    }

    public IEnumerator SpawnObjects()
    {
        var p = Random.Range(0, instantiatePositions.Count);
        for (var i = 0; i < numCircles; i++)
        {
            int c;
            do c = Random.Range(0, allCircleSettings.Count); while (CheckIfPresentInArray(c, excludedSettings));
            var settings = allCircleSettings[c];
            var d = Random.Range(0, settings.objects.Count);
            settings.colorAudio = settings.colorNum >= 0 && settings.colorNum < allAudio.Count ? allAudio[settings.colorNum].Clip : null;
            using (World.Batch())
            {
                var circle = Instantiate(objectTemplate!, instantiatePositions[p]);
                circle.GetComponent<SpriteRenderer>()!.Sprite = settings.disc;
                var touch = circle.GetComponent<TouchOnObject>()!;
                touch.thing!.Sprite = settings.objects[d];
                touch.settings = settings;
                touch.game = this;
                circle.GetComponent<MoveObjPhys>()!.game = this;
                var area = circle.GetComponent<CircleCollider2D>()!;
                area.Radius = settings.colliderRadius[d];
                area.Offset = settings.colliderOffset[d];
            }
            excludedSettings.Add(c);
            p = (p + 1) % instantiatePositions.Count;
            Managers.PlaySfx(World, spawnAudio);
            yield return new WaitForSeconds(SpawnGap);
        }
        isTouchAllowed = true;
    }

    /// <summary>Called by a popped disc: after the round's last one, the next round starts one disc larger (at most seven).</summary>
    public void CheckForReSpawn()
    {
        if (numCircles != 0) return;
        excludedSettings.Clear();
        isTouchAllowed = false;
        if (maxNumCircles <= MostCircles - 1) maxNumCircles += 1;
        numCircles = maxNumCircles;
        StartCoroutine(SpawnObjects());
    }

    public static bool CheckIfPresentInArray(int obj, List<int> objList)
    {
        foreach (var o in objList) if (o == obj) return true;
        return false;
    }
}
