using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Games.Creative.Coloring;

/// <summary>
/// The root of a colouring page copy. It counts the coloured regions as they tell it and raises
/// <see cref="Completed"/> on the last one; five idle seconds after the start or the last tap it shows the hint
/// <see cref="bird"/> on the first uncoloured region in list order. Opening a page switches multi-touch off for the
/// rest of the run, so one finger at a time colours.
/// </summary>
public sealed class ColoringPage : Component
{
    /// <summary>Idle seconds at which the hint bird shows.</summary>
    public const int HintAt = 5;

    public ColoringObject[] coloringItems = [];
    public int itemsTouchedCounter;

    /// <summary>The hint bird, set by the book that opens the page.</summary>
    public GameObject? bird;

    /// <summary>Raised once every region is coloured.</summary>
    public event Action? Completed;

    // The idle counter in seconds: 0 stopped, 1…6 counting.
    private int _idle;
    private Coroutine? _counter;

    protected override void Start()
    {
        World.Input.MultiTouchEnabled = false;
        foreach (var item in coloringItems) item.Coloured += OnColoured;
        _idle = 1;
        _counter = StartCoroutine(IdleCounter());
    }

    private IEnumerator IdleCounter()
    {
        yield return new WaitForSeconds(1);
        while (_idle is >= 1 and <= 6)
        {
            yield return new WaitForSeconds(1);
            if (_idle > 0) _idle++;
        }
    }

    private void OnColoured(ColoringObject item)
    {
        bird?.SetActive(false);
        StopCoroutine(_counter);
        _idle = 0;
        itemsTouchedCounter++;
        if (itemsTouchedCounter == coloringItems.Length) Completed?.Invoke();
        else
        {
            _idle = 1;
            _counter = StartCoroutine(IdleCounter());
        }
    }

    protected override void Update()
    {
        if (_idle != HintAt) return;
        _idle = 0;
        var next = coloringItems.FirstOrDefault(i => !i.isTouched);
        if (next == null || bird == null) return;
        World.Log.Info(next.Name);
        bird.SetActive(true);
        bird.Transform.Position = next.perchPosition;
    }
}
