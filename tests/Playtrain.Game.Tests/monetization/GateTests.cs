/*
 * Tests the hold-to-confirm buttons on a small screen built by the test, without the full home
 * scene. Build starts the managers, places one button and adds a HomeController whose Calls list
 * records what the gate asked for. Hold then presses the button for a given time, releases it and
 * steps a frame. Tests read the outcome from the current scene, the recorded calls, the exit event
 * and the countdown text.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.Audio;

namespace Playtrain.Game.Tests.GateAnalytics;

public class GateTests
{
    private const int InGame = 5;
    private const int SubMenu = Playtrain.Game.App.GameManager.SubMenuScene;

    private sealed class Screen
    {
        public required AppRun App;
        public required GameObject Button;
        public required HomeController Home;
        /// <summary>
        /// Keeps the scene requested at the moment of each exit event, which shows the order of the
        /// request and the event and also how often the event came.
        /// </summary>
        public readonly List<int> ExitRaisedAtScene = new();
        public bool Left => App.World.CurrentScene == SubMenu;
    }

    private static Screen Build<TGate>(int buttonId, int language = 0, bool gateOff = false) where TGate : HoldToConfirm, new()
    {
        var app = AppRun.ManagersOnly(d => { d.language = language; d.isChildLockOff = gateOff; }).Start();
        // The request starts at a scene other than the sub-menu, so a later change to the sub-menu
        // must come from the button.
        app.Game.Requests.Current = app.Game.Requests.Current with { Scene = InGame };
        var canvas = UiFactory.CreateCanvas(app.World, "FrameCanvas", "UI", 10);
        var button = UiFactory.CreateImage("GateButton", canvas.Transform, null, new Vector2(130, -130), new Vector2(200, 200), new Vector2(0, 1));
        // The id is set while the batch is still open, so the gate has its number by the time the
        // batch ends.
        using (app.World.Batch())
        {
            var gate = button.GameObject.AddComponent<TGate>();
            if (gate is GateButton hold) hold.buttonId = buttonId;
            if (gate is OtherAppGateButton ads) ads.buttonId = buttonId;
        }
        var home = app.World.Create("Home").AddComponent<HomeController>();
        app.World.Step();
        return new Screen { App = app, Button = button.GameObject, Home = home };
    }

    private static HoldToConfirm Gate(Screen s) => s.Button.GetComponent<HoldToConfirm>()!;

    // Presses, keeps the finger still for the given seconds, releases, and lets a frame pass.
    private static void Hold(Screen s, double seconds)
    {
        void OnExit() => s.ExitRaisedAtScene.Add(s.App.Game.Requests.Current.Scene);
        // The event is static and outlives the screen, so the handler is removed in the finally
        // block; left attached, it would keep collecting exits raised by later tests.
        GateButton.OnExit += OnExit;
        try
        {
            s.App.Input.Hold(AppRun.Centre(s.Button), seconds);
            s.App.World.Step();
        }
        finally { GateButton.OnExit -= OnExit; }
    }

    /// <summary>
    /// Button 0 leaves after a full hold and raises the exit event. With the gate off it leaves on
    /// a plain tap, but without the event. Button 1 does not leave even then.
    /// </summary>
    [Theory]
    [InlineData(0, 2.0, false, true, true)]
    [InlineData(0, 1.5, false, false, false)]
    [InlineData(0, 0.0, true, true, false)]
    [InlineData(1, 0.0, true, false, false)]
    public void The_exit_button_leaves_after_a_two_second_hold_or_at_once_with_the_gate_off(
        int buttonId, double seconds, bool gateOff, bool leaves, bool raisesExit)
    {
        var s = Build<GateButton>(buttonId, gateOff: gateOff);

        Hold(s, seconds);

        Assert.Equal(leaves, s.Left);
        // The exit event comes after the game manager has already asked for the sub-menu.
        Assert.Equal(raisesExit ? [SubMenu] : [], s.ExitRaisedAtScene);
        Assert.Empty(s.Home.Calls);
    }

    /// <summary>
    /// Language 4 is German and 3 is French, while 9 has no file and falls back to English. The
    /// ending depends on the button: ids 0 and 4 read "to Exit", ids 1 and 8 "to Open".
    /// </summary>
    [Theory]
    [InlineData(9, 0, "Press for 2 Seconds to Exit", "Press for 1 Second to Exit")]
    [InlineData(4, 1, "2 Sekunden gedrückt halten zum Öffnen", "1 Sekunde gedrückt halten zum Öffnen")]
    [InlineData(3, 4, "Maintenir 2 secondes pour quitter", "Maintenir 1 seconde pour quitter")]
    [InlineData(9, 8, "Press for 2 Seconds to Open", "Press for 1 Second to Open")]
    public void The_countdown_reads_in_the_chosen_language_or_in_built_in_English(
        int language, int buttonId, string first, string second)
    {
        var s = Build<GateButton>(buttonId, language);
        var input = s.App.Input;

        // The finger stays down, so the countdown can be read at the start and again one second
        // later.
        input.Press(AppRun.Centre(s.Button));
        var gate = Gate(s);
        Assert.True(gate.textPanel!.ActiveInHierarchy);
        Assert.Equal(first, gate.secondsText!.Value);
        Assert.NotNull(s.App.World.Rendering.BuildDrawList().FindText(first));

        s.App.World.StepSeconds(1.0);
        Assert.Equal(second, gate.secondsText.Value);
    }

    /// <summary>
    /// The release comes at 1.5 seconds. At 1.9 the countdown is still up and at 2.1 it is gone, so
    /// its hiding is timed from the press, not from the release. Two more seconds show that no late
    /// exit follows.
    /// </summary>
    [Fact]
    public void Letting_go_early_does_nothing_and_the_countdown_hides_two_seconds_after_the_press()
    {
        var s = Build<GateButton>(0);
        var world = s.App.World;

        s.App.Input.Press(AppRun.Centre(s.Button));
        world.StepSeconds(1.5);
        s.App.Input.Release();
        world.StepSeconds(0.4);
        Assert.True(Gate(s).textPanel!.ActiveInHierarchy);

        world.StepSeconds(0.2);
        Assert.False(Gate(s).textPanel!.ActiveInHierarchy);
        world.StepSeconds(2);
        Assert.False(s.Left);
    }

    /// <summary>
    /// Unlike the exit button, this one ignores the gate switch: with the gate off a plain tap
    /// still does nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 2.0, "ShowSetting(True)")]
    [InlineData(true, 2.0, "ShowSetting(True)")]
    [InlineData(true, 0.0, null)]
    public void The_settings_button_opens_the_panel_only_after_the_hold_whatever_the_gate_switch(bool gateOff, double seconds, string? call)
    {
        var s = Build<GateButton>(1, gateOff: gateOff);

        Hold(s, seconds);

        Assert.Equal(call == null ? [] : [call], s.Home.Calls);
        Assert.False(s.Left);
    }

    [Theory]
    [InlineData(2.0, "AppAdClick(7)")]
    [InlineData(0.0, null)]
    public void An_other_app_icon_needs_the_hold_even_with_the_gate_off(double seconds, string? call)
    {
        // The button id is handed on as the argument, so icon 7 must arrive as AppAdClick(7).
        var s = Build<OtherAppGateButton>(7, gateOff: true);

        Hold(s, seconds);

        Assert.Equal(call == null ? [] : [call], s.Home.Calls);
    }

    [Fact]
    public void An_action_of_a_screen_this_world_lacks_is_one_log_line()
    {
        var s = Build<GateButton>(2);
        // With its HomeController gone, button 2 has nothing to call, and the completed hold must
        // end in one log line instead of an exception.
        s.App.World.Destroy(s.Home.GameObject);

        Hold(s, 2.0);

        Assert.Single(s.App.Log.Lines, l => l.Contains("HomeController.RateUsButtonClick is not available here"));
    }
}
