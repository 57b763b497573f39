using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Playtrain.Engine.Storage;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop;

/// <summary>
/// How large each picture is decoded for this window. Pictures are made for a 1920×1080 screen, so a smaller window
/// needs fewer of their pixels, and a picture that is only ever shown small needs fewer still. A picture's need is the
/// largest it has been drawn — screen pixels per catalogue pixel, scaled to a 1080-pixel-high screen — learned as
/// frames are drawn and kept in the cache folder ("scene-pictures/drawn.txt"; a size a later start does not see again
/// shrinks by <see cref="Decay"/> at each start that draws the picture smaller), times <see cref="Headroom"/> for
/// scale-ups not seen yet (not for backdrops, see <see cref="HeadroomOf"/>). A picture never drawn is decoded for the
/// window alone. Safe from any thread.
/// </summary>
internal sealed class PictureSizing
{
    public const float DesignWidth = 1920, DesignHeight = 1080;

    /// <summary>Room above the largest size seen, for punches and pops that have not played yet.</summary>
    public const float Headroom = 1.15f;

    /// <summary>
    /// The room a picture gets above its largest size seen: none for a backdrop ("background." pictures), which only
    /// ever covers the screen and never punches or pops (1.6 MiB each at 1280x720).
    /// </summary>
    public static float HeadroomOf(string name) => name.StartsWith("background.", StringComparison.Ordinal) ? 1f : Headroom;

    private const string FileName = "drawn.txt";

    /// <summary>The list holds a line per picture (a few thousand); a larger file is not ours and is not read.</summary>
    public const long MaxFileBytes = 1 << 20;
    private readonly ConcurrentDictionary<string, float> _drawn = new(StringComparer.Ordinal);
    /// <summary>The sizes as read at the start, and the largest each picture was drawn since.</summary>
    private readonly ConcurrentDictionary<string, float> _started = new(StringComparer.Ordinal), _session = new(StringComparer.Ordinal);

    /// <summary>
    /// What a learned size keeps at a start that draws the picture smaller: an old window's or an old scene's size
    /// fades out over a few starts instead of holding every later start to its memory.
    /// </summary>
    public const float Decay = 0.9f;
    private readonly string? _path;
    private float _window = 1f;
    private bool _changed;

    /// <param name="cacheDirectory">Folder of the learned sizes; null keeps none.</param>
    /// <param name="log">Told about an unreadable or unwritable file.</param>
    public PictureSizing(string? cacheDirectory, Engine.Core.ILog log)
    {
        Log = log;
        _path = cacheDirectory == null ? null : Path.Combine(cacheDirectory, "scene-pictures", FileName);
        Read();
    }

    private Engine.Core.ILog Log { get; }

    /// <summary>
    /// Screen pixels per catalogue pixel of a 1920×1080 picture covering this window: the larger of the width's and the
    /// height's share. Sizes are learned relative to it, so a backdrop grown to cover a wide window learns the same
    /// need as on a 16:9 one, and a visit at 21:9 does not make every later 16:9 window decode backdrops at full size.
    /// </summary>
    public float Window => Volatile.Read(ref _window);

    /// <summary>Sets the drawing area's size in pixels; true when that changed <see cref="Window"/>.</summary>
    public bool SetWindow(int width, int height)
    {
        var next = Math.Max(Math.Max(1, height) / DesignHeight, Math.Max(1, width) / DesignWidth);
        return MathF.Abs(Interlocked.Exchange(ref _window, next) - next) > 1e-4f;
    }

    /// <summary>The share of its catalogue size <paramref name="name"/> is decoded at now (a <see cref="PictureScale"/> step).</summary>
    public float For(string name) =>
        _drawn.TryGetValue(name, out var drawn) ? PictureScale.Step(drawn * Window * HeadroomOf(name)) : PictureScale.Step(Window);

    /// <summary>
    /// Notes that <paramref name="name"/> was drawn at <paramref name="screenPerCatalogPixel"/> screen pixels per
    /// catalogue pixel; true when that is more than its texture at <paramref name="decodedScale"/> holds, so the
    /// picture should be decoded again larger.
    /// </summary>
    public bool Drawn(string name, float screenPerCatalogPixel, float decodedScale)
    {
        if (!float.IsFinite(screenPerCatalogPixel) || screenPerCatalogPixel <= 0) return false;
        var normal = screenPerCatalogPixel / Window;
        // Most draws repeat a size already seen: a look-up or two and out.
        if (!_session.TryGetValue(name, out var seen) || normal > seen * 1.02f)
        {
            _session[name] = normal;
            _changed = true;
        }
        if (_drawn.TryGetValue(name, out var known) && normal <= known * 1.02f) return false;
        _drawn[name] = normal;
        return decodedScale < 1f && PictureScale.Step(normal * Window * HeadroomOf(name)) > decodedScale;
    }

    /// <summary>Writes the learned sizes when they changed (best effort).</summary>
    public void Save()
    {
        if (_path == null || !_changed) return;
        _changed = false;
        try
        {
            var kept = new Dictionary<string, float>(_started, StringComparer.Ordinal);
            foreach (var (name, seen) in _session)
                kept[name] = _started.TryGetValue(name, out var old) ? Math.Max(seen, old * Decay) : seen;
            AtomicFile.WriteAllText(_path, string.Concat(kept.OrderBy(kv => kv.Key, StringComparer.Ordinal)
                .Select(kv => kv.Key + " " + kv.Value.ToString("0.###", CultureInfo.InvariantCulture) + "\n")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Picture sizes {_path} cannot be written ({e.Message}); pictures are decoded for the window");
        }
    }

    private void Read()
    {
        if (_path == null) return;
        AtomicFile.RemoveStale(_path);
        if (!File.Exists(_path) && !SafeFile.IsLink(_path)) return;
        var bad = 0;
        try
        {
            // Only a regular file, not through a link, and never more than the bound, however large it claims to be.
            var text = Encoding.UTF8.GetString(SafeFile.ReadAllBytes(_path, MaxFileBytes));
            foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = line.Split(' ');
                if (parts.Length == 2 && parts[0].Length is > 0 and < 200
                    && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && v < 1000)
                    _drawn[parts[0]] = _started[parts[0]] = v;
                else bad++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Picture sizes {_path} cannot be read ({e.Message}); they are learned again");
            return;
        }
        if (bad > 0) Log.Info($"Picture sizes {_path}: {bad} unreadable lines skipped; those pictures are decoded for the window");
    }
}
