using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;

namespace Playtrain.Game.Games.Letters.Clock;

/// <summary>The clock's mouth: sad while a sticker is dragged (until the next face), teeth or a smile for 3 s, then open.</summary>
public sealed class ClockMouthScript : Component
{
    /// <summary>Seconds a smile or the teeth show before the mouth opens again.</summary>
    public const float FaceSeconds = 3f;

    /// <summary>0 open, 1 smile, 2 sad, 3 teeth.</summary>
    public Sprite[] Mouths = [];

    private Coroutine? _back;

    /// <summary>The index of <see cref="Mouths"/> showing.</summary>
    public int Showing { get; private set; }

    public void SmileFaceOn() => Show(1, back: true);
    public void SadFaceOn() => Show(2, back: false);
    public void TeethFaceOn() => Show(3, back: true);

    private void Show(int index, bool back)
    {
        if (_back != null) StopCoroutine(_back);
        _back = null;
        Set(index);
        if (back) _back = StartCoroutine(FaceOpen());
    }

    public IEnumerator FaceOpen()
    {
        yield return new WaitForSeconds(FaceSeconds);
        Set(0);
        _back = null;
    }

    private void Set(int index)
    {
        Showing = index;
        if (index < Mouths.Length && GetComponent<SpriteRenderer>() is { } r) r.Sprite = Mouths[index];
    }
}
