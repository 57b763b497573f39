using System.Numerics;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class RunningVehiclesTests
{
    private static (Stage, RunningVehicles, DriveProbe[]) Road(float waitTime, float driveSeconds, int vehicleCount)
    {
        var stage = new Stage();
        var probes = new DriveProbe[vehicleCount];
        RunningVehicles road = null!;
        stage.Object("Road", Vector3.Zero, go =>
        {
            for (var i = 0; i < vehicleCount; i++)
            {
                probes[i] = stage.World.Create("Vehicle" + i, go.Transform).AddComponent<DriveProbe>();
                probes[i].DriveSeconds = driveSeconds;
            }
            road = go.AddComponent<RunningVehicles>();
            road.waitTime = waitTime;
            road.vehicles = [.. probes];
        });
        return (stage, road, probes);
    }

    [Fact]
    public void Each_turn_sends_one_vehicle_of_the_list_for_as_long_as_the_scene_lives()
    {
        var (stage, _, probes) = Road(waitTime: 2f, driveSeconds: 0.5f, vehicleCount: 3);

        stage.World.StepSeconds(1.9);
        Assert.All(probes, p => Assert.Empty(p.SentAt));

        stage.World.StepSeconds(60);
        var sends = probes.SelectMany(p => p.SentAt).Order().ToList();
        // Drives are shorter than the wait, so every turn finds its pick idle: one send per 2 s turn, from 2 s on.
        Assert.Equal(Enumerable.Range(1, 30).Select(i => 2.0 * i), sends.Select(t => Math.Round(t, 1)));
        Assert.All(probes, p => Assert.NotEmpty(p.SentAt));
    }

    [Fact]
    public void A_vehicle_still_on_its_drive_is_not_sent_again()
    {
        var (stage, _, probes) = Road(waitTime: 1f, driveSeconds: 2.5f, vehicleCount: 1);

        stage.World.StepSeconds(10.1);

        // Turns at 1, 2, 3 … s; the one vehicle is back 2.5 s after each send, so only every third turn sends it.
        Assert.Equal([1.0, 4.0, 7.0, 10.0], probes[0].SentAt.Select(t => Math.Round(t, 1)));
    }
}
