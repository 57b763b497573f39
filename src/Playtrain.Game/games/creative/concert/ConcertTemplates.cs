/*
 * Builds the concert's objects in code, in two ways. Musician and Insect create their objects at
 * once, while the scene is being built, and wire the parts to one another and to the ConcertGame
 * passed in. MusicNote, MusicShower and Blast instead return a Template whose lambda builds a new
 * effect from the world and parent handed to it, so no effect exists until a template is run.
 * Sprites come from the SpriteBook of that same world, and nothing built here is remembered by the
 * class.
 */
using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Color = Playtrain.Engine.Core.Color;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>
/// The concert's pieces. A musician: root (touch area, <see cref="ToggleMusic"/>, its loop) → 0 "spot" (floor light),
/// 1 "body" (animator: animal and instrument), 2 "notes" (rising while it plays). An insect: root (touch area, mover,
/// <see cref="InsectClick"/>, voice) → 0 "thread" or "shadow", 1 "body" (animator, picture). Orders: spot 5, animal
/// 10, instrument 11, insects 30, notes and effects 60.
/// </summary>
public static class ConcertTemplates
{
    public const int EffectOrder = 60;
    public const string Sparkle = "sparkle", Spot = "particle.circle", Bubble = "bubble";

    /// <summary>
    /// MusicConcertModule adds these names to the scene's Pictures, so a further sprite name
    /// introduced in this class belongs in this list too.
    /// </summary>
    public static readonly IReadOnlyList<string> Pictures = [Sparkle, Spot, Bubble];

    /// <summary>
    /// The root's AudioSource, the body's Animator and the notes' ParticleSystem are each handed to
    /// ToggleMusic here, so a part that is replaced must be assigned again. The loop may be null
    /// when no clip was found; the musician is built all the same.
    /// </summary>
    public static ToggleMusic Musician(World world, ConcertGame concert, string animal, string instrument, AudioClip? loop, Vector3 at)
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("Musician." + animal, concert.Transform);
        root.Transform.Position = at;
        root.AddComponent<CircleCollider2D>().Radius = 1.25f;
        var toggle = root.AddComponent<ToggleMusic>();
        toggle.concert = concert;
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = loop;
        audio.Loop = true;
        toggle.charachterAudio = audio;

        var spot = world.Create("spot", root.Transform);
        spot.Transform.LocalPosition = new Vector3(0, -1.05f, 0);
        // Squashing the round sprite turns it into a pool of light on the floor: 2.6 units wide
        // but 2.6 × 0.3 = 0.78 high.
        spot.Transform.LocalScale = new Vector3(1, 0.3f, 1);
        var light = spot.AddComponent<SpriteRenderer>();
        light.Sprite = book.WithHeight(Spot, 2.6f);
        light.Color = new Color(1f, 0.95f, 0.7f, 0.45f);
        light.SortingOrder = 5;

        var body = world.Create("body", root.Transform);
        toggle.characterAnim = body.AddComponent<Animator>();
        toggle.characterAnim.Controller = StageMoves.Musician;
        Picture(world, body, "animal", book.WithHeight(animal, 2f), Vector3.Zero, 10);
        Picture(world, body, "instrument", book.WithHeight(instrument, 1.15f), new Vector3(0.6f, -0.55f, 0), 11);

