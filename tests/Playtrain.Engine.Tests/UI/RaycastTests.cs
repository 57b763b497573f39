using System.Numerics;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// A 1280×720 menu: a full-screen backdrop; a button (200×100 at the centre) with a label that takes no hits;
    /// a decoration over the button's right half that takes no hits; two overlapping cards at the left (the later one
    /// on top); a hidden sticker; a strip at the bottom clipped to a small window; a faded group that blocks nothing;
    /// and a second canvas in front with a badge at the top-left.
    /// </summary>
    private static UiScene Menu()
    {
        var ui = new UiScene();
        var full = ui.Add("Backdrop", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        full.GameObject.AddComponent<Image>();

        var button = UiFactory.CreateButton("Button", ui.Canvas.Transform, null, Vector2.Zero, new(200, 100));
        UiFactory.CreateText("Label", button.Transform, "Play", 32, Vector2.Zero, new(200, 100));
        ui.AddImage("Decoration", new(50, 0), new(100, 100)).RaycastTarget = false;

        ui.AddImage("CardBelow", new(-400, 0), new(200, 200));
        ui.AddImage("CardAbove", new(-350, 0), new(200, 200));
        ui.AddImage("Sticker", new(400, 0), new(100, 100)).GameObject.SetActive(false);

        var window = ui.Add("Window", new(0.5f, 0), new(0.5f, 0), new(0, 50), new(100, 100));
        window.GameObject.AddComponent<RectMask>();
        ui.AddImage("Strip", Vector2.Zero, new(1000, 50), window.Transform);

        var group = ui.Add("Faded", Vector2.Zero, Vector2.Zero, new(1100, 600), new(100, 100), pivot: Vector2.Zero);
        group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.AddImage("Ghost", Vector2.Zero, new(100, 100), group.Transform);

        var front = UiFactory.CreateCanvas(ui.World, "Front", sortingOrder: 10);
        front.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        UiFactory.CreateImage("Badge", front.Transform, null, Vector2.Zero, new(100, 100), anchor: new(0, 1));
        return ui;
    }

    [Theory]
    [InlineData(640f, 360f, "Button")]
    [InlineData(600f, 330f, "Button")]         // under the label, which takes no hits
    [InlineData(720f, 360f, "Button")]         // under the decoration, which takes no hits
    [InlineData(10f, 360f, "Backdrop")]
    [InlineData(270f, 360f, "CardAbove")]      // where the cards overlap, the later sibling wins
    [InlineData(160f, 360f, "CardBelow")]
    [InlineData(1040f, 360f, "Backdrop")]      // the hidden sticker
    [InlineData(640f, 50f, "Strip")]
    [InlineData(900f, 50f, "Backdrop")]        // the strip outside its window
    [InlineData(1150f, 650f, "Backdrop")]      // the group that blocks nothing
    [InlineData(20f, 690f, "Badge")]            // the canvas in front
    public void The_topmost_hit_taking_graphic_wins(float x, float y, string expected)
    {
        using var ui = Menu();

        Assert.Equal(expected, ui.World.Rendering.RaycastUI(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void Nothing_is_hit_when_no_canvas_is_on()
    {
        using var ui = Menu();
        foreach (var c in ui.World.FindObjectsOfType<Canvas>()) c.Enabled = false;

        Assert.Null(ui.World.Rendering.RaycastUI(new Vector2(640, 360)));
    }

    [Fact]
    public void The_draw_list_shows_the_menu_in_hierarchy_order_with_clips()
    {
        using var ui = Menu();

        var list = ui.World.Rendering.BuildDrawList();
        var names = list.Items.Select(i => i.Owner!.Name).ToArray();

        Assert.Equal(["Backdrop", "Button", "Label", "Decoration", "CardBelow", "CardAbove", "Strip", "Ghost", "Badge"], names);
        var strip = list.Items.Single(i => i.Owner!.Name == "Strip");
        Assert.True(strip.HasClip);
        Assert.Equal(new Playtrain.Engine.Rendering.Rect(590, 0, 100, 100), strip.ClipRect);
        var label = list.FindText("Play")!.Value;
        Assert.Equal(32f, label.FontSizePixels);
        Assert.Equal(new Playtrain.Engine.Rendering.Rect(540, 310, 200, 100), label.Rect);
    }
}
