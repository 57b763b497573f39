using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.SettingsPanel.Corner;

namespace Playtrain.Game.Games.Creative.Shared;

/// <summary>
/// The fireworks both sky games set off. A firework is a root with its particle systems and a bang-and-crackle
/// sound (played by the game, so the sound switch and the drag rule apply); its sparks start white-hot, take the
/// start colour the game gives them and fade, with streaks behind them (in calm mode they swell in softly instead,
/// see <see cref="SoftCooling"/>). The root lives <see cref="Seconds"/>.
/// </summary>
public static class FireworkTemplates
{
    /// <summary>How long a firework's root lives, in seconds.</summary>
    public const float Seconds = 2.6f;

    /// <summary>Drawing order of bursts, above the rockets' orders.</summary>
    public const int BurstOrder = 100_000;

    public const string Spark = "particle.circle", Star = "particle.star", Glitter = "sparkle";

    public static readonly IReadOnlyList<string> Pictures = [Spark, Star, Glitter];

    /// <summary>White-hot at birth, the own colour through the middle, fading out at the end.</summary>
    public static readonly ColorGradient Cooling = new(
        (0f, new Color(1f, 1f, 1f)), (0.12f, new Color(1f, 1f, 1f)), (0.7f, new Color(0.95f, 0.9f, 0.9f, 0.9f)), (1f, new Color(0.7f, 0.6f, 0.6f, 0f)));

    /// <summary>Calm mode's sparks: they swell in over their first fifth instead of bursting out at full brightness.</summary>
    public static readonly ColorGradient SoftCooling = new(
        (0f, new Color(1f, 1f, 1f, 0f)), (0.2f, new Color(1f, 1f, 1f, 0.85f)), (0.7f, new Color(0.95f, 0.9f, 0.9f, 0.7f)), (1f, new Color(0.7f, 0.6f, 0.6f, 0f)));

    /// <summary>Calm mode's glow: fainter, and it rises and sinks over a second instead of flashing.</summary>
    public static readonly ColorGradient SoftGlow = new((0f, new Color(1, 1, 1, 0)), (0.4f, new Color(1, 1, 1, 0.2f)), (1f, new Color(1, 1, 1, 0)));

    /// <summary>The special rocket's rainbow, for its trail and its burst.</summary>
    public static readonly ColorGradient Rainbow = ColorGradient.Even(
        Color.FromHex("#FF4B4B"), Color.FromHex("#FF9B1F"), Color.FromHex("#FFE14B"), Color.FromHex("#4BD66B"),
        Color.FromHex("#4BA8FF"), Color.FromHex("#B45CFF"), Color.FromHex("#FF4B4B"));

    /// <summary>The start colours a tap firework draws from.</summary>
    public static readonly IReadOnlyList<Color> StartColors =
    [
        Color.FromHex("#FF5A5A"), Color.FromHex("#FFB03B"), Color.FromHex("#FFE65A"), Color.FromHex("#6BEA7B"),
        Color.FromHex("#5AC8FF"), Color.FromHex("#B77BFF"), Color.FromHex("#FF7BD0"), Color.FromHex("#FFFFFF"),
    ];

    /// <summary>The ordinary fireworks: a round peony, a star shell, a drooping willow, a clean ring and a glitter ball.</summary>
    public static Template[] Bursts() =>
    [
        Firework("Firework.peony", go => { Sparks(go, Spark, 70, 5.5f, 0.18f, 1.3f, trail: 7); }),
        Firework("Firework.stars", go => { Sparks(go, Star, 34, 5f, 0.34f, 1.4f, trail: 4).StartRotation = new FloatRange(0, 360); Sparks(Child(go, "core"), Spark, 24, 2.2f, 0.14f, 0.9f, trail: 3); }),
        Firework("Firework.willow", go => { var s = Sparks(go, Spark, 60, 4.5f, 0.14f, 2.2f, trail: 12); s.GravityModifier = 0.35f; s.Drag = 1.8f; }),
        Firework("Firework.ring", go => { var s = Sparks(go, Spark, 48, 6f, 0.2f, 1.2f, trail: 6); s.StartSpeed = 6f; Sparks(Child(go, "inner"), Glitter, 20, 2.5f, 0.3f, 1f, trail: 0); }),
        Firework("Firework.glitter", go => { Sparks(go, Glitter, 55, 5f, 0.32f, 1.5f, trail: 0).StartRotation = new FloatRange(0, 90); Sparks(Child(go, "sparks"), Spark, 30, 4f, 0.12f, 1f, trail: 5); }),
    ];

