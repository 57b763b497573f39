using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>
/// Short ways for scene builders to make common UI objects. Positions and sizes are canvas units; a fixed-size
/// element is anchored at <c>anchor</c> of its parent (default the centre) with its pivot at its centre.
/// </summary>
public static class UiFactory
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A root canvas object with a canvas scaled against 1920×1080 (match 0.5).</summary>
    public static Canvas CreateCanvas(World world, string name, string sortingLayer = "Default", int sortingOrder = 0,
        CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var canvas = world.Create(name).AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object of a fixed size.</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = parent.GameObject.World.Create(name, parent).AddComponent<RectTransform>();
        rt.Anchor(anchor ?? Centre);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An empty UI object covering its whole parent.</summary>
    public static RectTransform CreateStretched(string name, Transform parent) =>
        parent.GameObject.World.Create(name, parent).AddComponent<RectTransform>().Stretch();

    /// <summary>A pop-up's shade: a colour block over the whole parent that holds the view behind it (see <see cref="Graphic.HoldsViewBehind"/>).</summary>
    public static Image CreateShade(string name, Transform parent, Color color)
    {
        var shade = CreateStretched(name, parent).GameObject.AddComponent<Image>();
        shade.Color = color;
        shade.HoldsViewBehind = true;
        return shade;
    }

    /// <summary>An image; null <paramref name="sprite"/> makes a plain colour block.</summary>
    public static Image CreateImage(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = CreateRect(name, parent, position, size, anchor).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A text element; it takes no pointer hits, so taps reach what lies beneath.</summary>
    public static Text CreateText(string name, Transform parent, string value, float fontSize, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var text = CreateRect(name, parent, position, size, anchor).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button showing <paramref name="sprite"/>, calling <paramref name="onClick"/> when clicked.</summary>
    public static Button CreateButton(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size, Action? onClick = null, Vector2? anchor = null)
    {
        var image = CreateImage(name, parent, sprite, position, size, anchor);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
