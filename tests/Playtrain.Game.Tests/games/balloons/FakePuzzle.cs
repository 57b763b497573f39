using Playtrain.Game.Games.Balloons.Number;

namespace Playtrain.Game.Tests.Games.Balloons;

/// <summary>A sticker puzzle that only remembers what the balloons told it.</summary>
internal sealed class FakePuzzle(int stickers = 0) : IBalloonPuzzle
{
    public int numberCollected { get; set; }
    public int stickerCompleteCounter { get; set; } = stickers;
    public List<int> Taped { get; } = new();
    public void OnBalloonTapped(int no) => Taped.Add(no);
}
