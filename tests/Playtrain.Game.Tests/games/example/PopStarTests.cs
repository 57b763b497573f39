/*
 * Opens the example game in a full app run, taps its star and checks that the pop is heard and the
 * picture is no longer shown.
 */
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Tests.Games.Example;

public class PopStarTests
{
    [Fact]
    public void A_tap_on_the_star_pops_it_with_a_sound()
    {
        using var run = new AppRun().Open(PopStarModule.Declaration);
        Assert.True(run.Shows(PopStarScene.Star));
        Assert.Equal(["Tiger_PopStar PopStar"], run.ScreenViews);

        run.Tap(run.Named("Star"));

        Assert.True(run.Heard.Heard(SoundNames.Pop));
        Assert.False(run.Shows(PopStarScene.Star));
    }
}
