using Playtrain.Engine.Audio;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Tests;

/// <summary>
/// The game's sound kit, made once for the whole test run and shared by every harness and test: making it takes
/// seconds, and it comes out the same every time.
/// </summary>
internal static class SharedKit
{
    private static readonly Lazy<SoundKit> Made = new(() => SoundKit.Generate());

    public static SoundKit Kit => Made.Value;

    /// <summary>The kit's clip called <paramref name="name"/>.</summary>
    public static AudioClip Clip(string name) => Made.Value[name];
}
