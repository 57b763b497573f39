using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Content.Voices;
using Playtrain.Game.Games.Match.Shared;

namespace Playtrain.Game.Games.Match.Aliens;

/// <summary>
/// The alien match scene: the evening fun park, the crocodile's spaceship parking at the top middle with three
/// portholes the aliens peek out of, three drop spots rising along the bottom across the view's width, the bubbles
/// and runners the matched aliens become, the hint hand and the end balloons.
/// </summary>
public static class AlienMatchScene
{
    public const string Backdrop = "background.park.2";
    public const string Ship = "vehicle.ufo", Pilot = "animal.crocodile", Bubble = "bubble";
    public const string Window = "match.shipwindow", Glass = "match.shipglass", Mask = "match.shipmask", Spot = "match.spot";
    public const float NarrowSize = 6f;

    /// <summary>Height of an alien at a porthole; on the ground its silhouette is <see cref="SpotScale"/> times that.</summary>
    public const float AlienHeight = 1.05f, SpotScale = 2f, PortholeSize = 1.5f;

    /// <summary>Drawing order of an alien at rest in its porthole (glass below, frame above).</summary>
    public const int AlienOrder = 3;

    /// <summary>Twelve different aliens: load k brings entries 3k … 3k + 2, one dragon or dinosaur at most in each.</summary>
    public static readonly IReadOnlyList<string> Aliens =
    [
        "monster.alien", "monster.invader", "monster.dragon", "monster.ghost", "monster.dinosaur", "monster.pumpkin",
        "monster.dragonface", "monster.octopus", "monster.robot", "monster.trex", "monster.microbe", "monster.unicorn",
    ];

    /// <summary>What the aliens say when they come alive: the nine alien phrases, spoken in the saved language.</summary>
    public static IReadOnlyList<string> Voices => VoiceKeys.AlienPhrases;

    /// <summary>The spaceship's sound as it comes and goes: a SoundFont starship's hum.</summary>
    public const string ShipSound = "vehicle.ufo";

