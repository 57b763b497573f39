using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// The root of a colouring page copy. It counts the coloured regions and calls the game over on the last one; five
/// idle seconds after the start or the last tap it shows the hint bird on the first uncoloured region in list order.
/// Opening a page switches multi-touch off for the rest of the run, so one finger at a time colours.
/// </summary>
public sealed class ColoringPage : Component
{
    private static readonly ClassWide<bool> Touched = new(false);
    private static readonly ClassWide<int> Wait = new(0);

    /// <summary>Idle seconds at which the hint bird shows.</summary>
    public const int HintAt = 5;

    public ColoringObject[] coloringItems = [];
    public int itemsTouchedCounter;

    /// <summary>Set by a region when tapped, taken by the page in its next frame.</summary>
    public static bool isItemTouched { get => Touched.Value; set => Touched.Value = value; }

    /// <summary>The idle counter in seconds: 0 stopped, 1…6 counting.</summary>
    public static int waitTime { get => Wait.Value; set => Wait.Value = value; }

    private Coroutine? _counter;

    protected override void Start()
    {
        World.Input.MultiTouchEnabled = false;
        isItemTouched = false;
        waitTime = 1;
        _counter = StartCoroutine(IdleCounter());
    }

    private IEnumerator IdleCounter()
    {
        yield return new WaitForSeconds(1);
        while (waitTime is >= 1 and <= 6)
        {
            yield return new WaitForSeconds(1);
            if (waitTime > 0) waitTime++;
        }
    }

    protected override void Update()
    {
        var manager = ColoringBookManager.instance;
        if (isItemTouched)
        {
            isItemTouched = false;
            manager?.bird?.SetActive(false);
            StopCoroutine(_counter);
            waitTime = 0;
            itemsTouchedCounter++;
            if (itemsTouchedCounter == coloringItems.Length) manager?.GameOver();
            else
            {
                waitTime = 1;
                _counter = StartCoroutine(IdleCounter());
            }
        }
        if (waitTime == HintAt)
        {
            waitTime = 0;
            var next = coloringItems.FirstOrDefault(i => !i.isTouched);
            if (next == null || manager?.bird == null) return;
            World.Log.Info(next.Name);
            manager.bird.SetActive(true);
            manager.bird.Transform.Position = next.imagePosition;
        }
    }
}
