using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tests.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Tests.UI;

/// <summary>A headless world with one canvas, plus helpers that build UI and play pointer events as the event system would.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720, bool scaleWithScreen = false)
    {
        World = TestWorlds.Create(width, height);
        Canvas = World.Create("Canvas").AddComponent<Canvas>();
        if (!scaleWithScreen) Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
    }

    public World World { get; }
    public Canvas Canvas { get; }

    public RectTransform Add(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta, Transform? parent = null, Vector2? pivot = null)
    {
        var go = World.Create(name, parent ?? Canvas.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.AnchoredPosition = position;
        rt.SizeDelta = sizeDelta;
        if (pivot is { } p) rt.Pivot = p;
        return rt;
    }

    /// <summary>An image of a fixed size, anchored at the centre of its parent.</summary>
    public Image AddImage(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var half = new Vector2(0.5f, 0.5f);
        return Add(name, half, half, position, size, parent).GameObject.AddComponent<Image>();
    }

    /// <summary>Screen pixel of a point given as a fraction of the screen.</summary>
    public Vector2 Screen(float fx, float fy) => new(fx * World.Screen.Width, fy * World.Screen.Height);

    public static PointerEventData Pointer(Vector2 position, Vector2 press) => new() { Position = position, PressPosition = press, ClickCount = 1 };

    /// <summary>Calls every handler of type <typeparamref name="T"/> on <paramref name="go"/>.</summary>
    public static void Send<T>(GameObject go, Action<T> call) where T : class
    {
        foreach (var h in go.GetComponents<T>()) call(h);
    }

    /// <summary>Drags from <paramref name="from"/> to <paramref name="to"/> over <paramref name="frames"/> frames, as the event system reports it.</summary>
    public void Drag(GameObject go, Vector2 from, Vector2 to, int frames)
    {
        Send<IPointerDownHandler>(go, h => h.OnPointerDown(Pointer(from, from)));
        Send<IBeginDragHandler>(go, h => h.OnBeginDrag(Pointer(from, from)));
        for (var i = 1; i <= frames; i++)
        {
            World.Step();
            var p = Vector2.Lerp(from, to, (float)i / frames);
            Send<IDragHandler>(go, h => h.OnDrag(Pointer(p, from)));
        }
        Send<IPointerUpHandler>(go, h => h.OnPointerUp(Pointer(to, from)));
        Send<IEndDragHandler>(go, h => h.OnEndDrag(Pointer(to, from)));
    }

    public void Dispose() => World.Dispose();
}
