/*
 * Plays the clock puzzle from start to replay with real taps and drags, and checks the nose, the
 * minute hand and the sticker tray at three screen sizes. The long test repeats one cycle four
 * times: wait for a balloon stage, pop numbers until three stickers are revealed, try one wrong
 * drop, then place all three. Stickers, shadows and characters are matched by list index, and
 * PuzzleGame's counters carry progress from one batch to the next. The helpers must run in that
 * order, because placing needs revealed stickers.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Number;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Letters.Clock;

namespace Playtrain.Game.Tests.Games.Letters;

public class ClockPuzzleTests
{
    // Pops rising number balloons (real taps) until the stage leaves; returns the numbers popped.
    private static List<int> PopUntilThreeRevealed(AppRun run, PuzzleGame puzzle)
    {
        var popped = new List<int>();
        // Gives up after 3600 frames, a minute at 60 per second, so a stuck stage fails the
        // assertion below instead of hanging the test.
        for (var frame = 0; frame < 60 * 60 && puzzle.StickerVisibleCount < 3; frame++)
        {
            run.Frames();
            var stage = puzzle.balloonStage;
            if (stage == null) continue;
            // Balloons that are already popped, or still outside the middle band of the screen,
            // are passed over and looked at again next frame.
            var target = stage.GetComponentsInChildren<BallonTap>()
                .FirstOrDefault(b => !b.blasted && b.Transform.Position.Y is > -3.5f and < 3.5f);
            if (target == null) continue;
            popped.Add(target.BalloonNumber);
            // The picture is not centred on the balloon's own position, so its offset is scaled to
            // world size and added before tapping.
            var centre = target.Transform.Position + BalloonArt.PictureSpot * target.Transform.LossyScale.X;
            run.TapAt(centre with { Z = 0 });
        }
        Assert.Equal(3, puzzle.StickerVisibleCount);
        return popped;
    }

    private static void PlaceRevealed(AppRun run, PuzzleGame puzzle, ClockMouthScript mouth)
    {
        for (var i = 0; i < puzzle.stickers.Count; i++)
        {
            var sticker = puzzle.stickers[i];
            // Hidden stickers are either not revealed yet or already placed, so only the current
            // batch is dragged.
            if (!sticker.ActiveSelf) continue;
            // The sticker's own shadow shares its index; a correct drop hides the sticker and
            // shows the character with that index.
            run.Drag(sticker, puzzle.shadows[i].Transform.Position);
            Assert.False(sticker.ActiveSelf);
            Assert.True(puzzle.characters[i].ActiveSelf);
            Assert.Equal(1, mouth.Showing);   // smiling
            run.Frames();
        }
    }

    [Fact]
    public void A_whole_game_of_twelve_stickers_ends_with_the_buttons_about_ten_seconds_after_the_last_and_replays()
    {
        using var run = new AppRun(seed: 8).Open(ClockPuzzleModule.Declaration);
        Assert.Equal(["Hippo_ClockPuzzle ClockPuzzle"], run.ScreenViews);
        var puzzle = run.Find<PuzzleGame>();
        var mouth = run.Find<ClockMouthScript>();
        Assert.Equal(12, puzzle.characters.Count);

        // The characters hide one by one, then their shadows show at rest
        run.Step(0.6);
        // The first character has gone and the last still stands, which shows that they hide in
        // turn and not all together.
        Assert.False(puzzle.characters[0].ActiveSelf);
        Assert.True(puzzle.characters[11].ActiveSelf);
        run.Step(5.5);
        Assert.All(puzzle.characters, c => Assert.False(c.ActiveSelf));
        Assert.Equal(ClockDrop.RestAlpha, puzzle.shadows[0].GetComponent<SpriteRenderer>()!.Color.A, 3);

        var batches = 0;
        for (var batch = 0; batch < 4; batch++)
        {
            // The next stage arrives after a delay, so up to 400 frames are allowed; the message
            // below reports the counters if it never comes.
            for (var i = 0; i < 400 && puzzle.balloonStage == null; i++) run.Frames();
            Assert.True(puzzle.balloonStage != null, $"batch {batch}: placed {puzzle.stickerCompleteCounter}, next {puzzle.nextStickerNumber}, visible {puzzle.StickerVisibleCount}");
            batches++;
            var popped = PopUntilThreeRevealed(run, puzzle);
            // Only this batch's numbers, and each revealed once however often it was popped
            Assert.All(popped, n => Assert.InRange(n, batch * 3 + 1, batch * 3 + 3));
            Assert.Null(puzzle.balloonStage);
            // The hint hand helps with the first batch only.
            Assert.Equal(batch == 0, puzzle.HintHand!.ActiveSelf);

            // A sticker dropped on another's shadow bounces home with the wrong sound, the clock showing its teeth
            var first = puzzle.stickers.First(s => s.ActiveSelf);
            var home = first.Transform.Position;
            // Chooses a shadow that is certainly wrong: shadow 0, or shadow 1 when the sticker is
            // itself number 0.
            var other = puzzle.shadows[puzzle.stickers.IndexOf(first) == 0 ? 1 : 0];
            run.Drag(first, other.Transform.Position);
            Assert.True(run.Heard.Heard(SoundNames.Wrong));
            Assert.Equal(3, mouth.Showing);
            // The flight home takes time, and the sticker must be back exactly where it started
            // before the correct drags begin.
            run.Step(1.6);
            Assert.Equal(home, first.Transform.Position);

            PlaceRevealed(run, puzzle, mouth);
            Assert.Equal((batch + 1) * 3, puzzle.stickerCompleteCounter);
        }
        Assert.Equal(4, batches);

        // Bubbles, then the buttons about 10.1 s after the last sticker
        run.Step(1);
        Assert.True(puzzle.isGameOver, $"placed {puzzle.stickerCompleteCounter}, waiting for {puzzle.nextStickerNumber}");
        Assert.NotNull(puzzle.faceBubbles);
        Assert.All(puzzle.shadows, s => Assert.False(s.ActiveSelf));

        // A real celebration: confetti raining and a crowd of face bubbles rising, not two or three
        run.Step(3);
        Assert.Contains(run.Drawn, d => d.StartsWith("confetti.", StringComparison.Ordinal));
        // Only movers under faceBubbles are counted, so other moving objects in the scene cannot
        // make up the number.
        var bubbles = run.World.FindObjectsOfType<Playtrain.Game.Components.MoveObject>().Count(m => m.Transform.IsChildOf(puzzle.faceBubbles!.Transform));
        Assert.True(bubbles >= 8, $"{bubbles} bubbles");
        // This brings the time since the last sticker to about 9.8 seconds, with the buttons still
        // hidden; the next half second passes the 10.1 mark.
        run.Step(5.8);
        Assert.False(puzzle.restartBtn!.ActiveSelf);
        run.Step(0.5);
        Assert.True(puzzle.restartBtn.ActiveSelf);
        Assert.True(puzzle.nextBtn!.ActiveSelf);
        Assert.Null(puzzle.faceBubbles);

        // Replay: counters reset, the characters hide again and a new first batch follows
        run.Tap(puzzle.restartBtn);
        Assert.False(puzzle.restartBtn.ActiveSelf);
        Assert.Equal(0, puzzle.stickerCompleteCounter);
        // Long enough for all twelve characters to hide again and the first stage to appear, but
        // nothing is popped, so the hint hand stays away.
        run.Step(10);
        Assert.All(puzzle.characters, c => Assert.False(c.ActiveSelf));
        Assert.NotNull(puzzle.balloonStage);
        Assert.False(puzzle.HintHand!.ActiveSelf);
    }

    [Fact]
    public void The_nose_spins_the_minute_hand_with_a_tick_tock_and_the_tray_sits_by_the_right_edge()
    {
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (2520, 1080) })
        {
            using var run = new AppRun(seed: 3, width: w, height: h).Open(ClockRoundsModule.Declaration);
            run.Frames(2);
            var sticker = run.Find<PuzzleGame>().dragItems[0];
            sticker.SetActive(true);
            // The division is in whole numbers: 1280 gives 12 * 6 = 72 pixels from the right edge,
            // so x = 1208; 1024 gives 964 and 2520 gives 2370.
            Assert.Equal(w - w / 100 * 6, run.Input.ToScreen(sticker.Transform.Position).X, 1f);

            var minute = run.World.Find("MinuteHand")!;
            var before = minute.Transform.LocalEulerAngles.Z;
            run.Tap(run.Named("Nose"));
            run.Step(1);
            Assert.True(run.Heard.Heard(RecordedNames.TickTock));
            Assert.NotEqual(before, minute.Transform.LocalEulerAngles.Z);
        }
    }
}
