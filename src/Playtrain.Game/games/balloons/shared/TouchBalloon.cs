using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// A single standing balloon that bursts on the first tap on it (a press of the primary mouse button, or the first
/// touch as it begins): it logs "on touch works", plays its own sound directly (whatever the sound switch), hides its
/// picture and body and shows a burst in its full colour. Later taps do nothing.
/// </summary>
public sealed class TouchBalloon : Component
{
    public bool blasted;

    public Template? blastTemplate;

    /// <summary>Index into <see cref="blastColor"/>, set in the scene.</summary>
    public int balloonIndex;

    /// <summary>The face on the balloon, hidden with the body.</summary>
    public GameObject? face;

    /// <summary>Burst colours, alpha included.</summary>
    public Color[] blastColor = BurstColors.Ten();

    private Collider2D? _collider;
    private PointerQuery? _pointer;

    protected override void Start() => _collider = GetComponent<Collider2D>();

    protected override void Update()
    {
        if (blasted || !(_pointer ??= PointerQuery.Of(World)).Tapped(_collider, out var point)) return;
        CheckTouch(point);
    }

    /// <summary>Bursts the balloon at the world point <paramref name="pos"/> that was found on its collider.</summary>
    public void CheckTouch(Vector2 pos)
    {
        if (blasted) return;
        World.Log.Info("on touch works");
        blasted = true;
        PlayAudio();
        RemoveBalloon();
        if (blastTemplate == null) return;
        var burst = Instantiate(blastTemplate, new Vector3(pos.X, pos.Y, 0), Vector3.Zero);
        BurstColors.Tint(burst, blastColor[balloonIndex]);
    }

    /// <summary>Plays the balloon's own sound directly.</summary>
    public void PlayAudio() => GetComponent<AudioSource>()?.Play();

    public void RemoveBalloon()
    {
        face?.SetActive(false);
        var body = GetComponent<SpriteRenderer>();
        if (body != null) body.Enabled = false;
    }
}
