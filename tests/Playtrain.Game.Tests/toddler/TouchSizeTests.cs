using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.UI;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Creative.Coloring;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>
/// A small finger needs a target of about 64 px in a 1280x720 window (a toddler's fingertip on a laptop screen), in
/// proportion to the window where it is smaller or larger. Checked over every collider and control of every game at
/// 16:9, 4:3 and 21:9, past the entry and again in full play. A hit area may be larger than its picture.
/// </summary>
public class TouchSizeTests
{
    private const float MinimumAt1280x720 = 64f;

    // Cells a sliding finger scrubs away together, not targets of their own
    private static readonly string[] Surfaces = ["patch."];

    [Theory]
    [MemberData(nameof(EveryGame.Tiles), MemberType = typeof(EveryGame))]
    public void Every_touchable_is_big_enough_for_a_small_finger(string sceneName, int gameIndex)
    {
        var small = new List<string>();
        foreach (var (width, height) in EveryGame.Windows)
        {
            using var app = new AppRun(width: width, height: height).Open(EveryGame.Named(sceneName), gameIndex);
            foreach (var seconds in new[] { 3.0, 6.0 })
            {
                app.Step(seconds);
                small.AddRange(TooSmall(app.World));
            }
        }
        Assert.True(small.Count == 0, $"Too small for a finger: {string.Join("; ", small.Distinct())}");
    }

    [Fact]
    public void Every_region_of_every_colouring_page_is_big_enough_for_a_small_finger()
    {
        var small = new List<string>();
        foreach (var (width, height) in EveryGame.Windows)
        {
            using var app = new AppRun(width: width, height: height).Open(GameModules.All.Single(m => m.SceneName == ColoringBookModule.Declaration.SceneName));
            var book = app.Find<ColoringBookManager>();
            foreach (var page in book.coloringPages)
            {
                var shown = app.World.Instantiate(page, book.Transform);
                small.AddRange(TooSmall(app.World));
                app.World.Destroy(shown);
                app.Frames();
            }
        }
        Assert.True(small.Count == 0, $"Too small for a finger: {string.Join("; ", small.Distinct())}");
    }

    private static IEnumerable<string> TooSmall(World world)
    {
        var minimum = MinimumAt1280x720 * MathF.Min(world.Screen.Width / 1280f, world.Screen.Height / 720f);
        foreach (var (name, pixels) in Touchables(world))
            if (pixels < minimum - 0.5f && !Surfaces.Any(name.Contains))
                yield return $"{name} {pixels:0} px (minimum {minimum:0}) at {world.Screen.Width}x{world.Screen.Height}";
    }

    /// <summary>Each enabled collider or control, with the smaller side of its hit area in screen pixels.</summary>
    private static IEnumerable<(string Name, float Pixels)> Touchables(World world)
    {
        var camera = world.Rendering.MainCamera;
        var pixelsPerUnit = camera == null ? 0 : world.Screen.Height / (2 * camera.OrthographicSize);
        foreach (var c in world.AllComponents.ToList())
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            if (c is Collider2D collider && pixelsPerUnit > 0)
            {
                var size = collider.Bounds.Size * pixelsPerUnit;
                yield return (Path(collider.GameObject), MathF.Min(size.X, size.Y));
            }
            else if (c is Selectable { Interactable: true } control && control.GetComponent<RectTransform>() is { } rect)
                yield return (Path(control.GameObject), MathF.Min(rect.ScreenRect.Width, rect.ScreenRect.Height));
        }
    }

    private static string Path(GameObject go) =>
        go.Transform.Parent is { } parent ? $"{parent.GameObject.Name}/{go.Name}" : go.Name;
}
