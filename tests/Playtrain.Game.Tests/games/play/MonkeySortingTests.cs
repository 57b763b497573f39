/*
 * Plays the fruit sorting game, in which a small and a big fruit go onto outlines of their size
 * and the filled outlines are then fed to two monkeys. The first test plays all rounds, each with
 * a wrong drop, and then the ending and a replay. The second holds pieces without dropping them to
 * see when a monkey opens its mouth and how its call sounds together with the pop. Both rely on
 * the helpers in order: WaitForFruits before touching a fruit, Fill before Feed.
 */
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Play.Sorting;

namespace Playtrain.Game.Tests.Games.Play;

public class MonkeySortingTests
{
    [Fact]
    public void Five_rounds_of_sorting_with_a_wrong_size_drop_end_in_balloons_and_the_end_buttons()
    {
        using var run = new AppRun(seed: 7).Open(MonkeySortingModule.Declaration);
        Assert.Equal(["Tiger_MonkeySorting MonkeySorting"], run.ScreenViews);
        var game = run.Find<FruitsSorting>();

        for (var round = 0; round < FruitsSorting.Rounds; round++)
        {
            WaitForFruits(run, game);
            var (small, big) = (game.dragItem1!, game.dragItem2!);
            // Both fruits share one sprite, so size is the one thing that tells them apart.
            Assert.Same(small.Picture.Sprite, big.Picture.Sprite);
            Assert.True(run.Shows(MonkeySortingScene.Fruits[game.fruitIndex] + ".shadow"));
            if (round == 0) Assert.True(run.Named("HintHand").ActiveInHierarchy);

            // The small fruit on the big outline: the big monkey says no and the fruit goes home
            run.Drag(small.GameObject, game.bigDropItem!.Transform.Position);
            run.Step(0.1);
            // Checked a tenth of a second after the drop, while the refusal is still showing.
            Assert.Equal(FeedingMonkey.Wrong, game.bigMonkey!.Reaction);
            Assert.True(run.Heard.Heard(SoundNames.Wrong));
            Assert.True(run.Shows(MouthPainter.Puzzled));
            Assert.False(run.World.Find("HintHand")?.ActiveInHierarchy ?? false);
            run.Step(0.8);
            // The home place is kept in local coordinates, so it is compared with LocalPosition.
            Assert.Equal(small.newPosition, small.Transform.LocalPosition);
            run.Step(FeedingMonkey.PuzzledSeconds);
            Assert.False(run.Shows(MouthPainter.Puzzled));

            // Each fruit onto the outline of its size, then each filled outline to its monkey
            Fill(run, small, game.smallDropItem!);
            // The second hint appears in the first round alone, once one outline has been filled.
            Assert.Equal(round == 0, run.World.Find("HintHand2")?.ActiveInHierarchy ?? false);
            Fill(run, big, game.bigDropItem!);
            // Counts the fruits placed on outlines: the wrong drop added nothing, and no monkey
            // has been fed yet.
            Assert.Equal(2, game.dragCount);
            // The big outline was filled last but is fed first, so the monkeys need not be fed in
            // the order of filling.
            Feed(run, game.bigDropItem!, game.bigMonkey!);
            Feed(run, game.smallDropItem!, game.smallMonkey!);
            Assert.True(run.Heard.Heard(RecordedNames.Crunch));
        }

        run.Step(1.5);
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        Assert.NotNull(run.World.Find("BalloonGameDefault"));
        // Counting the wait inside Feed, about 3 s have passed since the last bite began, and the
        // buttons must still be missing.
        Assert.Null(run.World.Find("RestartButton"));
        run.Step(FruitsSorting.ButtonsAfter);
        Assert.NotNull(run.World.Find("NextButton"));

        // A replayed game counts the switch as a round: four more
        run.Tap(run.Named("RestartButton"));
        WaitForFruits(run, game);
        Assert.Equal(1, game.playCount);
        Assert.False(run.World.Find("HintHand")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void A_monkey_opens_its_mouth_only_while_its_filled_outline_is_held()
    {
        using var run = new AppRun(seed: 3).Open(MonkeySortingModule.Declaration);
        var game = run.Find<FruitsSorting>();
        WaitForFruits(run, game);
        // Pressing without release keeps the loose fruit held; it is not yet on its outline, so
        // the mouth must stay closed.
        run.Input.Press(run.Input.ToScreen(game.dragItem1!.Transform.Position));
        run.Frames(2);
        Assert.False(game.smallMonkey!.isMouthOpen);
        run.Input.Release();
        // Gives the released fruit time to settle before Fill drags it.
        run.Step(1);

        Fill(run, game.dragItem1!, game.smallDropItem!);
        run.Input.Press(run.Input.ToScreen(game.smallDropItem!.Transform.Position));
        run.Frames(2);
        Assert.True(game.smallMonkey.isMouthOpen);
        Assert.True(run.Shows("monkey.mouth"));
        Assert.True(run.Heard.Heard(RecordedNames.Animal("chimp")));
        Assert.False(game.bigMonkey!.isMouthOpen);
        run.Input.Release();
        run.Frames(2);
        Assert.False(game.smallMonkey.isMouthOpen);
        run.Step(1.5);

        // As a child does: press the filled outline and drag it off; the monkey's call goes on under the pop
        var from = game.smallDropItem.Transform.Position;
        run.Input.Press(run.Input.ToScreen(from));
        // Twelve small moves make a real drag, ending 1.8 to the right and 1.2 up.
        for (var i = 1; i <= 12; i++) run.Input.MoveTo(run.Input.ToScreen(from + new System.Numerics.Vector3(0.15f * i, 0.1f * i, 0)));
        // An earlier press also made the monkey call, so the latest play is taken. A pop in the
        // same frame or later must not have stopped it.
        var call = run.Heard.PlaysOf(RecordedNames.Animal("chimp"))[^1];
        Assert.Contains(run.Heard.PlaysOf(SoundNames.Pop), p => p.Frame >= call.Frame);
        Assert.False(call.IsStopped);
        run.Input.Release();
    }

    /// <summary>
    /// Waits up to 6 s until the second fruit rests at its place with its collider on, since before
    /// that a drag could miss it. The check at the end fails if it never arrived.
    /// </summary>
    private static void WaitForFruits(AppRun run, FruitsSorting game)
    {
        for (var i = 0; i < 60 && !(game.dragItem2 is { } s && s.Transform.LocalPosition == s.newPosition && s.GetComponent<Engine.Physics.Collider2D>()!.Enabled); i++)
            run.Step(0.1);
        run.Frames(1);
        Assert.Equal(game.dragItem2!.newPosition, game.dragItem2.Transform.LocalPosition);
    }

    /// <summary>
    /// Drops a fruit on an outline and waits 1.2 s, after which the outline must show its picture
    /// and be ready for Feed.
    /// </summary>
    private static void Fill(AppRun run, FruitSlot slot, FruitOutline outline)
    {
        run.Drag(slot.GameObject, outline.Transform.Position);
        run.Step(1.2);
        Assert.True(outline.image!.Enabled);
        Assert.True(outline.IsFeedable);
    }

    /// <summary>
    /// Needs an outline that has been filled. The reaction is read after 0.1 s, while the monkey is
    /// eating, and the remaining 1.5 s lets it finish before the next step.
    /// </summary>
    private static void Feed(AppRun run, FruitOutline outline, FeedingMonkey monkey)
    {
        run.Drag(outline.GameObject, monkey.Transform.Position);
        run.Step(0.1);
        Assert.Equal(FeedingMonkey.Eat, monkey.Reaction);
        Assert.False(outline.GameObject.ActiveSelf);
        run.Step(1.5);
    }
}
