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
/// Pops its balloon when a touch (began or moved) or the mouse (pressed, or held and moving) reaches the balloon's
/// collider, unless touches are blocked: the balloon stops, a burst in its colour appears, it speaks what it carries
/// (or just pops), its pictures vanish and any creature it carries flies out. A balloon bursts at most once; the
/// popped balloon's root stays (invisible, untouchable) until its life ends.
/// </summary>
public sealed class BalloonTouch : Component
{
    /// <summary>Delay of the plain pop, and of the spoken word, in seconds.</summary>
    public const float PopDelay = 0.4f, VoiceDelay = 0.3f;

    /// <summary>Volume and pitch of the spoken word.</summary>
    public const float VoiceVolume = 0.8f, VoicePitch = 1.23f;

    /// <summary>What the balloon carries; <see cref="BalloonGame.FaceOnly"/> for a face.</summary>
    public string charName = BalloonGame.FaceOnly;

    /// <summary>Index into <see cref="blastColor"/>.</summary>
    public int balloonIndex;

    public Template? blastTemplate;

    /// <summary>The creature released on pop; none for most balloons.</summary>
    public Template? creatureTemplate;

    /// <summary>The word (or theme sound) to play on pop.</summary>
    public AudioClip? buttonSound;

    public MoveObject? moveObj;

    /// <summary>The balloon's audio sources; the first is the plain pop.</summary>
    public List<AudioSource> balloonAudio = new();

    public bool blasted;

    /// <summary>Burst colours by colour index (red, green, blue; the alpha is drawn at burst time).</summary>
    public Color[] blastColor = BurstColors.Eleven();

    private Collider2D? _collider;
    private PointerQuery? _pointer;

    protected override void Start()
    {
        moveObj = GetComponent<MoveObject>();
        balloonAudio = GetComponents<AudioSource>();
        blasted = false;
        _collider = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (blasted || Managers.TouchBlocked(World)) return;
        if (!(_pointer ??= PointerQuery.Of(World)).Slid(_collider, out var point)) return;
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
        var at = new Vector3(position.X, position.Y, 0);
        if (blastTemplate != null)
        {
            var burst = Instantiate(blastTemplate, at, Vector3.Zero);
            var c = blastColor[balloonIndex];
            BurstColors.Tint(burst, new Color(c.R, c.G, c.B, Random.Range(0.5f, 0.9f)));
        }
        PlayAudio();
        RemoveBalloon();
        if (creatureTemplate != null) Instantiate(creatureTemplate, at, Vector3.Zero, Transform.Parent);
    }

    /// <summary>A face without a creature pops; anything else says its word, a little higher and softer.</summary>
    public void PlayAudio()
    {
        if (charName == BalloonGame.FaceOnly && creatureTemplate == null)
        {
            if (balloonAudio.Count > 0) Managers.PlaySfxWithDelay(World, balloonAudio[0], PopDelay);
            return;
        }
        var voice = GameObject.AddComponent<AudioSource>();
        voice.Clip = buttonSound;
        voice.Volume = VoiceVolume;
        voice.Pitch = VoicePitch;
        Managers.PlaySfxWithDelay(World, voice, VoiceDelay);
    }

    /// <summary>Hides the pictures and the body; the popped balloon can no longer be touched.</summary>
    public void RemoveBalloon()
    {
        PoppedBalloon.Hide(GameObject);
    }
}
