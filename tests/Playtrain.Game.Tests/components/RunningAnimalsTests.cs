/*
 * Runs a spawner for 70.1 s and checks when it makes animals, which ones it picks and whose
 * children they become. The templates note their name and the world time as they are built, so the
 * list shows each spawn in order.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class RunningAnimalsTests
{
    [Fact]
    public void An_animal_of_the_list_comes_by_every_14_seconds_under_the_spawner()
    {
        using var stage = new Stage();
        var made = new List<(string Name, double At)>();
        Template Animal(string name) => new(name, (world, parent) =>
        {
            made.Add((name, world.Time.TimeAsDouble));
            return world.Create(name, parent);
        });
        var field = stage.Object("Field", Vector3.Zero, go =>
            go.AddComponent<RunningAnimals>().animals = [Animal("Duck"), Animal("Cow")]);

        stage.World.StepSeconds(13.9);
        Assert.Empty(made);

        stage.World.StepSeconds(56.2);
        // The two steps add up to 70.1 s, just past the fifth turn at 70 s.
        Assert.Equal([14.0, 28.0, 42.0, 56.0, 70.0], made.Select(m => Math.Round(m.At, 1)));
        Assert.Equal(5, field.Transform.ChildCount);
        Assert.Equal(["Cow", "Duck"], made.Select(m => m.Name).Distinct().Order());
    }
}
