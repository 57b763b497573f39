using Playtrain.Engine.Core;

namespace Playtrain.Game.Games.Letters.Shadows;

/// <summary>
/// One set of the shadow game as its pieces and balloons see it: the piece being dragged, for the balloons to look
/// at, and the matches made so far, for the game to count.
/// </summary>
public sealed class ShadowRound : Component
{
    /// <summary>The piece a finger or the mouse is dragging, or null.</summary>
    public Drag? dragged;

    /// <summary>Matches made in this set (each balloon adds 1; the game starts over at 0).</summary>
    public int matches;

    /// <summary>Forgets <paramref name="piece"/> as the dragged one, if it is.</summary>
    public void LetGo(Drag piece)
    {
        if (dragged == piece) dragged = null;
    }
}
