using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Playtrain.Desktop;

/// <summary>
/// Finds out whether the back buffer still holds the last presented picture when the next frame starts (software GL
/// under X does when it is painted rather than cleared; many GPU drivers hand back an older or undefined buffer).
/// The first frames are drawn whole with a marker pixel of a new colour each in the top-left corner; before each
/// next frame draws, the pixel is read back. Only after <see cref="Hits"/> reads in a row find the colour last
/// presented may frames draw only what changed; the window's first frames, while it takes its size, may miss. After
/// <see cref="MaxFrames"/> frames without that the answer is no.
/// </summary>
internal sealed class BackBufferProbe
{
    /// <summary>Reads in a row that must find the last frame's marker.</summary>
    public const int Hits = 4;

    /// <summary>Frames the probe may take before it gives up.</summary>
    public const int MaxFrames = 120;

    private static readonly Color[] Marks = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 0), new(0, 255, 255)];
    private readonly Color[] _read = new Color[1];
    private int _frames, _hits;
    private bool _marked;

    /// <summary>True while frames must still be drawn whole and marked.</summary>
    public bool Running { get; private set; } = true;

    /// <summary>The verdict once <see cref="Running"/> is false.</summary>
    public bool Preserved { get; private set; }

    /// <summary>The marker colour of the frame about to be drawn.</summary>
    public Color Mark => Marks[_frames % Marks.Length];

    /// <summary>Called before a frame draws: reads back the previous frame's marker.</summary>
    public void Check(GraphicsDevice device)
    {
        if (!Running) return;
        if (_marked)
        {
            var expected = Mark; // drawn last frame
            _hits = Read(device) == expected ? _hits + 1 : 0;
            if (_hits >= Hits) { Running = false; Preserved = true; return; }
        }
        if (_frames >= MaxFrames) { Running = false; return; }
        _frames++;
        _marked = true;
    }

    private Color Read(GraphicsDevice device)
    {
        try { device.GetBackBufferData(new Rectangle(0, 0, 1, 1), _read, 0, 1); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException) { return default; }
        return _read[0];
    }
}
