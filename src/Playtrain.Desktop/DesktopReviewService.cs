using Playtrain.Engine.Core;
using Playtrain.Game.App.Home;
using Playtrain.Game.Monetization;

namespace Playtrain.Desktop;

/// <summary>
/// The review service of the desktop, which has no review sheet of its own: the review flow shows the game's own
/// review card (<see cref="ReviewPrompt"/>), whose grown-up button opens the app's store web page from the settings
/// file, at most once per run and never once the app was rated or rating was declined in the rate prompt. Nothing
/// opens without a grown-up's hold. With no store page set it only logs. A ticket is given only while a page could be
/// opened.
/// </summary>
internal sealed class DesktopReviewService(World world) : IReviewService
{
    private bool _launched;

    public void RequestReviewFlow(Action<ReviewTicket?> done)
    {
        var page = AppSettings.Of(world).Links.storeWebAddress;
        var rated = Playtrain.Game.App.Managers.Game(world)?.gameData is { isRateUs: true } or { isRateUsNever: true };
        done(_launched || rated || !SafeLink.IsWebAddress(page, out _) ? null : new ReviewTicket("store-page"));
    }

    public void LaunchReviewFlow(ReviewTicket? ticket, Action done)
    {
        if (ticket == null) world.Log.Info("Review: nothing to show");
        else
        {
            _launched = true;
            ReviewPrompt.Show(world);
        }
        done();
    }
}
