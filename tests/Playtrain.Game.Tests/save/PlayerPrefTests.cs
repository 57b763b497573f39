using Playtrain.Game.App.Save;

namespace Playtrain.Game.Tests.Save;

public class PlayerPrefTests
{
    [Theory]
    [InlineData(11, "alpha_floopa")]
    [InlineData(21, "alpha_learn")]
    [InlineData(210, "clock_game")]
    [InlineData(31, "veh_shadow")]
    [InlineData(310, "monkey_food")]
    [InlineData(313, "animal_shadow")]
    [InlineData(20, null)]   // 2·10 is no tile
    [InlineData(30, null)]
    [InlineData(18, null)]
    [InlineData(314, null)]
    [InlineData(0, null)]
    public void A_tile_id_names_its_key_and_an_unknown_id_names_none(int tileId, string? key)
    {
        Assert.Equal(key, PlayerPref.KeyOfTile(tileId));
    }

    [Fact]
    public void Every_tile_has_its_own_key()
    {
        var keys = typeof(PlayerPref).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        var tiles = Enumerable.Range(1, 400).Select(PlayerPref.KeyOfTile).OfType<string>().ToList();

        Assert.Equal(keys.Distinct().Order(), tiles.Order());
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }
}
