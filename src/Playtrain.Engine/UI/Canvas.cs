using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.UI;

/// <summary>
/// The root of a UI tree: every <see cref="Graphic"/> below it is drawn in hierarchy order (parents before children,
/// earlier siblings first). Only a root canvas (one with no canvas above it) sorts; a canvas below another is part
/// of its tree. The canvas covers the whole screen: its size in canvas units is the screen size ÷ <see cref="ScaleFactor"/>.
/// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the factor is
/// exp(lerp(ln(W / refW), ln(H / refH), <see cref="MatchWidthOrHeight"/>)): match 0 follows the width, 1 the height,
/// 0.5 balances both; with the reference 1920×1080 a 1280×720 screen gets 2/3.
/// </summary>
public sealed class Canvas : Component
{
    private string _layerName = "Default";

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera-mode canvas; null uses the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in front of the camera (world units) of a camera-mode canvas, used to sort against world pictures.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>One of <see cref="SortingLayers.Names"/>; unknown names sort as "Default".</summary>
    public string SortingLayerName
    {
        get => _layerName;
        set { _layerName = value ?? "Default"; SortingLayerRank = SortingLayers.IndexOf(_layerName); }
    }

    public int SortingLayerRank { get; private set; }

    /// <summary>Order inside the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size (pixels) the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the width, 1 with the height, in between a blend (on a log scale).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    internal long DrawSequence { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
            var s = World.Screen;
            var w = MathF.Log(s.Width / ReferenceResolution.X);
            var h = MathF.Log(s.Height / ReferenceResolution.Y);
            return MathF.Exp(w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    /// <summary>The canvas's own rectangle in canvas units: origin bottom-left, the size of the screen.</summary>
    public Rect CanvasRect
    {
        get
        {
            var f = ScaleFactor;
            return new Rect(0, 0, World.Screen.Width / f, World.Screen.Height / f);
        }
    }

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The root canvas this canvas belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    protected override void OnEnable() => World.Rendering.Register(this);
    protected override void OnDisable() => World.Rendering.Unregister(this);
}
