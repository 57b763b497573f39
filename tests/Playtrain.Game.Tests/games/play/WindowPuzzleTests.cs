/*
 * Plays the memory game in which pairs of animals hide behind windows. One test goes through six
 * boards of growing size, the other starts near the end of that series to see the largest board
 * dealt again. Both solve boards through PlayBoard, which reads the hidden layout, makes a mistake
 * on purpose and then opens each pair. The number of boards played lives in the static
 * HomeController.matchGameCounter, which decides the size of the next one.
 */
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Play.Windows;

namespace Playtrain.Game.Tests.Games.Play;

public class WindowPuzzleTests
{
    [Fact]
    public void Six_boards_grow_from_four_to_twelve_windows_with_every_animal_behind_two_of_them()
    {
        using var run = new AppRun(seed: 4).Open(WindowPuzzleModule.Declaration);
        Assert.Equal(["Tiger_WindowPuzzle WindowPuzzle"], run.ScreenViews);
        // Windows per board; half of each number is the count of animals.
        int[] sizes = [4, 6, 6, 8, 8, 12];
        MemoryWindowTouch? previous = null;
        for (var b = 0; b < sizes.Length; b++)
        {
            run.Step(0.2);
            var board = run.Find<MemoryWindowTouch>();
            Assert.Equal(sizes[b], board.colliders.Count);
            // In this series each board is a new object, even where the size stays the same.
            Assert.NotSame(previous, board);
            previous = board;
            Assert.True(run.Shows(WindowPainter.Closed));
            Assert.False(run.Shows(WindowPainter.Open));

            // Every dealt animal hides behind exactly two windows
            var names = board.insidePictureRecorder.Select(w => board.insidePictures[w.Value]!.Name).ToList();
            Assert.Equal(sizes[b], names.Count);
            Assert.All(names.GroupBy(n => n), g => Assert.Equal(2, g.Count()));

            PlayBoard(run, board);
            // Matched windows leave the recorder, so an empty one means the board is solved.
            Assert.Empty(board.insidePictureRecorder);
            Assert.True(run.Shows(WindowPainter.Matched));
            run.Step(1);
            Assert.True(run.Heard.Heard(RecordedNames.Applause));
            run.Step(MemoryWindowTouch.CelebrationSeconds);
        }
        Assert.Equal(6, HomeController.matchGameCounter);
    }

    [Fact]
    public void From_the_seventh_board_on_the_same_twelve_windows_are_dealt_again()
    {
        using var run = new AppRun(seed: 9).Open(WindowPuzzleModule.Declaration);
        // Five boards count as done, so StartGame deals the sixth, with twelve windows, without
        // playing the others.
        HomeController.matchGameCounter = 5;
        var game = run.Find<MemoryMatchGame>();
        game.StartGame();
        run.Step(0.2);
        var board = run.Find<MemoryWindowTouch>();
        Assert.Equal(12, board.colliders.Count);

        PlayBoard(run, board);
        run.Step(MemoryWindowTouch.CelebrationSeconds + 0.5);

        // Here the same board object is filled again, unlike the new objects of the first six
        // boards.
        Assert.Same(board, run.Find<MemoryWindowTouch>());
        Assert.Equal(12, board.insidePictureRecorder.Count);
        Assert.True(run.Shows(WindowPainter.Closed));
        Assert.False(run.Shows(WindowPainter.Matched));
        // The celebration's balloons do not drift over the windows dealt again
        Assert.DoesNotContain(run.Drawn, BalloonArt.BodyNames.Contains);
    }

    // A child who first opens a wrong pair (and taps a third window while two are open), then finds every pair.
    private static void PlayBoard(AppRun run, MemoryWindowTouch board)
    {
        // Copied before the first tap, because the recorder loses its entries as pairs are found.
        var pictureOf = board.insidePictureRecorder.ToDictionary(w => w.Key, w => board.insidePictures[w.Value]!.Name);
        var first = pictureOf.Keys.Min();
        var wrong = pictureOf.Keys.First(w => pictureOf[w] != pictureOf[first]);
        // May hide the partner of either open window; it must stay shut in any case.
        var third = pictureOf.Keys.First(w => w != first && w != wrong);

        Tap(run, board, first);
        Assert.True(run.Shows(pictureOf[first]));
        Tap(run, board, wrong);
        Tap(run, board, third);
        // Two windows are open, so the third tap must not reveal its picture.
        Assert.False(board.insidePictures[board.insidePictureRecorder[third]]!.ActiveSelf);
        // After 1.4 s the wrong pair has closed again, and no window has left the recorder.
        run.Step(1.4);
        Assert.False(run.Shows(pictureOf[first]));
        Assert.Equal(pictureOf.Count, board.insidePictureRecorder.Count);

        foreach (var pair in pictureOf.GroupBy(w => w.Value))
        {
            // Each group holds exactly two windows, so the first and the last are the pair.
            var (a, b) = (pair.First().Key, pair.Last().Key);
            Tap(run, board, a);
            Tap(run, board, b);
            run.Step(1);
            Assert.False(board.insidePictureRecorder.ContainsKey(a));
            // A found animal stays visible after its windows have left the recorder.
            Assert.True(run.Shows(pair.Key));
        }
        Assert.True(run.Heard.Heard(SoundNames.Curtain));
        Assert.True(run.Heard.Heard(SoundNames.Whoosh));
    }

    /// <summary>
    /// Taps the window by its index in colliders, the same index the recorder uses as its key, and
    /// gives the tap two frames to take effect.
    /// </summary>
    private static void Tap(AppRun run, MemoryWindowTouch board, int window)
    {
        run.TapAt(board.colliders[window].Transform.Position);
        run.Frames(2);
    }
}
