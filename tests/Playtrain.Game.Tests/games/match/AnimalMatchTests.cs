/*
 * Plays the animal drag-and-match game through a simulated app run and checks what is shown and
 * heard. Both tests open the scene with a fixed seed, find its AnimalDragMatch component and drive
 * it with drags, taps and stepped time. The long test is one continuous session, so each block
 * relies on the board state and elapsed time left by the block before it. The other test holds the
 * pointer down to inspect the board during a drag, then ends the game directly to follow the next
 * button.
 */
using System.Numerics;
using Playtrain.Engine.Input;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Match.Animals;

namespace Playtrain.Game.Tests.Games.Match;

public class AnimalMatchTests
{
    /// <summary>
    /// The fixed seed makes runs repeatable, and the input mode is set before a test sends its
    /// first tap or drag.
    /// </summary>
    private static AppRun Open(bool touch = false)
    {
        var run = new AppRun(seed: 5).Open(AnimalMatchModule.Declaration);
        run.UseTouch = touch;
        return run;
    }

    private static List<bool> Shown(AnimalDragMatch game) => [.. game.dragItems.Select(d => d.GameObject.ActiveSelf)];

    /// <summary>
    /// Picture i belongs to silhouette i. The drop lands 0.3 right of and 0.2 below the centre, so
    /// a match must tolerate an inexact aim. The 0.6 s lets the picture land before the next drag.
    /// </summary>
    private static void Match(AppRun run, AnimalDragMatch game, int i)
    {
        run.Drag(game.dragItems[i].GameObject, game.shadows[i].Transform.Position + new Vector3(0.3f, -0.2f, 0));
        run.Step(0.6);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Seven_animals_matched_with_a_wrong_drop_and_a_tap_between_then_the_buttons_and_play_again(bool touch)
    {
        using var run = Open(touch);
        var game = run.Find<AnimalDragMatch>();
        Assert.Equal(["Tiger_AnimalMatch AnimalMatch"], run.ScreenViews);

        // Set 0 arrives one by one, then the hint hand shows the first move.
        run.Step(0.6);
        Assert.Equal([true, false, false, false, false, false, false], Shown(game));
        run.Step(1.0);
        Assert.Equal([true, true, true, false, false, false, false], Shown(game));
        Assert.True(game.HintHand!.ActiveSelf);
        // One pop for each of the three pictures that arrived.
        Assert.Equal(3, run.Heard.PlaysOf(SoundNames.Pop).Count);

        // A mere tap: wrong sound, the hint hand goes for good, the picture shakes and comes home.
        var elephant = game.dragItems[0];
        run.Tap(elephant.GameObject);
        Assert.False(game.HintHand.ActiveSelf);
        Assert.True(run.Heard.Heard(SoundNames.Wrong));
        run.Step(1.5);
        // The position must equal Home exactly, while the angle may differ by 0.01.
        Assert.Equal(elephant.Home, elephant.Transform.Position);
        Assert.Equal(0, elephant.Transform.LocalEulerAngles.Z, 0.01f);

        // The elephant dropped on the giraffe's silhouette is no match: it goes back, the giraffe's stays.
        run.Heard.Clear();
        run.Drag(elephant.GameObject, game.shadows[1].Transform.Position);
        run.Step(1.5);
        Assert.True(run.Heard.Heard(SoundNames.Wrong));
        Assert.Equal(elephant.Home, elephant.Transform.Position);
        Assert.True(game.shadows[1].GameObject.ActiveSelf);
        Assert.Equal(0, game.dragCount);

        // Three matches bring set 1, six bring the last one. Each animal calls as it lands, and again when tapped.
        for (var i = 0; i < 3; i++) Match(run, game, i);
        Assert.True(game.animals[0].ActiveSelf);
        Assert.False(game.shadows[0].GameObject.ActiveSelf);
        Assert.True(run.Shows(AnimalMatchScene.Animals[0]));
        // Filtering by Calls drops the pops and other clips in between and keeps the order, so the
        // calls must follow the order of the matches.
        Assert.Equal(AnimalMatchScene.Calls.Take(3), run.Heard.ClipNames.Where(AnimalMatchScene.Calls.Contains));
        run.Tap(game.animals[0]);
        Assert.Equal(AnimalMatchScene.Calls[0], run.Heard.ClipNames[^1]);
        // With the 0.6 s inside Match this is about 2.2 s after the third landing, enough for all
        // of set 1 to arrive.
        run.Step(1.6);
        Assert.Equal([false, false, false, true, true, true, false], Shown(game));
        for (var i = 3; i < 6; i++) Match(run, game, i);
        run.Step(0.6);
        Assert.Equal([false, false, false, false, false, false, true], Shown(game));
        Assert.False(game.HintHand.ActiveSelf);

        // The seventh: cheer and balloons; the buttons only 12 s later.
        Match(run, game, 6);
        // The count runs on across the sets: 3 + 3 + 1. The wrong drop earlier added nothing.
        Assert.Equal(7, game.dragCount);
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        Assert.Contains("balloon.red", run.Drawn);
        // Match has already used 0.6 s, so this reaches about 11.1 s, still short of 12; the 1.2 s
        // below brings it to about 12.3 s.
        run.Step(10.5);
        Assert.False(game.restartBtn!.ActiveSelf);
        run.Step(1.2);
        Assert.True(game.restartBtn.ActiveSelf);
        Assert.True(game.nextBtn!.ActiveSelf);

        // Play again: animals gone, silhouettes back as their pictures come, the hint runs again.
        run.Tap(game.restartBtn);
        Assert.False(game.restartBtn.ActiveSelf);
        Assert.False(game.nextBtn.ActiveSelf);
        Assert.All(game.animals, a => Assert.False(a.ActiveSelf));
        Assert.Equal(0, game.dragCount);
        run.Step(1.6);
        Assert.Equal([true, true, true, false, false, false, false], Shown(game));
        Assert.Equal(elephant.Home, elephant.Transform.Position);
        Assert.True(game.HintHand.ActiveSelf);
        Assert.True(run.Shows(Playtrain.Game.Content.Art.Silhouette.NameOf(AnimalMatchScene.Animals[0])));
        // Animal 3 belongs to the second set, so its silhouette must still be absent while the
        // first set is on the board.
        Assert.False(run.Shows(Playtrain.Game.Content.Art.Silhouette.NameOf(AnimalMatchScene.Animals[3])));
        Match(run, game, 0);
        Assert.Equal(1, game.dragCount);
    }

    [Fact]
    public void While_a_picture_is_held_only_its_own_silhouette_brightens_and_next_leads_to_the_vehicle_game()
    {
        using var run = Open();
        var game = run.Find<AnimalDragMatch>();
        // Time for the first three pictures to arrive, so that item 1 can be grabbed.
        run.Step(2);
        var hand = run.Input;
        hand.Press(hand.ToScreen(game.dragItems[1].Transform.Position));
        // The pointer stays down over the world origin, and two frames pass so that the
        // brightening can show in the colours.
        hand.MoveTo(hand.ToScreen(Vector3.Zero));
        run.Frames(2);
        // Just the first three silhouettes belong to the set in play; brightness is read as the
        // alpha of their sprites.
        var alpha = game.shadows.Take(3).Select(s => s.GetComponent<Playtrain.Engine.Rendering.SpriteRenderer>()!.Color.A).ToList();
        Assert.True(alpha[1] > alpha[0] && alpha[1] > alpha[2]);
        Assert.Equal(alpha[0], alpha[2]);
        hand.Release();

        // Ending the game directly saves seven matches; 12.1 s then just passes the wait for the
        // buttons.
        game.GameOver();
        run.Step(12.1);
        run.Tap(game.nextBtn!);
        Assert.Equal(SceneTable.VehicleGame, run.Game.Requests.Current.Scene);
    }
}
