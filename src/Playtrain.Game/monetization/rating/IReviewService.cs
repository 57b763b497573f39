namespace Playtrain.Game.Monetization;

/// <summary>
/// The platform's in-app review service: first a review ticket is asked for, then the review flow is launched with it
/// (or with none, when the request failed). The service decides whether anything is shown. Callbacks come on the
/// main loop.
/// </summary>
public interface IReviewService
{
    /// <summary>Asks for a ticket; <paramref name="done"/> gets it, or null when the request failed.</summary>
    void RequestReviewFlow(Action<ReviewTicket?> done);

    /// <summary>Launches the review flow with <paramref name="ticket"/>; <paramref name="done"/> runs when it is over.</summary>
    void LaunchReviewFlow(ReviewTicket? ticket, Action done);
}
