using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;

namespace Playtrain.Game.App;

/// <summary>
/// The splash of the start-up scene: shows "v-" and the app version, waits <see cref="SplashSeconds"/>, shows the
/// loading indicator, waits <see cref="IndicatorSeconds"/> and loads the home scene directly (no loading screen).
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

    /// <summary>The loading indicator; hidden until shortly before the home scene loads.</summary>
    public GameObject? loading;

    protected override void Start() => StartCoroutine(Splash());

    private IEnumerator Splash()
    {
        if (versionTxt != null) versionTxt.Value = "v-" + AppVersion.Current;
        yield return new WaitForSeconds(SplashSeconds);
        loading?.SetActive(true);
        yield return new WaitForSeconds(IndicatorSeconds);
        World.LoadScene(HomeScene);
    }
}
