/*
 * Plays the tap-anywhere fireworks sky and the rocket game through whole app runs, driven by
 * pointer input and simulated time. A typical test opens a module, finds its game component, steps
 * the world and then reads launch counts, the children of fireworksHolder, particle systems and
 * heard sounds. Runs and tap positions use fixed seeds, so a failure can be repeated. A last test
 * checks which texts the colour parser accepts.
 */
using System.Numerics;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Fireworks;
using Playtrain.Game.Games.Creative.Rockets;
using Playtrain.Game.Games.Creative.Shared;

namespace Playtrain.Game.Tests.Games.Creative;

public class FireworksTests
{
    private static int Sparks(AppRun run) => run.World.FindObjectsOfType<ParticleSystem>().Sum(p => p.ParticleCount);

    [Fact]
    public void A_minute_of_a_thousand_taps_keeps_the_sky_bounded()
    {
        using var run = new AppRun(seed: 11).Open(FireworksModule.Declaration);
        var game = run.Find<NoRocketFireWorksGame>();
        Assert.Equal(["Tiger_FireWorks FireWorks"], run.ScreenViews);
        Assert.True(game.hintHand!.ActiveSelf);

        // Taps land between -7.0 and 6.9 across and -3.5 and 3.9 up, because the upper bound of
        // Next is exclusive.
        var random = new Random(3);
        int mostSparks = 0, mostFireworks = 0;
        for (var i = 0; i < 1000; i++)
        {
            run.TapAt(new Vector3(random.Next(-70, 70) / 10f, random.Next(-35, 40) / 10f, 0));
            run.Step(0.03);
            // Peaks are taken after each tap, since a total read only at the end would miss a
            // crowded moment in between.
            mostSparks = Math.Max(mostSparks, Sparks(run));
            mostFireworks = Math.Max(mostFireworks, game.fireworksHolder!.Transform.ChildCount);
        }
        Assert.False(game.hintHand.ActiveSelf);
        Assert.True(game.Launched > 100, $"{game.Launched} fireworks");
        // Every tap is answered, at most one firework a gap, each living its few seconds
        Assert.InRange(mostFireworks, 1, (int)(FireworkTemplates.Seconds / NoRocketFireWorksGame.MinGap) + 1);
        Assert.InRange(mostSparks, 1, 3000);
        Assert.True(run.Heard.Heard(SoundNames.Firework));

        // Once the hands rest, the old bursts are cleared away and the sky's own show begins after five seconds
        run.Step(4.5);
        // Read 4.5 seconds after the last tap, before the idle show starts, so the difference
        // below counts only the show's own launches. The next 4 seconds leave the show about 3.5
        // seconds, enough for two to four fireworks.
        var launched = game.Launched;
        Assert.Equal(0, game.fireworksHolder!.Transform.ChildCount);
        run.Step(4);
        Assert.InRange(game.Launched - launched, 2, 4);
    }

    [Fact]
    public void A_short_tap_during_the_sky_show_bursts_at_the_finger_at_once_whatever_the_moment()
    {
        using var run = new AppRun(seed: 13).Open(FireworksModule.Declaration);
        var game = run.Find<NoRocketFireWorksGame>();
        var random = new Random(5);
        for (var trial = 0; trial < 12; trial++)
        {
            // The show is on; the tap lands anywhere in its pause between two fireworks
            run.Step(NoRocketFireWorksGame.IdleShowSeconds + 0.3 + random.NextDouble() * 1.3);
            var at = new Vector3(random.Next(-60, 60) / 10f, random.Next(-30, 30) / 10f, 0);
            // The idle show has already played this sound, so the test needs a higher count than
            // before, not merely that it was heard.
            var heard = run.Heard.PlaysOf(SoundNames.Firework).Count;
            run.TapAt(at);
            // Two frames at 60 per second are taken off for the tap itself, so the check falls
            // about a tenth of a second after the press.
            run.Step(0.1 - 2 / 60.0);
            // The tight 0.05 radius keeps the show's own bursts elsewhere in the sky from being
            // mistaken for the answer to the tap.
            var near = game.fireworksHolder!.Transform.Children.Count(f => Vector3.Distance(f.Position, at) < 0.05f);
            Assert.True(near == 1, $"trial {trial}: {near} fireworks at the finger");
            Assert.True(run.Heard.PlaysOf(SoundNames.Firework).Count > heard, $"trial {trial}: not heard");
        }
    }

