using System.Reflection;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Monetization;
using Playtrain.Game.Tests.App;

namespace Playtrain.Game.Tests.GateAnalytics;

public class GateTableTests
{
    public static TheoryData<GateTarget> Targets()
    {
        var data = new TheoryData<GateTarget>();
        foreach (var t in GateTable.Targets) data.Add(t);
        data.Add(GateTable.OtherAppIcon(3));
        return data;
    }

    // The app's own component classes, not the tests' stand-ins.
    private static List<Type> AppComponents(string name) =>
        [.. typeof(GameManager).Assembly.GetTypes().Where(t => t.Name == name && typeof(Component).IsAssignableFrom(t))];

    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_gate_target_names_a_real_class_and_an_operation_it_has(GateTarget target)
    {
        var types = AppComponents(target.TypeName);
        var type = Assert.Single(types);
        var arity = target.Argument == null ? 0 : 1;
        var operations = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == target.Operation && m.GetParameters().Length == arity
                && (target.Argument == null || m.GetParameters()[0].ParameterType.IsInstanceOfType(target.Argument)));
        Assert.True(operations.Any(), $"{type.Name} has no public {target.Operation}({target.Argument?.GetType().Name})");
    }

    [Fact]
    public void Every_gated_button_of_the_home_screen_has_an_action_and_settings_opens_after_the_hold()
    {
        var app = new AppWorld(launchesBefore: 1).ToHome();
        var gates = app.World.FindObjectsOfType<PressandHold>(includeInactive: true);
        Assert.NotEmpty(gates);
        Assert.All(gates, g => Assert.True(g.buttonId is PressandHold.ExitButton or 5 || GateTable.Of(g.buttonId) != null, $"{g.Name} has gate id {g.buttonId}, which does nothing"));

        app.Input.Hold(app.Named("SettingsButton").GetComponent<RectTransform>()!.ScreenRect.Center, 2.1);
        app.World.Step();
        Assert.True(app.Named("SettingPanel").ActiveInHierarchy);
    }
}
