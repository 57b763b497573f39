using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App;

/// <summary>
/// The splash of the start-up scene: shows "v-" and the app version, waits <see cref="SplashSeconds"/> while the
/// loading bar fills, shows the bar full, waits <see cref="IndicatorSeconds"/> and loads the home scene directly (no
/// loading screen). On launches after the first a press anywhere ends the wait early once the game is ready (its
/// start has lowered the touch block); the first launch shows the whole splash.
/// </summary>
public sealed class StartUpManager : Component
{
    /// <summary>Seconds the splash stays before the loading indicator shows.</summary>
    public const float SplashSeconds = 8.1f;

    /// <summary>Seconds the indicator shows before the home scene loads.</summary>
    public const float IndicatorSeconds = 0.1f;

    /// <summary>Build number of the home scene.</summary>
    public const int HomeScene = 22;

    /// <summary>Shows the version.</summary>
    public Text? versionTxt;

    /// <summary>The loading indicator, shown from the start.</summary>
    public GameObject? loading;

    /// <summary>The indicator's fill: the share of the splash gone by.</summary>
    public Image? progress;

    private double _startedAt;
    private bool _skipped;

    /// <summary>True when a press now would end the splash early.</summary>
    public bool MayEndEarly => Managers.Game(World) is { disableClickOnScreen: false } game && game.gameData.timesPlayed > 1;

    protected override void Start()
    {
        _startedAt = Time.TimeAsDouble;
        loading?.SetActive(true);
        StartCoroutine(Splash());
    }

    protected override void Update()
    {
        var elapsed = Time.TimeAsDouble - _startedAt;
        if (progress != null) progress.FillAmount = _skipped ? 1f : (float)Math.Clamp(elapsed / SplashSeconds, 0, 1);
        if (!_skipped && Pressed() && MayEndEarly) _skipped = true;
    }

    private bool Pressed()
    {
        if (World.Input.GetMouseButtonDown(0)) return true;
        foreach (var touch in World.Input.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    private IEnumerator Splash()
    {
        if (versionTxt != null) versionTxt.Value = "v-" + AppVersion.Current;
        yield return new WaitUntil(() => _skipped || Time.TimeAsDouble - _startedAt >= SplashSeconds);
        _skipped = true;
        yield return new WaitForSeconds(IndicatorSeconds);
        World.LoadScene(HomeScene);
    }
}
