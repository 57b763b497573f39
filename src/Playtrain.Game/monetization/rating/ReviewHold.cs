namespace Playtrain.Game.Monetization;

/// <summary>The review prompt's grown-up button: after the two-second hold it opens the store page and closes the prompt.</summary>
public sealed class ReviewHold : HoldToConfirm
{
    /// <summary>The prompt's own object, taken away once the page is opened.</summary>
    public Engine.Core.GameObject? prompt;

    protected override string WordKey => OpenWord;

    protected override void Act()
    {
        GrownUpLink.Open(World, AppSettings.Of(World).Links.storeWebAddress);
        if (prompt is { IsDestroyed: false }) Destroy(prompt);
    }
}
