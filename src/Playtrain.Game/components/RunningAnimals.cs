using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Components;

/// <summary>
/// Every 14 seconds, for as long as the scene lives, creates a copy of a random animal template under this object
/// (the first after 14 s). The templates move and remove their animals themselves.
/// </summary>
public sealed class RunningAnimals : Component
{
    /// <summary>Seconds between two animals.</summary>
    public const float IntervalSeconds = 14f;

    /// <summary>The animals to choose from, uniformly.</summary>
    public List<Template> animals = new();

    protected override void Start() => StartCoroutine(Parade());

    private IEnumerator Parade()
    {
        var wait = new WaitForSeconds(IntervalSeconds);
        while (true)
        {
            yield return wait;
            if (animals.Count > 0) Instantiate(animals[Random.Range(0, animals.Count)], Transform);
        }
    }
}
