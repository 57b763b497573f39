/*
 * Builds the scratch farm's object trees in code and wires their components together. Card makes a
 * finished card at once and returns its UnlockOnScratch, with the animal's Animator as an out
 * value; ScratchOver, Blast and FloatingBubble instead return templates whose lambdas build a tree
 * in a given world under a given parent. From then on the components do the work: UnlockOnScratch
 * swaps the card for its hidden animal, and FarmGame gives each bubble its picture, orders and
 * target animal at launch. The particle effects share the Burst helper.
 */
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Color = Playtrain.Engine.Core.Color;

namespace Playtrain.Game.Games.Creative.Scratch;

/// <summary>
/// The farm's pieces. A card: root → "card" (cover, <see cref="UnlockOnScratch"/>) → "under" and "animal" (seen
/// only through open patches), the patch grid (touch cell, mask, <see cref="ActivateMask"/>); next to the card the
/// hidden "animated" animal (touch area, <see cref="AnimateOnClick"/>) → "picture" (animator, picture). Orders: cover
/// 10, under 11, animal 12, animated animal 20, bubbles 200 and up, effects 400.
/// </summary>
public static class ScratchTemplates
{
    /// <summary>Card side in world units, and patches along each side.</summary>
    public const float CardSize = 2.5f;
    /// <summary>
    /// Five a side gives 25 patches, so at the default 60 percent UnlockOnScratch needs 60 × 25 ÷
    /// 100 = 15 of them open. Changing this changes both the patch size and that count.
    /// </summary>
    public const int PatchesPerSide = 5;
    public const int EffectOrder = 400;

    public const string Bubble = "bubble", Sparkle = "sparkle", Star = "particle.star";

    public static readonly IReadOnlyList<string> Pictures = [Bubble, Sparkle, Star, "particle.circle"];

    /// <summary>Builds one card for <paramref name="animalPicture"/> at <paramref name="at"/>; returns the card's cover object.</summary>
    public static UnlockOnScratch Card(World world, FarmGame farm, string animalPicture, Vector3 at, Template scratchOver, AudioSource done, out Animator dance)
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("Card." + animalPicture, farm.Transform);
        root.Transform.Position = at;

        // The card hangs under the root rather than being the root, because UnlockOnScratch
        // switches this object off 0.1 s after uncovering and the animated animal has to outlive
        // it.
        var card = world.Create("card", root.Transform);
        var cover = card.AddComponent<SpriteRenderer>();
        cover.Sprite = book.WithHeight(ScratchPainter.Cover, CardSize);
        cover.SortingOrder = 10;
        var under = Picture(world, card, "under", book.WithHeight(ScratchPainter.Under, CardSize), 11);
        under.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var still = Picture(world, card, "animal", book.WithHeight(animalPicture, CardSize * 0.72f), 12);
        still.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        // A cell is 2.5 ÷ 5 = 0.5 units, but its mask picture is 0.8 high, so neighbouring open
        // patches overlap and the uncovered area grows together.
        var cell = CardSize / PatchesPerSide;
        var patch = book.WithHeight(ScratchPainter.Patch, cell * 1.6f);
        for (var y = 0; y < PatchesPerSide; y++)
        for (var x = 0; x < PatchesPerSide; x++)
        {
            var go = world.Create($"patch.{x}.{y}", card.Transform);
            // Centres the grid on the card: with 0.5 cells, x = 0 lands at -1 and x = 4 at +1.
            go.Transform.LocalPosition = new Vector3((x + 0.5f) * cell - CardSize / 2, (y + 0.5f) * cell - CardSize / 2, 0);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(cell, cell);
            // The masks must sit below the card object: UnlockOnScratch collects them from its
            // children and counts the enabled ones.
            var mask = go.AddComponent<SpriteMask>();
            mask.Sprite = patch;
            var rub = go.AddComponent<ActivateMask>();
            rub.mask = mask;
            rub.farm = farm;
        }

        var animated = world.Create("animated." + animalPicture, root.Transform);
        animated.AddComponent<CircleCollider2D>().Radius = CardSize * 0.42f;
        var click = animated.AddComponent<AnimateOnClick>();
        click.farm = farm;
        var picture = world.Create("picture", animated.Transform);
        var drawn = picture.AddComponent<SpriteRenderer>();
        drawn.Sprite = book.WithHeight(animalPicture, CardSize * 0.85f);
        drawn.SortingOrder = 20;
        // The caller receives this animator through the out value. FarmGame pairs charAnims[a]
        // with animalSprites[a], so both arrays have to be filled in the same animal order.
        dance = picture.AddComponent<Animator>();
        dance.Controller = FarmDance.Controller;
        click.charAnim = dance;
        // Stays inactive, touch area included, until UnlockOnScratch.Uncover activates it in place
        // of the still picture.
        animated.SetActive(false);

