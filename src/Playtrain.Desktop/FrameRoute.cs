namespace Playtrain.Desktop;

/// <summary>
/// Where a frame the redraw gate judged is drawn. A busy scene's frames are all drawn whole: from the third such
/// frame in a row on, they go straight to the back buffer, which saves copying the kept picture to it, unless the
/// frame has sprite masks (only the kept picture has a stencil), a screenshot reads the kept picture, or there is
/// none. After that the kept picture is stale: a partial frame has nothing to draw over and a present of the kept
/// picture again (an uncovered window) nothing to show, so either becomes a whole frame drawn into it. The first frame
/// drawn goes straight to the back buffer too: copying the kept picture first makes the GL build its copying shader,
/// tens of milliseconds under software GL that the first frame need not wait for; the next frame pays them.
/// </summary>
internal sealed class FrameRoute
{
    /// <summary>Whole frames in a row after which they are drawn straight to the back buffer.</summary>
    public const int DirectAfter = 3;

    private int _fullRun;

    /// <summary>
    /// Routes a frame the gate judged <paramref name="judged"/>, which would present the kept picture again when
    /// <paramref name="represent"/>; <paramref name="keptStale"/> when the kept picture is behind the screen, and
    /// <paramref name="shown"/> once a frame has been presented (the framework's first update draws nothing).
    /// </summary>
    public (Redraw Kind, bool Direct, bool Represent) Next(Redraw judged, bool represent, bool masks, bool screenshot, bool kept, bool keptStale, bool shown)
    {
        _fullRun = judged == Redraw.Full ? _fullRun + 1 : 0;
        var direct = (_fullRun >= DirectAfter || (!shown && judged == Redraw.Full)) && !masks && !screenshot && kept;
        if (keptStale && (judged == Redraw.Partial || represent)) return (Redraw.Full, false, false);
        return (judged, direct, represent);
    }

    /// <summary>
    /// True when frames are drawn in the window's back buffer itself, partial ones too, and no kept picture is made:
    /// where a part of it can be shown in place of a swap (<paramref name="presentInPart"/>) and it is known to keep its
    /// picture across presents, as Mesa's software GLX does (<paramref name="software"/>, with a back buffer
    /// <paramref name="backBufferAge"/> of 1), unless the frame has sprite masks, which need the kept picture's stencil.
    /// Anywhere else what a swap hands back is the driver's to say, and the kept picture stays.
    /// </summary>
    public static bool InBackBuffer(bool presentInPart, bool software, int? backBufferAge, bool masks) =>
        presentInPart && software && backBufferAge == 1 && !masks;
}
