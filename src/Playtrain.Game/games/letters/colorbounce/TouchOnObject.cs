using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Letters.ColorBounce;

/// <summary>
/// Pops its disc when a finger or the held mouse comes onto it (a tap, or a slide onto it); a hovering mouse does
/// nothing. A disc pops once: its collider and pictures go off at once, and it is removed 0.5 s later.
/// </summary>
public sealed class TouchOnObject : Component, IPointerClickHandler, IPointerPressedEnterHandler
{
    /// <summary>Seconds a spark lives.</summary>
    public const float SparkSeconds = 1.1f;

    /// <summary>Seconds between the pop and the removal (and the next round's check).</summary>
    public const float RemoveDelay = 0.5f;

    /// <summary>Alpha of the background tint.</summary>
    public const float TintAlpha = 0.75f;

    public CircleSettings? settings;

    /// <summary>The thing shown in the disc's window.</summary>
    public SpriteRenderer? thing;

    /// <summary>The game that made the disc.</summary>
    public BouncyGame? game;

    private bool _popped;

    public void OnPointerClick(PointerEventData eventData) => OnTouch(eventData.Position);

    public void OnPointerPressedEnter(PointerEventData eventData) => OnTouch(eventData.Position);

    /// <summary>Pops the disc at the screen point <paramref name="objectPosition"/> (pixels) when touches are allowed.</summary>
    public void OnTouch(Vector2 objectPosition)
    {
        if (_popped || game == null || !game.isTouchAllowed || settings == null || Managers.TouchBlocked(World)) return;
        _popped = true;
        if (game.bgPanel != null) game.bgPanel.Color = new Color(settings.color.R, settings.color.G, settings.color.B, TintAlpha);
        var voice = game.colorNamesAudio;
        if (voice is { IsPlaying: true }) voice.Stop();
        if (game.sparkTemplate != null)
        {
            var at = PointerSpace.ScreenToWorld(World, objectPosition);
            var spark = Instantiate(game.sparkTemplate, at with { Z = 0 }, Vector3.Zero, game.sparkHolder);
            Destroy(spark, SparkSeconds);
        }
        Managers.PlaySfx(World, GetComponent<AudioSource>());
        if (voice != null) voice.Clip = settings.colorAudio;
        StartCoroutine(DestroyCircle());
    }

    public IEnumerator DestroyCircle()
    {
        var game = this.game!;
        game.numCircles -= 1;
        Managers.PlaySfx(World, game.colorNamesAudio);
        if (GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        foreach (var r in GetComponentsInChildren<SpriteRenderer>()) r.Enabled = false;
        if (GetComponent<Rigidbody2D>() is { } rb) rb.Simulated = false;
        yield return new WaitForSeconds(RemoveDelay);
        game.CheckForReSpawn();
        Destroy(GameObject);
    }
}
