/*
 * Plays the colouring book by tapping regions and checks the run from a blank page to the
 * celebration, the hint bird, and the Next and Restart buttons. ColoringBookManager holds the
 * current page, its number, the bird and the buttons; the page lists its regions in the order in
 * which the bird suggests them. The tests tap each region at its imagePosition and read isTouched
 * and the pictures on screen. A new page object replaces the old one after a button press, so it
 * has to be fetched again from the manager.
 */
using System.Numerics;
using Playtrain.Engine.Physics;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Coloring;

namespace Playtrain.Game.Tests.Games.Creative;

public class ColoringBookTests
{
    [Fact]
    public void A_page_is_coloured_region_by_region_to_the_celebration_and_the_next_page()
    {
        using var run = new AppRun(seed: 4).Open(ColoringBookModule.Declaration);
        var manager = run.Find<ColoringBookManager>();
        var first = manager.coloringPageNumber;
        var art = ColoringArt.Pages[first];
        var page = manager.newColoringPage!.GetComponent<ColoringPage>()!;
        Assert.Equal(["Tiger_ColoringBook ColoringBook"], run.ScreenViews);
        Assert.True(run.Shows(art.Ink));

        // A tap on the transparent corner of a round region's box colours nothing
        var round = page.coloringItems.First(i => i.Name is "region.sun" or "region.yarn" or "region.water");
        // The point lies 0.05 units inside the corner of the box, where a round picture is
        // transparent. The collider goes by the picture's alpha, so the tap must miss although it
        // is within the bounds.
        var box = round.GetComponent<AlphaCollider2D>()!.Bounds;
        run.TapAt(new Vector3(box.Min.X + 0.05f, box.Min.Y + 0.05f, 0));
        run.Step(0.1);
        Assert.False(round.isTouched);
        Assert.False(run.Shows(art.Regions.First(r => "region." + r.Name == round.Name).Picture));

        // Every region, last one first, lights up in its colour with a pop
        foreach (var item in page.coloringItems.Reverse())
        {
            // Items and art are matched by name: the item "region.sun" belongs to the art region
            // "sun".
            var picture = art.Regions.First(r => "region." + r.Name == item.Name).Picture;
            run.TapAt(item.imagePosition);
            run.Step(0.2);
            Assert.True(item.isTouched, item.Name);
            Assert.True(run.Shows(picture), picture);
        }
        Assert.True(run.Heard.Heard(SoundNames.Pop));
        Assert.Contains(run.Log.Lines, l => l.Contains("Game Over"));

        // The cheer, then the buttons a few seconds later
        run.Step(1);
        Assert.True(run.Heard.Heard(RecordedNames.Applause));
        // The buttons must still be hidden one second after the last region, during the applause,
        // and visible after seven.
        Assert.False(manager.buttons!.ActiveSelf);
        run.Step(6);
        Assert.True(manager.buttons.ActiveSelf);

        // Next: the following page, nothing coloured on it
        run.Tap(run.Named("NextButton"));
        run.Step(0.2);
        // The page number wraps round, so the page after the last one is page 0.
        Assert.Equal((first + 1) % ColoringArt.Pages.Count, manager.coloringPageNumber);
        var next = manager.newColoringPage!.GetComponent<ColoringPage>()!;
        Assert.All(next.coloringItems, i => Assert.False(i.isTouched));
        Assert.False(manager.buttons.ActiveSelf);
    }

    /// <summary>
    /// The idle time is checked on both sides of five seconds, first from the opening and then
    /// again from the tap, which restarts the count.
    /// </summary>
    [Fact]
    public void The_bird_points_at_the_first_uncoloured_region_after_five_idle_seconds()
    {
        using var run = new AppRun(seed: 2).Open(ColoringBookModule.Declaration);
        var manager = run.Find<ColoringBookManager>();
        var page = manager.newColoringPage!.GetComponent<ColoringPage>()!;
        run.Step(4);
        Assert.False(manager.bird!.ActiveSelf);
        run.Step(1.5);
        Assert.True(manager.bird.ActiveSelf);
        Assert.Equal(page.coloringItems[0].perchPosition, manager.bird.Transform.Position);
        // Long enough for another five-second wait to run out, so a repeated hint would leave a
        // second log line.
        run.Step(6);
        Assert.Single(run.Log.Lines, l => l == "info: " + page.coloringItems[0].Name); // one hint until the next tap

        // Colouring the first region hides the bird; five seconds later it stands on the second
        run.TapAt(page.coloringItems[0].imagePosition);
        run.Step(0.1);
        Assert.False(manager.bird.ActiveSelf);
        run.Step(4);
        Assert.False(manager.bird.ActiveSelf);
        run.Step(1.5);
        Assert.Equal(page.coloringItems[1].perchPosition, manager.bird.Transform.Position);
    }

