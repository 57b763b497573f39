using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App.Home;

/// <summary>Advances the snapping scroll view on its object by one panel every second, for as long as it is active.</summary>
public sealed class InfiniteScroll : Component
{
    /// <summary>Seconds between two advances.</summary>
    public const float StepSeconds = 1f;

    public ScrollSnap? simpleScrollSnap;

    protected override void Start()
    {
        simpleScrollSnap = GetComponent<ScrollSnap>();
        StartCoroutine(Advance());
    }

    private IEnumerator Advance()
    {
        while (true)
        {
            simpleScrollSnap?.NextScreen();
            yield return new WaitForSeconds(StepSeconds);
        }
    }
}
