using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Balloons.Number;

namespace Playtrain.Game.Games.Balloons.Shared;

/// <summary>
/// The balloon games' templates: the rising balloon, the number balloon, the bubble, the standing balloon, the
/// bursts, the birds and the backgrounds. Everything draws on the balloon layer, in front of the scene's own
/// background: backgrounds at order −100, balloons 1…12, creatures 14, bursts 20.
/// </summary>
public static class BalloonTemplates
{
    private static readonly string[] ConfettiPieces =
        ["confetti.rect.red", "confetti.circle.yellow", "confetti.triangle.blue", "confetti.ribbon.green", "confetti.star.pink", "confetti.rect.purple"];

    /// <summary>The pictures of the bursts and creatures these templates make.</summary>
    public static readonly IReadOnlyList<string> Pictures =
        ["particle.circle", "particle.star", "particle.shard", "burst.star", "sparkle", .. ConfettiPieces, "animal.bird", "animal.chick"];

    /// <summary>
    /// A rising balloon: root → "balloon" (body, sway, mover, touch area, <see cref="BalloonTouch"/>, pop sound) →
    /// "picture" and "second" (the units digit). A face balloon that frees a bird sings the bird's song.
    /// </summary>
    public static Template Balloon() => new("Balloon", (world, parent) =>
    {
        var root = world.Create("Balloon", parent);
        var balloon = RisingBody(world, root);
        var touch = balloon.AddComponent<BalloonTouch>();
        touch.buttonSound = GameSounds.Clip(world, RecordedNames.Songbird);
        balloon.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        touch.parts = RisingParts.Add(root, balloon, Picture(world, balloon, "picture", BalloonArt.PictureSpot, 1f),
            Picture(world, balloon, "second", BalloonArt.UnitsSpot, BalloonArt.UnitsScale));
        return root;
    });

    /// <summary>A number balloon for <see cref="NumberBalloon"/>: body, sway, mover, touch area, <see cref="BallonTap"/>, pop; "number" and "second" pictures.</summary>
    public static Template NumberBalloon() => new("NumberBalloon", (world, parent) =>
    {
        var root = world.Create("NumberBalloon", parent);
        var balloon = RisingBody(world, root);
        var tap = balloon.AddComponent<BallonTap>();
        balloon.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        tap.parts = RisingParts.Add(root, balloon, Picture(world, balloon, "number", BalloonArt.PictureSpot, 1f),
            Picture(world, balloon, "second", BalloonArt.UnitsSpot, BalloonArt.UnitsScale));
        return root;
    });

