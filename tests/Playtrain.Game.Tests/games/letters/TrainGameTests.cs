/*
 * Plays the train game, in which balloons over four wagons show letters or numbers and the player
 * pops the one asked for. UntilAsking brings a run to the point where the train has stopped and
 * the balloons take taps, and a test needs it before answering. Lists in the game share one index:
 * trainWagons[i] hangs on coaches[i] and bursts in blastColor[i], and selectedBalloon is the index
 * of the answer. The long test follows a round through wrong answer, repeat, window, right answer
 * and the train's return; the short one switches versions with the toggle.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Letters.Train;

namespace Playtrain.Game.Tests.Games.Letters;

public class TrainGameTests
{
    /// <summary>
    /// Aims at the balloon's picture, whose position is used in place of the balloon object's own.
    /// </summary>
    private static void Tap(AppRun run, GameObject balloon) => run.TapAt(balloon.GetComponent<TrainWagons>()!.picture!.Transform.Position);

    // Steps until the train stands with a round laid out and asking (at most a minute).
    private static void UntilAsking(AppRun run, TrainGame game)
    {
        // Both conditions are needed: the train must stand still and each balloon must be
        // activated, or a tap could come before the round is ready.
        for (var i = 0; i < 3600 && !(game.isTrainStillForTouch && game.trainWagons.All(b => b.GetComponent<TrainWagons>()!.activated)); i++) run.Frames();
        Assert.True(game.isTrainStillForTouch, "a round is laid out");
    }

    [Fact]
    public void A_round_answered_wrong_then_right_sends_the_train_off_and_brings_it_back()
    {
        // Version 2 shows numbers, as the digit textures below confirm; the toggle test opens
        // version 1 for letters.
        using var run = new AppRun(seed: 8).Open(TrainGameModule.Declaration, 2);
        var game = run.Find<TrainGame>();
        var train = game.fullTrain!;
        var start = train.Transform.Position;
        UntilAsking(run, game);
        Assert.Equal(game.stopPosition.X, train.Transform.Position.X, 3);

        // Four different numbers 1–9, one over each wagon
        var shown = game.trainWagons.Select(b => b.GetComponent<TrainWagons>()!.picture!.Sprite!.TextureKey).ToList();
        Assert.Equal(4, shown.Distinct().Count());
        Assert.All(shown, s => Assert.Matches("^digit\\.[1-9]$", s));
        Assert.All(game.trainWagons.Select((b, i) => (b, i)), p => Assert.Same(game.coaches[p.i], p.b.Transform.Parent));
        // Takes the last character of the texture key, so "digit.7" gives "english/number.7". This
        // works because the numbers have a single digit.
        var answer = "english/number." + shown[game.selectedBalloon][^1];
        run.Step(0.7);
        Assert.True(run.Heard.Heard("english/" + VoiceKeys.FindTheNumber));
        Assert.True(run.Heard.Heard(answer));

        // A wrong balloon only shakes, with the wrong sound
        var wrong = (game.selectedBalloon + 1) % 4;
        // The index after the answer, wrapping from 3 to 0, is certain to be a wrong balloon.
        Tap(run, game.trainWagons[wrong]);
        run.Step(0.3);
        Assert.True(run.Heard.Heard(SoundNames.Wrong));
        Assert.True(game.trainWagons[wrong].ActiveSelf && game.isTrainStillForTouch);

        // The engine asks again
        run.Heard.Clear();
        // The log was cleared just before, so the prompt and the number heard next can only come
        // from this tap.
        run.Tap(train.GetComponentInChildren<TrainGameEngineTouch>()!.GameObject);
        run.Step(0.6);
        Assert.True(run.Heard.Heard("english/" + VoiceKeys.FindTheNumber) && run.Heard.Heard(answer));

        // A window opens on an animal for 3 s, which calls as it peeks
        var window = train.GetComponentsInChildren<TrainGameWindowTouch>()[3];
        run.Tap(window.GameObject);
        Assert.True(window.isWindowOpen);
        Assert.NotNull(window.peekingAnimal);
        // PeekCall turns the animal's texture key into the name of its sound, so the call must fit
        // the animal that is showing.
        Assert.True(run.Heard.Heard(TrainTemplates.PeekCall(window.peekingAnimal.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey!)));
        Assert.Equal(TrainTemplates.WindowOpen, window.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey);
        // Just past the 3 s the window stays open, when the animal must be gone and the closed
        // texture back.
        run.Step(3.05);
        Assert.Null(window.peekingAnimal);
        Assert.Equal(TrainTemplates.WindowClosed, window.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey);

        // The right balloon bursts in its wagon's colour; the others float off the train and can still be popped
        var right = game.trainWagons[game.selectedBalloon];
        // Noted before the tap, so the wait measured at the end covers everything from the answer
        // to the next question.
        var answered = run.World.Time.TimeAsDouble;
        Tap(run, right);
        run.Frames();
        // Single also checks that the wrong tap earlier left no burst behind.
        Assert.Equal(game.blastColor[game.selectedBalloon], Bursts(run).Single().StartColor);
        Assert.False(right.ActiveSelf);
        Assert.True(game.trainMoving);
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        var floating = game.trainWagons.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(3, floating.Count);
        // The remaining balloons now hang on the game instead of the coaches, so the departing
        // train doesn't carry them along.
        Assert.All(floating, b => Assert.Same(game.Transform, b.Transform.Parent));
        run.Step(0.5);
        Assert.All(floating, b => Assert.True(b.GetComponent<MoveObject>()!.isMoving));
        Tap(run, floating[0]);
        run.Frames();
        Assert.False(floating[0].ActiveSelf);
        // Looks for the colour among the bursts rather than for a single one, since the burst of
        // the right answer may still be there.
        Assert.Contains(game.blastColor[game.trainWagons.IndexOf(floating[0])], Bursts(run).Select(p => p.StartColor));
        Assert.True(run.World.FindObjectOfType<RunningAnimal>() != null, "an animal runs after the train");

        // The train leaves, comes back from its starting point, and a new round begins
        for (var i = 0; i < 1200 && game.trainMoving; i++) run.Frames();
        Assert.False(game.trainMoving);
        // The train enters from the right with X falling towards stopPosition, so one unit of
        // slack allows for what it has travelled since being put back at its start.
        Assert.True(train.Transform.Position.X > start.X - 1, "the train comes back from its start");
        UntilAsking(run, game);
        Assert.Equal(game.stopPosition.X, train.Transform.Position.X, 3);
        Assert.All(game.trainWagons, b => Assert.True(b.ActiveSelf));
        // At least 3 s, so the celebration isn't cut short, and at most NextQuestionWithin.
        Assert.InRange(run.World.Time.TimeAsDouble - answered, 3, NextQuestionWithin);
    }

    /// <summary>Seconds a child waits from a right answer to the next question, at most.</summary>
    private const double NextQuestionWithin = 6;

    /// <summary>
    /// Finds bursts by the object name "Burst", so renaming that object in the game would leave
    /// this list empty.
    /// </summary>
    private static List<ParticleSystem> Bursts(AppRun run) =>
        [.. run.World.FindObjectsOfType<ParticleSystem>().Where(p => p.GameObject.Name == "Burst")];

    [Fact]
    public void The_toggle_brings_the_other_version_with_its_train_arriving()
    {
        using var run = new AppRun(seed: 2).Open(TrainGameModule.Declaration, 1);
        var letters = run.Find<TrainGame>();
        UntilAsking(run, letters);

        run.Tap(run.Named("ToggleButton"));
        // Only two frames, so that the new train is caught while it is still arriving.
        run.Frames(2);

        var numbers = run.Find<TrainGame>();
        Assert.NotSame(letters, numbers);
        Assert.NotEqual(1, numbers.gameType);
        Assert.True(numbers.move!.isMoving);
        // More than 5 units to the right of its stop, which shows the train driving in rather than
        // appearing in place; its balloons stay hidden meanwhile.
        Assert.True(numbers.fullTrain!.Transform.Position.X > numbers.stopPosition.X + 5);
        Assert.All(numbers.trainWagons, b => Assert.False(b.ActiveSelf));
    }
}
