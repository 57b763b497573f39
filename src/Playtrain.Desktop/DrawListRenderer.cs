using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Playtrain.Engine.Rendering;
using EColor = Playtrain.Engine.Core.Color;
using NVector2 = System.Numerics.Vector2;
using XnaRect = Microsoft.Xna.Framework.Rectangle;

namespace Playtrain.Desktop;

/// <summary>
/// Turns the engine's sorted draw list into pixels: world items through the camera's view, UI items in screen
/// pixels, text through FontStashSharp, sprite masks through the stencil buffer and UI clipping through the scissor.
/// Allocates nothing per frame once its font sizes are warm.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// World and Screen have y running up; TextScreen has y running down, the way text is laid out.
    /// None matches no real space, so the first UseSpace after Begin sets a projection.
    /// </summary>
    private enum Space { None, World, Screen, TextScreen }

    /// <summary>
    /// Writes 1 into the stencil wherever a mask's quad is drawn. Overlapping masks write the same
    /// 1, so together they form one union rather than a count.
    /// </summary>
    private static readonly DepthStencilState WriteMask = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    private static readonly DepthStencilState ZeroStencil = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace,
        ReferenceStencil = 0, DepthBufferEnable = false,
    };
    /// <summary>
    /// Passes only where the stencil holds 1. Like OutsideMask it keeps the stencil as it is, so
    /// later items test against the same masks.
    /// </summary>
    private static readonly DepthStencilState InsideMask = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.Equal, StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    private static readonly DepthStencilState OutsideMask = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.NotEqual, StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    /// <summary>
    /// Used for stencil-only passes. Quad also compares the current blend with this very object to
    /// know that it must not switch colour writing back on.
    /// </summary>
    private static readonly BlendState NoColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    /// <summary>
    /// Culling is off here as in the unscissored state, so a mirrored item, whose corners run the
    /// other way round, shows in both.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureStore _textures;
    /// <summary>
    /// Null when there are no fonts; texts are then skipped and the rest is drawn.
    /// </summary>
    private readonly FontSystem? _fonts;
    private Space _space;
    /// <summary>
    /// Stencil state last bound, or null while the current item wants the inside of a mask and the
    /// list has no masks; DrawItems then skips the quad.
    /// </summary>
    private DepthStencilState _stencil = DepthStencilState.None;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private bool _scissor;
    private XnaRect _scissorRect;
    private int _width, _height;
    private Matrix _world, _screen, _textScreen;
    private System.Numerics.Matrix3x2 _toScreen;
    private Color _background;
    private BlendState _blend = BlendState.AlphaBlend;
    /// <summary>
    /// Damage rectangle being redrawn, null during a whole frame. While it is set, UseScissor
    /// limits drawing to it and DrawItems skips items that do not touch it.
    /// </summary>
    private Rect? _damage;

    /// <summary>
    /// The device, texture store and fonts stay the caller's to dispose; only the batch made here
    /// is released by Dispose.
    /// </summary>
    public DrawListRenderer(GraphicsDevice device, TextureStore textures, FontSystem? fonts)
    {
        _device = device;
        _textures = textures;
        _fonts = fonts;
        _batch = new QuadBatch(device);
    }

    /// <summary>What the last <see cref="Draw(DrawList, IReadOnlyList{Rect})"/> drew, for the bench.</summary>
    public FrameContent LastFrame { get; private set; }

    private int _quads;
    private double _covered;

    /// <summary>Draws the whole list over a cleared screen.</summary>
    public void Draw(DrawList list) => Draw(list, null);

    /// <summary>
    /// Draws <paramref name="list"/>; with <paramref name="damage"/> (screen pixels, origin bottom-left, y up) only
    /// those rectangles are drawn again, over the picture already in the target: sprite masks are written again
    /// into each rectangle's stencil first, so what shows through them is drawn as a whole frame would.
    /// </summary>
    public void Draw(DrawList list, IReadOnlyList<Rect>? damage)
    {
        var view = list.View;
        _width = _device.Viewport.Width;
        _height = _device.Viewport.Height;
        var r = view.WorldRect;
        _world = Matrix.CreateOrthographicOffCenter(r.X, r.X + r.Width, r.Y, r.Y + r.Height, -1, 1);
        _screen = Matrix.CreateOrthographicOffCenter(0, view.ScreenWidth, 0, view.ScreenHeight, -1, 1);
        _textScreen = Matrix.CreateOrthographicOffCenter(0, view.ScreenWidth, view.ScreenHeight, 0, -1, 1);
        _toScreen = view.WorldToScreen;
        _background = ToXna(view.BackgroundColor with { A = 1 });
        var callsBefore = _batch.DrawCalls;
        _quads = 0;
        _covered = 0;

        if (damage == null)
        {
            // Nothing is cleared, colour or stencil: software GL keeps a cleared back buffer as "cleared" across the
            // present and hands it back without what was drawn over it, which would lose the picture partial frames
            // build on. The colour is painted and the stencil reset with a quad.
            Begin();
            // A partial frame's last damage rectangle may still clip on some GL drivers although the scissor test was
            // switched off; the whole frame must reach every pixel.
            _device.ScissorRectangle = new XnaRect(0, 0, _width, _height);
            var whole = new Rect(0, 0, view.ScreenWidth, view.ScreenHeight);
            // Under a backdrop that covers the screen the colour, and whatever was drawn before it, would be painted
            // over at once: a whole screen of pixels filled for nothing.
            var from = CoverFrom(list.Span, whole);
            if (from < 0) Fill(whole);
            var masks = list.Masks;
            if (masks.Length > 0)
            {
                ResetStencil(whole);
                WriteMasks(masks);
            }
            _damage = null;
            DrawItems(list.Span[Math.Max(0, from)..], masks.Length > 0);
        }
        else
        {
            Begin();
            var masks = list.Masks;
            foreach (var rect in damage)
            {
                _damage = rect;
                UseScissor(false, default);
                var from = CoverFrom(list.Span, rect);
                if (from < 0) Fill(rect);
                if (masks.Length > 0)
                {
                    ResetStencil(rect);
                    WriteMasks(masks);
                }
                DrawItems(list.Span[Math.Max(0, from)..], masks.Length > 0);
            }
            _damage = null;
        }
        _batch.Flush();
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.BlendState = _blend = BlendState.AlphaBlend;
        LastFrame = new FrameContent(_batch.DrawCalls - callsBefore, _quads, _covered / Math.Max(1.0, (double)_width * _height));
    }

    private void Fill(Rect rect)
    {
        UseSpace(Space.Screen);
        UseStencil(DepthStencilState.None);
        UseBlend(BlendState.Opaque);
        _batch.Add(_textures.White, new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.Y),
            new Vector2(rect.XMax, rect.YMax), new Vector2(rect.X, rect.YMax),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, _background);
    }

    private void Begin()
    {
        _device.BlendState = _blend = BlendState.AlphaBlend;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = _sampler = SamplerState.LinearClamp;
        _device.DepthStencilState = _stencil = DepthStencilState.None;
        // The cache says "off" to match the rasterizer state bound above; otherwise UseScissor
        // could take an old rectangle for the current one and return early.
        _scissor = false;
        _scissorRect = default;
        _space = Space.None;
    }

    private void DrawItems(ReadOnlySpan<DrawItem> items, bool hasMasks)
    {
        foreach (ref readonly var item in items)
        {
            if (_damage is { } d && !Touches(in item, d)) continue;
            switch (item.Kind)
            {
                case DrawKind.Sprite:
                case DrawKind.Particle:
                    UseSpace(Space.World);
                    // With no masks in the list, "inside" can show nowhere and gives null, while
                    // "outside" is everywhere and needs no test.
                    UseStencil(item.MaskInteraction switch
                    {
                        SpriteMaskInteraction.VisibleInsideMask => hasMasks ? InsideMask : null,
                        SpriteMaskInteraction.VisibleOutsideMask => hasMasks ? OutsideMask : DepthStencilState.None,
                        _ => DepthStencilState.None,
                    });
                    // World items carry no clip of their own here, so this removes the one a UI
                    // item before them may have left; in a partial frame the damage rectangle
                    // still applies.
                    UseScissor(false, default);
                    if (_stencil != null) Quad(item);
                    break;
                case DrawKind.UiImage:
                    UseSpace(Space.Screen);
                    UseStencil(DepthStencilState.None);
                    UseScissor(item.HasClip, item.ClipRect);
                    Quad(item);
                    break;
                case DrawKind.UiText:
                    UseStencil(DepthStencilState.None);
                    UseScissor(item.HasClip, item.ClipRect);
                    Text(item);
                    break;
            }
        }
    }

    /// <summary>True when the item may put pixels into <paramref name="rect"/> (texts may spill out of their box).</summary>
    private bool Touches(in DrawItem item, Rect rect)
    {
        var e = ScreenExtent(in item);
        if (item.Kind == DrawKind.UiText)
        {
            // Two font sizes on each side: a 20 pixel text counts as touching up to 40 pixels
            // beyond its box.
            var spill = item.FontSizePixels * 2;
            e = new Rect(e.X - spill, e.Y - spill, e.Width + 2 * spill, e.Height + 2 * spill);
        }
        return e.Overlaps(rect);
    }

    /// <summary>Screen box of the item's visible part (empty when it shows nothing).</summary>
    private Rect ScreenExtent(in DrawItem item)
    {
        var m = item.IsScreenSpace ? System.Numerics.Matrix3x2.Identity : _toScreen;
        // The empty box lies far off screen, so it overlaps no damage rectangle there, even after
        // a text's spill is added.
        return VisiblePart.Of(in item, _textures.VisibleUv(item.TextureKey), out var part) ? VisiblePart.Box(in item, part, m) : new Rect(-1e9f, -1e9f, 0, 0);
    }

    /// <summary>
    /// Index of the last item that is an opaque, unrotated picture covering the whole rectangle: nothing drawn
    /// before it shows there (a scene's backdrop under a game's copy of it), nor needs the background colour; -1
    /// when there is none.
    /// </summary>
    private int CoverFrom(ReadOnlySpan<DrawItem> items, Rect rect)
    {
        // Whole pixels, as the scissor takes them.
        rect = Rect.FromMinMax(new NVector2(MathF.Floor(rect.X), MathF.Floor(rect.Y)), new NVector2(MathF.Ceiling(rect.XMax), MathF.Ceiling(rect.YMax)));
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            var m = item.Transform;
            if (item.Kind is not (DrawKind.Sprite or DrawKind.UiImage) || m.M12 != 0 || m.M21 != 0 || item.Color.A < 1
                || item.HasClip || item.MaskInteraction != SpriteMaskInteraction.None || !_textures.IsOpaque(item.TextureKey)) continue;
            var e = ScreenExtent(in item);
            if (e.X <= rect.X && e.Y <= rect.Y && e.XMax >= rect.XMax && e.YMax >= rect.YMax) return i;
        }
        return -1;
    }

    /// <summary>
    /// Zeroes the stencil inside the rectangle without touching colour. The flush before the state
    /// change draws waiting quads normally; the one after it draws this quad while ZeroStencil is
    /// still bound.
    /// </summary>
    private void ResetStencil(Rect rect)
    {
        UseSpace(Space.Screen);
        _batch.Flush();
        _device.BlendState = _blend = NoColour;
        _device.DepthStencilState = ZeroStencil;
        _batch.Add(_textures.White, new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.Y),
            new Vector2(rect.XMax, rect.YMax), new Vector2(rect.X, rect.YMax),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Color.White);
        _batch.Flush();
        _device.BlendState = _blend = BlendState.AlphaBlend;
        _device.DepthStencilState = _stencil = DepthStencilState.None;
    }

    /// <summary>
    /// Stamps the masks into the stencil, which must have been reset for the same area. Each mask
    /// hands its own alpha cutoff to the batch before its quad is added.
    /// </summary>
    private void WriteMasks(ReadOnlySpan<DrawItem> masks)
    {
        UseSpace(Space.World);
        _batch.Flush();
        _device.BlendState = _blend = NoColour;
        _device.DepthStencilState = WriteMask;
        foreach (ref readonly var mask in masks)
        {
            _batch.SetMaskPass(true, mask.AlphaCutoff);
            Quad(mask);
        }
        _batch.SetMaskPass(false);
        _device.BlendState = _blend = BlendState.AlphaBlend;
        _device.DepthStencilState = _stencil = DepthStencilState.None;
    }

    private void Quad(in DrawItem item)
    {
        // A clear colour (a banner's empty backing, a spark faded out) blends to the pixels already there, yet costs
        // as much as any quad; a mask draws only its stencil, whatever its colour.
        if (item.Color.A <= 0 && _blend != NoColour) return;
        var texture = _textures.Get(item.TextureKey);
        if (!VisiblePart.Of(in item, _textures.VisibleUv(item.TextureKey), out var part)) return;
        // Blending reads every pixel underneath; an opaque picture at full alpha need not.
        if (_blend != NoColour) UseBlend(item.Color.A >= 1 && _textures.IsOpaque(item.TextureKey) ? BlendState.Opaque : BlendState.AlphaBlend);
        var uv = item.Uv;
        var tiled = uv.X < 0 || uv.Y < 0 || uv.XMax > 1.0001f || uv.YMax > 1.0001f;
        UseSampler(tiled ? SamplerState.LinearWrap : SamplerState.LinearClamp);
        var m = item.Transform;
        if (item.TextureKey is { } key) NoteDrawnSize(key, texture, in item);
        var p0 = Corner(m, part.X, part.Y);
        var p1 = Corner(m, part.XMax, part.Y);
        var p2 = Corner(m, part.XMax, part.YMax);
        var p3 = Corner(m, part.X, part.YMax);
        _quads++;
        var covered = CoveredPixels(in item, p0, p1, p3);
        // The engine's v runs up; texture rows run down.
        var u0 = uv.X + part.X * uv.Width; var u1 = uv.X + part.XMax * uv.Width;
        var vBottom = 1f - (uv.Y + part.Y * uv.Height); var vTop = 1f - (uv.Y + part.YMax * uv.Height);
        var color = Premultiplied(item.Color);
        // A large round picture (a burst's glow, a balloon) leaves its part's corners clear: drawn as an octagon
        // it fills a sixth fewer pixels, the same ones; on a small quad two more quads cost more than they save.
        var cut = uv == VisiblePart.Whole && covered > OctagonPixels ? _textures.CornerCut(item.TextureKey) : 0;
        if (cut < MinCornerCut)
        {
            _covered += covered;
            _batch.Add(texture, p0, p1, p2, p3,
                new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop), color);
            return;
        }
        _covered += covered * (1 - 2 * cut * cut);
        var c = cut; var d = 1 - cut;
        Piece((c, 0), (d, 0), (1, c), (0, c));
        Piece((0, c), (1, c), (1, d), (0, d));
        Piece((0, d), (1, d), (d, 1), (c, 1));

        // One convex piece of the quad, corners as shares of its part's width and height.
        void Piece((float S, float T) a, (float S, float T) b, (float S, float T) e, (float S, float T) f) =>
            _batch.Add(texture, At(a), At(b), At(e), At(f), Uv(a), Uv(b), Uv(e), Uv(f), color);
        Vector2 At((float S, float T) k) => Corner(m, part.X + k.S * part.Width, part.Y + k.T * part.Height);
        Vector2 Uv((float S, float T) k) => new(u0 + k.S * (u1 - u0), vBottom + k.T * (vTop - vBottom));
    }

    /// <summary>Screen pixels above which a round picture's quad is drawn as an octagon (see <see cref="TextureStore.CornerCut"/>).</summary>
    private const double OctagonPixels = 64 * 64;

    /// <summary>Corner cut below which the octagon saves too little to be worth its two extra quads.</summary>
    private const float MinCornerCut = 0.1f;

    /// <summary>
    /// Screen pixels the quad with corners <paramref name="p0"/>, <paramref name="p1"/>, <paramref name="p3"/> (its
    /// space's units) fills, within the damaged rectangle being drawn when there is one (by the share of its screen
    /// box inside it), for the overdraw figure.
    /// </summary>
    private double CoveredPixels(in DrawItem item, Vector2 p0, Vector2 p1, Vector2 p3)
    {
        var area = MathF.Abs((p1.X - p0.X) * (p3.Y - p0.Y) - (p1.Y - p0.Y) * (p3.X - p0.X));
        if (!item.IsScreenSpace) area *= MathF.Abs(_toScreen.GetDeterminant());
        if (_damage is not { } d) return area;
        var box = ScreenExtent(in item);
        var inside = box.Intersect(d);
        var boxArea = box.Width * box.Height;
        return boxArea <= 0 || inside.Width <= 0 || inside.Height <= 0 ? 0 : area * inside.Width * inside.Height / boxArea;
    }

    /// <summary>Tells the texture store how many screen pixels a texel of the picture covers here (its larger side).</summary>
    private void NoteDrawnSize(string key, Texture2D texture, in DrawItem item)
    {
        var m = item.IsScreenSpace ? item.Transform : item.Transform * _toScreen;
        var uv = item.Uv;
        // Pixel width of the whole quad over the texels it spans: 512 texels drawn 256 pixels wide
        // give 0.5. The absolute value allows for mirrored coordinates, and the floor prevents
        // division by zero.
        var across = new NVector2(m.M11, m.M12).Length() / (texture.Width * Math.Max(MathF.Abs(uv.Width), 1e-3f));
        var down = new NVector2(m.M21, m.M22).Length() / (texture.Height * Math.Max(MathF.Abs(uv.Height), 1e-3f));
        _textures.Drawn(key, texture, Math.Max(across, down));
    }

    private void Text(in DrawItem item)
    {
        if (_fonts == null || string.IsNullOrEmpty(item.Text) || item.Color.A <= 0) return;
        UseSpace(Space.TextScreen);
        UseBlend(BlendState.AlphaBlend);
        UseSampler(SamplerState.LinearClamp);
        var scale = TextScale(item);
        // Whole sizes keep a tweened label to a limited set of fonts: 20 pixels at scale 1.13 is
        // 22.6 and uses size 23.
        var size = Math.Clamp(MathF.Round(item.FontSizePixels * scale), 6f, 400f);
        var font = _fonts.GetFont(size);
        var measured = font.MeasureString(item.Text);
        var rect = item.Rect;
        // Scale about the rectangle's centre, so tweened (punched) labels grow in place.
        var cx = rect.X + rect.Width / 2; var cy = rect.Y + rect.Height / 2;
        var w = rect.Width * scale; var h = rect.Height * scale;
        var left = cx - w / 2; var bottom = cy - h / 2;
        // Alignment counts through a three by three grid row by row: 5 gives column 2 (right) and
        // row 1 (middle).
        var x = ((int)item.Alignment % 3) switch
        {
            0 => left,
            1 => left + (w - measured.X) / 2,
            _ => left + w - measured.X,
        };
        // Finds the text's top edge with y up. For bottom 100, height 60 and a measured height of
        // 20, the middle row gives 140, so the text fills 120 to 140 around the centre 130.
        var yUp = ((int)item.Alignment / 3) switch
        {
            0 => bottom + h,                            // upper: text top at the rect's top
            1 => bottom + (h + measured.Y) / 2,
            _ => bottom + measured.Y,
        };
        var topDown = _height - yUp;
        font.DrawText(_batch, item.Text, new Vector2(MathF.Round(x), MathF.Round(topDown)), Premultiplied(item.Color));
    }

    /// <summary>
    /// Compares the length of the transformed x axis with the layout width: 220 over 200 gives 1.1.
    /// An empty rectangle, a factor that is not finite, or one of 0.01 or less counts as 1.
    /// </summary>
    private static float TextScale(in DrawItem item)
    {
        if (item.Rect.Width <= 0) return 1f;
        var a = new NVector2(item.Transform.M11, item.Transform.M12).Length();
        var s = a / item.Rect.Width;
        return float.IsFinite(s) && s > 0.01f ? s : 1f;
    }

    /// <summary>
    /// Maps a point of the unit square through the item's transform; (0, 0) lands on the
    /// translation.
    /// </summary>
    private static Vector2 Corner(System.Numerics.Matrix3x2 m, float u, float v) =>
        new(u * m.M11 + v * m.M21 + m.M31, u * m.M12 + v * m.M22 + m.M32);

    private void UseSpace(Space space)
    {
        if (space == _space) return;
        _space = space;
        _batch.SetProjection(space switch { Space.World => _world, Space.Screen => _screen, _ => _textScreen });
    }

    private void UseStencil(DepthStencilState? state)
    {
        // Nothing is bound on the device here. The null differs from every real state, so the next
        // one asked for is bound again.
        if (state == null) { _stencil = null!; return; } // "inside a mask" with no mask: nothing shows
        if (state == _stencil) return;
        _batch.Flush();
        _device.DepthStencilState = _stencil = state;
    }

    private void UseBlend(BlendState blend)
    {
        if (blend == _blend) return;
        _batch.Flush();
        _device.BlendState = _blend = blend;
    }

    private void UseSampler(SamplerState sampler)
    {
        if (sampler == _sampler) return;
        _batch.Flush();
        _device.SamplerStates[0] = _sampler = sampler;
    }

    private void UseScissor(bool on, Rect clip)
    {
        XnaRect rect = default;
        if (_damage is { } d)
        {
            // In a partial frame an item's own clip can only narrow the damage rectangle, and an
            // unclipped item gets the whole of it.
            clip = on ? clip.Intersect(d) : d;
            on = true;
        }
        if (on)
        {
            var x = (int)MathF.Floor(clip.X);
            // The device counts rows from the top: with a height of 720, a clip whose upper edge
            // is at 300 starts at row 420.
            var yTop = (int)MathF.Floor(_height - clip.YMax);
            rect = new XnaRect(x, yTop, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
        if (on == _scissor && (!on || rect == _scissorRect)) return;
        _batch.Flush();
        _scissor = on;
        _scissorRect = rect;
        if (on) _device.ScissorRectangle = rect;
        _device.RasterizerState = on ? Scissored : RasterizerState.CullNone;
    }

    /// <summary>
    /// Scales the colour by its alpha, as BlendState.AlphaBlend expects: (1, 0.5, 0) at alpha 0.5
    /// becomes (0.5, 0.25, 0, 0.5).
    /// </summary>
    private static Color Premultiplied(EColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private static Color ToXna(EColor c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    public void Dispose() => _batch.Dispose();
}
