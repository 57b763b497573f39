using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Creative.Shared;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>
/// A rising rocket. A finger down on it bursts it once, at once (a rocket moves on while a small finger is still
/// pressing): the rocket, its glow and its trail vanish, a firework of its colour (the
/// special rocket's keeps its own colours) goes off where it was, and the invisible rocket flies on to be removed.
/// </summary>
public sealed class RocketController : Component, IPointerDownHandler
{
    /// <summary>Seconds a burst lives.</summary>
    public const float BurstSeconds = 8f;

    public Template? fireworks;
    public Color blastColor = Color.White;
    public bool isSpecial;
    public MoveObject? moveObj;

    /// <summary>The game that launched the rocket; its bursts go under the game's holder.</summary>
    public FireworksGame? game;

    /// <summary>The glow behind the rocket and the sparks it leaves; both vanish with it.</summary>
    public SpriteRenderer? glow;
    public ParticleSystem? trail;

    /// <summary>True once tapped.</summary>
    public bool Burst { get; private set; }

    protected override void Start() => moveObj = GetComponent<MoveObject>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        FireWorkBlast();
    }

    public void FireWorkBlast()
    {
        if (Burst) return;
        Burst = true;
        if (GetComponent<SpriteRenderer>() is { } picture) picture.Enabled = false;
        if (GetComponent<Collider2D>() is { } area) area.Enabled = false;
        glow?.GameObject.SetActive(false);
        trail?.GameObject.SetActive(false);
        if (fireworks != null)
        {
            var holder = game?.fireworksHolder?.Transform;
            var burst = Instantiate(fireworks, Transform.Position, new System.Numerics.Vector3(0, 0, Transform.WorldAngleZ), holder);
            if (!isSpecial) FireworkTemplates.Tint(burst, blastColor);
            Managers.PlaySfx(World, burst.GetComponent<Engine.Audio.AudioSource>());
            Destroy(burst, BurstSeconds);
        }
        if (moveObj != null) moveObj.isMoving = true;
    }
}
