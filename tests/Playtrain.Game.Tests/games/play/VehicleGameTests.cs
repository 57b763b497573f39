/*
 * Plays the vehicle colouring game from pale vehicles to the finished picture. The test pops
 * bubbles frame by frame and records each change of opacity per vehicle, then compares these
 * histories with the expected steps. Afterwards it checks that the bubbles die out and that a
 * finished vehicle can be tapped to drive off and return.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Play.Vehicles;

namespace Playtrain.Game.Tests.Games.Play;

public class VehicleGameTests
{
    [Fact]
    public void Popping_bubbles_colours_the_vehicles_step_by_step_until_all_are_complete_and_the_bubbles_stop()
    {
        using var run = new AppRun(seed: 8).Open(VehicleGameModule.Declaration);
        var game = run.Find<TransportGame>();
        Assert.Equal(["Tiger_VehicleGame VehicleGame"], run.ScreenViews);
        var view = run.World.Rendering.MainCamera!.ViewRect;
        float Opacity(int i) => game.vehicles[i].GetComponent<SpriteRenderer>()!.Color.A;
        // Each history begins with the start opacity, so later entries are changes alone.
        var seen = game.vehicles.Select(_ => new List<float> { VehicleGameScene.StartOpacity }).ToList();

        // A pale vehicle cannot be tapped yet; its rimmed shadow shows where it will be.
        Assert.False(game.vehicles[0].GetComponent<Collider2D>()!.Enabled);
        Assert.All(game.vehicles, v => Assert.True(v.shadow!.Enabled));
        run.Step(2);
        Assert.Contains(VehicleGameScene.Bubble, run.Drawn);

        // The limit of 4000 frames makes a game that never finishes fail at the check below
        // instead of hanging.
        for (var t = 0; t < 4000 && !game.alreadyFinished; t++)
        {
            run.Frames();
            // Takes the first bubble whose collider is still on and whose centre is in view,
            // because a tap outside the view could not reach it.
            var bubble = game.GetComponentsInChildren<BubbleTouch>()
                .FirstOrDefault(b => b.GetComponent<CircleCollider2D>()!.Enabled && view.Contains(new(b.Transform.Position.X, b.Transform.Position.Y)));
            if (bubble == null) continue;
            run.TapAt(bubble.Transform.Position);
            for (var i = 0; i < game.vehicles.Count; i++)
                if (Opacity(i) != seen[i][^1]) seen[i].Add(Opacity(i));
        }

        // Three pops each: 0.2, 0.53, 0.86, then complete.
        Assert.True(game.alreadyFinished);
        // Each pop adds 0.33: 0.2, 0.53, 0.86, and then 1 rather than 1.19. Rounding to two places
        // removes float noise.
        Assert.All(seen, steps => Assert.Equal([0.2f, 0.53f, 0.86f, 1f], steps.Select(a => MathF.Round(a, 2))));
        Assert.Equal(game.vehicles.Count, game.excludedVehicles.Count);
        Assert.All(game.vehicles, v => Assert.False(v.shadow!.Enabled));
        // One applause for the whole game, but one appear sound for each vehicle.
        Assert.Single(run.Heard.PlaysOf(RecordedNames.Applause));
        Assert.Equal(game.vehicles.Count, run.Heard.PlaysOf(SoundNames.Appear).Count);

        // No bubble is made after the last vehicle; the ones on screen still pop harmlessly.
        var before = game.GetComponentsInChildren<BubbleTouch>().Count;
        run.Step(3);
        Assert.True(game.GetComponentsInChildren<BubbleTouch>().Count <= before);
        // 19 s after the finish the last bubbles must have gone by themselves.
        run.Step(16);
        Assert.Empty(game.GetComponentsInChildren<BubbleTouch>());

        // A complete vehicle drives off with its sound and comes back from the other side.
        var bus = game.vehicles[0];
        var home = bus.Transform.Position;
        run.Tap(bus.GameObject);
        Assert.True(run.Heard.Heard(VehicleGameScene.Vehicles[0].Sound));
        run.Step(1);
        Assert.True(bus.Transform.Position.X < home.X - 1);
        // The collider is off during the drive, so the vehicle takes no taps until it is back
        // home.
        Assert.False(bus.GetComponent<Collider2D>()!.Enabled);
        run.Step(5);
        Assert.Equal(home, bus.Transform.Position);
        Assert.True(bus.GetComponent<Collider2D>()!.Enabled);
    }
}
