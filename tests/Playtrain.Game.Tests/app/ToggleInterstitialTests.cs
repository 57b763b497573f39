/*
 * Opens the monkey game, taps its toggle button nine times and records which taps offer an
 * interstitial, for several remote divisors. Each tap is judged by how far two counts move, the ad
 * manager's offers and the matching log lines, and the two must agree. The scene's own toggle
 * count must end at nine.
 */
using Playtrain.Game.App;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Letters.Monkey;

namespace Playtrain.Game.Tests.App;

public class ToggleInterstitialTests
{
    /// <summary>Remote divisor, and which of nine toggles offer the interstitial.</summary>
    [Theory]
    [InlineData(2, "1 3 5 7 9")]
    [InlineData(4, "1 5 9")]
    [InlineData(3, "1 4 7")]
    [InlineData(1, "")]
    [InlineData(0, "1")]
    [InlineData(-1, "")]
    [InlineData(-2, "1 3 5 7 9")]
    public void Toggling_versions_offers_an_interstitial_when_the_toggle_count_leaves_remainder_1(int divisor, string offeredOn)
    {
        using var app = new AppRun(launchesBefore: 0).Open(MonkeyChooseModule.Scene, gameIndex: 1);
        var ads = app.Game.adManager!;
        GameManager.enableRemoteSettingInterstitialCounter = divisor;
        var toggle = app.Named("ToggleButton");

        var offered = new List<int>();
        for (var toggleNo = 1; toggleNo <= 9; toggleNo++)
        {
            var shows = ads.InterstitialOffers;
            var lines = app.Log.Lines.Count(l => l == "info: showAd: on toggle ");
            app.Tap(toggle);
            var announced = app.Log.Lines.Count(l => l == "info: showAd: on toggle ") - lines;
            Assert.Equal(announced, ads.InterstitialOffers - shows);
            if (announced == 1) offered.Add(toggleNo);
        }

        // With divisor 4, counts 1, 5 and 9 leave remainder 1. A C# remainder takes the sign of
        // the dividend, so -2 gives the same taps as 2.
        Assert.Equal(offeredOn, string.Join(" ", offered));
        Assert.Equal(9, app.World.FindObjectOfType<SceneManagementDoubleGame>()!.toggleCount);
    }
}
