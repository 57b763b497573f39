using Playtrain.Game.App;
using Playtrain.Engine.Core;
using Playtrain.Engine.Audio;

namespace Playtrain.Game.Components;

/// <summary>
/// A bird that takes off straight from where it sits and flies ever faster: from 0.8 s on its mover's speed grows by
/// 0.8 units per second every 0.25 s, without end. Its call (the audio source on the bird) sounds 0.4 s after start.
/// </summary>
public sealed class BirdSmiling : Component
{
    /// <summary>Seconds before the first speed-up.</summary>
    public const float AccelerateAfterSeconds = 0.8f;

    /// <summary>Seconds between speed-ups.</summary>
    public const float AccelerateEverySeconds = 0.25f;

    /// <summary>Units per second added at each speed-up.</summary>
    public const float SpeedStep = 0.8f;

    /// <summary>Seconds from start to the bird's call.</summary>
    public const float CallDelaySeconds = 0.4f;

    /// <summary>The bird's mover: the scene's, else the one on the bird, read at start. Its target keeps its y and z and takes the bird's x.</summary>
    public MoveObject? moveBird;

    protected override void Start()
    {
        moveBird ??= GetComponent<MoveObject>();
        if (moveBird != null)
        {
            var x = Transform.Position.X;
            moveBird.newPosition = moveBird.newPosition with { X = x };
            // The mover took its target when it woke; a one-way flight aims at the corrected point.
            if (!moveBird.loop) moveBird.tempLoopPosition = moveBird.newPosition;
            InvokeRepeating(nameof(Accelerate), AccelerateAfterSeconds, AccelerateEverySeconds);
        }
        Managers.PlaySfxWithDelay(World, GetComponent<AudioSource>(), CallDelaySeconds);
    }

    private void Accelerate()
    {
        if (moveBird != null) moveBird.speed += SpeedStep;
    }
}
