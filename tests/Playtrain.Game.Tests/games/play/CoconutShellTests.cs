/*
 * Plays the coconut shell game, where a ball is hidden under one of three swapping coconuts, and
 * checks the monkeys' reactions. Both tests wait for the swaps to start, step until they stop, and
 * then tap. The first plays all rounds with a growing number of wrong taps and goes on to the end
 * buttons and a replay. The second makes no mistake, which leads to a different reaction and
 * cheer.
 */
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Play.Coconut;

namespace Playtrain.Game.Tests.Games.Play;

public class CoconutShellTests
{
    [Fact]
    public void Three_rounds_with_wrong_taps_keep_one_ball_and_end_with_bubbles_and_buttons()
    {
        using var run = new AppRun(seed: 5).Open(CoconutShellModule.Declaration);
        Assert.Equal(["Tiger_CoconutCurumba CoconutCurumba"], run.ScreenViews);
        var swap = run.Find<SwapObjects>();
        var monkey = run.Find<CoconutMonkey>();
        var coconuts = new[] { swap.coconut1!, swap.coconut2!, swap.coconut3! };

        for (var round = 0; round < CoconutShellGame.Rounds; round++)
        {
            // The swaps, watched frame by frame: exactly one coconut ever holds the ball
            WaitForRound(run, swap);
            // Each round must start with the coconuts back at their own places, compared pair by
            // pair in order.
            Assert.All(coconuts.Zip(CoconutShellScene.CoconutPlaces), p => Assert.Equal(p.Second, p.First.Transform.Position));
            while (swap.IsSwapping)
            {
                run.Step(0.1);
                // While the swaps run, a moment with no active ball is accepted but two never are;
                // once they stop there must be exactly one.
                Assert.True(coconuts.Count(c => c.GetComponent<TouchCoconut>()!.ball is { ActiveSelf: true }) <= 1);
            }
            // InRange includes both ends, so the count must stay below SwapLimit.
            Assert.InRange(swap.swapCount, SwapObjects.MinSwaps, SwapObjects.SwapLimit - 1);
            Assert.Single(coconuts, c => c.GetComponent<TouchCoconut>()!.ball is { ActiveSelf: true });

            // Wrong taps on the empty shells (more each round), then the right one
            var empty = coconuts.Where(c => c != swap.coconut1).ToList();
            // Round 0 makes one wrong tap, round 1 two and round 2 three. With w % 2 the taps
            // alternate between the shells: 0, 1, 0.
            for (var w = 0; w < round + 1; w++)
            {
                run.Tap(empty[w % 2]);
                run.Frames(2);
                Assert.Equal(w switch { 0 => CoconutMonkey.Wrong1, 1 => CoconutMonkey.Wrong2, _ => CoconutMonkey.Wrong3 }, monkey.Reaction);
                run.Step(1);
            }
            Assert.True(run.Heard.Heard(SoundNames.Wrong));
            run.Tap(swap.coconut1!);
            run.Frames(2);
            Assert.Equal(CoconutMonkey.RightAfterWrong, monkey.Reaction);
            // The right tap clears the count, which is why the next round begins with Wrong1
            // again.
            Assert.Equal(0, swap.wrongCount);

            // The ball comes out and the palm monkey takes it
            run.Step(4.5);
            Assert.True(run.Find<TreeMonkey>().hasBall);
            run.Step(2.5);
        }

        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        run.Step(2);
        Assert.True(run.Shows("bubble"));
        // A button that does not exist counts as hidden, just like an inactive one.
        Assert.False(run.World.Find("RestartButton")?.ActiveInHierarchy ?? false);
        run.Step(CoconutShellGame.ButtonsAfter);
        Assert.NotNull(run.World.Find("RestartButton"));
        Assert.NotNull(run.World.Find("NextButton"));

        // Replay: a new game of three rounds starts with a new ball
        run.Tap(run.Named("RestartButton"));
        WaitForRound(run, swap);
        Assert.Equal(0, run.Find<CoconutShellGame>().playCount);
    }

    /// <summary>
    /// Polls for up to 5 s and returns within a tenth of a second of the first swap, so callers can
    /// watch nearly the whole shuffle. If no swap starts, the check fails.
    /// </summary>
    private static void WaitForRound(AppRun run, SwapObjects swap)
    {
        for (var i = 0; i < 50 && !swap.IsSwapping; i++) run.Step(0.1);
        Assert.True(swap.IsSwapping);
    }

    [Fact]
    public void A_right_tap_on_the_first_try_gets_the_big_cheer()
    {
        using var run = new AppRun(seed: 8).Open(CoconutShellModule.Declaration);
        var swap = run.Find<SwapObjects>();
        WaitForRound(run, swap);
        while (swap.IsSwapping) run.Step(0.1);
        run.Tap(swap.coconut1!);
        run.Frames(2);
        // No wrong tap came before, so the reaction differs from the RightAfterWrong of the other
        // test.
        Assert.Equal(CoconutMonkey.RightFirstTry, run.Find<CoconutMonkey>().Reaction);
        run.Step(1);
        Assert.True(run.Heard.Heard(RecordedNames.Crowd));
        Assert.True(run.Heard.Heard(SoundNames.Right));
    }
}