    /// <summary>A rising bubble for <see cref="BubbleTap"/>: root → "bubble" (picture, mover, touch area, pop) → "face".</summary>
    public static Template Bubble() => new("Bubble", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var root = world.Create("Bubble", parent);
        var bubble = world.Create("bubble", root.Transform);
        var body = bubble.AddComponent<SpriteRenderer>();
        body.Sprite = BalloonArt.Boxed(book, "bubble", 1.4f);
        body.SortingLayerName = MyConstants.BALLOON_LAYER;
        bubble.AddComponent<MoveObject>().isMoving = true;
        bubble.AddComponent<CircleCollider2D>().Radius = 0.72f;
        var tap = bubble.AddComponent<BubbleTap>();
        bubble.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        tap.parts = RisingParts.Add(root, bubble, Picture(world, bubble, "face", Vector3.Zero, 0.8f));
        return root;
    });

    /// <summary>A standing balloon for <see cref="TouchBalloon"/> of colour <paramref name="colorIndex"/> (0…9) with a face.</summary>
    public static Template StandingBalloon(int colorIndex) => new("StandingBalloon", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var go = world.Create("StandingBalloon", parent);
        var body = go.AddComponent<SpriteRenderer>();
        body.Sprite = BalloonArt.Body(book, BalloonArt.BodyNames[colorIndex]);
        body.SortingLayerName = MyConstants.BALLOON_LAYER;
        body.SortingOrder = 1;
        var area = go.AddComponent<CircleCollider2D>();
        area.Offset = new Vector2(BalloonArt.PictureSpot.X, BalloonArt.PictureSpot.Y);
        area.Radius = BalloonArt.TouchRadius;
        var touch = go.AddComponent<TouchBalloon>();
        touch.balloonIndex = colorIndex;
        touch.blastTemplate = Bursts()[0];
        go.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        var face = Picture(world, go, "face", BalloonArt.PictureSpot, 1f);
        face.Sprite = BalloonArt.Faces(book)[0];
        face.SortingOrder = 2;
        touch.face = face.GameObject;
        return go;
    });

    private static GameObject RisingBody(World world, GameObject root)
    {
        var balloon = world.Create("balloon", root.Transform);
        var body = balloon.AddComponent<SpriteRenderer>();
        body.SortingLayerName = MyConstants.BALLOON_LAYER;
        balloon.AddComponent<Animator>().Controller = BalloonSway.Controller;
        balloon.AddComponent<MoveObject>().isMoving = true;
        var area = balloon.AddComponent<CircleCollider2D>();
        area.Offset = new Vector2(BalloonArt.PictureSpot.X, BalloonArt.PictureSpot.Y);
        area.Radius = BalloonArt.TouchRadius;
        return balloon;
    }

    private static SpriteRenderer Picture(World world, GameObject owner, string name, Vector3 at, float scale)
    {
        var go = world.Create(name, owner.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingLayerName = MyConstants.BALLOON_LAYER;
        return r;
    }

    // ---- bursts ----

    /// <summary>
    /// The burst effects: three particle bursts (dots, stars, shards), a plain picture burst, and last the special
    /// balloon's confetti shower. Each removes itself when done.
    /// </summary>
    public static Template[] Bursts() =>
    [
        ParticleBurst("Burst.dots", "particle.circle", 22, 0.22f, 0.45f, 0f),
        ParticleBurst("Burst.stars", "particle.star", 16, 0.3f, 0.55f, 180f),
        ParticleBurst("Burst.shards", "particle.shard", 18, 0.25f, 0.5f, 360f),
        PictureBurst("Burst.star", "burst.star"),
        Confetti(),
    ];

    private static Template ParticleBurst(string name, string picture, int count, float minSize, float maxSize, float spin) =>
        new(name, (world, parent) =>
        {
            var go = world.Create(name, parent);
            Particles(go, SpriteBook.Of(world).Get(picture), count, minSize, maxSize, spin);
            return go;
        });

    private static ParticleSystem Particles(GameObject go, Sprite sprite, int count, float minSize, float maxSize, float spin)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = sprite;
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.Bursts.Add(new ParticleBurst(0, count));
        ps.StartLifetime = new FloatRange(0.45f, 0.85f);
        ps.StartSpeed = new FloatRange(2.5f, 6f);
        ps.StartSize = new FloatRange(minSize, maxSize);
        ps.StartRotation = new FloatRange(0, spin);
        ps.ShapeRadius = 0.35f;
        ps.GravityModifier = 0.5f;
        ps.SizeOverLifetimeEnd = 0.35f;
        ps.AlphaOverLifetimeEnd = 0f;
        ps.SortingLayerName = MyConstants.BALLOON_LAYER;
        ps.SortingOrder = BalloonArt.BurstOrder;
        ps.StopAction = ParticleStopAction.Destroy;
        return ps;
    }

    private static Template PictureBurst(string name, string picture) => new(name, (world, parent) =>
    {
        var go = world.Create(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteBook.Of(world).WithHeight(picture, 2.4f);
        r.SortingLayerName = MyConstants.BALLOON_LAYER;
        r.SortingOrder = BalloonArt.BurstOrder;
        go.AddComponent<SpriteBurst>();
        return go;
    });

    // The special balloon's shower: white sparkles (they take the burst colour) and confetti in its own colours.
    private static Template Confetti() => new("Burst.confetti", (world, parent) =>
    {
        var book = SpriteBook.Of(world);
        var go = world.Create("Burst.confetti", parent);
        Particles(go, book.Get("sparkle"), 14, 0.35f, 0.7f, 90f);
        var pieces = ConfettiPieces;
        foreach (var piece in pieces)
        {
            var part = world.Create(piece, go.Transform);
            var ps = Particles(part, book.Get(piece), 6, 0.25f, 0.4f, 360f);
            ps.StartSpeed = new FloatRange(3f, 7f);
            ps.StartLifetime = new FloatRange(0.8f, 1.3f);
            ps.GravityModifier = 0.8f;
        }
        return go;
    });

    // ---- creatures ----

    /// <summary>
    /// The birds a balloon can free: 0 a big bird with a sparkle (the special balloon's), 1 and 2 birds flying at
    /// different speeds, and a last one the themed game never picks.
    /// </summary>
    public static Template[] Creatures() =>
    [
        Bird("Creature.bigbird", 1.4f, 2f, sparkle: true),
        Bird("Creature.bird", 1f, 2.5f, sparkle: false),
        Bird("Creature.quickbird", 0.8f, 3.5f, sparkle: false),
        Bird("Creature.chick", 0.8f, 2f, sparkle: false, picture: "animal.chick"),
    ];

    private static Template Bird(string name, float size, float speed, bool sparkle, string picture = "animal.bird") =>
        new(name, (world, parent) =>
        {
            var book = SpriteBook.Of(world);
            var go = world.Create(name, parent);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = book.WithHeight(picture, 1f);
            r.SortingLayerName = MyConstants.BALLOON_LAYER;
            r.SortingOrder = BalloonArt.CreatureOrder;
            var fly = go.AddComponent<FlyingCreature>();
            fly.size = size;
            fly.speed = speed;
            if (sparkle)
            {
                var glow = world.Create("sparkle", go.Transform);
                glow.Transform.LocalPosition = new Vector3(0.35f, 0.35f, 0);
                var g = glow.AddComponent<SpriteRenderer>();
                g.Sprite = book.WithHeight("sparkle", 0.5f);
                g.SortingLayerName = MyConstants.BALLOON_LAYER;
                g.SortingOrder = BalloonArt.CreatureOrder + 1;
            }
            return go;
        });

    // ---- backgrounds ----

    /// <summary>
    /// The three meadow backgrounds under <paramref name="parent"/>, each covering the main camera's view; the first
    /// shows, the others wait hidden.
    /// </summary>
    public static GameObject[] Backgrounds(World world, Transform parent)
    {
        var cover = CoverScale(world);
        var result = new GameObject[3];
        for (var i = 0; i < result.Length; i++)
        {
            var go = world.Create("Background" + i, parent);
            go.Transform.LocalScale = new Vector3(cover, cover, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite($"background.meadow.{i}", 1920, 1080, 108f);
            r.SortingLayerName = MyConstants.BALLOON_LAYER;
            r.SortingOrder = BalloonArt.BackgroundOrder;
            go.SetActive(i == 0);
            result[i] = go;
        }
        return result;
    }

    // A 1920 × 1080 picture at 108 pixels per unit is 17.8 × 10 units: grow it until it covers the view.
    private static float CoverScale(World world)
    {
        var camera = world.Rendering.MainCamera;
        var height = 2 * (camera?.OrthographicSize ?? 5f);
        var width = height * world.Screen.Aspect;
        return Math.Max(1f, Math.Max(height / 10f, width / (1920f / 108f)));
    }
}
