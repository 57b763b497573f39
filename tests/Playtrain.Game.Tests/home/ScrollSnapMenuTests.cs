/*
 * Checks the paging of ScrollSnapMenu on its own, in a small world without the app. The nested
 * Menu builds a canvas with a view, its scrolling content and four pages, adds the snap component
 * and steps once so that it starts. The tests then swipe with scripted input or call the next and
 * previous methods, let the content settle, and compare its position with PageX.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App.Home;

namespace Playtrain.Game.Tests.Home;

public class ScrollSnapMenuTests
{
    private const int PageWidth = 1000;

    /// <summary>
    /// A 1000-unit-wide view of four pages on a 1920 × 1080 screen (one canvas unit per pixel), starting on page 1,
    /// with <paramref name="icons"/> page icons under it.
    /// </summary>
    private sealed class Menu
    {
        public readonly World World;
        public readonly RecordingLog Log = new();
        public readonly InputScript Hand;
        public readonly ScrollSnapMenu Snap;
        public readonly RectTransform Content;
        public readonly List<Image> Icons = new();
        public static readonly Sprite Dot = new("dot", 32, 32), BigDot = new("dot.big", 48, 48);

        public Menu(int icons = 0)
        {
            World = new World(new WorldOptions { Seed = 1, Log = Log, ScreenWidth = 1920, ScreenHeight = 1080,
                DataDirectory = TestFolders.New("world") });
            Hand = new InputScript(World);
            // The starting page and the icon fields are set after the component is added, but
            // before the batch closes and the first step runs.
            using (World.Batch())
            {
                var canvas = UiFactory.CreateCanvas(World, "Canvas").Transform;
                var view = UiFactory.CreateImage("View", canvas, null, Vector2.Zero, new Vector2(PageWidth, 600));
                var scroll = view.GameObject.AddComponent<ScrollView>();
                scroll.Vertical = false;
                scroll.Inertia = false;
                // The content starts only 100 wide; the menu itself has to widen it to 4000 for
                // the four pages.
                Content = UiFactory.CreateRect("Content", view.Transform, Vector2.Zero, new Vector2(100, 0));
                // Both x anchors sit in the middle, so the content's position is its offset from
                // the view's centre, while the y anchors stretch it to the view's height.
                Content.AnchorMin = new Vector2(0.5f, 0);
                Content.AnchorMax = new Vector2(0.5f, 1);
                scroll.Content = Content;
                // The pages all start at zero, so any side-by-side order comes from the menu.
                for (var i = 0; i < 4; i++) UiFactory.CreateImage("Page" + i, Content.Transform, null, Vector2.Zero, new Vector2(PageWidth, 600));
                Snap = view.GameObject.AddComponent<ScrollSnapMenu>();
                Snap.startingPage = 1;
                if (icons > 0)
                {
                    var row = UiFactory.CreateRect("Icons", canvas, new Vector2(0, -400), new Vector2(400, 60));
                    for (var i = 0; i < icons; i++) Icons.Add(UiFactory.CreateImage("Icon" + i, row.Transform, null, new Vector2(i * 60, 0), new Vector2(20, 20)));
                    (Snap.pageSelectionIcons, Snap.unselectedPage, Snap.selectedPage) = (row.GameObject, Dot, BigDot);
                }
            }
            World.Step();
        }

        /// <summary>The content position that shows page <paramref name="page"/>.</summary>
        public static float PageX(int page) => 2 * PageWidth - PageWidth / 2 - page * PageWidth;

        /// <summary>A horizontal swipe from the middle of the view, <paramref name="frames"/> frames long, then time to settle.</summary>
        public void Swipe(float dx, int frames)
        {
            // The middle of the 1920 × 1080 screen lies inside the view, so the drag begins on the
            // menu.
            var middle = new Vector2(960, 540);
            Hand.Drag(middle, middle + new Vector2(dx, 0), frames);
            World.StepSeconds(1.5);
        }
    }

    [Fact]
    public void It_lays_the_pages_side_by_side_and_starts_on_its_starting_page()
    {
        var menu = new Menu();

        Assert.Equal(1, menu.Snap.CurrentPage);
        Assert.Equal(Menu.PageX(1), menu.Content.AnchoredPosition.X);
        Assert.Equal(4 * PageWidth, menu.Content.Rect.Width);
        // Page 0 sits at −1500 inside the content; with the content at 1500, its position for page
        // 0, the two cancel and the page is centred in the view.
        Assert.Equal(-PageWidth / 2 - PageWidth, menu.Content.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.AnchoredPosition.X);
    }

    /// <summary>
    /// Finger movement (pixels, negative = to the left), frames it takes, and the page the menu settles on. The content
    /// follows the finger once it has moved past the drag threshold, so it travels one frame's step less.
    /// </summary>
    public static TheoryData<string, float, int, int> Swipes => new()
    {
        { "quick 150 to the left turns one page on", -150, 5, 2 },
        { "quick 150 to the right turns one page back", 150, 5, 0 },
        { "slow 150 settles back on the nearest page", -150, 40, 1 },
        { "slow 700 settles on the nearest page", -700, 40, 2 },
        { "quick but longer than a page settles on the nearest", -1900, 6, 3 },
    };

    /// <summary>
    /// The slow 700 moves 17.5 a frame, so the content travels 682.5, from 500 to −182.5, which is
    /// nearer to page 2 at −500 than to page 1. The quick 1900 loses a step of about 317 and ends
    /// near −1083, nearest to page 3 at −1500.
    /// </summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_turns_one_page_only_when_quick_and_shorter_than_a_page(string swipe, float dx, int frames, int page)
    {
        var menu = new Menu();

        menu.Swipe(dx, frames);

        Assert.True(page == menu.Snap.CurrentPage, $"{swipe}: page {menu.Snap.CurrentPage} at {menu.Content.AnchoredPosition.X}");
        // The comparison is exact, so the menu must land on the page's position and not merely
        // come close.
        Assert.Equal(Menu.PageX(page), menu.Content.AnchoredPosition.X);
        Assert.False(menu.Snap.IsMoving);
    }

    [Fact]
    public void Next_and_previous_move_one_page_and_stop_at_the_ends()
    {
        var menu = new Menu();

        // No step runs between the calls, so each must count on from the page last asked for and
        // not from where the content is. From page 1 two calls reach page 3 and the third has no
        // effect.
        menu.Snap.NextScreen();
        menu.Snap.NextScreen();
        menu.Snap.NextScreen();
        menu.World.StepSeconds(1.5);
        Assert.Equal(Menu.PageX(3), menu.Content.AnchoredPosition.X);

        // Three of the five calls lead from page 3 to page 0; the other two must not go past it.
        for (var i = 0; i < 5; i++) menu.Snap.PreviousScreen();
        menu.World.StepSeconds(1.5);
        Assert.Equal(Menu.PageX(0), menu.Content.AnchoredPosition.X);
    }

    [Fact]
    public void The_icon_of_the_page_shown_is_marked()
    {
        var menu = new Menu(icons: 4);
        Assert.Same(Menu.BigDot, menu.Icons[1].Sprite);

        menu.Swipe(-150, 5);

        // Only the icon left and the icon reached get a sprite; icons 0 and 3 keep the null they
        // were created with.
        Assert.Equal([null, Menu.Dot, Menu.BigDot, null], menu.Icons.Select(i => i.Sprite));
        // The marked icon takes the size of its sprite, 48, in place of the 20 it was created
        // with.
        Assert.Equal(new Vector2(48, 48), menu.Icons[2].RectTransform.SizeDelta);
    }

    [Fact]
    public void With_fewer_icons_than_pages_no_icon_changes_and_one_warning_says_why()
    {
        var menu = new Menu(icons: 3);

        menu.Swipe(-150, 5);

        Assert.Equal(2, menu.Snap.CurrentPage);
        Assert.All(menu.Icons, i => Assert.Null(i.Sprite));
        // The page turn must not log the warning a second time.
        Assert.Single(menu.Log.Lines, l => l.Contains("Different count of pages and selection icons - will not show page selection"));
    }
}
