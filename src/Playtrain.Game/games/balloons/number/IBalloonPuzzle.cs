
namespace Playtrain.Game.Games.Balloons.Number;

/// <summary>
/// What the number balloons need of the sticker puzzle: the stickers placed so far (which choose the numbers of the
/// stage) and where a burst balloon reports its number. The clock puzzle's hub provides it (its puzzle game); the
/// number balloons find it wired into them or registered in the world's services.
/// </summary>
public interface IBalloonPuzzle
{
    /// <summary>Balloons burst so far; each burst number balloon adds 1.</summary>
    int numberCollected { get; set; }

    /// <summary>Stickers placed so far (0…12).</summary>
    int stickerCompleteCounter { get; }

    /// <summary>A balloon carrying number <paramref name="no"/> (1…12) was burst.</summary>
    void OnBalloonTapped(int no);
}