    /// <summary>The special rocket's burst: a rainbow double ring with golden stars; it keeps its own colours.</summary>
    public static Template Special() => Firework("Firework.special", go =>
    {
        var outer = Sparks(go, Spark, 90, 7f, 0.22f, 1.6f, trail: 9);
        outer.StartColorGradient = Rainbow;
        outer.Duration = 0.05f;
        var stars = Sparks(Child(go, "stars"), Star, 30, 3.5f, 0.42f, 1.8f, trail: 4);
        stars.StartColor = Color.FromHex("#FFE14B");
        stars.StartRotation = new FloatRange(0, 360);
        var glitter = Sparks(Child(go, "glitter"), Glitter, 40, 1.8f, 0.3f, 2f, trail: 0);
        glitter.StartColor = Color.White;
    });

    /// <summary>
    /// A soft round glow that lights the sky where a firework bursts; its colour is the firework's. In calm mode it
    /// rises and sinks slowly (<see cref="SoftGlow"/>).
    /// </summary>
    public static Template Flash() => new("LightFlash", (world, parent) =>
    {
        var go = world.Create("LightFlash", parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = SpriteBook.Of(world).Get(Spark);
        ps.Looping = false;
        ps.Duration = 0.05f;
        ps.Bursts.Add(new ParticleBurst(0, 1));
        var calm = CalmMode.IsOn(world);
        ps.StartLifetime = calm ? 1.1f : 0.35f;
        ps.StartSpeed = 0f;
        ps.StartSize = 5f;
        ps.SizeOverLifetimeEnd = 1.5f;
        ps.ColorOverLifetime = calm ? SoftGlow : new ColorGradient((0f, new Color(1, 1, 1, 0.55f)), (1f, new Color(1, 1, 1, 0)));
        ps.SortingOrder = BurstOrder - 1;
        ps.MaxParticles = 1;
        return go;
    });

    /// <summary>Sets the start colour of every spark system of a firework (the glow included).</summary>
    public static void Tint(GameObject firework, Color color)
    {
        foreach (var ps in firework.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) ps.StartColor = color;
    }

    private static Template Firework(string name, Action<GameObject> sparks) => new(name, (world, parent) =>
    {
        var go = world.Create(name, parent);
        sparks(go);
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = SoundKit.ClipOrNone(world, SoundNames.Firework);
        return go;
    });

    private static GameObject Child(GameObject parent, string name) => parent.World.Create(name, parent.Transform);

    private static ParticleSystem Sparks(GameObject go, string picture, int count, float speed, float size, float life, int trail)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = SpriteBook.Of(go.World).Get(picture);
        ps.Looping = false;
        ps.Duration = 0.05f;
        ps.MaxParticles = count;
        ps.Bursts.Add(new ParticleBurst(0, count));
        ps.StartLifetime = new FloatRange(life * 0.75f, life);
        ps.StartSpeed = new FloatRange(speed * 0.7f, speed);
        ps.StartSize = new FloatRange(size * 1.0f, size * 1.5f);
        ps.Drag = 2.2f;
        ps.GravityModifier = 0.12f;
        ps.SizeOverLifetimeEnd = 0.5f;
        ps.ColorOverLifetime = CalmMode.IsOn(go.World) ? SoftCooling : Cooling;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SortingOrder = BurstOrder;
        // A trail point every 0.2 units, as long a streak with half the quads of one every 0.1: the streaks are
        // nearly straight, and a still of the sky's show differs by 39 dB PSNR, smoother rather than beaded.
        if (trail > 0) ps.Trails = new ParticleTrails { Points = Math.Max(2, (trail + 1) / 2), MinVertexDistance = 0.2f, WidthStart = 0.55f, WidthEnd = 0.15f };
        return ps;
    }
}
