/*
 * Checks how sliders, buttons and toggles react to pointer input and to values set from code. Each
 * test builds a control on a 1280×720 UiScene and calls its pointer handlers directly, without a
 * raycast, so a refusal to react has to come from the control itself. Results are read from the
 * control's value, its change or click event, and the visuals it drives: fill rect, draw list
 * colour, scale or checkmark.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The value is min + (x − 140) / 1000 × (max − min), with the fraction held to 0…1: x 640 on
    /// 20…40 gives 20 + 0.5 × 20 = 30.
    /// </summary>
    [Theory]
    // pointer x across a 1000-unit slider at the screen centre (its left edge at x 140), range, whole numbers → value
    [InlineData(140f, 0f, 1f, false, 0f)]
    [InlineData(390f, 0f, 1f, false, 0.25f)]
    [InlineData(1300f, 0f, 1f, false, 1f)]          // beyond the end
    [InlineData(0f, 0f, 1f, false, 0f)]             // before the start
    [InlineData(470f, 0f, 10f, true, 3f)]           // 33 % of 0…10, rounded
    [InlineData(640f, 20f, 40f, false, 30f)]
    public void Dragging_a_slider_sets_its_value_from_the_pointer(float x, float min, float max, bool whole, float expected)
    {
        using var ui = new UiScene();
        var bar = ui.AddImage("Bar", Vector2.Zero, new(1000, 40));
        // Anchored to the whole bar with no extra size, so moving AnchorMax.X alone sets how far
        // the fill reaches.
        var fill = ui.Add("Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, bar.Transform);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        ui.Drag(bar.GameObject, new(640, 360), new(x, 360), frames: 3);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, heard[^1], 3);
        // The fill follows the stored value, not the pointer: x 470 with whole numbers is rounded
        // to 3 of 10, so the fill ends at 140 + 300 = 440.
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 3);
        Assert.Equal(140 + 1000 * slider.NormalizedValue, fill.ScreenRect.XMax, 1);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_drags_but_takes_values()
    {
        using var ui = new UiScene();
        var slider = ui.AddImage("Bar", Vector2.Zero, new(1000, 40)).GameObject.AddComponent<Slider>();
        slider.Interactable = false;

        // Sweeps the bar from end to end, so a slider that listened would finish at 1.
        ui.Drag(slider.GameObject, new(140, 360), new(1140, 360), frames: 2);
        Assert.Equal(0f, slider.Value);

        slider.Value = 0.75f;
        Assert.Equal(0.75f, slider.Value);
    }

    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_button_clicks_only_while_interactable_and_on(bool interactable, bool enabled, bool active, int clicks)
    {
        using var ui = new UiScene();
        var button = ui.AddImage("Button", Vector2.Zero, new(200, 100)).GameObject.AddComponent<Button>();
        var count = 0;
        button.OnClick.AddListener(() => count++);
        button.Interactable = interactable;
        button.Enabled = enabled;
        button.GameObject.SetActive(active);

        button.OnPointerClick(UiScene.Pointer(new(640, 360), new(640, 360)));

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_pressed_button_tints_and_shrinks_then_recovers()
    {
        using var ui = new UiScene();
        var image = ui.AddImage("Button", Vector2.Zero, new(200, 100));
        image.Color = Color.Red;
        var button = image.GameObject.AddComponent<Button>();
        button.PressScale = 0.9f;
        var at = UiScene.Pointer(new(640, 360), new(640, 360));

        button.OnPointerDown(at);
        // The index is used again after the release, which works because nothing is added to or
        // removed from the scene in between.
        var pressed = ui.World.Rendering.BuildDrawList().IndexOf(image);
        Assert.Equal(new Color(0.78f, 0, 0), ui.World.Rendering.BuildDrawList()[pressed].Color);
        Assert.Equal(new Vector3(0.9f, 0.9f, 1), button.Transform.LocalScale);

        button.OnPointerExit(at);
        Assert.Equal(Color.Red, ui.World.Rendering.BuildDrawList()[pressed].Color);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // The press tint shows up only in the draw list; the image keeps its own colour, so there
        // is nothing to restore.
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark()
    {
        using var ui = new UiScene();
        var box = ui.AddImage("Music", Vector2.Zero, new(100, 100));
        var mark = ui.AddImage("Mark", Vector2.Zero, new(80, 80), box.Transform).GameObject;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        toggle.OnPointerClick(UiScene.Pointer(new(640, 360), new(640, 360)));
        // A new toggle starts on, so the first click turns it off.
        Assert.False(toggle.IsOn);
        Assert.False(mark.ActiveSelf);

        // Updates the checkmark but raises no event, which is why only the click's false is heard
        // below.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(mark.ActiveSelf);
        Assert.Equal([false], heard);
    }
}
