using Playtrain.Game.Content.Voices;

namespace Playtrain.Game.Games.Letters.ColorBounce;

/// <summary>The colours of the colour game, each with the things of that colour its disc may show (emoji names).</summary>
public static class ColorBounceContent
{
    /// <summary>(spoken colour word, things), in voice-list order. Each thing is plainly of its colour, as a child would name it.</summary>
    public static readonly IReadOnlyList<(string Word, string[] Things)> Colors =
    [
        ("red", ["fruit.apple", "fruit.strawberry", "vegetable.tomato", "fruit.cherries", "party.heart", "vehicle.firetruck"]),
        ("orange", ["fruit.orange", "vegetable.carrot", "animal.fox", "toy.basketball"]),
        ("yellow", ["fruit.banana", "fruit.lemon", "nature.sunflower", "animal.chick", "nature.star"]),
        ("green", ["fruit.greenapple", "animal.crocodile", "vegetable.broccoli", "animal.turtle", "nature.clover"]),
        ("blue", ["animal.whale", "animal.dolphin", "nature.droplet", "animal.fish"]),
        ("purple", ["fruit.grapes", "monster.invader", "vegetable.eggplant"]),
        ("pink", ["animal.pig", "animal.flamingo", "nature.cherryblossom", "nature.hibiscus"]),
        ("brown", ["animal.bear", "animal.monkey", "food.donut", "animal.horse", "animal.hedgehog"]),
        ("white", ["nature.cloud", "animal.rabbit", "monster.ghost", "animal.sheep"]),
    ];

    /// <summary>Voice keys of the colour names, by colour index.</summary>
    public static IReadOnlyList<string> VoiceKeyList { get; } = [.. Colors.Select(c => VoiceKeys.Color(c.Word))];

    /// <summary>Every thing picture.</summary>
    public static IEnumerable<string> Things => Colors.SelectMany(c => c.Things);

    /// <summary>The disc picture of a colour word.</summary>
    public static string Disc(string word) => "disc." + word;
}
