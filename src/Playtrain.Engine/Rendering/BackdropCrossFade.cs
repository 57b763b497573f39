using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;

namespace Playtrain.Engine.Rendering;

/// <summary>
/// Cycles a scene's backgrounds: after <see cref="FirstChange"/> seconds, then every <see cref="Interval"/> seconds,
/// a background other than the one showing fades in over the old one, which is switched off once the new one is
/// opaque. The fading background's renderers go to <see cref="FrontLayer"/>, the old one's to <see cref="BackLayer"/>,
/// so the new picture draws in front while it fades; alpha rises by <see cref="FadeStep"/> every
/// <see cref="StepSeconds"/> (scaled seconds), about a second in all with the defaults. Only alpha changes: tints stay.
/// <para>Backgrounds other than <see cref="Current"/> should start inactive; fewer than two never change.</para>
/// </summary>
public class BackdropCrossFade : Component
{
    /// <summary>The backgrounds to cycle, each an object whose sprite renderers (inactive ones included) fade together.</summary>
    public GameObject[] Backgrounds = [];

    /// <summary>Index in <see cref="Backgrounds"/> of the one showing (or fading in).</summary>
    public int Current;

    /// <summary>Seconds from start to the first change.</summary>
    public float FirstChange = 12f;

    /// <summary>Seconds between changes after the first.</summary>
    public float Interval = 15f;

    /// <summary>Sorting layer of the background fading in; must draw in front of <see cref="BackLayer"/>.</summary>
    public string FrontLayer = "BaloonBg";

    /// <summary>Sorting layer the background fading out goes to.</summary>
    public string BackLayer = "Default";

    /// <summary>Alpha added per step, and seconds between steps.</summary>
    public float FadeStep = 0.05f, StepSeconds = 0.05f;

    /// <summary>Raised with the new index when a change begins.</summary>
    public event Action<int>? Changed;

    protected override void Start()
    {
        if (Interval <= 0) throw new InvalidOperationException($"Backdrop '{Name}' needs an interval above 0, not {Interval}");
        InvokeRepeating(nameof(ChangeBackground), FirstChange, Interval);
    }

    /// <summary>Picks another background at random (never the one showing) and cross-fades to it.</summary>
    public void ChangeBackground()
    {
        if (Backgrounds.Length < 2) return;
        int next;
        do next = Random.Range(0, Backgrounds.Length); while (next == Current);
        var old = Current;
        Current = next;
        Changed?.Invoke(next);
        if (GameObject.ActiveInHierarchy) StartCoroutine(FadeImage(Backgrounds[next], Backgrounds[old]));
    }

    /// <summary>
    /// Fades <paramref name="image"/> in, from transparent, in front of <paramref name="currentBg"/>, and switches
    /// <paramref name="currentBg"/> off once the fade has run a second's worth of steps.
    /// </summary>
    public IEnumerator FadeImage(GameObject image, GameObject currentBg)
    {
        foreach (var r in currentBg.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.SortingLayerName = BackLayer;
        var fading = image.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var r in fading)
        {
            r.SortingLayerName = FrontLayer;
            r.Color = r.Color with { A = 0 };
        }
        var alpha = 0f;
        var t = 0f;
        while (true)
        {
            yield return new WaitForSeconds(StepSeconds);
            alpha = Math.Min(1f, alpha + FadeStep);
            foreach (var r in fading) r.Color = r.Color with { A = alpha };
            image.SetActive(true);
            t += FadeStep;
            if (t > 1)
            {
                if (currentBg != image) currentBg.SetActive(false);
                yield break;
            }
        }
    }
}
