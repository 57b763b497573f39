using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Monetization;

namespace Playtrain.Game.SettingsPanel.Corner;

/// <summary>
/// The grown-up gate on a button of the grown-ups' own screens: <see cref="onHeld"/> runs after the two-second hold
/// with its countdown ("Press for 2 Seconds to Open"), whatever the child-lock switch says.
/// </summary>
public sealed class GrownUpHold : HoldToConfirm
{
    /// <summary>What the button does once held.</summary>
    public Action? onHeld;

    protected override string WordKey => OpenWord;

    protected override void Act() => onHeld?.Invoke();

    /// <summary>A round picture under <paramref name="parent"/> that runs <paramref name="onHeld"/> after the hold.</summary>
    public static GrownUpHold Create(string name, Transform parent, Sprite sprite, Vector2 at, float side, Action onHeld, Vector2? anchor = null)
    {
        var image = UiFactory.CreateImage(name, parent, sprite, at, new Vector2(side, side), anchor);
        image.PreserveAspect = true;
        var gate = image.GameObject.AddComponent<GrownUpHold>();
        gate.onHeld = onHeld;
        return gate;
    }
}
