using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Games.Letters.Monkey;

/// <summary>The pulse of the slate and the monkey: scale 1.00 → 1.11 → 1.00 in steps of 0.01 every 0.02 s.</summary>
public static class Pulse
{
    public const int Steps = 11;

    public static IEnumerator Run(Transform target)
    {
        // Counted in whole steps: summed hundredths would drift and add or lose a step.
        var wait = new WaitForSeconds(0.02f);
        yield return wait;
        for (var i = 1; i <= Steps; i++)
        {
            Set(target, 1 + 0.01f * i);
            yield return wait;
        }
        yield return wait;
        for (var i = Steps - 1; i >= 0; i--)
        {
            Set(target, 1 + 0.01f * i);
            yield return wait;
        }
    }

    private static void Set(Transform target, float s) => target.LocalScale = new Vector3(s, s, 1);
}
