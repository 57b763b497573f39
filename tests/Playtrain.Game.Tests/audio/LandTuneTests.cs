/*
 * Checks which tune plays in each scene by counting the plays the recording audio device has heard
 * under the tune's name. The first test walks one app through home, several games and the
 * sub-menu; its counts are running totals, so the order of visits matters. The second reads the
 * recorded samples directly and checks their length and loop seam.
 */
using Playtrain.Game.Games;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Concert;
using Playtrain.Game.Games.Letters.ColorBounce;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.Audio;

public sealed class LandTuneTests
{
    [Fact]
    public void Home_and_each_land_have_their_own_tune_which_carries_on_between_games_of_one_land()
    {
        using var run = new AppRun(musicOn: true).Open(LetterTapModule.Declaration);
        int Plays(string tune) => run.Heard.PlaysOf(tune).Count;
        void Visit(int scene)
        {
            run.World.LoadScene(scene);
            run.Step(1);
        }

        Visit(SceneTable.Home);
        Assert.Equal(1, Plays(RecordedNames.Background));

        Visit(ColorBounceModule.Declaration.Scene);
        Visit(LetterTapModule.Declaration.Scene);
        // Going from one hippo game to the next adds no second play, so the tune was not
        // restarted.
        Assert.Equal(1, Plays("music.hippo"));
        Assert.True(run.Heard.PlaysOf("music.hippo").Single().Loop);

        Visit(MusicConcertModule.Declaration.Scene);
        Assert.Equal(1, Plays("music.tiger"));

        Visit(SceneTable.Home);
        // Another tune has played since, so home starts its own afresh and the total becomes 2.
        Assert.Equal(2, Plays(RecordedNames.Background));

        // The sub-menu opens on the bunny's land with its tune; an arrow to the hippo's land brings the hippo's
        run.Game.Requests.Current = run.Game.Requests.Current with { Land = 0 };
        Visit(SceneTable.SubMenu);
        Assert.Equal(1, Plays("music.bunny"));
        run.Find<ScrollSnapMenu>().NextScreen();
        run.Step(1);
        Assert.Equal(2, Plays("music.hippo"));
    }

    [Fact]
    public void Every_tune_loops_for_at_least_a_minute_without_a_click_at_the_seam()
    {
        var shelf = new RecordedSounds(Content.Voices.VoiceAssets.Directory, new Engine.Core.RecordingLog());
        foreach (var tune in RecordedNames.LandTunes.Append(RecordedNames.Background))
        {
            var s = shelf.Get(tune)!.Samples;
            // The mean jump between neighbouring samples is the yardstick for the seam: with a
            // mean of 0.01, the last and first samples may differ by up to 0.04.
            double typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
            Assert.True(shelf.Get(tune)!.Length >= 60, $"{tune} lasts {shelf.Get(tune)!.Length:0.0} s");
            Assert.True(Math.Abs(s[^1] - s[0]) <= 4 * typicalStep, $"{tune} jumps {Math.Abs(s[^1] - s[0]):0.0000} at the loop point");
        }
    }
}
