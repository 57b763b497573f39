using Playtrain.Engine.Rendering;
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Letters.Monkey;

namespace Playtrain.Game.Tests.Games.Letters;

public class MonkeyChooseTests
{
    // The row appears 0.28 s a balloon; the slate comes with the last.
    private static readonly double Laid = MonkeyTemplates.RowLength * ChooseGame.BalloonInterval + 0.05;

    private static void Tap(AppRun run, GameObject balloon) => run.TapAt(balloon.GetComponent<ChooseGameTouch>()!.picture!.Transform.Position);

    [Fact]
    public void A_round_is_won_past_wrong_taps_with_the_hand_pointing_and_the_monkey_cheering()
    {
        using var run = new AppRun(seed: 6).Open(MonkeyChooseModule.Declaration, 1);
        var game = run.Find<ChooseGame>();
        run.Step(Laid);
        var target = "letter." + (char)('a' + game.selectedAlphabetIndex);
        Assert.True(game.slateAlphabet!.ActiveSelf);
        Assert.True(run.Shows(target));
        // The target fills most of the slate's height, plain from the far side of the room
        var board = run.Named("board").GetComponent<SpriteRenderer>()!.Bounds.Size.Y;
        Assert.True(game.slateTarget!.Bounds.Size.Y >= 0.65f * board, $"target {game.slateTarget.Bounds.Size.Y:0.00} on a slate of {board:0.00}");
        var targets = game.selectedBalloonsList.ToList();
        var wrong = game.balloons.Where(b => !targets.Contains(b)).ToList();
        Assert.NotEmpty(targets);
        Assert.NotEmpty(wrong);

        // Nothing pops before the first prompt is over (1.3 s after the slate)
        Tap(run, targets[0]);
        Assert.True(targets[0].ActiveSelf);
        run.Step(1.3);
        Assert.True(run.Heard.Heard("english/" + VoiceKeys.TouchTheLetter));
        Assert.True(run.Heard.Heard("english/" + target));

        // A wrong balloon shakes back into place and says its own letter; the idle count goes on
        var home = wrong[0].Transform.Position;
        run.Heard.Clear();
        Tap(run, wrong[0]);
        run.Step(0.4);
        Assert.True(run.Heard.Heard(SoundNames.Wrong));
        Assert.Single(run.Heard.ClipNames, c => c.StartsWith("english/letter.") && c != "english/" + target);
        Assert.Equal(home.X, wrong[0].Transform.Position.X, 3);

        // About 6 s after the slate the hand points at the earliest target
        run.Step(4.1);
        Assert.False(game.hand!.ActiveSelf);
        run.Step(0.4);
        Assert.True(game.hand.ActiveSelf);
        Assert.Equal(targets[0].Transform.Position.X + ChooseGame.HandOffset.X, game.hand.Transform.Position.X, 3);

        // Every target bursts; the first pop sends the hand away
        foreach (var t in targets)
        {
            Tap(run, t);
            run.Step(0.1);
            Assert.False(t.ActiveSelf);
            Assert.False(game.hand.ActiveSelf);
        }
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        Assert.False(game.slateAlphabet.ActiveSelf);

        // The monkey rises, the others burst into sweets 0.6 s apart, then it sinks and a new round starts
        var monkeyY = game.monkey!.Transform.Position.Y;
        run.Step(1.6);
        Assert.Equal(monkeyY + 4.75f, game.monkey.Transform.Position.Y, 2);
        Assert.True(run.Heard.Heard(RecordedNames.Animal("chimp")));
        run.Step(0.6 * wrong.Count);
        Assert.All(wrong, b => Assert.False(b.ActiveSelf));
        Assert.Equal(wrong.Count, run.Heard.PlaysOf(SoundNames.BigPop).Count);
        run.Step(2.5 + Laid);
        Assert.Equal(monkeyY, game.monkey.Transform.Position.Y, 2);
        Assert.True(game.slateAlphabet.ActiveSelf);
        Assert.NotEmpty(game.selectedBalloonsList);
    }

    [Theory]
    [InlineData(0, "english", true)]
    [InlineData(1, "spanish", false)]
    [InlineData(4, "deutsch", false)]
    public void The_instruction_is_spoken_in_english_only_and_the_target_in_every_language(int language, string name, bool instructed)
    {
        using var run = new AppRun(seed: 3, language: language).Open(MonkeyChooseModule.Declaration, 2);
        var game = run.Find<ChooseGame>();
        run.Step(Laid + 7.3 * 2 + 0.7);

        Assert.Equal(instructed ? 3 : 0, run.Heard.PlaysOf("english/" + VoiceKeys.TouchTheNumber).Count);
        Assert.Equal(3, run.Heard.PlaysOf($"{name}/number.{game.selectedAlphabetIndex + 1}").Count);
    }

    [Fact]
    public void Every_round_of_many_has_a_target_and_only_the_targets_show_the_wanted_item()
    {
        using var run = new AppRun(seed: 11).Open(MonkeyChooseModule.Declaration, 1);
        var game = run.Find<ChooseGame>();
        run.Step(Laid + 0.1);
        for (var round = 0; round < 500; round++)
        {
            game.selectedBalloonsList.Clear();
            var k = run.World.Random.Range(0, 26);
            for (var i = 0; i < game.balloons.Count; i++) game.RandomizeBalloon(game.balloons[i], k, i);
            Assert.NotEmpty(game.selectedBalloonsList);
            var wanted = game.learnSpritesObject!.learnSprites[k];
            Assert.All(game.balloons, b => Assert.Equal(game.selectedBalloonsList.Contains(b),
                b.GetComponent<ChooseGameTouch>()!.picture!.Sprite == wanted));
        }
    }
}
