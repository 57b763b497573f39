using Playtrain.Desktop;
using Playtrain.Game.Content.Art;

namespace Playtrain.Desktop.Tests;

/// <summary>
/// How far a picture's corners are cut off when it is drawn large (an octagon instead of its quad): a round glow
/// loses its clear corners, and nothing that shows is ever cut, a lone lit texel near a corner included.
/// </summary>
public class CornerCutTests
{
    private const int Size = 64;

    /// <summary>A picture of <see cref="Size"/> square, lit (white, opaque) where <paramref name="lit"/> says.</summary>
    private static BakedPicture Picture(Func<int, int, bool> lit)
    {
        var pixels = new byte[4 * Size * Size];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            if (lit(x, y)) pixels.AsSpan(4 * (y * Size + x), 4).Fill(255);
        return new BakedPicture("picture", Size, Size, pixels);
    }

    private static bool Disc(int x, int y) => (x + 0.5 - 32) * (x + 0.5 - 32) + (y + 0.5 - 32) * (y + 0.5 - 32) <= 28 * 28;

    public static TheoryData<string, Func<int, int, bool>, float, float> Cases => new()
    {
        { "a disc", Disc, 0.2f, 0.3f },
        { "a disc with a lit texel near its top-right corner", (x, y) => Disc(x, y) || (x == 58 && y == 5), 0, 0.06f }, // 0.086 from the corner, less its filter reach
        { "a full square", (_, _) => true, 0, 0 },
        { "a diamond", (x, y) => Math.Abs(x - 31.5) + Math.Abs(y - 31.5) <= 30, 0.4f, 0.5f },
        { "nothing", (_, _) => false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Corners_are_cut_only_where_nothing_shows(string picture, Func<int, int, bool> lit, float least, float most)
    {
        var (_, cut) = TextureStore.Visible(Picture(lit));
        Assert.True(cut >= least && cut <= most, $"{picture}: cut {cut}, expected {least}…{most}");
    }
}
