using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The cycling more-apps button: hidden when created; each time it is enabled it shows the button after
/// <see cref="ShowAfterSeconds"/> and then every <see cref="StepSeconds"/> puts a randomly chosen icon of
/// <see cref="adImages"/> into its <see cref="badge"/>.
/// </summary>
public sealed class MoreApps : Component
{
    public const float ShowAfterSeconds = 0.2f;
    public const float StepSeconds = 3f;

    public GameObject? moreAppsButton;

    /// <summary>The picture on the button that shows the icons.</summary>
    public Image? badge;
    public List<Sprite> adImages = new();

    protected override void Awake() => moreAppsButton?.SetActive(false);

    protected override void OnEnable() => StartCoroutine(Cycle());

    private IEnumerator Cycle()
    {
        moreAppsButton?.SetActive(false);
        yield return new WaitForSeconds(ShowAfterSeconds);
        moreAppsButton?.SetActive(true);
        while (true)
        {
            yield return new WaitForSeconds(StepSeconds);
            if (adImages.Count == 0 || moreAppsButton == null || badge == null) continue;
            badge.Sprite = adImages[Random.Range(0, adImages.Count)];
        }
    }
}
