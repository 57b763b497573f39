using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// Sizes and pictures of the balloons, in the balloon object's own units (before the root's balloon-size scale).
/// The body picture is 1.9 units tall; its pivot sits so that the plain balloon's body is centred at
/// <see cref="PictureSpot"/> and the hot-air balloon's envelope at (0, 0.45), where the air balloon's face goes.
/// </summary>
public static class BalloonArt
{
    /// <summary>
    /// Body pictures by colour index, in the order of the burst colours (<see cref="BurstColors"/>): white, blue,
    /// green, light blue, purple, red, yellow, orange, pink, then the two hot-air balloons (the last is the special one).
    /// </summary>
    public static readonly IReadOnlyList<string> BodyNames =
    [
        "balloon.white", "balloon.blue", "balloon.green", "balloon.lightblue", "balloon.purple", "balloon.red",
        "balloon.yellow", "balloon.orange", "balloon.pink", "balloon.air.sunny", "balloon.air.rainbow",
    ];

    /// <summary>Spoken colour of each plain body, as voice colour names (<see cref="Content.Voices.VoiceKeys.Colors"/>).</summary>
    public static readonly IReadOnlyList<string> BodyColorWords =
        ["white", "blue", "green", "cyan", "purple", "red", "yellow", "orange", "pink"];

    /// <summary>Height of the body picture (string included), in balloon units.</summary>
    public const float BodyHeight = 1.9f;

    /// <summary>Pivot of the body picture: the picture's bottom sits 0.393 of its height below the balloon's origin.</summary>
    public static readonly Vector2 BodyPivot = new(0.5f, 0.393f);

    /// <summary>Centre of the plain balloon's body, where its picture goes.</summary>
    public static readonly Vector3 PictureSpot = new(0, 0.375f, 0);

    /// <summary>Where the units digit of a two-digit number sits, beside the shrunk tens digit at (−0.36, 0.47).</summary>
    public static readonly Vector3 UnitsSpot = new(0.16f, 0.47f, 1);

    /// <summary>Scale of the units digit, the same as the shrunk tens digit.</summary>
    public const float UnitsScale = 0.7f;

    /// <summary>Radius of the touch area round the body centre; a little larger than the body for small fingers.</summary>
    public const float TouchRadius = 0.68f;

    /// <summary>Box sizes of the pictures at scale 1, in balloon units.</summary>
    public const float GlyphBox = 1.3f, EmojiBox = 1.05f, FaceBox = 1.2f;

    /// <summary>Sorting orders above the balloons (whose orders run 1…12) for creatures and bursts.</summary>
    public const int CreatureOrder = 14, BurstOrder = 20;

    /// <summary>Order of the backgrounds inside the balloon layer, behind every balloon.</summary>
    public const int BackgroundOrder = -100;

    public static Sprite Body(SpriteBook book, string name)
    {
        var probe = book.Get(name);
        return new Sprite(name, probe.Width, probe.Height, probe.Height / BodyHeight, BodyPivot);
    }

    /// <summary>A catalogue picture drawn <paramref name="box"/> balloon units wide (its square box), pivot centred.</summary>
    public static Sprite Boxed(SpriteBook book, string name, float box)
    {
        var probe = book.Get(name);
        return book.Get(name, probe.Width / box);
    }

    public static Sprite[] Bodies(SpriteBook book) => [.. BodyNames.Select(n => Body(book, n))];

    public static Sprite[] Faces(SpriteBook book) => [.. PictureNames.Faces.Select(n => Boxed(book, n, FaceBox))];

    public static List<Sprite> Glyphs(SpriteBook book, IEnumerable<string> names) => [.. names.Select(n => Boxed(book, n, GlyphBox))];

    public static List<Sprite> Emoji(SpriteBook book, IEnumerable<string> names) => [.. names.Select(n => Boxed(book, n, EmojiBox))];
}
