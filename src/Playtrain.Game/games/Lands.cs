namespace Playtrain.Game.Games;

/// <summary>
/// The three lands of the sub-menu. A land's number is also the loading screen's character (1 bunny, 2 hippo,
/// 3 tiger) and the first digit of its tiles' ids.
/// </summary>
public static class Lands
{
    /// <summary>The bunny's meadow: the balloon games.</summary>
    public const int Bunny = 1;

    /// <summary>The hippo's water land: letters, numbers, shadows, clock, colours.</summary>
    public const int Hippo = 2;

    /// <summary>The tiger's fun park: drag-and-match, creative and puzzle games.</summary>
    public const int Tiger = 3;
}
