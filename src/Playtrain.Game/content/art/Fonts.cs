using System.Collections.Concurrent;
using SkiaSharp;

namespace Playtrain.Game.Content.Art;

/// <summary>The Fredoka font files, for the painters here and for the host's text drawing.</summary>
public static class Fonts
{
    private static readonly ConcurrentDictionary<string, SKTypeface> Loaded = new();

    /// <summary>The weights the game draws with (buttons in bold, every other text semi-bold); a build ships only these.</summary>
    public static IReadOnlyList<FredokaWeight> UsedWeights { get; } = [FredokaWeight.SemiBold, FredokaWeight.Bold];

    /// <summary>
    /// Path of the Fredoka TTF of <paramref name="weight"/>, e.g. ".../fredoka/700Bold/Fredoka_700Bold.ttf".
    /// <paramref name="assetRoot"/> defaults to <see cref="AssetRoot.Find"/>. The file may not exist; callers check.
    /// </summary>
    public static string FredokaPath(FredokaWeight weight, string? assetRoot = null)
    {
        if (!Enum.IsDefined(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "Fredoka has no such weight.");
        var stem = $"{(int)weight}{weight}";
        return Path.Combine(AssetRoot.FredokaDirectory(assetRoot ?? AssetRoot.Find()), stem, $"Fredoka_{stem}.ttf");
    }

    /// <summary>
    /// The Fredoka typeface of <paramref name="weight"/>, loaded once per path and shared (typefaces are safe to
    /// use from several threads). Throws <see cref="FileNotFoundException"/> when the font is not restored.
    /// </summary>
    public static SKTypeface Fredoka(FredokaWeight weight, string? assetRoot = null)
    {
        var path = FredokaPath(weight, assetRoot);
        return Loaded.GetOrAdd(path, p =>
            SKTypeface.FromFile(p) ?? throw new FileNotFoundException($"Font file {p} is missing or unreadable.", p));
    }
}