    [Fact]
    public void Dragging_sets_off_fireworks_along_the_way_every_second_one_silent()
    {
        using var run = new AppRun(seed: 12).Open(FireworksModule.Declaration);
        var game = run.Find<NoRocketFireWorksGame>();
        // 120 points run from x = -6 to 5.9 in steps of 0.1, along a sine wave, so the finger
        // moves a short way at a time.
        var path = Enumerable.Range(0, 120).Select(i => new Vector3(-6 + i * 0.1f, MathF.Sin(i * 0.1f), 0)).ToArray();
        run.Slide(path);
        Assert.InRange(game.Launched, 15, 40);
        // Silent fireworks are recognised by a disabled audio source; inactive objects are
        // included so that none is overlooked.
        var sounds = run.World.FindObjectsOfType<Engine.Audio.AudioSource>(includeInactive: true).Where(a => a.GameObject.Name.StartsWith("Firework.")).ToList();
        Assert.Contains(sounds, s => !s.Enabled);
        Assert.Contains(sounds, s => s.Enabled);
    }

    [Fact]
    public void A_finger_dragging_on_and_on_keeps_the_sky_within_its_budget_and_the_newest_burst_bright()
    {
        using var run = new AppRun(seed: 15).Open(FireworksModule.Declaration);
        var game = run.Find<NoRocketFireWorksGame>();
        int most = 0, mostGlows = 0;
        var finger = run.Input;
        // The finger stays down for the whole loop, which has no Step call: time moves on there
        // only through MoveTo.
        finger.Press(finger.ToScreen(new Vector3(5, 0, 0)));
        for (var i = 0; i < 600; i++)
        {
            finger.MoveTo(finger.ToScreen(new Vector3(MathF.Cos(i * 0.07f) * 5, MathF.Sin(i * 0.07f) * 2.5f, 0)));
            var systems = run.World.FindObjectsOfType<ParticleSystem>();
            // Fading systems are left out because the budget covers bursts still at full strength,
            // and the glows named LightFlash have a limit of their own, counted on the next line.
            most = Math.Max(most, systems.Where(p => !p.IsFadingOut && p.GameObject.Name != "LightFlash").Sum(p => p.ParticleCount));
            mostGlows = Math.Max(mostGlows, systems.Count(p => p.GameObject.Name == "LightFlash" && p.IsAlive && !p.IsFadingOut));
        }
        Assert.True(game.Launched > 100, $"{game.Launched} fireworks");
        // The lower bound shows that the drag really pressed against the budget; without it, a
        // nearly empty sky would pass too.
        Assert.InRange(most, FireworkBudget.MaxSparks / 2, FireworkBudget.MaxSparks);
        // Equality checks two things: the glow limit is reached and it is never exceeded in the
        // sampled frames.
        Assert.Equal(FireworkBudget.MaxGlows, mostGlows);
        // The burst under the finger shines; only older ones fade
        var newest = game.fireworksHolder!.Transform.GetChild(game.fireworksHolder.Transform.ChildCount - 1).GameObject;
        finger.Release();
        Assert.All(newest.GetComponentsInChildren<ParticleSystem>(), p => Assert.False(p.IsFadingOut));
    }

    [Fact]
    public void A_rocket_bursts_once_in_its_trail_colour_and_every_rocket_is_gone_ten_seconds_after_launch()
    {
        using var run = new AppRun(seed: 13).Open(RocketFireworksModule.Declaration);
        var game = run.Find<FireworksGame>();
        Assert.Equal(["Tiger_RocketFireWorks RocketFireWorks"], run.ScreenViews);
        run.Step(4);
        // A rocket above -4.5 has risen far enough to tap. Special rockets are left out because
        // the test compares the burst with a single blastColor.
        var rocket = run.World.FindObjectsOfType<RocketController>().First(r => !r.isSpecial && r.Transform.Position.Y > -4.5f);
        var colour = rocket.blastColor;

        run.Tap(rocket.GameObject);
        Assert.True(rocket.Burst);
        // With its collider off, the rocket can no longer be hit by a later tap, so it cannot be
        // burst that way twice.
        Assert.False(rocket.GetComponent<Collider2D>()!.Enabled);
        var burst = game.fireworksHolder!.Transform.GetChild(0).GameObject;
        Assert.Equal(colour, burst.GetComponent<ParticleSystem>()!.StartColor);
        Assert.True(run.Heard.Heard(SoundNames.Firework));

        // Launches go on whether or not anything is tapped, and nothing outlives its ten seconds
        run.Step(30);
        // 34 seconds have passed, so 22 to 24 launches mean one about every 1.5 seconds. With a
        // ten-second life, that leaves six or seven rockets at once, within the 5 to 8 allowed
        // below.
        Assert.InRange(game.Launched, 22, 24);
        Assert.InRange(run.World.FindObjectsOfType<RocketController>().Count, 5, 8);
        Assert.Equal(0, game.fireworksHolder.Transform.ChildCount);
    }

