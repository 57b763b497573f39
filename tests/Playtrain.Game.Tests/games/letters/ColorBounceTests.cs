/*
 * Plays the disc-popping game through AppRun, at a fixed seed per run and at set screen sizes,
 * with its own physics and timing running. WaitForRound carries a run from one finished round to
 * the moment the next accepts touches, so the tests call it before they touch or measure discs.
 * One test pops its way through eight rounds, two look closely at the change from the first round
 * to the second, and two long soaks raise the count to BouncyGame.MostCircles and then only watch
 * positions. A popped disc is recognised by its disabled CircleCollider2D.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.ColorBounce;

namespace Playtrain.Game.Tests.Games.Letters;

public class ColorBounceTests
{
    /// <summary>
    /// Steps past TouchOnObject.RemoveDelay before polling, because a flag still set from the round
    /// just finished could otherwise end the loop at once. The loop then allows up to 600 frames,
    /// 10 seconds at 60 frames a second, and the assertion turns a round that never opens into a
    /// failure here.
    /// </summary>
    private static BouncyGame WaitForRound(AppRun run)
    {
        var game = run.Find<BouncyGame>();
        run.Step(TouchOnObject.RemoveDelay + 0.1);
        for (var i = 0; i < 600 && !game.isTouchAllowed; i++) run.Frames();
        Assert.True(game.isTouchAllowed);
        return game;
    }

    /// <summary>
    /// Copies the list, so a test can walk the discs of one round while its pops make the game
    /// change game.Circles.
    /// </summary>
    private static List<GameObject> Discs(BouncyGame game) => [.. game.Circles];

    /// <summary>
    /// The texture key stands for the colour, so two discs sharing a key count as the same colour.
    /// </summary>
    private static string ColorOf(GameObject disc) => disc.GetComponent<TouchOnObject>()!.settings!.disc!.TextureKey!;

    [Fact]
    public void Rounds_grow_by_one_disc_to_seven_each_of_a_different_colour_and_a_slide_pops_like_a_tap()
    {
        using var run = new AppRun(seed: 4).Open(ColorBounceModule.Declaration);
        Assert.Equal(["Hippo_ColorBounce ColorBounce"], run.ScreenViews);
        var sizes = new List<int>();
        // Eight rounds are one more than the growth needs: the seventh reaches seven discs and the
        // eighth shows that the count stays there.
        for (var round = 0; round < 8; round++)
        {
            var game = WaitForRound(run);
            var discs = Discs(game);
            sizes.Add(discs.Count);
            Assert.Equal(discs.Count, discs.Select(ColorOf).Distinct().Count());
            foreach (var disc in discs)
            {
                // Read just before the slide, since the discs keep moving while earlier ones in
                // the list are popped.
                var p = disc.Transform.Position;
                // A held finger sliding onto the disc from beside it
                run.UseTouch = round % 2 == 0;
                run.Slide(p + new Vector3(-1.6f, 0, 0), p + new Vector3(-0.8f, 0, 0), p, p);
                Assert.False(disc.GetComponent<CircleCollider2D>()!.Enabled);
            }
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 7], sizes);
    }

    [Fact]
    public void A_pop_sounds_says_the_colour_and_tints_the_scene_which_stays_until_the_next_pop()
    {
        using var run = new AppRun(seed: 2).Open(ColorBounceModule.Declaration);
        var game = WaitForRound(run);
        var disc = Discs(game).Single();
        var settings = disc.GetComponent<TouchOnObject>()!.settings!;

        run.TapAt(disc.Transform.Position);

        Assert.True(run.Heard.Heard(SoundNames.Pop));
        Assert.True(run.Heard.Heard(settings.colorAudio!.Name));
        var tint = game.bgPanel!.Color;
        // The tint takes red, green and blue from the disc's settings but has a fixed alpha of
        // 0.75.
        Assert.Equal((settings.color.R, settings.color.G, settings.color.B, 0.75f), (tint.R, tint.G, tint.B, tint.A));
        run.Step(3);
        Assert.Equal(tint, game.bgPanel.Color);
        // By now the second round's two discs are out, so the unchanged tint has also outlasted
        // the start of a round.
        Assert.Equal(2, Discs(game).Count);
    }

    [Fact]
    public void A_hovering_mouse_and_touches_while_discs_come_out_pop_nothing()
    {
        using var run = new AppRun(seed: 5).Open(ColorBounceModule.Declaration);
        var game = WaitForRound(run);
        var disc = Discs(game).Single();
        // The pointer moves without a press, and the target is worked out again on each pass from
        // the disc's current position.
        for (var i = 0; i < 20; i++) run.Input.MoveTo(run.Input.ToScreen(disc.Transform.Position));
        Assert.True(disc.GetComponent<CircleCollider2D>()!.Enabled);

        run.TapAt(disc.Transform.Position);
        // Times count from the tap: at 0.6 s a disc is out but touches are refused, at 1.05 s both
        // discs are out and touches are still refused, and at 1.55 s they are accepted. Changing
        // the game's spawn or removal delays means reworking these three steps.
        run.Step(0.6);
        Assert.False(game.isTouchAllowed);
        var early = Discs(game)[0];
        run.TapAt(early.Transform.Position);
        Assert.True(early.GetComponent<CircleCollider2D>()!.Enabled);
        run.Step(0.45);
        Assert.Equal(2, Discs(game).Count);
        Assert.False(game.isTouchAllowed);
        run.Step(0.5);
        Assert.True(game.isTouchAllowed);
    }

    [Fact]
    public void Seven_discs_knocking_about_for_ten_minutes_never_leave_the_screen()
    {
        using var run = new AppRun(seed: 9, width: 1024, height: 768).Open(ColorBounceModule.Declaration);
        BouncyGame game;
        while (true)
        {
            game = WaitForRound(run);
            if (game.numCircles == BouncyGame.MostCircles) break;
            // OnTouch is called directly, which clears the smaller rounds without simulating a tap
            // for each disc.
            foreach (var d in Discs(game)) d.GetComponent<TouchOnObject>()!.OnTouch(run.Input.ToScreen(d.Transform.Position));
        }
        var view = run.World.Rendering.MainCamera!.ViewRect;
        var discs = Discs(game);
        // The bodies are collected once, which works because nothing is popped from here on and
        // the same seven discs stay in play.
        var bodies = discs.Select(d => d.GetComponent<Rigidbody2D>()!).ToList();
        var last = bodies.Select(b => b.Position).ToList();
        // Largest distance a disc covers between two frames. The final range needs at least 1/60
        // unit, the pace of one unit a second at 60 frames a second, so discs that had stopped
        // dead would fail too.
        var longestStep = 0f;
        // 60 × 60 × 10 is 36,000 frames, ten minutes of play.
        for (var frame = 0; frame < 60 * 60 * 10; frame++)
        {
            run.Frames();
            for (var i = 0; i < bodies.Count; i++)
            {
                var p = bodies[i].Position;
                // Tests the disc's centre, not its rim, against the camera's view.
                Assert.True(view.Contains(p), $"a disc at {p} left {view} after {frame} frames");
                longestStep = Math.Max(longestStep, Vector2.Distance(p, last[i]));
                last[i] = p;
            }
        }
        // They keep moving, and never jump far in one frame (the cap plus the solver's push-apart)
        Assert.InRange(longestStep, 1f / 60, ColorBounceScene.DiscRadius / 2);
    }

    /// <summary>
    /// The sizes cover a very wide screen (21:9), a common wide one (16:9) and a nearly square one
    /// (4:3), as the shape decides where the button lies relative to the discs' space.
    /// </summary>
    [Theory]
    [InlineData(2520, 1080, 3)]
    [InlineData(1280, 720, 3)]
    [InlineData(1024, 768, 6)]
    public void No_disc_ever_drifts_behind_the_exit_button(int width, int height, int seed)
    {
        using var run = new AppRun(seed: seed, width: width, height: height).Open(ColorBounceModule.Declaration);
        BouncyGame game;
        while (true)
        {
            game = WaitForRound(run);
            if (game.numCircles == BouncyGame.MostCircles) break;
            foreach (var d in Discs(game)) d.GetComponent<TouchOnObject>()!.OnTouch(run.Input.ToScreen(d.Transform.Position));
        }
        var exit = run.World.Find("ExitButton")!.GetComponent<RectTransform>()!.ScreenRect;
        var bodies = Discs(game).Select(d => d.GetComponent<Rigidbody2D>()!).ToList();
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            run.Frames();
            foreach (var body in bodies)
            {
                // The disc's edge nearest the button's centre, in screen pixels
                var centre = run.Input.ToScreen(new Vector3(body.Position, 0));
                // The disc's radius in pixels: the centre and a point one DiscRadius to its right
                // are both converted, and the difference in X is taken.
                var edge = run.Input.ToScreen(new Vector3(body.Position + new Vector2(ColorBounceScene.DiscRadius, 0), 0)).X - centre.X;
                // Clamping the centre to the button's rectangle gives the rectangle's nearest
                // point. With a rectangle from 0 to 100 both ways and a centre at (130, 50) that
                // is (100, 50), 30 pixels away, so a radius of 30 or more fails. A centre inside
                // the rectangle gives distance 0 and fails as well.
                var nearest = Vector2.Clamp(centre, new Vector2(exit.X, exit.Y), new Vector2(exit.XMax, exit.YMax));
                Assert.True(Vector2.Distance(nearest, centre) > edge, $"a disc at {body.Position} under the exit button after {frame} frames");
            }
        }
    }
}