    public static void Build(World world)
    {
        // Camera, the park, exit gate, panels and back key
        var scene = GameScene.Create(world, AlienMatchModule.Declaration, Backdrop);
        var view = SceneView.Prepare(scene.Camera, NarrowSize);
        var book = SpriteBook.Of(world);

        var root = world.Create("AlienDragMatch");
        using var batch = world.Batch();
        var game = root.AddComponent<AlienDragMatch>();
        root.AddComponent<LeaveOnExit>();
        game.alienSprites = [.. Aliens.Select(a => book.WithHeight(a, AlienHeight))];
        game.alienShadows = [.. Aliens.Select(a => book.WithHeight(Silhouette.NameOf(a), AlienHeight))];

        // Drop spots along the bottom, hidden below the view until the ship arrives
        var bubbles = world.Create("Bubbles").Transform;
        var bubble = BubbleTemplate(book, world.Create("Runners").Transform);
        var groundY = Math.Max(view.Y + 2.1f, BannerCorner.Of(scene, scene.Camera).YMax + 1.5f);
        for (var i = 0; i < AlienDragMatch.PerLoad; i++)
        {
            var top = new Vector3(view.X + view.Width * (0.2f + 0.3f * i), groundY, 0);
            var glow = world.Create("SpotGlow" + i);
            glow.Transform.Position = top + new Vector3(0, -1.05f, 0);
            var gr = glow.AddComponent<SpriteRenderer>();
            gr.Sprite = book.WithHeight(Spot, 0.9f);
            gr.SortingOrder = 1;

            var shade = MatchPieces.Silhouette(world, "Spot" + i, top with { Y = view.Y - 2.5f }, shape: null, order: 2, new Vector2(1.15f, 1.15f), restAlpha: 0.9f, heldAlpha: 1f);
            var go = shade.GameObject;
            go.Transform.LocalScale = new Vector3(SpotScale, SpotScale, 1);
            go.AddComponent<MoveObject>();
            var spot = go.AddComponent<AlienSpot>();
            spot.topPosition = top;
            spot.bottomPosition = go.Transform.Position;
            spot.moveSpeed = 6f;
            spot.bubbleTemplate = bubble;
            spot.bubblesParent = bubbles;
            spot.bubbleScale = new Vector3(1.4f, 1.4f, 1);
            go.SetActive(false);
            game.dropItems.Add(spot);
        }

        // The spaceship: body, pilot, three portholes with the aliens inside
        var shipY = view.YMax - 2.7f;
        var shipGo = world.Create("Spaceship");
        shipGo.Transform.Position = new Vector3(view.X - 4.5f, shipY, 0);
        var ship = shipGo.AddComponent<SpaceshipController>();
        ship.endPos = new Vector3(view.XMax + 5f, shipY + 2f, 0);
        ship.alienDragMatch = game;
        game.spaceshipController = ship;
        var body = world.Create("Body", shipGo.Transform);
        body.Transform.LocalPosition = Vector3.Zero;
        var br = body.AddComponent<SpriteRenderer>();
        br.Sprite = book.WithHeight(Ship, 5.2f);
        br.SortingOrder = 1;
        var pilot = world.Create("Pilot", shipGo.Transform);
        pilot.Transform.LocalPosition = new Vector3(0.05f, 1.3f, 0);
        var pr = pilot.AddComponent<SpriteRenderer>();
        pr.Sprite = book.WithHeight(Pilot, 1.25f);
        pr.SortingOrder = 2;
        ship.croc_spriteRenderer = pr;
        for (var i = 0; i < AlienDragMatch.PerLoad; i++)
        {
            var at = new Vector3(-1.55f + 1.55f * i, -0.2f, 0);
            Part(world, book, shipGo, "Glass" + i, Glass, at, 2);
            var mask = world.Create("Mask" + i, shipGo.Transform);
            mask.Transform.LocalPosition = at;
            mask.AddComponent<SpriteMask>().Sprite = book.WithHeight(Mask, PortholeSize);
            Part(world, book, shipGo, "Window" + i, Window, at, 6);

            var alien = world.Create("Alien" + i, shipGo.Transform);
            alien.Transform.LocalPosition = at + new Vector3(0, -0.12f, 0);
            var ar = alien.AddComponent<SpriteRenderer>();
            ar.SortingOrder = AlienOrder;
            ar.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            var area = alien.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(PortholeSize * 0.85f, PortholeSize * 0.85f);
            var piece = alien.AddComponent<Draggable>();
            piece.ItemId = "alien." + i;
            piece.Home = alien.Transform.LocalPosition;
            piece.HeldOrderRaise = 5;
            piece.HeldScale = 1.3f;
            alien.SetActive(false);
            game.dragItems.Add(piece);
            ship.aliens.Add(area);
        }

        // The hint hand: from the first alien to its spot
        game.HintHand = MatchPieces.HintHand(world, () => game.dragItems[0].Transform.Position, () => game.dropItems[0].topPosition);

        // Balloons at the end; the optional buttons stay hidden
        game.balloons = world.Create("Balloons").Transform;
        game.balloonsTemplate = CelebrationBalloons.Template();
        (game.restartBtn, game.nextBtn) = EndButtons.Build(world, game.RestartBtnClick, game.NextBtnClick);

        // Sounds through one source
        game.audioSource = root.AddComponent<AudioSource>();
        var recordings = RecordedSounds.Of(world);
        game.ufoSound = recordings.Get(ShipSound, SoundKit.ClipOrNone(world, SoundNames.FireworkWhistle));
        game.boingSound = SoundKit.ClipOrNone(world, SoundNames.Boing);
        game.popOutSound = SoundKit.ClipOrNone(world, SoundNames.Swish);
        game.dragWrong = SoundKit.ClipOrNone(world, SoundNames.Wrong);
        game.yaayySound = recordings.Get(RecordedNames.Applause, SoundKit.ClipOrNone(world, SoundNames.Cheer));
        var voices = world.Services.GetOrAdd(() => VoiceBank.For(world));
        var language = Managers.Language(world);
        game.alienSounds = [.. Voices.Select(v => voices.Get(language, v)).OfType<AudioClip>()];
    }

    private static void Part(World world, SpriteBook book, GameObject ship, string name, string picture, Vector3 at, int order)
    {
        var go = world.Create(name, ship.Transform);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = book.WithHeight(picture, PortholeSize);
        r.SortingOrder = order;
    }

    // root → "bubble" (picture, rise, touch area, pop) → "alien"; a tap frees a runner.
    private static Template BubbleTemplate(SpriteBook book, Transform runners)
    {
        var runner = new Template("Runner", (world, parent) =>
        {
            var go = world.Create("Runner", parent);
            go.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingLayerName = MyConstants.BALLOON_LAYER;
            r.SortingOrder = 30;
            go.AddComponent<MoveObject>();
            go.AddComponent<AlienMove>();
            return go;
        });
        var blast = CelebrationTemplates.SparkStar(book);
        return new Template("AlienBubble", (world, parent) =>
        {
            var root = world.Create("AlienBubble", parent);
            var inner = world.Create("bubble", root.Transform);
            var body = inner.AddComponent<SpriteRenderer>();
            body.Sprite = book.WithHeight(Bubble, 1.6f);
            body.SortingLayerName = MyConstants.BALLOON_LAYER;
            body.SortingOrder = 7;
            var area = inner.AddComponent<CircleCollider2D>();
            area.Radius = 0.78f;
            area.Enabled = false;
            inner.AddComponent<MoveObject>();
            inner.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
            var burst = inner.AddComponent<AlienBubbleBurst>();
            burst.blast = blast;
            burst.runner = runner;
            burst.runningMosterParent = runners;
            var alien = world.Create("alien", inner.Transform);
            alien.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
            var ar = burst.alien = alien.AddComponent<SpriteRenderer>();
            ar.SortingLayerName = MyConstants.BALLOON_LAYER;
            ar.SortingOrder = 6;
            RisingParts.Add(root, inner, ar);
            return root;
        });
    }
}
