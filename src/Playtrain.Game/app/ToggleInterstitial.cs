namespace Playtrain.Game.App;

/// <summary>When a version toggle in a letters-and-numbers scene offers an interstitial.</summary>
public static class ToggleInterstitial
{
    /// <summary>
    /// True when the remainder of <paramref name="toggleCount"/> by <paramref name="divisor"/> is 1. The remainder keeps
    /// the sign of the toggle count, so a negative divisor acts as its size (−1 never, −2 as 2). A divisor of 0 cannot
    /// divide: the toggle count itself stands as the remainder, so only the first toggle is due.
    /// </summary>
    public static bool IsDue(int toggleCount, int divisor) => Remainder(toggleCount, divisor) == 1;

    private static int Remainder(int value, int divisor) => divisor switch
    {
        0 => value,
        -1 => 0, // int.MinValue % -1 overflows; every remainder by −1 is 0
        _ => value % divisor,
    };
}
