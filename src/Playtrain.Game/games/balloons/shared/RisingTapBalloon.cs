using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// A rising balloon or bubble that bursts when a touch (began or moved) or the mouse (pressed, or held and moving)
/// reaches its collider: it stops, a burst in its colour appears, it sounds (<see cref="PlayAudio"/>), and its
/// pictures and body vanish (<see cref="RemoveBalloon"/>). A balloon bursts at most once; the burst balloon stays,
/// unseen and untouchable, until its life ends. Whether touches are blocked is left to <see cref="IgnoresTouches"/>.
/// </summary>
public abstract class RisingTapBalloon : Component, IBlastTemplateUser
{
    /// <summary>Delay of the pop, in seconds.</summary>
    public const float PopDelay = 0.4f;

    /// <summary>What the balloon carries; only a face-only one (<see cref="BalloonGame.FaceOnly"/>) pops audibly.</summary>
    public string charName = BalloonGame.FaceOnly;

    /// <summary>Index into <see cref="blastColor"/>.</summary>
    public int balloonIndex;

    public Template? blastTemplate;

    /// <summary>Takes the burst a spawner (the celebration bubbles) hands its copies.</summary>
    public void UseBlastTemplate(Template blast) => blastTemplate = blast;

    /// <summary>The copy's parts: the pictures that vanish with the body.</summary>
    public RisingParts? parts;

    public MoveObject? moveObj;

    /// <summary>The audio sources; the first is the pop.</summary>
    public List<AudioSource> balloonAudio = new();

    public bool blasted;

    /// <summary>Burst colours by colour index (red, green, blue; the alpha is drawn at burst time).</summary>
    public Color[] blastColor = BurstColors.Eleven();

    private Collider2D? _collider;
    private PointerQuery? _pointer;

    /// <summary>True while touches should pass it by; these balloons burst whatever the touch block says.</summary>
    protected virtual bool IgnoresTouches => false;

    protected override void Start()
    {
        moveObj = GetComponent<MoveObject>();
        balloonAudio = GetComponents<AudioSource>();
        _collider = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (blasted || IgnoresTouches || !(_pointer ??= PointerQuery.Of(World)).Slid(_collider, out var point)) return;
        blasted = true;
        BalloonBlast(point);
    }

    /// <summary>Bursts the balloon at the world point <paramref name="position"/>.</summary>
    public void BalloonBlast(Vector2 position)
    {
        // Taken here too: a balloon may burst in the frame it was made, before its start.
        moveObj ??= GetComponent<MoveObject>();
        if (balloonAudio.Count == 0) balloonAudio = GetComponents<AudioSource>();
        if (moveObj != null) moveObj.Enabled = false;
        World.Log.Info("Balloon popped");
        var at = new Vector3(position.X, position.Y, 0);
        if (blastTemplate != null)
        {
            var burst = Instantiate(blastTemplate, at, Vector3.Zero);
            var c = blastColor[balloonIndex];
            BurstColors.Tint(burst, new Color(c.R, c.G, c.B, Random.Range(0.5f, 0.9f)));
        }
        PlayAudio();
        RemoveBalloon();
        Released(at);
    }

    /// <summary>A face-only balloon pops; one carrying something else stays silent here.</summary>
    public virtual void PlayAudio()
    {
        if (charName == BalloonGame.FaceOnly && balloonAudio.Count > 0) Managers.PlaySfxWithDelay(World, balloonAudio[0], PopDelay);
    }

    /// <summary>Hides the pictures (both digits of a two-digit number) and the body; the burst balloon can no longer be touched.</summary>
    public virtual void RemoveBalloon() => PoppedBalloon.Hide(GameObject, parts);

    /// <summary>Called last in a burst, at the world point <paramref name="at"/> (z = 0).</summary>
    protected virtual void Released(Vector3 at) { }
}
