using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games.Letters.Shared;

/// <summary>
/// The item pictures of a letters game: letters a…z at 0…25, or the digit pictures with the digit as index (0…9),
/// each drawn in a square box of the size the game asks for (world units), pivot in the centre.
/// </summary>
public sealed class LearnSpritesCollection
{
    public LearnSpritesCollection(IReadOnlyList<Sprite> learnSprites) => this.learnSprites = learnSprites;

    public IReadOnlyList<Sprite> learnSprites { get; }

    public static LearnSpritesCollection Letters(SpriteBook book, float box) => new(Boxed(book, PictureNames.Letters, box));

    public static LearnSpritesCollection Digits(SpriteBook book, float box) => new(Boxed(book, PictureNames.Digits, box));

    /// <summary>The pictures these collections draw from.</summary>
    public static IReadOnlyList<string> PictureNamesUsed { get; } = [.. PictureNames.Letters, .. PictureNames.Digits];

    private static Sprite[] Boxed(SpriteBook book, IReadOnlyList<string> names, float box) =>
        [.. names.Select(n => book.Get(n, book.Get(n).Width / box))];
}
