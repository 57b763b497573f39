using Playtrain.Engine.Core;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Games.Letters.Shared;

/// <summary>
/// The shared celebration templates a letters game copies: the home controller's when it is alive (the usual way in,
/// through the home screen), otherwise the same templates made here, so a scene opened on its own still celebrates.
/// </summary>
public sealed record Celebrations(IReadOnlyList<Template> FallingObjects, Template SparkStar, Template BigSparkStar)
{
    /// <summary>The pictures the templates show.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
    [
        "candy.wrapped.red", "candy.star", "candy.lollipop", "candy.wrapped.blue", "candy.heart", "candy.gumdrop",
        "confetti.star.yellow", "confetti.circle.pink", "confetti.ribbon.blue", "confetti.rect.green", "confetti.triangle.orange",
        "confetti.star.purple", "sparkle", "sparkle.big", "particle.star",
    ];

    public static Celebrations Of(World world)
    {
        var home = HomeController.Of(world);
        if (home is { sparkStar: { } spark, bigSparkStar: { } big } && home.fallingObjects.Count > 0)
            return new Celebrations(home.fallingObjects, spark, big);
        var book = SpriteBook.Of(world);
        return new Celebrations(CelebrationTemplates.FallingObjects(book), CelebrationTemplates.SparkStar(book), CelebrationTemplates.BigSparkStar(book));
    }
}