    [Fact]
    public void A_rocket_bursts_as_the_finger_comes_down_and_the_empty_sky_sparkles()
    {
        using var run = new AppRun(seed: 15).Open(RocketFireworksModule.Declaration);
        var game = run.Find<FireworksGame>();
        for (var trial = 0; trial < 6; trial++)
        {
            run.Step(1.5);
            // A slow finger held on a rising rocket: the burst comes on the press, where the rocket is
            var rocket = run.World.FindObjectsOfType<RocketController>().First(r => !r.Burst && r.Transform.Position.Y > -4.5f);
            // Taken before the press, because the rocket keeps rising; the 0.3 tolerance below
            // allows for the distance it covers before bursting.
            var at = rocket.Transform.Position;
            run.Input.Press(run.Input.ToScreen(at));
            run.Step(0.1);
            Assert.True(rocket.Burst, $"trial {trial}");
            Assert.Contains(game.fireworksHolder!.Transform.Children, f => Vector3.Distance(f.Position, at) < 0.3f);
            // The finger is still down here. Releasing only after the checks proves that the burst
            // does not wait for a completed tap.
            run.Step(0.4);
            run.Input.Release();

            // A tap on the sky away from every rocket
            var sky = new Vector3(trial - 3, 3.5f, 0);
            // A rocket passing this spot would take the tap and burst instead of leaving a
            // sparkle, so that trial skips the sky check.
            if (run.World.Physics.OverlapPoint(new Vector2(sky.X, sky.Y))?.GetComponent<RocketController>() != null) continue;
            run.TapAt(sky);
            run.Step(0.1 - 2 / 60.0);
            Assert.Contains(game.fireworksHolder.Transform.Children, f => f.GameObject.Name == "SparkStar" && Vector3.Distance(f.Position, sky) < 0.05f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_rocket_and_every_firework_of_the_sky_show_stays_in_view_also_on_a_narrow_screen(int width, int height)
    {
        // The widest position is gathered over both modules, so the single assertion at the end
        // covers rockets and sky show alike.
        float halfWidth = 0, widest = 0;
        foreach (var module in new[] { RocketFireworksModule.Declaration, FireworksModule.Declaration })
        {
            using var run = new AppRun(seed: 14, width: width, height: height).Open(module);
            var camera = run.World.Rendering.MainCamera!;
            // Orthographic size is half the view's height, so multiplying by the aspect gives half
            // its width in world units. At 1024 by 768 the aspect is 4:3, narrower than 16:9.
            halfWidth = camera.OrthographicSize * camera.Aspect;
            for (var i = 0; i < 300; i++)
            {
                run.Step(0.1);
                foreach (var rocket in run.World.FindObjectsOfType<RocketController>()) widest = Math.Max(widest, Math.Abs(rocket.Transform.Position.X));
                foreach (var burst in run.World.FindObjectsOfType<ParticleSystem>()) widest = Math.Max(widest, Math.Abs(burst.Transform.Position.X));
            }
        }
        // The upper bound keeps centres half a unit inside the edge; the lower one fails if
        // nothing was found or everything stayed in the middle.
        Assert.InRange(widest, 1f, halfWidth - 0.5f);
    }

    /// <summary>
    /// Six-digit and three-digit hex and a known colour name are read; empty text, five digits and
    /// an unknown name are refused.
    /// </summary>
    [Theory]
    [InlineData("#FF5A5A", true)]
    [InlineData("#abc", true)]
    [InlineData("orange", true)]
    [InlineData("", false)]
    [InlineData("#12345", false)]
    [InlineData("rainbow", false)]
    public void Trail_colours_are_read_as_html_colours(string text, bool reads) =>
        Assert.Equal(reads, HtmlColor.TryParse(text, out _));
}