        // The masks have to exist before this component's Start runs: with none found the required
        // number is 0, and the card would uncover at once.
        var unlock = card.AddComponent<UnlockOnScratch>();
        unlock.animal = still.GameObject;
        unlock.animatedAnimal = animated;
        unlock.scratchOverEffect = scratchOver;
        unlock.oneScratchCompleteAudio = done;
        unlock.farm = farm;
        return unlock;
    }

    /// <summary>Sparkles and stars bursting off a card as it comes free.</summary>
    public static Template ScratchOver() => new("ScratchOver", (world, parent) =>
    {
        // UnlockOnScratch places this under the animated animal and destroys it after 1.5 s, which
        // is longer than the 0.9 s a particle can live.
        var go = world.Create("ScratchOver", parent);
        var book = SpriteBook.Of(world);
        var ps = Burst(go, book.Get(Sparkle), 24, 0.35f, 0.7f, 5f);
        ps.SetStartColor(new Color(1f, 0.9f, 0.4f), Color.White);
        var stars = Burst(world.Create("stars", go.Transform), book.Get(Star), 14, 0.3f, 0.5f, 4f);
        stars.SetStartColor(new Color(1f, 0.6f, 0.8f), new Color(0.6f, 0.85f, 1f));
        return go;
    });

    /// <summary>The burst where a bubble pops.</summary>
    public static Template Blast() => new("BubbleBlast", (world, parent) =>
    {
        // PlayOnBurst creates this under the popped bubble and sets no time limit, so the stop
        // action set in Burst is what ends it.
        var go = world.Create("BubbleBlast", parent);
        var ps = Burst(go, SpriteBook.Of(world).Get("particle.circle"), 16, 0.15f, 0.3f, 3f);
        ps.SetStartColor(new Color(0.8f, 0.95f, 1f), Color.White);
        return go;
    });

    /// <summary>A floating bubble: root → "bubble" (picture, touch area, mover, <see cref="PlayOnBurst"/>, pop) → "animal".</summary>
    public static Template FloatingBubble() => new("AnimalBubble", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("AnimalBubble", parent);
        var bubble = world.Create("bubble", root.Transform);
        bubble.AddComponent<SpriteRenderer>().Sprite = book.WithHeight(Bubble, 1.6f);
        // Half of the 1.6 picture height, so the touch area matches the drawn bubble.
        bubble.AddComponent<CircleCollider2D>().Radius = 0.8f;
        // The target and speed are still missing here; FarmGame.LaunchBubble sets them and then
        // calls StartAgain.
        bubble.AddComponent<MoveObject>().isMoving = true;
        var burst = bubble.AddComponent<PlayOnBurst>();
        bubble.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        var animal = world.Create("animal", bubble.Transform);
        animal.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        // The renderer has no sprite yet. LaunchBubble picks one and orders it just behind its
        // bubble: the first bubble gets 201 and its animal 200.
        burst.animal = animal.AddComponent<SpriteRenderer>();
        // LaunchBubble finds the bubble and the picture through this record and uses both without
        // a null check, so it must be filled in.
        RisingParts.Add(root, bubble, burst.animal);
        return root;
    });

    private static SpriteRenderer Picture(World world, GameObject owner, string name, Sprite sprite, int order) =>
        ScenePicture.Add(world, owner.Transform, name, sprite, Vector3.Zero, order);

    /// <summary>
    /// Releases the whole count at time 0, with speeds from 40 percent of the given one up to all
    /// of it: 5 gives 2 to 5. Callers set the start colours afterwards.
    /// </summary>
    private static ParticleSystem Burst(GameObject go, Sprite sprite, int count, float minSize, float maxSize, float speed)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = sprite;
        ps.Looping = false;
        ps.Duration = 0.3f;
        ps.Bursts.Add(new ParticleBurst(0, count));
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(speed * 0.4f, speed);
        ps.StartSize = new FloatRange(minSize, maxSize);
        ps.StartRotation = new FloatRange(0, 180);
        ps.Drag = 1.5f;
        ps.ShapeRadius = 0.4f;
        ps.SizeOverLifetimeEnd = 0.3f;
        ps.AlphaOverLifetimeEnd = 0f;
        // Particles keep to the world once born, so they do not get dragged along if the object
        // they burst from moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SortingOrder = EffectOrder;
        ps.StopAction = ParticleStopAction.Destroy;
        return ps;
    }
}
