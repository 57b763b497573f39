/*
 * Drives the gallery through an AppHost with scripted input and checks which clip a tap plays and
 * where the arrow keys lead. OpenGallery starts the host with a fixed seed and a test folder of
 * its own; the caller disposes it.
 */
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Desktop.Gallery;

namespace Playtrain.Desktop.Tests;

public class GalleryTests
{
    private static AppHost OpenGallery()
    {
        var dir = TestFolders.Create("gallery");
        var app = new AppHost(CommandLine.Parse(["--gallery", "--seed", "1", "--data-dir", dir]), Program.RegisterScenes);
        app.Start();
        app.World.StepFrames(2);
        return app;
    }

    [Fact]
    public void A_click_on_a_letter_speaks_its_name_and_the_arrow_keys_turn_the_pages()
    {
        using var app = OpenGallery();
        var world = app.World;
        var gallery = world.FindObjectOfType<GalleryController>()!;
        // Whole division turns the name's place into a page counted from zero: with 12 cells, name
        // 30 would be on page 2.
        var letterPage = gallery.Names.IndexOf("letter.a") / gallery.Cells.Count;
        var input = new InputScript(world);
        while (gallery.Page != letterPage) input.PressKey(Key.Right);

        // Looked up only once the page is right, since First throws when no cell carries the
        // label.
        var cell = gallery.Cells.First(c => c.Label.Value == "letter.a");
        input.Tap(cell.Button.GetComponent<Playtrain.Engine.UI.RectTransform>()!.ScreenRect.Center);

        Assert.Contains(world.Audio.Recording!.ClipNames, n => n.EndsWith("letter.a", StringComparison.Ordinal));
        input.PressKey(Key.Left);
        Assert.Equal(letterPage - 1, gallery.Page);
    }
}