    /// <summary>
    /// Tries the bird at the perch of every small region on every page and collects the names of
    /// those it covers too much; the final check then lists all offenders at once.
    /// </summary>
    [Fact]
    public void The_hint_bird_never_hides_a_small_region_it_points_at()
    {
        using var run = new AppRun(seed: 2).Open(ColoringBookModule.Declaration);
        var manager = run.Find<ColoringBookManager>();
        var bird = manager.bird!;
        // The bird starts switched off, so its picture is found only when inactive objects are
        // included.
        var picture = bird.GetComponentInChildren<Engine.Rendering.SpriteRenderer>(includeInactive: true)!;
        var hidden = new List<string>();
        foreach (var template in manager.coloringPages)
        {
            // Each page is made here directly from its template and destroyed before the next, so
            // the check does not depend on which page the seed opens.
            var page = run.World.Instantiate(template, manager.Transform);
            run.Frames();
            foreach (var item in page.GetComponent<ColoringPage>()!.coloringItems)
            {
                var region = item.GetComponent<Engine.Physics.Collider2D>()!.Bounds;
                // Regions wider than six times the bird's reach are skipped, as only small ones
                // are in question.
                if (region.Size.X > 6 * ColoringTemplates.BirdReach) continue;
                bird.SetActive(true);
                bird.Transform.Position = item.perchPosition;
                // Measured on each of 60 frames, because the bounds of the picture may change
                // while the bird stands there.
                for (var frame = 0; frame < 60; frame++)
                {
                    run.Frames();
                    var b = picture.Bounds;
                    // Overlap is the smaller right edge minus the larger left edge: spans 0 to 2
                    // and 1.5 to 3 share 2 - 1.5 = 0.5. It is negative when they are apart, so
                    // both sides are tested for being positive; two negatives would multiply to a
                    // false overlap.
                    var w = MathF.Min(b.Max.X, region.Max.X) - MathF.Max(b.Min.X, region.Min.X);
                    var h = MathF.Min(b.Max.Y, region.Max.Y) - MathF.Max(b.Min.Y, region.Min.Y);
                    // More than a quarter of its box under the bird hides a small region from a child
                    if (w > 0 && h > 0 && w * h > 0.25f * region.Size.X * region.Size.Y) { hidden.Add(item.Name); break; }
                }
            }
            run.World.Destroy(page);
            run.Frames();
        }
        Assert.Empty(hidden);
    }

    /// <summary>
    /// Restart keeps the page number, unlike Next, but the regions must be untouched again.
    /// </summary>
    [Fact]
    public void Restart_brings_back_the_same_page_uncoloured()
    {
        using var run = new AppRun(seed: 7).Open(ColoringBookModule.Declaration);
        var manager = run.Find<ColoringBookManager>();
        var number = manager.coloringPageNumber;
        foreach (var item in manager.newColoringPage!.GetComponent<ColoringPage>()!.coloringItems)
        {
            run.TapAt(item.imagePosition);
            run.Step(0.2);
        }
        // The buttons appear only some seconds after the page is finished, so the tap on Restart
        // has to wait for them.
        run.Step(7);
        run.Tap(run.Named("RestartButton"));
        run.Step(0.2);
        Assert.Equal(number, manager.coloringPageNumber);
        Assert.All(manager.newColoringPage!.GetComponent<ColoringPage>()!.coloringItems, i => Assert.False(i.isTouched));
        Assert.False(run.World.Input.MultiTouchEnabled);
    }
}
