namespace Playtrain.Engine.Core;

/// <summary>What a host decides when it makes a <see cref="World"/>.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of the world's random source.</summary>
    public int Seed { get; init; } = 1;

    public ILog Log { get; init; } = new ConsoleLog();

    /// <summary>Writable per-user directory for saves, preferences and logs; null uses the platform default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Read-only directory of shipped assets (language files…); null uses "assets" beside the program.</summary>
    public string? AssetDirectory { get; init; }

    /// <summary>Where sound goes; null records it (headless).</summary>
    public Audio.IAudioDevice? AudioDevice { get; init; }

    /// <summary>
    /// When set, a component that throws in Start, Update, LateUpdate, a delayed call or a routine is logged (with its
    /// stack) and the frame goes on without it: the app never falls over for one faulty behaviour. Off by default so
    /// tests and soak runs fail loudly.
    /// </summary>
    public bool ContainComponentErrors { get; init; }

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
