using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>The light of one background variant: sky colours, where the sun stands, and a tint laid over the land.</summary>
internal sealed record SkyMood(SKColor SkyTop, SKColor SkyBottom, SKColor Sun, SKPoint SunAt, float SunRadius, SKColor Tint, float TintAmount, bool Rainbow)
{
    /// <summary>
    /// The three moods every land cycles through: bright morning, clear day with a rainbow, warm evening. The suns stand
    /// clear of the corners, where the frames put their buttons.
    /// </summary>
    public static readonly SkyMood[] All =
    [
        new(Ink.Hex(0x7FD0FF), Ink.Hex(0xE2F7FF), Ink.Hex(0xFFD93B), new SKPoint(540, 340), 92, SKColors.White, 0f, false),
        new(Ink.Hex(0x5FB9F4), Ink.Hex(0xD2F0FF), Ink.Hex(0xFFE04A), new SKPoint(1320, 200), 84, SKColors.White, 0f, true),
        new(Ink.Hex(0xFF9DBA), Ink.Hex(0xFFE2A6), Ink.Hex(0xFF9F43), new SKPoint(1460, 380), 120, Ink.Hex(0xFF8A5B), 0.14f, false),
    ];

    /// <summary>A land colour under this mood's light.</summary>
    public SKColor Light(SKColor c) => Ink.Mix(c, Tint, TintAmount);
}
