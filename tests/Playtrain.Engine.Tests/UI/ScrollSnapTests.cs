/*
 * Checks how a snapping strip of pages picks a page after a swipe or a call, and where its content
 * comes to rest. Strip builds the scene, records page changes in a list and steps once, so tests
 * begin with the strip laid out on its starting page. Page n is at rest when the content's x is −n
 * times the page width. Choosing a page happens at once, while the move to it takes further
 * frames.
 */
using System.Numerics;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Tests.UI;

public class ScrollSnapTests
{
    /// <summary>A full-screen snapping strip of three 1280-pixel pages.</summary>
    private static (UiScene Ui, ScrollSnap Snap, RectTransform Content, List<int> Pages) Strip(int startingPage = 0, bool loop = false)
    {
        var ui = new UiScene();
        ScrollSnap snap;
        RectTransform content;
        using (ui.World.Batch())
        {
            var view = ui.Add("Lands", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            view.GameObject.AddComponent<Image>().Color = Playtrain.Engine.Core.Color.Clear;
            view.GameObject.AddComponent<RectMask>();
            var scroll = view.GameObject.AddComponent<ScrollView>();
            content = ui.Add("Content", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, view.Transform);
            foreach (var land in new[] { "Bunny", "Hippo", "Tiger" }) ui.World.Create(land, content.Transform).AddComponent<Image>();
            scroll.Content = content;
            snap = view.GameObject.AddComponent<ScrollSnap>();
            snap.StartingPage = startingPage;
            snap.Loop = loop;
        }
        var pages = new List<int>();
        // Listening starts before the first step, so an event raised while the starting page is
        // set up would show in the list; the swipe test expects none.
        snap.PageChanged.AddListener(pages.Add);
        ui.World.Step();
        return (ui, snap, content, pages);
    }

    /// <summary>
    /// Quick drags last 5 frames and slow ones 40. The nearest page comes from distance over 1280:
    /// −700 is past the half page of 640 and gives page 1, −1400 is 1.09 pages and gives 1, and
    /// −2000 is 1.56 pages and gives 2.
    /// </summary>
    [Theory]
    // start page, finger movement (pixels, + is right), frames of dragging → page it settles on
    [InlineData(0, -150f, 5, 1)]      // quick swipe left: next page
    [InlineData(2, 150f, 5, 1)]       // quick swipe right: previous page
    [InlineData(0, 150f, 5, 0)]       // nothing before the first page
    [InlineData(0, -150f, 40, 0)]     // slow: back to the nearest page
    [InlineData(0, -700f, 40, 1)]     // slow past half a page: the nearest is the next
    [InlineData(0, -1400f, 5, 1)]     // longer than a page: the nearest
    [InlineData(0, -2000f, 40, 2)]
    public void A_swipe_moves_one_page_or_settles_on_the_nearest(int start, float dx, int frames, int expected)
    {
        var (ui, snap, content, pages) = Strip(start);
        // Strip leaves the world for its caller to dispose, which this local does when the test
        // ends.
        using var _ = ui;
        Assert.Equal(-start * 1280f, content.AnchoredPosition.X);

        ui.Drag(snap.GameObject, new(640, 360), new(640 + dx, 360), frames);
        // Read before any further step, so the page is settled at release and not on arrival.
        Assert.Equal(expected, snap.CurrentPage);
        ui.World.StepSeconds(2);

        Assert.Equal(-expected * 1280f, content.AnchoredPosition.X);
        Assert.False(snap.IsMoving);
        // A strip that falls back to its starting page raises no event; a real change raises one.
        Assert.Equal(expected == start ? [] : new[] { expected }, pages);
        var shown = ui.World.Rendering.RaycastUI(new Vector2(640, 360))?.Name;
        Assert.Equal(new[] { "Bunny", "Hippo", "Tiger" }[expected], shown);
    }

    [Fact]
    public void Told_to_go_to_the_next_panel_it_eases_there_and_stops_at_the_end()
    {
        var (ui, snap, content, pages) = Strip();
        using var _ = ui;

        snap.NextScreen();
        ui.World.Step();
        Assert.InRange(content.AnchoredPosition.X, -1279f, -1f);   // on its way
        ui.World.StepSeconds(2);
        Assert.Equal(-1280f, content.AnchoredPosition.X);

        snap.NextScreen();
        // Called while the move to the last page is still pending; there is no page 3, so it adds
        // no event.
        snap.NextScreen();
        ui.World.StepSeconds(2);
        Assert.Equal(2, snap.CurrentPage);
        Assert.Equal([1, 2], pages);

        // An index below zero ends on the first page.
        snap.GoToScreen(-5);
        ui.World.StepSeconds(2);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_looping_strip_goes_from_the_last_page_to_the_first()
    {
        var (ui, snap, _, pages) = Strip(startingPage: 2, loop: true);
        using var __ = ui;

        snap.NextScreen();

        Assert.Equal(0, snap.CurrentPage);
        Assert.Equal([0], pages);
    }

    [Fact]
    public void Pages_are_laid_out_again_when_the_screen_changes()
    {
        var (ui, snap, content, _) = Strip(startingPage: 1);
        using var __ = ui;

        ui.World.Screen.Resize(1000, 800);
        ui.World.Step();

        // One step is enough for the new width and position, so the strip jumps to its page at −1
        // × 1000 and does not ease there.
        Assert.Equal(1000f, snap.PageWidth);
        Assert.Equal(-1000f, content.AnchoredPosition.X);
        Assert.Equal("Hippo", ui.World.Rendering.RaycastUI(new Vector2(500, 400))?.Name);
    }
}
