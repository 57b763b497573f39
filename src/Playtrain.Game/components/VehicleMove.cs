using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games;

namespace Playtrain.Game.Components;

/// <summary>
/// A drive-by vehicle: parked at its start, it drives on <see cref="StartAgain"/> at <see cref="initialSpeed"/> to the
/// mirror image of its start across x = 0 and jumps back to park there. While driving, a tap on it sparkles and, in
/// the vehicle drag-and-match scene, plays its horn (the audio source at its own sibling index among those on its
/// grandparent) and doubles its speed for the rest of this drive.
/// </summary>
public sealed class VehicleMove : Component, IDriveBy
{
    /// <summary>Squared distance under which the vehicle counts as arrived.</summary>
    private const float ArrivalSquared = 1e-10f;

    /// <summary>World units per second; doubled by each tap during a drive.</summary>
    public float speed = 3f;
    public float initialSpeed;
    public bool isMoving;
    public Vector3 currentPosition, newPosition;

    /// <summary>The spark made where it is tapped; without one the home screen's spark star, else a small sparkle of its own.</summary>
    public Template? spark;

    private SpriteRenderer? _renderer;

    public bool IsDriving => isMoving;

    protected override void Start()
    {
        currentPosition = Transform.Position;
        newPosition = new Vector3(-currentPosition.X, currentPosition.Y, 0);
        initialSpeed = speed;
        _renderer = GetComponent<SpriteRenderer>();
        // The pictures face left: flip them when the drive goes right.
        if (_renderer != null) _renderer.FlipX = newPosition.X > currentPosition.X;
    }

    public void StartAgain()
    {
        speed = initialSpeed;
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        var step = speed * Time.DeltaTime;
        var left = newPosition - Transform.Position;
        Transform.Position = left.Length() <= step ? newPosition : Transform.Position + Vector3.Normalize(left) * step;
        if (Vector3.DistanceSquared(Transform.Position, newPosition) < ArrivalSquared)
        {
            Transform.Position = currentPosition;
            isMoving = false;
        }

        if (Managers.TouchBlocked(World)) return;
        if (!PointerQuery.Of(World).Tapped(GetComponent<Collider2D>(), out _)) return;
        if (Managers.Game(World)?.Requests.Current.Scene == SceneTable.VehicleMatch)
        {
            Horn()?.Play();
            speed *= 2;
        }
        var template = spark ?? HomeController.instance?.sparkStar ?? (spark = CelebrationTemplates.SparkStar(SpriteBook.Of(World)));
        Instantiate(template, Transform.Position, default, Transform);
    }

    private AudioSource? Horn()
    {
        var sources = Transform.Parent?.Parent?.GameObject.GetComponents<AudioSource>();
        var index = Transform.GetSiblingIndex();
        return sources != null && index < sources.Count ? sources[index] : null;
    }
}
