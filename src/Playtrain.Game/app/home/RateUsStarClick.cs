using System.Collections;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The rate prompt's stars: each time the prompt is shown they start empty and fill in one after another, every
/// <see cref="StepSeconds"/>, each with a twinkle played directly from this object's audio source.
/// </summary>
public sealed class RateUsStarClick : Component
{
    public const float StepSeconds = 0.3f;

    /// <summary>The star pictures, in order.</summary>
    public List<Image> btnStars = new();

    /// <summary>0 the empty star, 1 the full star.</summary>
    public Sprite?[] starImages = new Sprite?[2];

    /// <summary>Tint of an empty star (the same picture may serve for both, greyed out when empty).</summary>
    public Color emptyTint = new(0.55f, 0.58f, 0.7f, 0.6f);

    protected override void OnEnable() => StartCoroutine(FillStars());

    private IEnumerator FillStars()
    {
        foreach (var star in btnStars) Show(star, full: false);
        var source = GetComponent<AudioSource>();
        foreach (var star in btnStars)
        {
            yield return new WaitForSeconds(StepSeconds);
            Show(star, full: true);
            source?.Play();
        }
    }

    private void Show(Image star, bool full)
    {
        if (starImages[full ? 1 : 0] is { } sprite) star.Sprite = sprite;
        star.Color = full ? Color.White : emptyTint;
    }
}
