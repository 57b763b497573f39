using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.Shared;

namespace Playtrain.Game.Games.Letters.Tap;

/// <summary>
/// The two versions of the tap board as templates: 26 letters in rows of 6, 7, 6, 7, or the numbers 1…20 in four
/// shifted rows of 5 (two-digit numbers as two smaller digits side by side). A copy is the root (the celebration
/// sound) → "Board" (<see cref="Alphabets"/>, the pop) → the bubbles, laid out to fill the camera's view when the
/// copy is made.
/// </summary>
public static class TapBoards
{
    public static readonly IReadOnlyList<int> LetterRows = [6, 7, 6, 7];
    public static readonly IReadOnlyList<int> NumberRows = [5, 5, 5, 5];

    public const string Skin = "bubble.pearl";

    /// <summary>Share of a bubble's diameter the item picture's box takes.</summary>
    public const float ItemShare = 0.82f;

    /// <summary>Sorting orders on "Default": item pictures behind their skins.</summary>
    public const int ItemOrder = 10, SkinOrder = 11;

    public static Template Alphabet() => new("AlphabetTap", (world, parent) =>
        Build(world, parent, "AlphabetTap", LetterRows, PictureNames.Letters, LetterVoices.Letters()));

    public static Template Number() => new("NumberTap", (world, parent) =>
        Build(world, parent, "NumberTap", NumberRows, [.. Enumerable.Range(1, 20).Select(PictureNames.Number)], LetterVoices.Numbers(20)));


    private static GameObject Build(World world, Transform? parent, string name, IReadOnlyList<int> rows, IReadOnlyList<string> items, Template[] voices)
    {
        var book = SpriteBook.Of(world);
        var (centres, d) = BoardLayout.Fit(rows, ViewBox.Of(world));
        if (centres.Count != items.Count) throw new InvalidOperationException($"Board {name} has {centres.Count} places for {items.Count} items");

        // The celebration sound, played directly by the board
        var root = world.Create(name, parent);
        root.AddComponent<AudioSource>().Clip = GameSounds.Clip(world, RecordedNames.Applause);

        // The board: its pop sound, then the bubbles in board order
        var board = world.Create("Board", root.Transform);
        board.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        // The pearl fills 232 of its 256 pixels; drawn a touch larger so neighbours nearly meet.
        var skin = book.Get(Skin, book.Get(Skin).Width / (d * 256f / 232f * 0.98f));
        for (var i = 0; i < items.Count; i++)
        {
            var bubble = world.Create($"Bubble.{i}", board.Transform);
            bubble.Transform.LocalPosition = new Vector3(centres[i], 0);
            Item(world, book, bubble, items[i], d);
            var r = bubble.AddComponent<SpriteRenderer>();
            r.Sprite = skin;
            r.SortingOrder = SkinOrder;
            bubble.AddComponent<CircleCollider2D>().Radius = d / 2;
            var wobble = bubble.AddComponent<Animator>();
            wobble.Controller = BubbleWobble.Controller;
            wobble.SetInteger(BubbleWobble.Parameter, i % BubbleWobble.Kinds);
        }
        var game = board.AddComponent<Alphabets>();
        game.languageVoices = voices;
        return root;
    }

    // Child 0 of the bubble: its one picture (a letter, a digit or a two-digit number as one word).
    private static void Item(World world, SpriteBook book, GameObject bubble, string picture, float d) =>
        Picture(world.Create("item", bubble.Transform), book, picture, d * ItemShare);

    private static void Picture(GameObject go, SpriteBook book, string picture, float box)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = book.Get(picture, book.Get(picture).Width / box);
        r.SortingOrder = ItemOrder;
    }
}
