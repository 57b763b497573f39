using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Components;

/// <summary>
/// A shower of objects falling from a top line to a bottom line, one every <see cref="delaySpeed"/> seconds, each with
/// a random picture, a random slanted path, a random fall speed and a random spin. It starts by itself and stops after
/// <see cref="selfStopTime"/> seconds when that is above 0; otherwise <see cref="LetStart"/> and
/// <see cref="StopFalling"/> run it. Objects already made fall on and rest on the bottom line.
/// </summary>
public sealed class FallingObjects : Component
{
    /// <summary>Fall speeds, world units per second.</summary>
    public const float MinFallSpeed = 2f, MaxFallSpeed = 4.5f;

    /// <summary>Spin speeds, degrees per frame.</summary>
    public const float MinSpin = 0.7f, MaxSpin = 2.5f;

    /// <summary>What falls: a template carrying a sprite renderer, a <see cref="MoveObject"/> and a <see cref="RotateObject"/>.</summary>
    public Template? objectTemplate;

    /// <summary>Pictures the falling objects wear, chosen uniformly.</summary>
    public List<Sprite> allSprites = new();

    /// <summary>World y of the top line, where objects appear, and of the bottom line, where they come to rest.</summary>
    public float startPositionY;
    public float endPositionY;

    /// <summary>World x range of both ends of a path.</summary>
    public float maxLeft;
    public float maxRight;

    /// <summary>Seconds between two objects.</summary>
    public float delaySpeed;

    /// <summary>Drawing order of the falling pictures.</summary>
    public int layerIndex = 25;

    /// <summary>Seconds the shower runs by itself; 0 waits for <see cref="LetStart"/>.</summary>
    public float selfStopTime;

    /// <summary>True while the shower makes new objects.</summary>
    public bool keepFalling;

    protected override void Start()
    {
        if (selfStopTime <= 0) return;
        keepFalling = true;
        StartCoroutine(Shower());
        Invoke(nameof(StopFalling), selfStopTime);
    }

    /// <summary>Starts the shower by hand.</summary>
    public void LetStart()
    {
        keepFalling = true;
        StartCoroutine(Shower());
    }

    /// <summary>Stops making new objects; the routine ends at its next check.</summary>
    public void StopFalling() => keepFalling = false;

    private IEnumerator Shower()
    {
        if (objectTemplate == null) throw new InvalidOperationException($"Falling objects '{Name}' have no object template");
        while (keepFalling)
        {
            Drop(objectTemplate);
            yield return new WaitForSeconds(delaySpeed);
        }
    }

    private void Drop(Template template)
    {
        var start = new Vector3(Random.Range(maxLeft, maxRight), startPositionY, 0);
        // Wired inside one batch, so the mover wakes with this path rather than the template's.
        using (World.Batch())
        {
            var copy = Instantiate(template, start, Vector3.Zero, Transform);
            var picture = copy.GetComponentInChildren<SpriteRenderer>()
                ?? throw new InvalidOperationException($"Falling object '{template.Name}' has no sprite renderer");
            if (allSprites.Count > 0) picture.Sprite = allSprites[Random.Range(0, allSprites.Count)];
            picture.SortingOrder = layerIndex;
            var mover = copy.GetComponentInChildren<MoveObject>()
                ?? throw new InvalidOperationException($"Falling object '{template.Name}' has no mover");
            mover.newPosition = new Vector3(Random.Range(maxLeft, maxRight), endPositionY, 0);
            mover.speed = Random.Range(MinFallSpeed, MaxFallSpeed);
            var spin = copy.GetComponentInChildren<RotateObject>()
                ?? throw new InvalidOperationException($"Falling object '{template.Name}' has no rotator");
            spin.speed = Random.Range(MinSpin, MaxSpin);
        }
    }
}
