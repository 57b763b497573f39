using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games.Creative.Rockets;

/// <summary>
/// Rocket fireworks: 0.25 s after the start and then every 1.5 s a rocket of a random design rises from below the
/// screen towards a random point above it, leaving a trail of its colour; a tapped rocket bursts into a firework
/// of that colour. Design 4 is the special rocket: bigger, with a rainbow trail and its own burst. Every rocket is
/// removed <see cref="destroyTime"/> seconds after its launch.
/// </summary>
public sealed class FireworksGame : Component
{
    /// <summary>Index of the special design in <see cref="rocketSprites"/>.</summary>
    public const int SpecialDesign = 4;

    /// <summary>Drawing-order counter: each rocket draws in front of the ones before it.</summary>
    public int layerOrder = 1;

    public Template? rocketTemplate;
    public Sprite[] rocketSprites = [];
    public string[] trailColors = [];
    public Template[] fireworks = [];
    public Template? specialBlast;
    public ColorGradient? gradient;
    public GameObject? fireworksHolder;
    public GameObject? rocket;
    public float destroyTime = 10f;

    /// <summary>Rockets launched so far.</summary>
    public int Launched { get; private set; }

    protected override void Start()
    {
        layerOrder = 1;
        InvokeRepeating(nameof(LaunchRocket), 0.25f, 1.5f);
    }

    public void LaunchRocket()
    {
        if (rocketTemplate == null || rocketSprites.Length == 0) return;
        // Launch points and targets span a 16:9 sky; a narrower screen gets them drawn in so every rocket shows
        var share = NarrowScreen.WidthShare(World);
        var x0 = Random.Range(-8f, 7.9f) * share;
        var x1 = Random.Range(-6.5f, 6.6f) * share;
        var start = new Vector3(x0, -7.5f, 0);
        var target = new Vector3(x1, 9f, 0);
        var root = Instantiate(rocketTemplate, start, new Vector3(0, 0, UpAngle(start, target)), Transform);
        var controller = root.GetComponentInChildren<RocketController>()
            ?? throw new InvalidOperationException($"Rocket template '{rocketTemplate.Name}' has no rocket");
        rocket = controller.GameObject;
        controller.game = this;

        var d = Random.Range(0, rocketSprites.Length);
        var picture = rocket.GetComponent<SpriteRenderer>()!;
        picture.Sprite = rocketSprites[d];
        picture.SortingOrder = layerOrder;
        controller.glow!.SortingOrder = layerOrder - 2;
        var trailParticles = controller.trail!;
        var trail = trailParticles.Transform;
        trailParticles.SortingOrder = layerOrder - 1;

        if (d == SpecialDesign)
        {
            if (gradient != null) trailParticles.StartColorGradient = gradient;
            rocket.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1);
            trail.LocalScale = new Vector3(0.9f, 0.9f, 0.6f);
            controller.fireworks = specialBlast;
            controller.isSpecial = true;
        }
        else
        {
            if (d < trailColors.Length && HtmlColor.TryParse(trailColors[d], out var color))
            {
                trailParticles.StartColor = color;
                controller.blastColor = color;
                controller.glow!.Color = color.WithAlpha(0.45f);
            }
            controller.fireworks = fireworks.Length > 0 ? fireworks[Random.Range(0, fireworks.Length)] : null;
            controller.isSpecial = false;
        }
        layerOrder++;

        var mover = rocket.GetComponent<MoveObject>()!;
        mover.newPosition = target;
        mover.speed = Random.Range(1.4f, 3.5f);
        mover.StartAgain();
        Destroy(root, destroyTime);
        Launched++;
    }

    /// <summary>Degrees about z that turn a picture's up direction to point from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static float UpAngle(Vector3 from, Vector3 to) =>
        MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI) - 90f;
}
