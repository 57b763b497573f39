/*
 * Checks that the "Background" sprite of two game scenes reaches every edge of the camera's view
 * at three window shapes and keeps its proportions. Each pass starts its own AppRun, opens the
 * scene and compares the sprite's bounds with the view rectangle.
 */
using Playtrain.Engine.Rendering;
using Playtrain.Game.Games.Balloons.Themed;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.App;

public class BackdropCoverTests
{
    [Theory]
    [InlineData(1280, 720)]   // 16:9
    [InlineData(1024, 768)]   // 4:3, where narrow screens widen the camera
    [InlineData(2520, 1080)]  // 21:9
    public void A_game_backdrop_covers_the_whole_screen_without_stretching(int width, int height)
    {
        foreach (var module in new[] { ThemedBalloonsModule.Declaration, LetterTapModule.Declaration })
        {
            using var w = new AppRun(width: width, height: height).Open(module, 1);
            w.Step(0.1);

            var backdrop = w.Named("Background").GetComponent<SpriteRenderer>()!;
            var view = w.World.Rendering.MainCamera!.ViewRect;
            var b = backdrop.Bounds;
            // The backdrop may overshoot the view freely but fall short by at most 0.01, which
            // leaves room for float rounding.
            Assert.True(b.Center.X - b.Size.X / 2 <= view.X + 0.01f && b.Center.X + b.Size.X / 2 >= view.XMax - 0.01f, $"{module.SceneName}: sides bare");
            Assert.True(b.Center.Y - b.Size.Y / 2 <= view.Y + 0.01f && b.Center.Y + b.Size.Y / 2 >= view.YMax - 0.01f, $"{module.SceneName}: top or bottom bare");
            // Stretching one axis would satisfy both checks above, so equal scales are demanded
            // too.
            Assert.Equal(backdrop.Transform.LocalScale.X, backdrop.Transform.LocalScale.Y);
        }
    }
}
