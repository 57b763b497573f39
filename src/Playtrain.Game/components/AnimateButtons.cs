using System.Collections;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;

namespace Playtrain.Game.Components;

/// <summary>
/// Draws the eye to the buttons below it: 3 s after it is enabled, and every 2 s after that, one button (never the one
/// pulsed last) swells to 1.11 and back in small steps. Stops by itself once it is no longer active and enabled.
/// With a single button that button pulses every time; with none nothing happens.
/// </summary>
public sealed class AnimateButtons : Component
{
    /// <summary>Seconds from enabling to the first pulse.</summary>
    public const float FirstPulseSeconds = 3f;

    /// <summary>Seconds between pulses.</summary>
    public const float PulseEverySeconds = 2f;

    /// <summary>Seconds between the steps of a pulse.</summary>
    public const float StepSeconds = 0.02f;

    /// <summary>Steps up (and again down) in a pulse; each step changes x and y scale by <see cref="StepScale"/>.</summary>
    public const int Steps = 11;
    public const float StepScale = 0.01f;

    /// <summary>The buttons below this object, read at start.</summary>
    public List<Button> allButtons = new();

    /// <summary>The button pulsed last; 0 at start, so the first pulse picks another.</summary>
    public int buttonIndex;

    protected override void Start()
    {
        allButtons.Clear();
        foreach (var button in GetComponentsInChildren<Button>())
            if (button.GameObject != GameObject) allButtons.Add(button);
        buttonIndex = 0;
    }

    protected override void Update()
    {
        if (!IsInvoking(nameof(Pulse))) InvokeRepeating(nameof(Pulse), FirstPulseSeconds, PulseEverySeconds);
    }

    private void Pulse()
    {
        if (!IsActiveAndEnabled)
        {
            CancelInvoke();
            StopAllCoroutines();
            return;
        }
        if (allButtons.Count == 0) return;
        if (allButtons.Count > 1)
        {
            var next = buttonIndex;
            while (next == buttonIndex) next = Random.Range(0, allButtons.Count);
            buttonIndex = next;
        }
        var target = allButtons[buttonIndex];
        if (!target.IsDestroyed) StartCoroutine(Zoom(target.Transform));
    }

    private static IEnumerator Zoom(Transform button)
    {
        var step = new WaitForSeconds(StepSeconds);
        button.LocalScale = Vector3.One;
        yield return step;
        for (var i = 1; i <= Steps; i++)
        {
            button.LocalScale = Scaled(i);
            yield return step;
        }
        yield return step;
        for (var i = Steps - 1; i >= 0; i--)
        {
            button.LocalScale = Scaled(i);
            if (i > 0) yield return step;
        }
    }

    // Computed from the step count rather than summed, so the pulse ends on exactly 1.
    private static Vector3 Scaled(int steps) => new(1 + steps * StepScale, 1 + steps * StepScale, 1);
}