        var notes = world.Create("notes", root.Transform);
        notes.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var ps = notes.AddComponent<ParticleSystem>();
        ps.Sprite = book.Get(StagePainter.NoteGold);
        // Without this, notes would rise over a musician who has not been started yet.
        ps.PlayOnAwake = false;
        ps.Duration = 2f;
        // With lives of 1.4 to 2 seconds, this rate keeps roughly 3.5 to 5 notes in the air.
        ps.RateOverTime = 2.5f;
        ps.StartLifetime = new FloatRange(1.4f, 2f);
        ps.StartSpeed = new FloatRange(0.8f, 1.4f);
        ps.StartSize = new FloatRange(0.35f, 0.55f);
        ps.StartRotation = new FloatRange(-20, 20);
        ps.EmitArc = 50;
        ps.AlphaOverLifetimeEnd = 0;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SortingOrder = EffectOrder;
        toggle.playingParticle = ps;
        return toggle;
    }

    /// <summary>
    /// The name decides behaviour: InsectClick compares it with DragonflyName to choose how the
    /// insect leaves, while thread affects just the look. The mover and InsectClick must sit on the
    /// root, because ConcertGame.Spawn fetches both there and uses them without a null check. The
    /// root has no parent, so the local positions set by Spawn and InsectClick are stage positions
    /// as well.
    /// </summary>
    public static GameObject Insect(World world, ConcertGame concert, string name, Sprite picture, bool thread)
    {
        var book = SpriteBook.Of(world);
        var root = world.Create(name);
        root.AddComponent<CircleCollider2D>().Radius = 0.9f;
        root.AddComponent<MoveObject>().speed = 2.4f;
        var click = root.AddComponent<InsectClick>();
        click.concert = concert;
        root.AddComponent<AudioSource>();
        var first = world.Create(thread ? "thread" : "shadow", root.Transform);
        if (thread)
        {
            // With the 10-unit line centred here, it runs from about 0.2 to 10.2 above the spider.
            // Being a child of the root, it comes down and goes up with it.
            first.Transform.LocalPosition = new Vector3(0, 5.2f, 0);
            Picture(world, first, "line", book.WithHeight(StagePainter.Thread, 10f), Vector3.Zero, 29);
        }
        var body = world.Create("body", root.Transform);
        click.moves = body.AddComponent<Animator>();
        click.moves.Controller = StageMoves.Insect;
        // The dark spider gets a soft spotlight behind it, so it is never lost on the dark curtain
        if (thread) Picture(world, body, "spotlight", book.WithHeight(Spot, 2.4f), Vector3.Zero, 29).Color = new Color(1f, 0.97f, 0.85f, 0.75f);
        Picture(world, body, "picture", picture, Vector3.Zero, 30);
        // Waits high above the stage, at the same place as InsectClick's default poolPosition,
        // until Spawn moves it to a starting point.
        root.Transform.Position = new Vector3(0, 30, 0);
        return root;
    }

    /// <summary>Notes flying up from the finger.</summary>
    public static Template MusicNote() => new("MusicNote", (world, parent) =>
    {
        var go = world.Create("MusicNote", parent);
        var ps = Burst(go, SpriteBook.Of(world).Get(StagePainter.NotePink), 6, 0.4f, 0.65f);
        // Burst has set the common values; from here on come the ones particular to notes. The
        // negative gravity keeps lifting them after the launch speed has been slowed by drag.
        ps.EmitDirection = 90;
        ps.EmitArc = 120;
        ps.GravityModifier = -0.15f;
        ps.SetStartColor(Color.White, new Color(1f, 0.85f, 1f));
        return go;
    });

    /// <summary>Notes and sparkles raining over the whole stage.</summary>
    public static Template MusicShower() => new("MusicShower", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var go = world.Create("MusicShower", parent);
        // A particle system has one sprite, so each picture gets a system of its own with its own
        // count.
        foreach (var (picture, count) in new[] { (StagePainter.NoteGold, 18), (StagePainter.NotePink, 14), (Sparkle, 16) })
        {
            var part = world.Create(picture, go.Transform);
            part.Transform.LocalPosition = new Vector3(0, 6.5f, 0);
            var ps = part.AddComponent<ParticleSystem>();
            ps.Sprite = book.Get(picture);
            ps.Looping = false;
            ps.Duration = 1.5f;
            // Spreads the count evenly over the 1.5 second run: 18 gold notes make 12 a second.
            // Change Duration and this divisor together, or the totals drift.
            ps.RateOverTime = count / 1.5f;
            ps.StartLifetime = new FloatRange(2.5f, 3.2f);
            ps.StartSpeed = new FloatRange(1.5f, 3f);
            ps.StartSize = new FloatRange(0.4f, 0.7f);
            ps.StartRotation = new FloatRange(-30, 30);
            ps.EmitDirection = -90;
            ps.EmitArc = 30;
            ps.ShapeRadius = 9f;
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.SortingOrder = EffectOrder;
            ps.StopAction = ParticleStopAction.Destroy;
        }
        return go;
    });

    /// <summary>Sparkles flying off a popped bubble, drawn on the bubbles' canvas in front of the curtain.</summary>
    public static Template Blast() => new("BubbleBlast", (world, parent) =>
    {
        var go = world.Create("BubbleBlast", parent);
        // The blast lives on a canvas, so it needs a RectTransform and a UI spark component rather
        // than the world-space particles used by the other effects.
        var rect = go.AddComponent<Engine.UI.RectTransform>();
        rect.SizeDelta = new Vector2(10, 10);
        go.AddComponent<UiSparkBurst>().sprite = SpriteBook.Of(world).Get(Sparkle);
        return go;
    });

    /// <summary>
    /// One-shot puff: the whole count leaves at time 0, slows through drag and fades out. The
    /// object destroys itself when the system stops, so repeated use leaves nothing behind. The
    /// system is returned so that the caller can adjust it further.
    /// </summary>
    private static ParticleSystem Burst(GameObject go, Sprite sprite, int count, float minSize, float maxSize)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = sprite;
        ps.Looping = false;
        ps.Duration = 0.3f;
        ps.Bursts.Add(new ParticleBurst(0, count));
        ps.StartLifetime = new FloatRange(0.8f, 1.2f);
        ps.StartSpeed = new FloatRange(1.5f, 3f);
        ps.StartSize = new FloatRange(minSize, maxSize);
        ps.Drag = 1.2f;
        ps.AlphaOverLifetimeEnd = 0;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SortingOrder = EffectOrder;
        ps.StopAction = ParticleStopAction.Destroy;
        return ps;
    }

    /// <summary>
    /// Returns the renderer so that a caller can tint it, as Insect does with the spotlight.
    /// </summary>
    private static SpriteRenderer Picture(World world, GameObject owner, string name, Sprite sprite, Vector3 at, int order) =>
        ScenePicture.Add(world, owner.Transform, name, sprite, at, order);
}
