/*
 * Runs a match game for six seconds at a given window size, then compares the world-space bounds
 * of the tray's sprite with those of the pictures lined up on its centre, vertically only.
 */
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Games;
using Playtrain.Game.Games.Match.Shared;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>
/// The pictures waiting in a match game's tray sit inside its light inside, clear of the wooden rim and its rounded
/// ends, and clear of each other, at 16:9, 4:3 and 21:9.
/// </summary>
public class TrayFitTests
{
    [Theory]
    [InlineData("animal-match", 1280, 720)]
    [InlineData("animal-match", 1024, 768)]
    [InlineData("animal-match", 2520, 1080)]
    [InlineData("vehicle-match", 1280, 720)]
    [InlineData("vehicle-match", 1024, 768)]
    [InlineData("vehicle-match", 2520, 1080)]
    public void The_trays_pictures_sit_inside_it_clear_of_its_rim_and_of_each_other(string sceneName, int width, int height)
    {
        using var app = new AppRun(width: width, height: height).Open(EveryGame.Named(sceneName));
        app.Step(6);
        var tray = app.Named("Tray").GetComponent<SpriteRenderer>()!.Bounds;
        // Cuts the same share of the tray's height off both ends: a tray from -4 to 4 with a share
        // of 0.1 would leave -3.2 to 3.2.
        var inner = (Bottom: tray.Min.Y + TrayLayout.EndShare * tray.Size.Y, Top: tray.Max.Y - TrayLayout.EndShare * tray.Size.Y);
        // Selects by the home position's X, not the current one; the top-down sort is what lets
        // the overlap loop compare neighbours only.
        var pictures = app.World.FindObjectsOfType<Draggable>()
            .Where(p => p.IsActiveAndEnabled && MathF.Abs(p.Home.X - tray.Center.X) < 0.01f)
            .Select(p => p.GetComponent<SpriteRenderer>()!.Bounds).OrderByDescending(b => b.Center.Y).ToList();
        // With an empty list both loops below would pass without checking anything.
        Assert.NotEmpty(pictures);
        foreach (var p in pictures)
            Assert.True(p.Min.Y >= inner.Bottom && p.Max.Y <= inner.Top, $"A picture at {p.Min.Y:0.00}..{p.Max.Y:0.00} leaves the tray's inside {inner.Bottom:0.00}..{inner.Top:0.00}");
        // Starts at 1 because each picture is held against the one above; touching edges pass,
        // with 0.01 units of tolerance.
        for (var i = 1; i < pictures.Count; i++)
            Assert.True(pictures[i].Max.Y <= pictures[i - 1].Min.Y + 0.01f, $"Pictures overlap: {pictures[i - 1].Min.Y:0.00} above {pictures[i].Max.Y:0.00}");
    }
}
