using System.Globalization;
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Games;

namespace Playtrain.Game.Tests.Toddler;

/// <summary>
/// Every touch gets an answer within 0.1 s: a sound, or something drawn differently where the finger is. Each game is
/// played by a random hand (taps, drags and rests, seeded) up to a random moment, then touched once more (a tap or a
/// drag). To tell the answer from what the game would have done anyway, the same round is played a second time from
/// the same seed with the same hand but without that last touch: the touch is answered when, in the 0.1 s after the
/// finger comes down, the touched round plays a sound the other does not, or draws anything differently within
/// <see cref="NearShare"/> of the screen height of the finger. A moment when the app holds its touch block (loading
/// screen, a panel) is one where the game shows it is busy, and is not counted.
/// </summary>
public class TouchAnswerTests
{
    /// <summary>How long a touch may wait for its answer.</summary>
    private const double AnswerSeconds = 0.1;

    /// <summary>Radius around the finger, as a share of the screen height, where a drawn answer must show.</summary>
    private const float NearShare = 0.15f;

    private const int Moments = 8;
    private const double LongestPrefix = 25;

    [Theory]
    [MemberData(nameof(EveryGame.Tiles), MemberType = typeof(EveryGame))]
    public void Every_touch_is_answered_within_a_tenth_of_a_second(string sceneName, int gameIndex)
    {
        var module = EveryGame.Named(sceneName);
        var unanswered = new List<string>();
        for (var moment = 0; moment < Moments; moment++)
        {
            var seed = 1000 * moment + 10 * module.Scene + gameIndex + 7;
            var touched = Play(module, gameIndex, seed, probe: true);
            var untouched = Play(module, gameIndex, seed, probe: false);
            Assert.True(touched.Before == untouched.Before, $"{sceneName}: the two rounds drifted apart before the touch (seed {seed})");
            if (touched.Busy) continue;
            var heard = touched.Sounds.Except(untouched.Sounds).Any();
            var seen = touched.Near.Zip(untouched.Near).Any(f => f.First != f.Second);
            if (!heard && !seen) unanswered.Add(touched.Probe);
        }
        Assert.True(unanswered.Count == 0, $"{sceneName} {gameIndex}: no answer within {AnswerSeconds} s to {string.Join("; ", unanswered)}");
    }

    private sealed record Outcome(string Before, bool Busy, string Probe, List<string> Near, List<string> Sounds);

    // One round: the seeded hand up to the moment, then (with the probe) one more touch, watched for 0.1 s.
    private static Outcome Play(GameModule module, int gameIndex, int seed, bool probe)
    {
        using var run = new AppRun(seed: seed).Open(module, gameIndex);
        var hand = new Random(seed);
        var screen = new Vector2(run.World.Screen.Width, run.World.Screen.Height);
        Vector2 Anywhere() => new((float)(0.05 + 0.9 * hand.NextDouble()) * screen.X, (float)(0.05 + 0.9 * hand.NextDouble()) * screen.Y);

        var until = run.World.Time.TimeAsDouble + hand.NextDouble() * LongestPrefix;
        while (run.World.Time.TimeAsDouble < until)
        {
            switch (hand.Next(4))
            {
                case 0: run.Input.Tap(Anywhere()); break;
                case 1: run.Input.Drag(Anywhere(), Anywhere(), 8); break;
                default: run.Step(0.2 + 2.5 * hand.NextDouble()); break;
            }
        }

        // The last touch: a tap, or a short drag away from where the finger lands, on the game rather than on the
        // frame's buttons (the grown-up gate answers those with its countdown)
        var at = Anywhere();
        while (run.World.Events.IsOverUI(at)) at = Anywhere();
        var drag = hand.Next(2) == 0;
        var step = new Vector2(0.02f * screen.X, 0.01f * screen.Y);
        var before = Signature(run, at, screen.Y * NearShare);
        var under = run.World.Events.Raycast(at) is { } hit ? hit.Name : "nothing";
        var busy = Managers.TouchBlocked(run.World);
        var startFrame = run.World.Time.FrameCount;
        var near = new List<string>();
        var frames = (int)Math.Round(AnswerSeconds * 60);
        var finger = at;
        for (var frame = 0; frame < frames; frame++)
        {
            if (probe && frame == 0) run.Input.Press(at);
            else if (probe && drag && frame < frames - 1) run.Input.MoveTo(finger = at + frame * step);
            else if (probe && frame == (drag ? frames - 1 : 1)) run.Input.Release();
            else run.Input.Idle();
            near.Add(Signature(run, finger, screen.Y * NearShare));
        }
        var sounds = run.Heard.Plays.Where(p => p.Frame > startFrame).Select(p => p.ClipName).ToList();
        var what = string.Create(CultureInfo.InvariantCulture, $"a {(drag ? "drag" : "tap")} on {under} at ({at.X:0},{at.Y:0}) after {run.World.Time.TimeAsDouble - AnswerSeconds:0.0} s (seed {seed})");
        return new Outcome(before, busy, what, near, sounds);
    }

    // What is drawn within the radius of a screen point: picture, place, size, turn and tint of each item, in order.
    private static string Signature(AppRun run, Vector2 point, float radius)
    {
        var list = run.World.Rendering.BuildDrawList();
        var toScreen = list.View.WorldToScreen;
        var parts = new List<string>();
        foreach (var item in list)
        {
            var m = item.IsScreenSpace ? item.Transform : item.Transform * toScreen;
            var a = Vector2.Transform(Vector2.Zero, m);
            var b = Vector2.Transform(Vector2.One, m);
            var box = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
            var size = Vector2.Abs(b - a);
            var nearest = Vector2.Clamp(point, box, box + size);
            if (Vector2.Distance(nearest, point) > radius || item.Color.A <= 0.01f) continue;
            parts.Add(string.Create(CultureInfo.InvariantCulture,
                $"{item.TextureKey ?? item.Text}|{m.M11:0.0},{m.M12:0.0},{m.M21:0.0},{m.M22:0.0},{m.M31:0.0},{m.M32:0.0}|{item.Color.R:0.00},{item.Color.G:0.00},{item.Color.B:0.00},{item.Color.A:0.00}"));
        }
        return string.Join(";", parts);
    }
}
