using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Letters.Tap;

namespace Playtrain.Game.Tests.Games.Letters;

public class LetterTapTests
{
    private static SpriteRenderer Skin(GameObject bubble) => bubble.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void A_whole_board_popped_celebrates_once_and_comes_back_covered()
    {
        using var run = new AppRun(seed: 4).Open(LetterTapModule.Declaration, 1);
        run.Step(0.5);
        var board = run.Find<Alphabets>();
        var bubbles = board.colliders.Select(c => c.GameObject).ToList();
        Assert.Equal(26, bubbles.Count);
        Assert.All(bubbles, b => Assert.True(b.ActiveInHierarchy && Skin(b).Enabled));

        // Only the first finger counts: a second finger landing on a bubble in the same frame pops nothing
        run.World.Input.FeedTouch(0, run.Input.ToScreen(new Vector3(0, -4.9f, 0)), TouchPhase.Began);
        run.World.Input.FeedTouch(1, run.Input.ToScreen(bubbles[0].Transform.Position), TouchPhase.Began);
        run.Frames(2);
        run.World.Input.FeedTouch(0, Vector2.Zero, TouchPhase.Ended);
        run.World.Input.FeedTouch(1, Vector2.Zero, TouchPhase.Ended);
        run.Frames(2);
        Assert.True(Skin(bubbles[0]).Enabled);

        // Pop all but the last: each pops, reveals and speaks its own letter
        for (var i = 0; i < 25; i++)
        {
            run.Heard.Clear();
            run.Tap(bubbles[i]);
            run.Step(0.1);
            Assert.False(Skin(bubbles[i]).Enabled);
            Assert.True(run.Heard.Heard(SoundNames.Pop));
            Assert.True(run.Heard.Heard("english/letter." + (char)('a' + i)), $"bubble {i} speaks its letter");
        }
        Assert.Equal(25, board.bubblePopCounter);

        // A revealed letter is big in its bubble: its picture (the glyph fills about 72 % of it) spans most of it
        var revealed = bubbles[0].Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!;
        var diameter = 2 * bubbles[0].GetComponent<Engine.Physics.CircleCollider2D>()!.Radius * bubbles[0].Transform.LossyScale.Y;
        Assert.InRange(revealed.Bounds.Size.Y / diameter, 0.75f, 0.9f);

        // A revealed letter bounces from 0.82 to 1.02, and a second tap starts the bounce over
        run.Heard.Clear();
        run.Tap(bubbles[2]);
        run.Step(0.1);
        Assert.InRange(bubbles[2].Transform.LocalScale.X, 0.85f, 0.95f);
        run.Tap(bubbles[2]);
        run.Step(0.03);
        Assert.InRange(bubbles[2].Transform.LocalScale.X, 0.81f, 0.85f);
        run.Step(0.4);
        Assert.Equal(1.02f, bubbles[2].Transform.LocalScale.X, 3);
        Assert.Equal(2, run.Heard.PlaysOf("english/letter.c").Count);
        Assert.False(run.Heard.Heard(SoundNames.Pop));
        Assert.Equal(25, board.bubblePopCounter);

        // The last pop: one celebration, then after 3.2 s every bubble covered again
        run.Tap(bubbles[25]);
        run.Step(1);
        Assert.Single(run.Heard.PlaysOf(RecordedNames.Applause));
        Assert.True(run.Shows("candy.lollipop"));
        Assert.Equal(0, board.bubblePopCounter);
        Assert.False(Skin(bubbles[0]).Enabled);
        run.Step(3);
        Assert.All(bubbles, b => Assert.True(Skin(b).Enabled));
        Assert.Single(run.Heard.PlaysOf(RecordedNames.Applause));
        Assert.True(run.Heard.PlaysOf(SoundNames.GameStart).Count >= 1);
    }

    [Fact]
    public void The_toggle_swaps_a_half_popped_letter_board_for_a_fresh_number_board()
    {
        using var run = new AppRun(seed: 2).Open(LetterTapModule.Declaration, 1);
        run.Step(0.5);
        var letters = run.Find<Alphabets>();
        run.Tap(letters.colliders[3].GameObject);
        run.Step(0.2);
        Assert.Equal(1, letters.bubblePopCounter);

        run.Tap(run.Named("ToggleButton"));
        run.Step(0.5);

        var numbers = run.Find<Alphabets>();
        Assert.NotSame(letters, numbers);
        Assert.Equal(20, numbers.colliders.Count);
        Assert.Equal(0, numbers.bubblePopCounter);
        Assert.All(numbers.colliders, c => Assert.True(c.GameObject.ActiveInHierarchy && Skin(c.GameObject).Enabled));
        run.Heard.Clear();
        run.Tap(numbers.colliders[14].GameObject);
        run.Step(0.1);
        Assert.True(run.Heard.Heard("english/number.15"));
        // Fifteen is one word, not a 1 and a 5 in two colours side by side
        Assert.True(run.Shows("number.15"));
        Assert.All(numbers.colliders, c => Assert.Single(c.Transform.GetChild(0).GameObject.GetComponentsInChildren<SpriteRenderer>()));
    }
}
