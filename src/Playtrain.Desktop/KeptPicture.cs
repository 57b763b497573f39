using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Playtrain.Engine.Rendering;

namespace Playtrain.Desktop;

/// <summary>
/// The picture on screen, kept in a render target of the window's size, so a frame may draw only what changed over
/// it. The back buffer cannot be trusted for that: what a swap hands back is up to the driver (under software GL and
/// X, frames drawn in part over it left stale regions on screen, while reading it back did not show them, so it
/// cannot even be asked). Each presented
/// frame copies the kept picture to the back buffer: whole on a GPU, only what recently changed under software GL.
/// A busy scene, whose frames are all drawn whole, draws straight into the back buffer instead and saves the copy
/// (see <see cref="BeginDirect"/>); the kept picture is then stale until a frame is drawn whole into it again. It
/// carries a stencil only while the scene has sprite masks, and the back buffer none. Where the back buffer is known
/// to keep its picture and a part of it can be shown (see <see cref="FrameRoute.InBackBuffer"/>), there is no kept
/// picture while the scene has no sprite masks: every frame is drawn in the back buffer and only its damage is shown.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    /// <summary>
    /// Presents a software back buffer is taken to lag behind when the GL does not say (see
    /// <see cref="GlCopy.BackBufferAge"/>): a generous guess, as copying a few rectangles costs little.
    /// </summary>
    public const int SwapBuffers = 3;

    /// <summary>Most presents of damage kept for a back buffer that lags behind.</summary>
    private const int MostHistory = 8;

    /// <summary>Presents after which the whole picture is copied anyway, so no driver's habit can keep a stale pixel long.</summary>
    public const int WholeEvery = 120;

    private readonly Queue<Rect[]?> _history = new();
    private readonly List<(int, int, int, int)> _copies = new();
    private RenderTarget2D? _target;
    private bool _failed;
    private bool? _software;
    private int _sinceWhole;

    // The first presents go whole: under software GL the back buffer a new window ends up with (it takes its size
    // after the first frames) holds none of them, so partial copies left it black around a moving splash.
    private int _openingLeft = WholeEvery;

    public KeptPicture(GraphicsDevice device)
    {
        _device = device;
        _batch = new QuadBatch(device);
    }

    /// <summary>The kept picture, or null when no render target could be made (then every frame draws whole).</summary>
    public RenderTarget2D? Target => _target;

    /// <summary>True once no render target could be made: drawing goes to the back buffer, which then needs a stencil.</summary>
    public bool Failed => _failed;

    /// <summary>True while the picture on screen was drawn straight into the back buffer, not into the kept picture.</summary>
    public bool Stale { get; private set; }

    /// <summary>True while there is no kept picture because frames, partial ones too, are drawn in the back buffer.</summary>
    public bool InBackBuffer { get; private set; }

    private (int W, int H) _backBufferSize;

    /// <summary>
    /// Makes sure the picture has the back buffer's size, and a stencil when <paramref name="stencil"/> (the frame
    /// has sprite masks); true when it was made anew (its content is undefined and the next frame must draw whole).
    /// With <paramref name="inBackBuffer"/> there is none; true then when drawing moved to the back buffer or it took
    /// another size, and for the opening presents (a new window's back buffer holds none of the first frames).
    /// </summary>
    public bool Fit(Playtrain.Engine.Core.ILog log, bool stencil, bool inBackBuffer = false)
    {
        if (_failed) return false;
        var w = _device.PresentationParameters.BackBufferWidth;
        var h = _device.PresentationParameters.BackBufferHeight;
        if (inBackBuffer)
        {
            var moved = !InBackBuffer || _backBufferSize != (w, h);
            _target?.Dispose();
            _target = null;
            InBackBuffer = true;
            _backBufferSize = (w, h);
            Stale = false;
            return moved || _openingLeft > 0;
        }
        InBackBuffer = false;
        var depth = stencil ? DepthFormat.Depth24Stencil8 : DepthFormat.None;
        if (_target != null && _target.Width == w && _target.Height == h && _target.DepthStencilFormat == depth) return false;
        _target?.Dispose();
        _target = null;
        try
        {
            _target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, depth, 0, RenderTargetUsage.PreserveContents);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            _failed = true;
            log.Info($"No render target for the picture on screen ({e.Message}); every changed frame is drawn whole");
        }
        Stale = false;
        return true;
    }

    /// <summary>Bytes of the kept picture: colour, and its depth and stencil while it has them.</summary>
    public long Bytes => _target == null ? 0 : (_target.DepthStencilFormat == DepthFormat.None ? 4L : 8L) * _target.Width * _target.Height;

    /// <summary>
    /// The window rectangles (pixels, origin bottom-left, y up) the last <see cref="Present"/> copied, when that was
    /// not the whole picture: the back buffer differs from what the window shows only there. Null otherwise.
    /// </summary>
    public IReadOnlyList<(int X0, int Y0, int X1, int Y1)>? CopiedPart { get; private set; }

    /// <summary>Sends drawing to the kept picture (or the back buffer when there is none).</summary>
    public void Begin()
    {
        CopiedPart = null;
        _device.SetRenderTarget(_target);
        if (_target != null) Stale = false;
    }

    /// <summary>
    /// Sends a frame drawn whole straight to the back buffer (no copy follows); the kept picture is stale from now
    /// on, and the back buffers that lag behind get the whole picture when the kept one is copied again.
    /// </summary>
    public void BeginDirect()
    {
        CopiedPart = null;
        _device.SetRenderTarget(null);
        if (_target == null) return;
        Stale = true;
        _history.Enqueue(null);
        while (_history.Count > MostHistory) _history.Dequeue();
    }

    /// <summary>
    /// Sends drawing back to the back buffer and copies the kept picture onto it: whole, or under software GL only
    /// where <paramref name="damage"/> (null: everything) and the frames before it changed the picture, since each
    /// of the swap chain's buffers still holds the picture it was last presented with.
    /// </summary>
    public void Present(IReadOnlyList<Rect>? damage)
    {
        if (_target == null)
        {
            if (!InBackBuffer) return;
            if (_openingLeft > 0) _openingLeft--;
            _copies.Clear();
            if (damage != null) AddWholePixels(damage, _backBufferSize.W, _backBufferSize.H);
            CopiedPart = damage == null ? null : _copies;
            return;
        }
        if (GlCopy.Available)
        {
            var source = GlCopy.BoundForReading();
            _device.SetRenderTarget(null);
            _software ??= GlCopy.Software;
            var rects = CopyRects(damage, _software.Value, _software.Value ? GlCopy.BackBufferAge() ?? SwapBuffers : 0);
            GlCopy.ToWindow(source, _target.Height, CollectionsMarshal.AsSpan(rects));
            CopiedPart = rects.Count == 1 && rects[0] == (0, 0, _target.Width, _target.Height) ? null : rects;
            return;
        }
        _device.SetRenderTarget(null);
        float w = _target.Width, h = _target.Height;
        _batch.SetProjection(Matrix.CreateOrthographicOffCenter(0, w, 0, h, -1, 1));
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _batch.Add(_target, new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h),
            Vector2.UnitY, Vector2.One, Vector2.UnitX, Vector2.Zero, Color.White);
        _batch.Flush();
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>
    /// Whole-pixel rectangles to copy this frame: this frame's damage and that of the frames before it the back buffer
    /// missed (<paramref name="age"/> - 1 of them), or the whole picture when any of them was drawn whole, when the age
    /// is unknown (0) or too great, every <see cref="WholeEvery"/> frames, and always on a GPU, where a copy is cheap
    /// and what a swap hands back is anyone's guess.
    /// </summary>
    private List<(int, int, int, int)> CopyRects(IReadOnlyList<Rect>? damage, bool software, int age)
    {
        int w = _target!.Width, h = _target.Height;
        _history.Enqueue(damage?.ToArray());
        while (_history.Count > MostHistory) _history.Dequeue();
        _copies.Clear();
        if (!software || age < 1 || age > MostHistory || ++_sinceWhole >= WholeEvery || _openingLeft-- > 0 || _history.Count < age
            || _history.Skip(_history.Count - age).Any(d => d == null))
        {
            _sinceWhole = 0;
            _copies.Add((0, 0, w, h));
            return _copies;
        }
        foreach (var frame in _history.Skip(_history.Count - age)) AddWholePixels(frame!, w, h);
        return _copies;
    }

    /// <summary>Adds the whole pixels that <paramref name="rects"/> touch within a picture of w×h to the copies.</summary>
    private void AddWholePixels(IEnumerable<Rect> rects, int w, int h)
    {
        foreach (var r in rects)
        {
            var x0 = Math.Clamp((int)MathF.Floor(r.X), 0, w);
            var y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, h);
            var x1 = Math.Clamp((int)MathF.Ceiling(r.XMax), 0, w);
            var y1 = Math.Clamp((int)MathF.Ceiling(r.YMax), 0, h);
            if (x1 > x0 && y1 > y0) _copies.Add((x0, y0, x1, y1));
        }
    }

    /// <summary>The kept picture's pixels, top row first, fully opaque; null when there is none.</summary>
    public Color[]? Read()
    {
        if (_target == null) return null;
        var pixels = new Color[_target.Width * _target.Height];
        _target.GetData(pixels);
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        return pixels;
    }

    public void Dispose()
    {
        _target?.Dispose();
        _batch.Dispose();
    }
}
