using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>
/// The touch of one balloon of the monkey's row: while <see cref="isActive"/>, a new press on the balloon (first touch
/// as it began, or the mouse going down) plays the balloon's own voice 0.25 s later and hands the balloon to the game.
/// A correct balloon vanishes at once, which silences its voice, so only wrong balloons are heard.
/// </summary>
public sealed class ChooseGameTouch : Component
{
    public const float VoiceDelay = 0.25f;

    /// <summary>Touches count only while set.</summary>
    public bool isActive;

    /// <summary>The balloon carries the round's target.</summary>
    public bool isSelectedBalloonType;

    /// <summary>The object holding the <see cref="ChooseGame"/>.</summary>
    public GameObject? game;

    /// <summary>What the balloon carries, in the middle of its body.</summary>
    public Engine.Rendering.SpriteRenderer? picture;

    /// <summary>Index of the body colour (and of the burst colour).</summary>
    public int balloonColorIndex;

    public InputPlatform platform;
    public ChooseGame? chooseGameScript;

    private Collider2D? _collider;
    private PointerQuery? _pointer;

    protected override void Start()
    {
        chooseGameScript = game?.GetComponent<ChooseGame>();
        platform = World.Input.Platform;
        _collider = GetComponent<Collider2D>();
    }

    protected override void Update()
    {
        if (!isActive || Managers.TouchBlocked(World)) return;
        if (!(_pointer ??= PointerQuery.Of(World)).Tapped(_collider ??= GetComponent<Collider2D>(), out _)) return;
        Managers.PlaySfxWithDelay(World, GetComponent<AudioSource>(), VoiceDelay);
        chooseGameScript?.Balloon_OnClick(this);
    }
}
