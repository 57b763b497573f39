/*
 * Exercises the themed balloon games from the making of a balloon to its burst, and the backdrop
 * that changes behind them. A test opens one theme in an AppRun and either lets time pass or has
 * BalloonProbe spawn balloons at once, then examines the touch part, its picture and the root
 * above them. The last entries of the game's sprite and template arrays have special roles, so the
 * order of those arrays matters. Fixed seeds make the random choices repeatable, and large spawns
 * make the rare kinds turn up.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Games.Balloons.Themed;

namespace Playtrain.Game.Tests.Games.Balloons;

public class BalloonGameTests
{
    /// <summary>
    /// Size -1 lies outside the range and expects the same scale and interval as size 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1.2f, 1.1f)]
    [InlineData(1, 1.7f, 0.8f)]
    [InlineData(2, 2.0f, 1.5f)]
    [InlineData(3, 2.5f, 2.0f)]
    [InlineData(4, 1.7f, 1.1f)]
    [InlineData(-1, 1.7f, 1.1f)]
    public void The_balloon_size_sets_the_scale_of_every_balloon_and_the_time_between_them(int size, float scale, float interval)
    {
        using var w = new AppRun(balloonSize: size).Open(ThemedBalloonsModule.Declaration, BalloonGame.Alphabet);
        var game = w.Find<BalloonGame>();

        // Enough for a first balloon at 0.25 s and two more, with 0.05 s to spare. For size 0 that
        // is 2.5 s: balloons at 0.25, 1.35 and 2.45 s, and the next not before 3.55 s.
        w.World.StepSeconds(0.25 + 2 * interval + 0.05);

        var roots = BalloonProbe.Balloons(game).Select(b => b.Transform.Parent!).ToList();
        Assert.Equal(3, roots.Count);
        // The scale sits on the root, so the balloon's parts grow together; depth stays at 1.
        Assert.All(roots, r => Assert.Equal(new Vector3(scale, scale, 1), r.LocalScale));
        Assert.Equal(interval, game.GetSize());
    }

    [Fact]
    public void Body_sorting_orders_run_one_three_five_to_eleven_and_start_again()
    {
        using var w = new AppRun().Open(ThemedBalloonsModule.Declaration, BalloonGame.Number);
        var game = w.Find<BalloonGame>();

        // There are six orders, so the seventh balloon is the first to show the return to 1.
        var touches = BalloonProbe.Spawn(game, 7);

        Assert.Equal([1, 3, 5, 7, 9, 11, 1], touches.Select(t => t.GetComponent<SpriteRenderer>()!.SortingOrder));
        var picture = touches[0].parts!.picture!;
        // The bodies use odd numbers so that a picture can take the even one above its body: here
        // 2, in front of body 1 and behind body 3.
        Assert.Equal(2, picture.SortingOrder);
    }

    [Theory]
    [InlineData(BalloonGame.Alphabet)]
    [InlineData(BalloonGame.ColorTheme)]
    public void The_special_balloon_bursts_white_with_the_last_burst_and_always_frees_a_creature(int theme)
    {
        using var w = new AppRun(seed: 3).Open(ThemedBalloonsModule.Declaration, theme);
        var game = w.Find<BalloonGame>();
        var last = game.balloonSprites.Length - 1;

        var balloons = BalloonProbe.Spawn(game, 300);
        // The special balloon is known only by its body, the last sprite of the array. It is one
        // of many bodies, which is why 300 balloons are spawned to be sure of meeting it.
        var special = balloons.Where(t => t.GetComponent<SpriteRenderer>()!.Sprite == game.balloonSprites[last]).ToList();

        Assert.NotEmpty(special);
        Assert.All(special, t =>
        {
            Assert.Equal(0, t.balloonIndex);
            Assert.Same(game.blastTemplates[^1], t.blastTemplate);
            Assert.NotNull(t.creatureTemplate);
            // The last creature template is ruled out here for special balloons, and below for all
            // the others as well.
            Assert.NotSame(game.creatureTemplates[^1], t.creatureTemplate);
        });
        // The last burst belongs to the special balloon alone; an ordinary one must be given
        // another.
        Assert.All(balloons.Except(special), t => Assert.NotSame(game.blastTemplates[^1], t.blastTemplate));
        Assert.All(balloons, t => Assert.NotSame(game.creatureTemplates[^1], t.creatureTemplate));

        // Popped: a white burst and a bird flying out of the balloon.
        var pop = special[0];
        pop.BalloonBlast(new Vector2(1, 2));
        w.World.Step();
        // The burst is told from other particle systems by having no parent. It has to stand free
        // of the balloon, whose visible parts disappear when it is popped.
        var burst = w.World.FindObjectsOfType<ParticleSystem>().First(p => p.Transform.Parent == null);
        Assert.Equal((1f, 1f, 1f), (burst.StartColor.R, burst.StartColor.G, burst.StartColor.B));
        Assert.InRange(burst.StartColor.A, 0.5f, 0.9f);
        // The creature, unlike the burst, stays below the balloon's root, and exactly one must be
        // there.
        Assert.Single(pop.Transform.Parent!.GameObject.GetComponentsInChildren<FlyingCreature>());
    }

    [Theory]
    [InlineData(BalloonGame.Alphabet)]
    [InlineData(BalloonGame.Number)]
    [InlineData(BalloonGame.Music)]
    [InlineData(BalloonGame.Animal)]
    [InlineData(BalloonGame.Vehicle)]
    [InlineData(BalloonGame.Monster)]
    [InlineData(BalloonGame.ColorTheme)]
    public void Air_balloons_carry_a_face_set_high_and_never_speak_a_theme_word(int theme)
    {
        using var w = new AppRun(seed: theme).Open(ThemedBalloonsModule.Declaration, theme);
        var game = w.Find<BalloonGame>();
        var faces = game.balloonFaces.ToHashSet();
        // The last two bodies of the array are the air balloons, so a sprite appended after them
        // would shift which balloons this test looks at.
        var airBodies = game.balloonSprites[^2..].ToHashSet();
        // Entries without a clip are dropped; otherwise a null in the set could be mistaken for a
        // theme word.
        var voices = game.allAudio.Select(a => a.Clip).Where(c => c != null).ToHashSet();

        var air = BalloonProbe.Spawn(game, 200).Where(t => airBodies.Contains(t.GetComponent<SpriteRenderer>()!.Sprite!)).ToList();

        Assert.NotEmpty(air);
        Assert.All(air, t =>
        {
            var picture = t.parts!.picture!.Transform;
            // The name "00" marks a balloon that carries a face instead of a theme picture.
            Assert.Equal("00", t.charName);
            Assert.Contains(picture.GameObject.GetComponent<SpriteRenderer>()!.Sprite!, faces);
            Assert.Equal(new Vector3(0, 0.45f, 1), picture.LocalPosition);
            Assert.DoesNotContain(t.buttonSound, voices);
        });
    }

    [Theory]
    [InlineData(true, "animal.songbird", 0.3, 0.8f, 1.23f)]
    [InlineData(false, "pop", 0.4, 1f, 1f)]
    public void A_face_balloon_with_a_creature_sings_its_song_and_one_without_pops(bool creature, string clip, double delay, float volume, float pitch)
    {
        using var w = new AppRun(seed: 5).Open(ThemedBalloonsModule.Declaration, BalloonGame.Alphabet);
        var game = w.Find<BalloonGame>();
        // Faces come with and without a creature, and First takes the earliest of the kind wanted.
        // It throws if none of the 200 fits, so a change in the random draws may call for another
        // seed.
        var face = BalloonProbe.Spawn(game, 200).First(t => t.charName == "00" && (t.creatureTemplate != null) == creature);
        // Forgets what was played while the game opened, so that the pop's own sound can be
        // required to be the only one.
        w.World.Audio.Recording!.Clear();
        var poppedAt = w.World.Time.TimeAsDouble;

        face.BalloonBlast(Vector2.Zero);
        // Longer than both delays, 0.3 and 0.4 s, so the sound has been heard by the time of the
        // check.
        w.World.StepSeconds(0.6);

        var heard = Assert.Single(w.World.Audio.Recording.Plays);
        Assert.Equal(clip, heard.ClipName);
        // Compared to one decimal place, because a sound starts on a simulation step and not at
        // the exact moment.
        Assert.Equal(delay, heard.Time - poppedAt, 1);
        Assert.Equal((volume, pitch), (heard.Volume, heard.Pitch));
    }

    [Fact]
    public void A_popped_balloon_vanishes_but_its_root_lives_until_fifteen_seconds_after_it_was_made()
    {
        using var w = new AppRun().Open(ThemedBalloonsModule.Declaration, BalloonGame.Animal);
        var game = w.Find<BalloonGame>();
        var touch = BalloonProbe.Spawn(game, 1)[0];
        var root = touch.Transform.Parent!.GameObject;
        var made = w.World.Time.TimeAsDouble;

        touch.BalloonBlast(Vector2.Zero);
        w.World.Step();
        var drawn = w.World.Rendering.BuildDrawList();
        // An index of -1 means that the balloon is no longer drawn, although its object still
        // exists.
        Assert.Equal(-1, drawn.IndexOf(touch.GetComponent<SpriteRenderer>()!));
        Assert.False(touch.parts!.picture!.GameObject.ActiveSelf);

        // The wait is measured from the making of the balloon, not from the pop, so the step
        // already taken is subtracted. This stops at 14.9 s, and the next 0.2 s crosses the limit
        // of 15.
        w.World.StepSeconds(made + 14.9 - w.World.Time.TimeAsDouble);
        Assert.False(root.IsDestroyed);
        w.World.StepSeconds(0.2);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void The_background_changes_at_twelve_then_every_fifteen_seconds_and_never_to_the_one_showing()
    {
        using var w = new AppRun(seed: 7).Open(ThemedBalloonsModule.Declaration, BalloonGame.Music);
        var game = w.Find<BalloonGame>().backdrop!;
        var changes = new List<(double Time, int From, int To)>();
        var shown = game.Current;
        // The backdrop is looked at after each step, so a change is noted with the time of the
        // step in which it happened. In 60 s there is room for four changes, since a fifth would
        // come at 72 s.
        while (w.World.Time.TimeAsDouble < 60)
        {
            w.World.Step();
            if (game.Current == shown) continue;
            changes.Add((w.World.Time.TimeAsDouble, shown, game.Current));
            shown = game.Current;
        }

        // Rounding to a tenth of a second absorbs the length of a step. The first change comes
        // after 12 s and each later one 15 s after the one before.
        Assert.Equal([12.0, 27.0, 42.0, 57.0], changes.Select(c => Math.Round(c.Time, 1)));
        Assert.All(changes, c => Assert.NotEqual(c.From, c.To));

        // After the last fade the new background alone shows, fully opaque, in front of the layer the old one went to.
        w.World.StepSeconds(1.2);
        // The last change gives the two backgrounds to compare: the one that went and the one that
        // came.
        var (_, from, to) = changes[^1];
        Assert.True(game.Backgrounds[to].ActiveSelf);
        Assert.False(game.Backgrounds[from].ActiveSelf);
        var front = game.Backgrounds[to].GetComponent<SpriteRenderer>()!;
        // The opacity is rounded because a fade adds up small fractions and may end a hair away
        // from 1.
        Assert.Equal(("BaloonBg", 1f), (front.SortingLayerName, MathF.Round(front.Color.A, 2)));
        Assert.Equal("Default", game.Backgrounds[from].GetComponent<SpriteRenderer>()!.SortingLayerName);
    }
}
