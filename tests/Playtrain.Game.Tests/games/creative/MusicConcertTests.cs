using Playtrain.Engine.UI;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Concert;

namespace Playtrain.Game.Tests.Games.Creative;

public class MusicConcertTests
{
    [Fact]
    public void From_the_first_bubble_to_two_musicians_playing_and_one_stopped()
    {
        using var run = new AppRun(seed: 8).Open(MusicConcertModule.Declaration);
        var concert = run.Find<ConcertGame>();
        Assert.Equal(["Tiger_MusicConcert MusicConcert"], run.ScreenViews);

        // The curtain closes and the bubbles come up, each showing an instrument
        run.Step(2.5);
        Assert.True(concert.curtainLeft!.AnchoredPosition.X >= -1);
        Assert.All(concert.bubbleButtons, b => Assert.True(b.GameObject.ActiveSelf));

        // A musician behind the closed curtain does not answer
        run.Tap(concert.musicians[0].GameObject);
        Assert.False(concert.musicians[0].isPlaying);

        // Each bubble plays the instrument it shows
        foreach (var bubble in concert.bubbleButtons)
        {
            var shown = ((Image)bubble.TargetGraphic!).Sprite!.TextureKey;
            var phrase = MusicConcertScene.BubbleInstruments.First(i => i.Picture == shown).Sound;
            run.Heard.Clear();
            run.Tap(bubble.GameObject);
            run.Frames(2);
            Assert.True(run.Heard.Heard(phrase), shown);
        }

        // The last one opens the curtain on the band
        run.Step(0.7);
        Assert.True(run.Heard.Heard(SoundNames.Curtain));
        run.Step(3);
        Assert.True(concert.isCurtainOpen);
        Assert.True(concert.curtainLeft.AnchoredPosition.X <= concert.OpenX);

        var drums = concert.musicians[0];
        var piano = concert.musicians[2];
        run.Tap(drums.GameObject);
        run.Step(0.5);
        run.Tap(piano.GameObject);
        Assert.True(drums.Audible && piano.Audible);
        Assert.All(concert.musicians, m => Assert.True(m.charachterAudio!.IsPlaying));
        // Though tapped at different moments, the two play their recorded parts at the same place in the bar
        Assert.Equal("band.drums", drums.charachterAudio!.Clip!.Name);
        Assert.Equal("band.piano", piano.charachterAudio!.Clip!.Name);
        Assert.Equal(drums.charachterAudio.Time, piano.charachterAudio.Time, 3);

        run.Step(1);
        run.Tap(drums.GameObject);
        Assert.False(drums.Audible);
        Assert.True(piano.Audible);
        Assert.Contains(run.World.FindObjectsOfType<Engine.Rendering.ParticleSystem>(), p => p.GameObject.Name == "MusicNote");
    }

    [Fact]
    public void An_insect_comes_on_stage_and_a_tap_sends_it_away_before_the_next()
    {
        using var run = new AppRun(seed: 9).Open(MusicConcertModule.Declaration);
        var concert = run.Find<ConcertGame>();
        run.Step(2.5);
        foreach (var bubble in concert.bubbleButtons) run.Tap(bubble.GameObject);
        run.Step(0.6 + 1.6);
        Assert.True(concert.isInsectSpawned);
        var insect = concert.insects.First(i => i.Transform.Position.Y < 20);

        // A tap while it is still coming turns it back at once; it is parked off stage when it has left
        var click = insect.GetComponent<InsectClick>()!;
        run.Tap(insect);
        Assert.True(click.Leaving);
        Assert.True(run.Heard.Heard(SoundNames.Pop));
        for (var i = 0; i < 200 && click.Leaving; i++) run.Step(0.05);
        Assert.False(click.Leaving);
        Assert.False(concert.isInsectSpawned);
        Assert.Equal(click.poolPosition, insect.Transform.Position);
    }
}
