using System.Numerics;

namespace Playtrain.Game.App.Home;

/// <summary>
/// Where a land's tiles stand so that all of them fit one page: in two to four staggered rows (every second row half
/// a column on), the arrangement that needs the least shrinking, scaled down only as far as the area asks. Lengths are
/// canvas units; positions are tile centres around the middle of the area, before <see cref="Scale"/>.
/// </summary>
public sealed record TileGrid(IReadOnlyList<Vector2> Positions, float Scale, int Rows)
{
    /// <summary>Distance between the columns of a row.</summary>
    public const float ColumnStep = 400f;

    /// <summary>Distance between rows: two rows get more air than three or four.</summary>
    public static float RowStep(int rows) => rows <= 2 ? 375f : 330f;

    /// <summary>
    /// Lays out <paramref name="count"/> tiles of <paramref name="tileSize"/> (whose pictures stand
    /// <paramref name="overhang"/> above the tile) to fit <paramref name="area"/>.
    /// </summary>
    public static TileGrid Fit(int count, Vector2 tileSize, float overhang, Vector2 area)
    {
        TileGrid? best = null;
        for (var rows = 2; rows <= 4; rows++)
        {
            var grid = Arrange(count, rows, tileSize, overhang, area);
            if (best == null || grid.Scale > best.Scale + 0.001f) best = grid;
        }
        return best!;
    }

    private static TileGrid Arrange(int count, int rows, Vector2 tileSize, float overhang, Vector2 area)
    {
        rows = Math.Clamp(rows, 1, Math.Max(1, count));
        var raw = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var row = i % rows;
            var column = i / rows;
            raw[i] = new Vector2(column * ColumnStep + (row % 2) * ColumnStep / 2, -row * RowStep(rows));
        }
        if (count == 0) return new TileGrid(raw, 1f, rows);

        var minX = raw.Min(p => p.X) - tileSize.X / 2;
        var maxX = raw.Max(p => p.X) + tileSize.X / 2;
        var minY = raw.Min(p => p.Y) - tileSize.Y / 2;
        var maxY = raw.Max(p => p.Y) + tileSize.Y / 2 + overhang;
        var centre = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        var scale = MathF.Min(1f, MathF.Min(area.X / (maxX - minX), area.Y / (maxY - minY)));
        return new TileGrid([.. raw.Select(p => p - centre)], scale, rows);
    }
}
