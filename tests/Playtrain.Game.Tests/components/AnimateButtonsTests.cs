/*
 * Tests the component that makes one button of a row swell at a time. Menu builds a row of buttons
 * on a canvas and puts AnimateButtons on the row; Watch steps the world frame by frame and turns
 * the buttons' scales into a list of pulses with their times and the largest scale. The tests
 * compare that list with the expected rhythm, the choice of button and the stop conditions. Watch
 * continues from the current time, so calling it twice observes two successive stretches of the
 * same run.
 */
using System.Numerics;
using Playtrain.Engine.UI;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Components;

public class AnimateButtonsTests
{
    private static (Stage, AnimateButtons, Button[]) Menu(int buttons, int seed = 1)
    {
        var stage = new Stage(seed);
        var canvas = UiFactory.CreateCanvas(stage.World, "Canvas");
        var row = UiFactory.CreateStretched("Row", canvas.Transform);
        var made = new Button[buttons];
        for (var i = 0; i < buttons; i++)
            made[i] = UiFactory.CreateButton("Button" + i, row.Transform, null, new Vector2(-600 + 300 * i, 0), new Vector2(200, 200));
        var pulser = row.GameObject.AddComponent<AnimateButtons>();
        return (stage, pulser, made);
    }

    // Which button was swollen in each frame it started to swell, and the largest scale seen.
    private static (List<int> Pulsed, List<double> At, float Peak) Watch(Stage stage, Button[] buttons, double seconds)
    {
        var pulsed = new List<int>();
        var at = new List<double>();
        var peak = 1f;
        var wasSwollen = new bool[buttons.Length];
        var end = stage.World.Time.TimeAsDouble + seconds;
        while (!stage.World.Time.Reached(end))
        {
            stage.World.Step();
            for (var i = 0; i < buttons.Length; i++)
            {
                var scale = buttons[i].Transform.LocalScale.X;
                peak = MathF.Max(peak, scale);
                // The small margin keeps float rounding around the resting scale of 1 from
                // counting as a swelling.
                var swollen = scale > 1.0001f;
                // Just the step from resting to swollen is recorded, so a pulse lasting many
                // frames counts once.
                if (swollen && !wasSwollen[i]) { pulsed.Add(i); at.Add(stage.World.Time.TimeAsDouble); }
                wasSwollen[i] = swollen;
            }
        }
        return (pulsed, at, peak);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_two_seconds_after_the_first_three_another_button_pulses_and_never_button_0_first(int seed)
    {
        var (stage, _, buttons) = Menu(4, seed);

        var (pulsed, at, peak) = Watch(stage, buttons, 42);

        // Pulses come at about 3, 5, 7 and so on up to 41 s, which is 20 within 42 s.
        Assert.Equal(20, pulsed.Count);
        Assert.NotEqual(0, pulsed[0]);
        Assert.All(pulsed.Zip(pulsed.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Both values are rounded to one decimal; the 0.04 allows for the swelling becoming
        // visible a little after the 3 s mark.
        Assert.Equal(3.0, at[0] - 0.04, 1);
        Assert.All(at.Zip(at.Skip(1)), pair => Assert.Equal(2.0, pair.Second - pair.First, 2));
        Assert.Equal(1.11f, peak, 4);
        Assert.All(buttons, b => Assert.Equal(Vector3.One, b.Transform.LocalScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pulses_stop_once_the_row_is_switched_off_or_hidden(bool hideObject)
    {
        var (stage, pulser, buttons) = Menu(3);
        // Four seconds take in the first pulse at about 3 s, so the row is stopped with its rhythm
        // running and the next pulse due at about 5 s.
        Watch(stage, buttons, 4);

        if (hideObject) pulser.GameObject.SetActive(false);
        else pulser.Enabled = false;
        var (pulsed, _, _) = Watch(stage, buttons, 10);

        Assert.Empty(pulsed);
        Assert.False(pulser.IsInvoking());
    }

    [Fact]
    public void A_lone_button_pulses_every_time()
    {
        var (stage, _, buttons) = Menu(1);

        var (pulsed, _, _) = Watch(stage, buttons, 8);

        // Eight seconds hold the pulses at about 3, 5 and 7 s; with no other button to choose, the
        // rule against repeating the last one has to give way.
        Assert.Equal([0, 0, 0], pulsed);
    }
}
