using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Play.Windows;

/// <summary>
/// The board templates: a house front with a roof and a grid of windows. Each board fits inside 12 × 8.6 world
/// units round the origin (roof included), the view of a 4:3 screen at the narrow camera size with room for the exit
/// button, so every board lays out the same at 4:3, 16:9 and 21:9.
/// </summary>
public static class MemoryBoards
{
    /// <summary>(windows, rows, columns, window side in world units) of the four boards.</summary>
    public static readonly IReadOnlyList<(int Size, int Rows, int Columns, float Side)> Layouts =
    [
        (4, 2, 2, 2.7f),
        (6, 2, 3, 2.7f),
        (8, 2, 4, 2.45f),
        (12, 3, 4, 2.15f),
    ];

    /// <summary>Pictures of the house and the windows.</summary>
    public static readonly IReadOnlyList<string> Pictures =
        [WindowPainter.Closed, WindowPainter.Open, WindowPainter.Matched, WindowPainter.Wall, WindowPainter.Roof];

    // Share of the window picture's side the pane and frame take, and the pane centre's height above the picture centre.
    private const float HitWidth = 0.7f, HitHeight = 0.76f, PaneLift = 20f / 320f;

    /// <summary>Gap between windows as a share of the window side.</summary>
    private const float Gap = 0.12f;

    /// <summary>Board centre height, a little low so the roof has room under the top edge.</summary>
    private const float CentreY = -0.55f;

    public static Template Board(int size)
    {
        var (_, rows, columns, side) = Layouts.First(l => l.Size == size);
        return new Template("Board" + size, (world, parent) => Build(world, parent, size, rows, columns, side));
    }

    private static GameObject Build(World world, Transform? parent, int size, int rows, int columns, float side)
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("Board" + size, parent);
        var cell = side * (1 + Gap);
        var wallWidth = columns * cell + side * 0.35f;
        var wallHeight = rows * cell + side * 0.2f;

        // The house front and its roof
        var wall = world.Create("Wall", root.Transform).AddComponent<SpriteRenderer>();
        wall.Sprite = book.Get(WindowPainter.Wall);
        wall.DrawSize = new Vector2(wallWidth, wallHeight);
        wall.SortingOrder = -10;
        wall.Transform.LocalPosition = new Vector3(0, CentreY, 0);
        var roof = world.Create("Roof", root.Transform).AddComponent<SpriteRenderer>();
        roof.Sprite = book.Get(WindowPainter.Roof);
        var roofHeight = Math.Min(1.4f, wallWidth * 0.22f);
        roof.DrawSize = new Vector2(wallWidth + 0.6f, roofHeight);
        roof.SortingOrder = -9;
        roof.Transform.LocalPosition = new Vector3(0, CentreY + wallHeight / 2 + roofHeight / 2 - 0.12f, 0);

        // The windows, row by row from the top left: their order is the window index
        var closed = book.WithHeight(WindowPainter.Closed, side);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var window = world.Create($"Window{r * columns + c}", root.Transform);
                window.Transform.LocalPosition = new Vector3((c - (columns - 1) / 2f) * cell, CentreY + ((rows - 1) / 2f - r) * cell, 0);
                var look = window.AddComponent<SpriteRenderer>();
                look.Sprite = closed;
                look.SortingOrder = 0;
                var area = window.AddComponent<BoxCollider2D>();
                area.Size = new Vector2(side * HitWidth, side * HitHeight);
                area.Offset = new Vector2(0, side * PaneLift);
            }
        }

        // Dealing, input and pairing; sounds: a window opens, a pair closes again, a pair is found
        var touch = root.AddComponent<MemoryWindowTouch>();
        touch.gameSize = size;
        touch.windowSprites = [closed, book.WithHeight(WindowPainter.Open, side), book.WithHeight(WindowPainter.Matched, side)];
        touch.pictureOffset = new Vector3(0, side * PaneLift, 0);
        touch.pictureSide = side * 0.46f;
        root.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Curtain);
        root.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Whoosh);
        root.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Right);
        return root;
    }
}
