using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// Sends up the balloons of one stream: a copy of the template at a random x on the start line, a random body colour,
/// one of the four sways and a random way up to the target line. The random draws come in that order (start x,
/// colour, sway, target x, speed), so seeded runs repeat. Sorting orders go in pairs, the body's then its
/// pictures', from 1 up to <see cref="OrderLimit"/>, then start again.
/// </summary>
public sealed class BalloonLauncher
{
    /// <summary>Sorting orders of body and picture run (1, 2) … (11, 12), then start again.</summary>
    public const int OrderLimit = 13;

    /// <summary>World x range and y of the start line and of the target line.</summary>
    public float StartMinX, StartMaxX, StartY, TargetMinX, TargetMaxX, TargetY;

    /// <summary>Rise speeds, world units per second.</summary>
    public float MinSpeed = 1.4f, MaxSpeed = 3.5f;

    /// <summary>The sorting order of the pictures of the balloon launched last (its body has the one below).</summary>
    public int Order { get; private set; } = 1;

    /// <summary>Starts the sorting orders over at 1.</summary>
    public void Restart() => Order = 1;

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> at <paramref name="scale"/>, its body
    /// in colour <paramref name="colour"/> (drawn from <paramref name="bodies"/>), swaying and aimed at the target
    /// line; its mover is not started. Call <see cref="Next"/> once its pictures have taken <see cref="Order"/>.
    /// </summary>
    public RisingParts Launch(World world, Template template, Transform parent, Vector3 scale, Sprite[] bodies, out int colour)
    {
        var random = world.Random;
        var root = world.Instantiate(template, new Vector3(random.Range(StartMinX, StartMaxX), StartY, 0), Vector3.Zero, parent);
        root.Transform.LocalScale = scale;
        var parts = RisingParts.Of(root);
        var balloon = parts.body!;
        colour = random.Range(0, bodies.Length);
        var body = balloon.GetComponent<SpriteRenderer>()!;
        body.Sprite = bodies[colour];
        body.SortingOrder = Order;
        Order++;

        balloon.GetComponent<Animator>()?.SetInteger(BalloonGame.SwayParameter, random.Range(0, 4));
        var mover = balloon.GetComponent<MoveObject>()!;
        mover.newPosition = new Vector3(random.Range(TargetMinX, TargetMaxX), TargetY, 0);
        mover.speed = random.Range(MinSpeed, MaxSpeed);
        return parts;
    }

    /// <summary>Moves the sorting order on to the next balloon's pair.</summary>
    public void Next() => Order = Order + 1 >= OrderLimit ? 1 : Order + 1;
}
