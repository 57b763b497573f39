/*
 * Plays the vehicle matching game and its drive-by vehicles in a simulated app run. The first test
 * is one long session: the silhouettes and pictures arrive, a wrong drop goes home, nine matches
 * follow in sets of three, and then a new game starts. Its timed steps build on each other, so
 * changing one delay shifts the checks after it. The second test takes a single drive-by vehicle
 * through two taps, its stop and its next start to pin down how its speed changes.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Match.Vehicles;

namespace Playtrain.Game.Tests.Games.Match;

public class VehicleMatchTests
{
    /// <summary>
    /// One flag per picture in dragItems order, so the three sets read as three groups of three.
    /// </summary>
    private static List<bool> Shown(VehicleDragmatch game) => [.. game.dragItems.Select(d => d.GameObject.ActiveSelf)];

    [Fact]
    public void Nine_vehicles_matched_each_drive_off_and_back_then_the_buttons_and_a_new_game()
    {
        using var run = new AppRun(seed: 4).Open(VehicleMatchModule.Declaration);
        var game = run.Find<VehicleDragmatch>();
        Assert.Equal(["Tiger_VehicleMatch VehicleMatch"], run.ScreenViews);

        // Silhouettes one after another, then the first set of pictures and the hint.
        run.Step(0.5);
        // The silhouettes are still arriving: two of the nine after half a second, all of them by
        // two seconds.
        Assert.Equal(2, game.dropItems.Count(d => d.GameObject.ActiveSelf));
        run.Step(1.5);
        Assert.All(game.dropItems, d => Assert.True(d.GameObject.ActiveSelf));
        Assert.True(run.Shows("vehicle.truck.shadow"));
        run.Step(1.8);
        Assert.Equal([true, true, true, false, false, false, false, false, false], Shown(game));
        Assert.True(game.HintHand!.ActiveSelf);

        // A wrong drop glides home with a boing.
        var car = game.dragItems[0];
        // Picture 0 goes to spot 2, which belongs to another vehicle of the same set.
        run.Drag(car.GameObject, game.dropItems[2].Transform.Position);
        Assert.False(game.HintHand.ActiveSelf);
        Assert.True(run.Heard.Heard(SoundNames.Boing));
        run.Step(1.3);
        Assert.Equal(car.Home, car.Transform.Position);

        for (var set = 0; set < 3; set++)
        {
            // Set 1, for example, covers the indexes 3, 4 and 5.
            for (var i = set * 3; i < set * 3 + 3; i++)
            {
                var spot = game.dropItems[i];
                // Read before the drop, because the spot itself drives away and must come back to
                // exactly this place.
                var parked = spot.Transform.Position;
                run.Drag(game.dragItems[i].GameObject, parked);
                // On a match the spot becomes the vehicle: it turns white and takes the full
                // picture, while the dragged picture is hidden.
                Assert.Equal(Color.White, spot.GetComponent<SpriteRenderer>()!.Color);
                Assert.Equal(VehicleMatchScene.Vehicles[i].Picture, spot.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey);
                Assert.False(game.dragItems[i].GameObject.ActiveSelf);

                // Bounce, drive off with its sound, away, back from the other side.
                run.Step(0.6);
                run.Step(1.5);
                Assert.True(run.Heard.Heard(VehicleMatchScene.Vehicles[i].Sound));
                // By 2.1 s after the drop the vehicle is more than one unit to the left; 3 s later
                // it has to be parked again.
                Assert.True(spot.Transform.Position.X < parked.X - 1);
                run.Step(3);
                Assert.Equal(parked, spot.Transform.Position);
            }
            run.Step(2);
            // i / 3 is the set of picture i. After set 0 this expects just 3, 4 and 5 to be shown;
            // after the last set no pictures follow.
            if (set < 2) Assert.Equal([.. Enumerable.Range(0, 9).Select(i => i / 3 == set + 1)], Shown(game));
        }
        Assert.Equal(9, game.dragCount);
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        Assert.Contains("balloon.red", run.Drawn);
        Assert.True(game.restart!.ActiveSelf);
        Assert.True(game.next!.ActiveSelf);

        // A parked, placed vehicle drives again when tapped.
        var first = game.dropItems[0];
        var home = first.Transform.Position;
        run.Tap(first.GameObject);
        run.Step(0.6);
        Assert.True(first.Transform.Position.X < home.X - 1);
        run.Step(4);

        // A new game: every vehicle back in place as a silhouette, the hint does not return, and the pictures
        // matched last game come back quietly (no boing of a return that never happened).
        run.Tap(game.restart);
        Assert.False(game.restart.ActiveSelf);
        // The wrong drop of the first game left a boing in the log, which would spoil the check
        // below.
        run.Heard.Clear();
        run.Step(4);
        Assert.False(run.Heard.Heard(SoundNames.Boing));
        Assert.Equal(0, game.dragCount);
        Assert.All(game.dropItems, d => Assert.EndsWith(".shadow", d.GetComponent<SpriteRenderer>()!.Sprite!.TextureKey));
        Assert.Equal([true, true, true, false, false, false, false, false, false], Shown(game));
        Assert.False(game.HintHand.ActiveSelf);
        // Called directly to avoid nine more matches; the next button must stay hidden until
        // ButtonsDelay has passed.
        game.GameOver();
        Assert.False(game.next.ActiveSelf);
        run.Step(VehicleDragmatch.ButtonsDelay + 0.1);
        run.Tap(game.next);
        // Passes whether the change of scene has already been logged or is still the current
        // request.
        Assert.True(run.Log.Contains($"Scene {SceneTable.ClockRounds}") || run.Game.Requests.Current.Scene == SceneTable.ClockRounds);
    }

    [Fact]
    public void A_drive_by_vehicle_tapped_twice_ends_its_drive_at_four_times_its_speed_and_starts_the_next_at_the_first()
    {
        using var run = new AppRun(seed: 4).Open(VehicleMatchModule.Declaration);
        run.Step(0.1);
        var bike = run.Named("DriveBy.vehicle.bicycle").GetComponent<VehicleMove>()!;
        // Read before the drive starts, as the base for the comparisons below.
        var first = bike.speed;
        bike.StartAgain();
        run.Step(1.5);

        run.TapAt(bike.Transform.Position);
        run.Frames(3);
        // The bike is moving, so its position is read afresh for the second tap.
        run.TapAt(bike.Transform.Position);
        Assert.Equal(4 * first, bike.speed);
        Assert.Equal(2, run.Heard.PlaysOf(VehicleMatchScene.DriveBys[0].Sound).Count);

        var start = bike.currentPosition;
        // The limit of 600 frames turns a drive that never ends into a failed check instead of an
        // endless loop.
        for (var i = 0; i < 600 && bike.isMoving; i++) run.Frames();
        Assert.False(bike.isMoving);
        Assert.Equal(start, bike.Transform.Position);
        // Stopping leaves the raised speed in place; StartAgain is what brings back the first one.
        Assert.Equal(4 * first, bike.speed);

        // Parked, it does not react; the next drive is at the first speed again.
        run.TapAt(bike.Transform.Position);
        Assert.Equal(4 * first, bike.speed);
        bike.StartAgain();
        Assert.Equal(first, bike.speed);
    }
}
