using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The grown-up gate's countdown panel: a rounded card ("panel.countdown") with one line of text, centred a little
/// above the middle of the screen, hidden until a hold starts. It takes no pointer hits, so it never steals the
/// press from the button being held. Sizes are canvas units of the 1920×1080 reference.
/// </summary>
public static class CountdownPanel
{
    public const string Picture = "panel.countdown";
    public static readonly Vector2 Size = new(1000, 250);
    public static readonly Vector2 Position = new(0, 140);
    public const float FontSize = 52;
    private static readonly Color Ink = new(0.16f, 0.2f, 0.36f);

    /// <summary>Builds the hidden panel under <paramref name="parent"/> (a canvas or an object inside one).</summary>
    public static (GameObject Panel, Text Text) Create(World world, Transform parent)
    {
        var card = UiFactory.CreateImage("CountdownPanel", parent, SpriteBook.Of(world).Get(Picture), Position, Size);
        card.RaycastTarget = false;
        var text = UiFactory.CreateText("SecondsText", card.Transform, "", FontSize, Vector2.Zero, Size - new Vector2(120, 70));
        text.Color = Ink;
        card.GameObject.SetActive(false);
        return (card.GameObject, text);
    }

    /// <summary>
    /// A hidden panel for a gate on <paramref name="owner"/>: the last child of the owner's root canvas (so it draws
    /// over that canvas), or, for a gate on a world object, under a canvas of its own in the "UI" layer.
    /// </summary>
    public static (GameObject Panel, Text Text) CreateFor(Component owner)
    {
        var world = owner.World;
        var canvas = owner.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas == null)
        {
            var own = world.Create("GateCanvas", owner.Transform).AddComponent<Canvas>();
            own.SortingLayerName = "UI";
            own.SortingOrder = 100;
            canvas = own;
        }
        return Create(world, canvas.Transform);
    }
}
