using Playtrain.Engine.Rendering;

namespace Playtrain.Game.App;

/// <summary>The pictures the app-shell scenes show, by catalogue name and baked pixel size.</summary>
public static class ScenePictures
{
    /// <summary>Side in pixels of a land character picture.</summary>
    public const int CharacterSize = 384;

    /// <summary>Side in pixels of a round button.</summary>
    public const int ButtonSize = 256;

    /// <summary>
    /// A full-screen background drawn as a world picture: 1920 × 1080 pixels at 108 per unit is 10 units tall, the
    /// view of a camera of size 5.
    /// </summary>
    public static Sprite Backdrop(string name) => new(name, 1920, 1080, 108f);

    /// <summary>"character.bunny", "character.hippo", "character.tiger" or "character.bird".</summary>
    public static Sprite Character(string who) => new("character." + who, CharacterSize, CharacterSize);

    public static readonly Sprite ExitButton = Button("button.exit");
    public static readonly Sprite YesButton = Button("button.exit");
    public static readonly Sprite NoButton = Button("button.play");

    /// <summary>The toggle's picture while the number version shows: a tap switches to letters.</summary>
    public static readonly Sprite LettersVersion = Button("button.version.letters");

    /// <summary>The toggle's picture while the alphabet version shows: a tap switches to numbers.</summary>
    public static readonly Sprite NumbersVersion = Button("button.version.numbers");

    public static readonly Sprite BarFrame = new("loadingbar.frame", 1000, 120);

    /// <summary>Covers exactly the frame's inner track; drawn at the frame's place, cropped to the progress.</summary>
    public static readonly Sprite BarFill = new("loadingbar.fill", 1000, 120);

    public static readonly Sprite MessagePanel = new("panel.message", 960, 220);
    public static readonly Sprite Card = new("panel.settings", 1400, 900);
    public static readonly Sprite Sun = new("nature.sun", 256, 256);
    public static readonly Sprite Cloud = new("nature.cloud", 256, 256);

    private static Sprite Button(string name) => new(name, ButtonSize, ButtonSize);
}
