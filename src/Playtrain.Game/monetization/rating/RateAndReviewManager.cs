using Playtrain.Engine.Core;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The in-app review request: <see cref="ShowIngameReview"/> raises <see cref="showPopup"/>, and every enabled review
/// manager then asks the world's <see cref="IReviewService"/> for a ticket and launches the review flow with it
/// (with none if the request failed). Without a service the request is only logged.
/// </summary>
public sealed class RateAndReviewManager : Component
{
    /// <summary>Raised by <see cref="ShowIngameReview"/>.</summary>
    public static event Action? showPopup
    {
        add => Handlers.Value += value;
        remove => Handlers.Value -= value;
    }

    private static readonly ClassWide<Action?> Handlers = new((Action?)null);

    /// <summary>The ticket between the two steps of a request.</summary>
    private ReviewTicket? _playReviewInfo;

    /// <summary>Asks every enabled review manager to run its review request (the sub-menu calls it when it opens).</summary>
    public static void ShowIngameReview() => Handlers.Value?.Invoke();

    protected override void OnEnable() => showPopup += RequestReview;

    protected override void OnDisable() => showPopup -= RequestReview;

    private void RequestReview()
    {
        World.Log.Info("showing review popup");
        var service = World.Services.Find<IReviewService>();
        if (service == null)
        {
            World.Log.Info("No review service on this platform");
            return;
        }
        service.RequestReviewFlow(ticket =>
        {
            _playReviewInfo = ticket;
            service.LaunchReviewFlow(_playReviewInfo, () => _playReviewInfo = null);
        });
    }
}
