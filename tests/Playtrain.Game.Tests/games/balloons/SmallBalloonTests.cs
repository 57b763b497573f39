/*
 * Covers the balloon makers and tappable pieces outside the themed game: the plain stream, the
 * number balloons, the bubble and the standing balloon. The tests open a bare app and build what
 * they need, with Stream and Numbers wiring a spawner by hand from templates and sprites. For
 * number balloons a FakePuzzle supplies the sticker count and records what the balloons report
 * back. Time is then stepped or a hand is fed in, and the spawner, the puzzle, the log and the
 * audio recording are read.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Games.Balloons.Default;
using Playtrain.Game.Games.Balloons.Number;
using Playtrain.Game.Games.Balloons.Shared;
using Playtrain.Game.Components;

namespace Playtrain.Game.Tests.Games.Balloons;

public class SmallBalloonTests
{
    /// <summary>
    /// Builds a stream whose selfStop is given in seconds; zero means that it never stops by
    /// itself. The component is added and filled inside one batch, so a new field belongs in that
    /// block too.
    /// </summary>
    private static BalloonGameDefault Stream(AppRun w, float selfStop)
    {
        var book = SpriteBook.Of(w.World);
        var go = w.World.Create("Stream");
        BalloonGameDefault stream;
        using (w.World.Batch())
        {
            stream = go.AddComponent<BalloonGameDefault>();
            stream.balloonTemplate = BalloonTemplates.Balloon();
            stream.balloonSprites = BalloonArt.Bodies(book);
            stream.balloonFaces = BalloonArt.Faces(book);
            stream.blastTemplates = BalloonTemplates.Bursts();
            stream.creatureTemplates = BalloonTemplates.Creatures();
            stream.selfStopTimer = selfStop;
        }
        return stream;
    }

    /// <summary>
    /// Builds a number spawner tied to the given puzzle, from which it learns how many stickers are
    /// done. Only the first nine body sprites are used.
    /// </summary>
    private static NumberBalloon Numbers(AppRun w, IBalloonPuzzle puzzle)
    {
        var book = SpriteBook.Of(w.World);
        var go = w.World.Create("Numbers");
        NumberBalloon numbers;
        using (w.World.Batch())
        {
            numbers = go.AddComponent<NumberBalloon>();
            numbers.balloonTemplate = BalloonTemplates.NumberBalloon();
            numbers.balloonSprites = BalloonArt.Bodies(book)[..9];
            numbers.blastTemplate = BalloonTemplates.Bursts()[0];
            numbers.numberSprites = BalloonArt.Glyphs(book, PictureNames.Numbers);
            numbers.puzzle = puzzle;
        }
        return numbers;
    }

    /// <summary>
    /// The first count is taken at 5.2 s, just after the 5 s stop, and the second three seconds
    /// later. The stopped stream must not have gained children by then, while the endless one must
    /// have more.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(5f, false)]
    public void A_stream_with_a_self_stop_time_stops_making_balloons_then(float selfStop, bool stillGoing)
    {
        using var w = new AppRun().OpenBare();
        var stream = Stream(w, selfStop);
        w.World.StepSeconds(5.2);
        var made = stream.Transform.ChildCount;

        w.World.StepSeconds(3);

        Assert.True(made > 5);
        Assert.Equal(stillGoing, stream.Transform.ChildCount > made);
    }

    /// <summary>
    /// The last body sprite is a special case: it pairs with the last burst and the last creature,
    /// and its balloonIndex is 0 rather than its place in the list.
    /// </summary>
    [Fact]
    public void A_stream_balloon_of_the_last_colour_bursts_white_and_frees_the_last_creature()
    {
        using var w = new AppRun(seed: 8).OpenBare();
        var stream = Stream(w, 0);
        w.World.Step();
        var touches = new List<BalloonTouch>();
        // The spawner keeps only its newest balloon in the balloon field, so each touch component
        // is collected right after it is made.
        for (var i = 0; i < 200; i++) { stream.GenerateRandomBalloon(); touches.Add(stream.balloon!.GetComponent<BalloonTouch>()!); }

        var special = touches.Where(t => t.GetComponent<SpriteRenderer>()!.Sprite == stream.balloonSprites[^1]).ToList();
        Assert.NotEmpty(special);
        Assert.All(special, t => Assert.Equal((0, stream.blastTemplates[^1], stream.creatureTemplates[^1]), (t.balloonIndex, t.blastTemplate, t.creatureTemplate)));
        Assert.All(touches, t => Assert.Equal("00", t.charName));
    }

    /// <summary>
    /// The rows follow blocks of three: lowest = 3 * (stickers / 3) + 1 in whole numbers, but 10 at
    /// most. So 8 stickers give 7 to 9, and 12 would give 13 but stay at 10 to 12.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 4, 6)]
    [InlineData(8, 7, 9)]
    [InlineData(9, 10, 12)]
    [InlineData(12, 10, 12)]
    public void Number_balloons_carry_only_the_next_three_numbers(int stickers, int lowest, int highest)
    {
        using var w = new AppRun(seed: stickers).OpenBare();
        var numbers = Numbers(w, new FakePuzzle(stickers));
        w.World.StepSeconds(0.3);

        var carried = new HashSet<int>();
        // The draws go into a set that must equal the whole range, so a number outside the three
        // fails, and so does one of the three that never comes up.
        for (var i = 0; i < 60; i++) { numbers.GenerateNumberBalloon(); carried.Add(numbers.BalloonNumber); }

        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1).ToHashSet(), carried);
    }

    /// <summary>
    /// Each case gives one balloon several chances to burst: two fingers landing together, or a
    /// slide with further points on it. The puzzle must still hear of it once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_number_balloon_burst_by_a_slide_or_by_two_fingers_at_once_counts_once(bool twoFingers)
    {
        using var w = new AppRun().OpenBare();
        var puzzle = new FakePuzzle(9);
        var numbers = Numbers(w, puzzle);
        w.World.StepSeconds(0.3);
        // Stops everything the spawner has scheduled, so the balloon taken next remains its newest
        // and no other can be hit.
        numbers.CancelInvoke();
        var tap = numbers.balloon!.GetComponent<BallonTap>()!;
        tap.GetComponent<Playtrain.Game.Components.MoveObject>()!.isMoving = false;
        w.World.Step();
        var at = BalloonProbe.BodyCentre(tap.GameObject);

        var hand = new InputScript(w.World, useTouch: true);
        if (twoFingers)
        {
            // Both touches begin before the world steps, so they arrive together; the second lands
            // slightly beside the first, still on the body.
            w.World.Input.FeedTouch(1, hand.ToScreen(at), TouchPhase.Began);
            w.World.Input.FeedTouch(2, hand.ToScreen(at + new Vector3(0.2f, 0.1f, 0)), TouchPhase.Began);
            w.World.StepFrames(2);
        }
        else hand.SlideWorld(at - new Vector3(1, 0, 0), at, at + new Vector3(0.3f, 0, 0), at + new Vector3(1, 0, 0));
        w.World.StepSeconds(0.5);

        Assert.Equal(1, puzzle.numberCollected);
        Assert.Equal([tap.BalloonNumber], puzzle.Taped);
        // Nine stickers put the spawner in its last block, hence 10 to 12.
        Assert.InRange(tap.BalloonNumber, 10, 12);
        Assert.Empty(w.World.Audio.Recording!.Plays);
    }

    /// <summary>
    /// Unlike the themed balloons, a bubble ignores disableClickOnScreen. Its burst plays a single
    /// pop and switches the picture object off.
    /// </summary>
    [Fact]
    public void A_bubble_bursts_and_pops_even_while_touches_are_blocked()
    {
        using var w = new AppRun().OpenBare();
        var bubble = RisingParts.Of(w.World.Instantiate(BalloonTemplates.Bubble())).body!;
        w.World.Step();
        w.Game!.disableClickOnScreen = true;

        new InputScript(w.World).TapWorld(bubble.Transform.Position);
        w.World.StepSeconds(0.5);

        Assert.True(bubble.GetComponent<BubbleTap>()!.blasted);
        Assert.Equal(["pop"], w.World.Audio.Recording!.ClipNames);
        Assert.False(bubble.GetComponent<BubbleTap>()!.parts!.picture!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second tap lands on the same spot after the burst and must add neither a log line nor a
    /// pop.
    /// </summary>
    [Fact]
    public void A_standing_balloon_reacts_to_the_first_tap_only()
    {
        using var w = new AppRun().OpenBare();
        var balloon = w.World.Instantiate(BalloonTemplates.StandingBalloon(5));
        w.World.Step();
        var hand = new InputScript(w.World);
        var at = balloon.Transform.TransformPoint(BalloonArt.PictureSpot);

        hand.TapWorld(at);
        hand.TapWorld(at);
        w.World.Step();

        Assert.Single(w.Log.Lines, l => l.Contains("on touch works"));
        Assert.Equal(["pop"], w.World.Audio.Recording!.ClipNames);
        // Twinkle particles are set aside by name, so Single fails unless exactly one other
        // particle system, the burst, exists.
        var burst = w.World.FindObjectsOfType<ParticleSystem>().Single(p => p.GameObject.Name != "Twinkle");
        Assert.Equal(new Color(1, 0, 0, 1), burst.StartColor);
        Assert.False(balloon.GetComponent<SpriteRenderer>()!.Enabled);
    }
}
