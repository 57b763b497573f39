using Microsoft.Xna.Framework.Graphics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop;

/// <summary>
/// The baked pictures as GPU textures, by picture name. An unknown name draws a loud checker placeholder and is logged
/// once, so a missing picture shows instead of crashing.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> _opaque = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Rect> _visible = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _cornerCut = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _scale = new(StringComparer.Ordinal);
    private readonly HashSet<string> _undersized = new(StringComparer.Ordinal);
    /// <summary>The most screen pixels a texel of each picture has covered since its upload.</summary>
    private readonly Dictionary<string, float> _drawnMax = new(StringComparer.Ordinal);
    /// <summary>The scene (counted by <see cref="BeginScene"/>) that last listed or drew each picture.</summary>
    private readonly Dictionary<string, int> _owner = new(StringComparer.Ordinal);
    private int _scene;
    private readonly ILog _log;
    private readonly GraphicsDevice _device;
    private readonly PictureShelf? _shelf;
    private readonly Func<string, BakedPicture?>? _runtime;

    /// <param name="device">The window's graphics device the textures live on.</param>
    /// <param name="log">Told about pictures that cannot be read or uploaded.</param>
    /// <param name="shelf">Where pictures not uploaded yet are read from, on first use.</param>
    /// <param name="runtime">Pictures that arrive while the game runs (a download), asked after the shelf.</param>
    public TextureStore(GraphicsDevice device, ILog log, PictureShelf? shelf = null, Func<string, BakedPicture?>? runtime = null)
    {
        _log = log;
        _device = device;
        _shelf = shelf;
        _runtime = runtime;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        Missing = Checker(device);
    }

    /// <summary>A 1×1 white texture for plain quads.</summary>
    public Texture2D White { get; }

    public Texture2D Missing { get; }

    public int Count => _textures.Count;

    /// <summary>Bytes of the pictures on the GPU now (4 per pixel).</summary>
    public long ResidentBytes { get; private set; }

    public void Add(GraphicsDevice device, BakedPicture picture)
    {
        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        texture.SetData(picture.Pixels);
        ResidentBytes += 4L * picture.Width * picture.Height;
        if (_textures.Remove(picture.Name, out var old) && old != Missing)
        {
            ResidentBytes -= 4L * old.Width * old.Height;
            old.Dispose();
        }
        _undersized.Remove(picture.Name);
        _drawnMax.Remove(picture.Name);
        if (IsOpaque(picture.Pixels)) _opaque.Add(picture.Name); else _opaque.Remove(picture.Name);
        (_visible[picture.Name], _cornerCut[picture.Name]) = Visible(picture);
        _scale[picture.Name] = picture.Scale;
        _textures[picture.Name] = texture;
    }

    /// <summary>Learns how large pictures are drawn and so how large they are decoded; null decodes all at full size.</summary>
    public PictureSizing? Sizing { get; set; }

    /// <summary>Names of the pictures on the GPU.</summary>
    public IEnumerable<string> Names => _scale.Keys;

    /// <summary>The share of its catalogue size the picture was decoded at (1 for one not uploaded).</summary>
    public float ScaleOf(string name) => _scale.TryGetValue(name, out var s) ? s : 1f;

    /// <summary>
    /// Notes that <paramref name="texture"/>, the picture <paramref name="name"/>, was drawn at
    /// <paramref name="screenPerTexel"/> screen pixels per texel (the larger of its two sides).
    /// </summary>
    public void Drawn(string name, Texture2D texture, float screenPerTexel)
    {
        if (texture == Missing || !_scale.TryGetValue(name, out var scale)) return;
        if (!_drawnMax.TryGetValue(name, out var most) || screenPerTexel > most) _drawnMax[name] = screenPerTexel;
        if (Sizing == null) return;
        if (Sizing.Drawn(name, screenPerTexel * scale, scale)) _undersized.Add(name);
    }

    /// <summary>
    /// A new scene opens and owns <paramref name="listed"/> (what it showed last time or declares) and, from now on,
    /// every picture it draws (see <see cref="LetGoOthers"/>).
    /// </summary>
    public void BeginScene(IEnumerable<string> listed)
    {
        _scene++;
        foreach (var name in listed) _owner[name] = _scene;
    }

    /// <summary>
    /// Lets go of the pictures the current scene neither listed nor drew: earlier scenes asked for them, and a
    /// picture asked for again is read again. Returns the bytes let go.
    /// </summary>
    public long LetGoOthers()
    {
        long freed = 0;
        foreach (var name in _textures.Keys.ToList())
        {
            var texture = _textures[name];
            // A missing picture stays marked missing: it is not looked for, nor reported, again.
            if (texture == Missing || (_owner.TryGetValue(name, out var scene) && scene == _scene)) continue;
            _textures.Remove(name);
            _scale.Remove(name);
            _visible.Remove(name);
            _cornerCut.Remove(name);
            _opaque.Remove(name);
            _owner.Remove(name);
            _drawnMax.Remove(name);
            freed += 4L * texture.Width * texture.Height;
            texture.Dispose();
        }
        ResidentBytes -= freed;
        return freed;
    }

    /// <summary>
    /// One line per picture on the GPU, largest first: name, texture size in pixels, the share of its catalogue size it
    /// was decoded at, and the most screen pixels a texel covered since upload ("never drawn" when not drawn).
    /// </summary>
    public IEnumerable<string> Describe() => _textures
        .Where(kv => kv.Value != Missing)
        .OrderByDescending(kv => (long)kv.Value.Width * kv.Value.Height)
        .Select(kv => FormattableString.Invariant(
            $"{kv.Key} {kv.Value.Width}x{kv.Value.Height} scale {ScaleOf(kv.Key):0.###} ") +
            (_drawnMax.TryGetValue(kv.Key, out var most) ? FormattableString.Invariant($"drawn {most:0.###} px/texel") : "never drawn"));

    /// <summary>Hands out, once, the pictures drawn larger than they were decoded, to be decoded again.</summary>
    public List<string>? TakeUndersized()
    {
        if (_undersized.Count == 0) return null;
        var names = _undersized.ToList();
        _undersized.Clear();
        return names;
    }

    /// <summary>
    /// Where the picture has any visible texel, one texel wider for filtering (texture coordinates, v up); the whole
    /// picture for a name not uploaded yet or the plain white quad.
    /// </summary>
    public Rect VisibleUv(string? name) => name != null && _visible.TryGetValue(name, out var r) ? r : VisiblePart.Whole;

    /// <summary>
    /// How far the corners of the visible part (see <see cref="VisibleUv(string?)"/>) can be cut off at 45° without
    /// losing a pixel: the cut runs through (c, 0) and (0, c) of the part's unit square at each corner, and no texel
    /// that filtering reaches past it shows anything. Around 0.29 for a round picture, 0 for a full one.
    /// </summary>
    public float CornerCut(string? name) => name != null && _cornerCut.TryGetValue(name, out var c) ? c : 0;

    internal static (Rect Uv, float Cut) Visible(BakedPicture picture)
    {
        int w = picture.Width, h = picture.Height;
        if (w <= 0 || h <= 0 || picture.Pixels.Length < 4L * w * h) return (VisiblePart.Whole, 0);
        var firsts = new int[h];
        var lasts = new int[h];
        int minX = w, maxX = -1, minY = h, maxY = -1;
        for (var y = 0; y < h; y++)
        {
            var row = picture.Pixels.AsSpan(4 * y * w, 4 * w);
            var first = -1;
            for (var x = 0; x < w; x++) if (row[4 * x + 3] != 0) { first = x; break; }
            firsts[y] = first;
            if (first < 0) continue;
            var last = first;
            for (var x = w - 1; x > first; x--) if (row[4 * x + 3] != 0) { last = x; break; }
            lasts[y] = last;
            minX = Math.Min(minX, first); maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y); maxY = y;
        }
        if (maxX < 0) return (default, 0); // nothing visible at all
        minX = Math.Max(0, minX - 1); minY = Math.Max(0, minY - 1);
        maxX = Math.Min(w - 1, maxX + 1); maxY = Math.Min(h - 1, maxY + 1);
        float across = maxX + 1 - minX, down = maxY + 1 - minY;
        // A texel's colour reaches a texel's width and height around its centre; a row's nearest texels to any
        // corner are its first and last shown ones.
        var cut = 0.5f;
        for (var y = minY; y <= maxY; y++)
        {
            if (firsts[y] < 0) continue;
            var v = (y + 0.5f - minY) / down;
            var left = (firsts[y] + 0.5f - minX) / across;
            var right = 1 - (lasts[y] + 0.5f - minX) / across;
            cut = Math.Min(cut, Math.Min(left, right) + Math.Min(v, 1 - v));
        }
        cut = Math.Clamp(cut - 1 / across - 1 / down, 0, 0.5f);
        if (minX == 0 && minY == 0 && maxX == w - 1 && maxY == h - 1) return (VisiblePart.Whole, cut);
        // Rows run down in the picture and v runs up on screen.
        return (Rect.FromMinMax(new System.Numerics.Vector2((float)minX / w, 1f - (maxY + 1f) / h),
            new System.Numerics.Vector2((maxX + 1f) / w, 1f - (float)minY / h)), cut);
    }

    public bool Contains(string name) => _textures.ContainsKey(name);

    /// <summary>Reads a picture not uploaded yet, in place of the shelf (a preloader that may have it decoded).</summary>
    public Func<string, BakedPicture?>? Loader { get; set; }

    /// <summary>
    /// Raised with the bytes of decoded pixels of a picture read and uploaded because a frame asked for it (not
    /// decoded ahead): those pixels are garbage now.
    /// </summary>
    public event Action<long>? LoadedOnDemand;

    /// <summary>Told the name of every picture drawn (a preloader learning what each scene shows).</summary>
    public Action<string>? Used { get; set; }

    /// <summary>True when every pixel of the picture is fully opaque (null is the plain white quad).</summary>
    public bool IsOpaque(string? name) => name == null || _opaque.Contains(name);

    private static bool IsOpaque(byte[] rgba)
    {
        if (!BitConverter.IsLittleEndian)
        {
            for (var i = 3; i < rgba.Length; i += 4) if (rgba[i] != 255) return false;
            return true;
        }
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        foreach (var p in pixels)
            if (p < 0xFF000000u) return false; // alpha is the top byte of a little-endian RGBA pixel
        return true;
    }

    public Texture2D Get(string? name)
    {
        if (name == null) return White;
        Used?.Invoke(name);
        _owner[name] = _scene;
        if (_textures.TryGetValue(name, out var t)) return t;
        if (((Loader != null ? Loader(name) : _shelf?.Load(name)) ?? _runtime?.Invoke(name)) is { } picture)
        {
            Add(_device, picture);
            LoadedOnDemand?.Invoke(picture.Pixels.LongLength);
            return _textures[name];
        }
        if (_reported.Add(name)) _log.Error($"Missing picture {name}");
        _textures[name] = Missing;
        return Missing;
    }

    private static Texture2D Checker(GraphicsDevice device)
    {
        const int n = 16;
        var pixels = new Microsoft.Xna.Framework.Color[n * n];
        for (var y = 0; y < n; y++)
        for (var x = 0; x < n; x++)
            pixels[y * n + x] = ((x / 4 + y / 4) % 2 == 0) ? new Microsoft.Xna.Framework.Color(255, 0, 255) : Microsoft.Xna.Framework.Color.White;
        var t = new Texture2D(device, n, n);
        t.SetData(pixels);
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) if (t != Missing) t.Dispose();
        White.Dispose();
        Missing.Dispose();
    }
}
