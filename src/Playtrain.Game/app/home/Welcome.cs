using Playtrain.Engine.Core;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The first-run welcome screen. It holds the touch block for as long as it is up; its play button, or the back key,
/// hands over to the settings panel.
/// </summary>
public sealed class Welcome : Component
{
    /// <summary>The privacy-policy page (the settings file's "privacyPolicyAddress"; empty opens nothing).</summary>
    public string policyAddress = "";

    protected override void OnEnable() => Managers.Game(World)?.touchBlock.Hold(this);

    // Hidden without being destroyed (the back key closing the topmost pop-up): on to the settings all the same, so
    // the touch block stays with the panel that is up.
    protected override void OnDisable()
    {
        if (GameObject.IsDestroyPending || GameObject.IsDestroyed) return;
        var home = HomeController.Of(World);
        if (home != null && home.WelcomeCopy == GameObject) home.CloseWelcomeCanvas();
    }

    /// <summary>The play button: closes the welcome screen and opens the settings.</summary>
    public void Close() => HomeController.Of(World)?.CloseWelcomeCanvas();

    /// <summary>Opens the privacy policy in the browser (its link is behind the grown-up gate); without an address it says so.</summary>
    public void OpenPolicy()
    {
        if (string.IsNullOrWhiteSpace(policyAddress))
        {
            World.Log.Info($"No privacy-policy address is set ('{nameof(HomeLinks.privacyPolicyAddress)}' in {Monetization.AppSettings.FileName})");
            Monetization.GrownUpLink.Notice(World, Monetization.GrownUpLink.MissingKey, Monetization.GrownUpLink.MissingEnglish);
            return;
        }
        if (!SafeLink.Open(World, policyAddress)) World.Log.Info("Error while Policy Link");
    }
}
