using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Tweening;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>The farm: seven scratch cards in two rows on the meadow, the hint hand and the bubble parade's controller.</summary>
public static class AnimalScratchScene
{
    public const string Backdrop = "background.meadow.1";
    public const string Hand = "hand.point";

    /// <summary>The farm animals, in hint order; each name is both the picture and the recorded call.</summary>
    public static readonly IReadOnlyList<string> Animals =
        ["animal.cow", "animal.pig", "animal.sheep", "animal.horse", "animal.chicken", "animal.duck", "animal.goat"];

    /// <summary>Card centres: four on top, three below (world units; they fit 4:3 … 21:9).</summary>
    public static readonly IReadOnlyList<Vector3> CardSpots =
        [new(-4.5f, 1.25f, 0), new(-1.5f, 1.25f, 0), new(1.5f, 1.25f, 0), new(4.5f, 1.25f, 0), new(-3f, -2.05f, 0), new(0, -2.05f, 0), new(3f, -2.05f, 0)];

    public static void Build(World world)
    {
        // Camera, the meadow, exit gate, panels and back key
        GameScene.Create(world, AnimalScratchModule.Declaration, Backdrop);
        var book = SpriteBook.Of(world);

        // The farm's controller with its sounds
        var farm = world.Create("FarmGame").AddComponent<FarmGame>();
        var scratch = farm.GameObject.AddComponent<AudioSource>();
        scratch.Clip = SoundKit.ClipOrNone(world, SoundNames.Scratch);
        farm.scratchSound = scratch;
        var cheer = world.Create("AllFree", farm.Transform).AddComponent<AudioSource>();
        cheer.Clip = RecordedSounds.Of(world).Get(RecordedNames.Applause, SoundKit.ClipOrNone(world, SoundNames.Cheer));
        farm.allScratchCompleteAudio = cheer;

        // Seven cards, each hiding an animal that calls as it comes free
        var over = ScratchTemplates.ScratchOver();
        var recordings = RecordedSounds.Of(world);
        var appear = SoundKit.ClipOrNone(world, SoundNames.Appear);
        var cards = new List<UnlockOnScratch>();
        var dances = new List<Animator>();
        for (var i = 0; i < Animals.Count; i++)
        {
            var call = world.Create("Call." + Animals[i], farm.Transform).AddComponent<AudioSource>();
            call.Clip = recordings.Get(Animals[i], appear);
            cards.Add(ScratchTemplates.Card(world, farm, Animals[i], CardSpots[i], over, call, out var dance));
            dances.Add(dance);
        }
        farm.animals = [.. cards];
        farm.charAnims = [.. dances];
        farm.animalSprites = [.. Animals.Select(a => book.WithHeight(a, 1.6f))];
        farm.bubbleTemplate = ScratchTemplates.FloatingBubble();
        farm.blast = ScratchTemplates.Blast();

        // The hint hand, rubbing at the first card until the first scratch
        var hand = world.Create("HintHand");
        hand.Transform.Position = CardSpots[0] - new Vector3(0, 0.6f, 0);
        var picture = world.Create("picture", hand.Transform);
        var r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(Hand, 1.4f);
        r.SortingOrder = ScratchTemplates.EffectOrder + 10;
        picture.Transform.LocalMoveTo(new Vector3(0.5f, 0.15f, 0), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        farm.handHint = hand;

    }
}
