/*
 * Plays the scratch-card farm with simulated rubs and checks the way from covered cards to the
 * bubble parade, the unlocking rule and the idle hint. Rub supplies a stroke that uncovers a whole
 * card, while short slides stand for a child who only starts. The tests share the card places in
 * AnimalScratchScene and read progress from FarmGame, whose animals hold the patches and the
 * unlocked state. Stepped time drives the reveal, the bubbles and the hint.
 */
using System.Numerics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Creative.Scratch;

namespace Playtrain.Game.Tests.Games.Creative;

public class AnimalScratchTests
{
    // A zig-zag over a card's patch rows, close enough to enter every patch.
    private static Vector3[] Rub(Vector3 centre)
    {
        // Keeps the stroke 0.1 units inside the card's edge.
        var half = ScratchTemplates.CardSize / 2 - 0.1f;
        var points = new List<Vector3>();
        var row = 0;
        for (var y = -half; y <= half; y += 0.25f, row++)
            for (var i = 0; i <= 12; i++)
            {
                // Thirteen points run from edge to edge. Odd rows are mirrored below, so each row
                // starts on the side where the last one ended and the stroke never jumps across
                // the card.
                var x = -half + 2 * half * i / 12f;
                points.Add(centre + new Vector3(row % 2 == 0 ? x : -x, y, 0));
            }
        return [.. points];
    }

    [Fact]
    public void All_seven_cards_are_rubbed_free_and_the_bubble_parade_starts()
    {
        using var run = new AppRun(seed: 3).Open(AnimalScratchModule.Declaration);
        var farm = run.Find<FarmGame>();
        Assert.Equal(["Tiger_AnimalScratch AnimalScratch"], run.ScreenViews);
        Assert.True(farm.handHint!.ActiveSelf);
        Assert.False(farm.animals[0].animatedAnimal!.ActiveSelf);

        run.Slide(Rub(AnimalScratchScene.CardSpots[0]));
        Assert.False(farm.handHint.ActiveSelf);
        Assert.True(run.Heard.Heard(SoundNames.Scratch));
        // The reveal is not instant: after this wait the scratch card is gone and the animated
        // animal stands in its place.
        run.Step(0.8);
        Assert.True(farm.animals[0].isUnlocked);
        Assert.True(farm.animals[0].animatedAnimal!.ActiveSelf);
        Assert.False(farm.animals[0].GameObject.ActiveSelf);
        Assert.True(run.Heard.Heard(AnimalScratchScene.Animals[0]), "the cow moos as it comes free");

        foreach (var spot in AnimalScratchScene.CardSpots.Skip(1)) run.Slide(Rub(spot));
        // Waits in small portions until the last card has opened, with a limit so that a card that
        // stays shut ends in a failed check and not in an endless loop.
        for (var i = 0; i < 60 && !farm.animals.All(a => a.isUnlocked); i++) run.Frames(1);
        Assert.All(farm.animals, a => Assert.True(a.isUnlocked));
        Assert.True(run.Heard.Heard(RecordedNames.Applause));

        // The bubbles come one every 1.2 s
        for (var i = 0; i < 60 && farm.BubblesLaunched == 0; i++) run.Frames(1);
        // The clock starts at the first launch. Waiting 1.25 s leaves 0.05 s of slack for the
        // second bubble, and 1.2 s more makes 2.45 s, just past the 2.4 s due for the third.
        Assert.Equal(1, farm.BubblesLaunched);
        run.Step(1.25);
        Assert.Equal(2, farm.BubblesLaunched);
        run.Step(1.2);
        Assert.Equal(3, farm.BubblesLaunched);

        // Popping a bubble makes its farm animal dance
        var bubble = farm.bubble!;
        // Taken before the tap, while the bubble still leads to its animal. The dance flag is only
        // a short pulse: set by the burst and cleared again within 0.3 s.
        var dancer = bubble.GetComponent<PlayOnBurst>()!.charAnim!;
        run.Tap(bubble);
        Assert.True(dancer.GetBool(FarmDance.Parameter));
        Assert.False(bubble.GetComponent<SpriteRenderer>()!.Enabled);
        run.Step(0.3);
        Assert.False(dancer.GetBool(FarmDance.Parameter));
    }

    [Fact]
    public void A_card_opens_at_its_share_of_patches_and_a_hovering_mouse_scratches_nothing()
    {
        using var run = new AppRun(seed: 5).Open(AnimalScratchModule.Declaration);
        var farm = run.Find<FarmGame>();
        var card = farm.animals[0];
        Assert.Equal(ScratchTemplates.PatchesPerSide * ScratchTemplates.PatchesPerSide, card.spritemasks.Count);
        // The cast drops the fraction, so a share that works out at 12.5 patches would need 12.
        Assert.Equal((int)(card.percentToUnlock * card.spritemasks.Count / 100), card.requiredNumberToUnlock);

        // The mouse moving over a card without a press uncovers nothing
        var centre = AnimalScratchScene.CardSpots[0];
        // The pointer follows the full rub path with no button pressed, so only the missing press
        // can keep the patches covered.
        foreach (var p in Rub(centre)) run.Input.MoveTo(run.Input.ToScreen(p));
        run.Step(1);
        Assert.Equal(0, card.spritemasks.Count(m => m.Enabled));
        Assert.True(farm.handHint!.ActiveSelf);

        // A short rub opens a few patches, not the card
        run.Slide(centre + new Vector3(-1, 0, 0), centre + new Vector3(-0.5f, 0, 0), centre);
        run.Step(1);
        // At least one patch shows that the rub worked; the upper bound is one short of the number
        // that opens the card.
        Assert.InRange(card.spritemasks.Count(m => m.Enabled), 1, card.requiredNumberToUnlock - 1);
        Assert.False(card.isUnlocked);
    }

    /// <summary>
    /// Checks on both sides of the five seconds: hidden after 4 s and shown after 5.5 s. The first
    /// card is already free, so the hand stands 0.6 units below the centre of the second.
    /// </summary>
    [Fact]
    public void Five_seconds_after_the_last_rub_the_hand_points_below_the_first_covered_card()
    {
        using var run = new AppRun(seed: 6).Open(AnimalScratchModule.Declaration);
        var farm = run.Find<FarmGame>();
        run.Slide(Rub(AnimalScratchScene.CardSpots[0]));
        run.Step(4);
        Assert.False(farm.handHint!.ActiveSelf);
        run.Step(1.5);
        Assert.True(farm.handHint.ActiveSelf);
        var second = AnimalScratchScene.CardSpots[1];
        Assert.Equal(new Vector3(second.X, second.Y - 0.6f, 0), farm.handHint.Transform.Position);

        // It stays until the next rub
        run.Step(10);
        Assert.True(farm.handHint.ActiveSelf);
        // A short slide on the covered card is enough to hide the hand; the card need not open.
        run.Slide(second, second + new Vector3(0.5f, 0, 0));
        Assert.False(farm.handHint.ActiveSelf);
    }
}
