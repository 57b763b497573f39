/*
 * Opens creative scenes in a full app run and measures how far the ad manager's interstitial
 * counter moves, first on entry to a scene and then over repeated presses of the colouring book's
 * end buttons. The tests compare differences of InterstitialOffers, not its absolute value, so
 * offers made before the measured step do not count.
 */
using Playtrain.Game.Games;
using Playtrain.Game.Games.Creative.Coloring;
using Playtrain.Game.Tests.App;
using Playtrain.Game.Games.Creative.Concert;
using Playtrain.Game.Games.Creative.Fireworks;
using Playtrain.Game.Games.Creative.Rockets;
using Playtrain.Game.Games.Creative.Scratch;

namespace Playtrain.Game.Tests.Games.Creative;

public class CreativeAdsTests
{
    /// <summary>Which of the tiger's creative games greet the child with an interstitial.</summary>
    [Theory]
    [InlineData(SceneTable.ColoringBook, 0)]
    [InlineData(MusicConcertModule.Scene, 1)]
    [InlineData(AnimalScratchModule.Scene, 1)]
    [InlineData(FireworksModule.Scene, 1)]
    [InlineData(RocketFireworksModule.Scene, 1)]
    public void A_creative_game_offers_an_interstitial_on_entry_only_where_it_should(int scene, int offers)
    {
        using var app = new AppRun(launchesBefore: 0);
        var ads = app.Game.adManager!;
        var before = ads.InterstitialOffers;

        app.Open(scene, gameIndex: -1);
        app.World.StepSeconds(0.5);

        Assert.Equal(offers, ads.InterstitialOffers - before);
    }

    [Fact]
    public void After_a_page_Next_offers_an_interstitial_about_one_time_in_two_and_Restart_one_in_three()
    {
        using var app = new AppRun(launchesBefore: 0).Open(SceneTable.ColoringBook, gameIndex: -1);
        var ads = app.Game.adManager!;
        var book = app.World.FindObjectOfType<ColoringBookManager>()!;

        double Share(Action press)
        {
            var before = ads.InterstitialOffers;
            for (var i = 0; i < 60; i++) press(); // the end buttons' operations
            return (ads.InterstitialOffers - before) / 60.0;
        }

        // Over 60 presses this range accepts 21 to 39 offers, wide enough for a random choice
        // around one half.
        Assert.InRange(Share(book.NextButtonClick), 0.35, 0.65);
        // Here 12 to 28 offers out of 60 pass, around the expected 20.
        Assert.InRange(Share(book.RestartButtonClick), 0.2, 0.47);
        Assert.Contains(app.Log.Lines, l => l == "info: showAd: 0");
    }
}
