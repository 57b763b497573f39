using System.Numerics;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Creative.Shared;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>The sleeping scene shows one moon, the night sky's own, with nothing laid over it, at 16:9, 4:3 and 21:9.</summary>
public class SleepSkyTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Nothing_covers_the_night_skys_moon(int width, int height)
    {
        using var app = new AppRun(width: width, height: height, launchesBefore: 3);
        app.World.LoadScene(SceneTable.Sleep);
        app.World.StepSeconds(1);

        // The sky is stretched over the screen, so its moon stands at the same share of any screen (y up from the bottom):
        // its centre and eight points of its rim
        var centre = new Vector2(FireworksPainter.MoonAt.X * width, (1 - FireworksPainter.MoonAt.Y) * height);
        var reach = FireworksPainter.MoonRadius * new Vector2(width / (float)BackgroundPainter.Width, height / (float)BackgroundPainter.Height);
        Vector2[] moon = [centre, .. Enumerable.Range(0, 8).Select(k => centre + reach * new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4)))];
        var sky = app.Named("Sky");
        var over = app.World.FindObjectsOfType<Image>()
            .Where(i => i.IsActiveAndEnabled && i.GameObject != sky && i.Color.A > 0.5f && moon.Any(i.GetComponent<RectTransform>()!.ContainsScreenPoint))
            .Select(i => i.GameObject.Name).ToList();
        Assert.True(over.Count == 0, $"Over the sky's moon at {centre}: {string.Join(", ", over)}");
    }
}
