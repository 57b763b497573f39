using Playtrain.Game.App;
using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;
using Playtrain.Game.Audio;

namespace Playtrain.Game.Monetization;

/// <summary>
/// A button that acts only after a two-second hold, counting down in <see cref="secondsText"/> on
/// <see cref="textPanel"/>: the localized "2Seconds" text (built-in "Press for 2 Seconds to ") and the action word,
/// one second later the "1Second" text (built-in "Press for 1 Second to ") and the word, one second later the panel
/// hides and the action runs. Release, or the pointer leaving the button, stops the countdown; independently, each
/// press hides the panel 2 seconds after it. Without a wired panel, the gate builds one (<see cref="CountdownPanel"/>)
/// at its first press.
/// </summary>
public abstract class HoldToConfirm : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>Seconds of each countdown step and of the display timer.</summary>
    public const float StepSeconds = 1f;
    public const float PanelSeconds = 2f;

    public const string TwoSecondsKey = "2Seconds";
    public const string OneSecondKey = "1Second";
    public const string TwoSecondsFallback = "Press for 2 Seconds to ";
    public const string OneSecondFallback = "Press for 1 Second to ";
    public const string OpenWord = "Open";
    public const string ExitWord = "Exit";

    /// <summary>The countdown panel; <see cref="secondsText"/> is the text on it.</summary>
    public GameObject? textPanel;
    public Text? secondsText;

    private Coroutine? _countdown;

    /// <summary>True while a hold is counting down.</summary>
    public bool IsCounting => _countdown is { IsFinished: false };

    /// <summary>Key of the action word: "Exit" or "Open".</summary>
    protected abstract string WordKey { get; }

    /// <summary>What the button does once the hold completes.</summary>
    protected abstract void Act();

    /// <summary>Handles a press before the gate; true when it did all there is to do (the countdown does not start).</summary>
    protected virtual bool TakePressDirectly() => false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (TakePressDirectly()) return;
        BeginHold(Act);
    }

    public void OnPointerUp(PointerEventData eventData) => EndHold();

    public void OnPointerExit(PointerEventData eventData) => EndHold();

    /// <summary>
    /// Starts this button's countdown for a hold made some other way (a held key): <paramref name="onHeld"/> runs
    /// instead of the button's action if the hold lasts until the countdown ends; <see cref="EndHold"/> stops it.
    /// </summary>
    public void BeginHold(Action onHeld)
    {
        EnsurePanel();
        textPanel?.SetActive(true);
        StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown(onHeld));
        StartCoroutine(HidePanelLater());
    }

    /// <summary>Stops a countdown under way; the panel still hides on its own timer.</summary>
    public void EndHold()
    {
        var cut = IsCounting;
        StopCoroutine(_countdown);
        _countdown = null;
        if (cut) HoldCut();
    }

    /// <summary>Called when a hold ends before its countdown did (a tap rather than a hold).</summary>
    protected virtual void HoldCut() { }

    private IEnumerator Countdown(Action onHeld)
    {
        var word = Localized(WordKey, WordKey);
        Show(Localized(TwoSecondsKey, TwoSecondsFallback) + word);
        yield return new WaitForSeconds(StepSeconds);
        Show(Localized(OneSecondKey, OneSecondFallback) + word);
        yield return new WaitForSeconds(StepSeconds);
        textPanel?.SetActive(false);
        _countdown = null;
        onHeld();
    }

    private IEnumerator HidePanelLater()
    {
        yield return new WaitForSeconds(PanelSeconds);
        if (textPanel is { IsDestroyed: false }) textPanel.SetActive(false);
    }

    private void Show(string text)
    {
        if (secondsText != null) secondsText.Value = text;
        textPanel?.SetActive(true);
    }

    private string Localized(string key, string fallback)
    {
        var text = Managers.Text(World, key);
        return text.Length > 0 ? text : fallback;
    }

    private void EnsurePanel()
    {
        if (textPanel is { IsDestroyed: false }) return;
        var (panel, text) = CountdownPanel.CreateFor(this);
        textPanel = panel;
        secondsText ??= text;
    }
}
