/*
 * Lays out the vehicle bubble scene from the measured view and fills one TransportGame with what
 * it needs to run. Build places the pale vehicles, then sets the bubble template, the spawn limits
 * and the sounds. At run time TransportGame copies the template, gives each copy a vehicle index,
 * and BubbleTouch uses that index to raise the opacity of the matching vehicle. The vehicle and
 * sprite lists therefore have to stay in step.
 */
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Components;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Match.Shared;

namespace Playtrain.Game.Games.Play.Vehicles;

/// <summary>
/// The vehicle bubble scene: the fun park with two rows of pale vehicles spread over the view's width and the bubble
/// spawner, whose bubbles rise from below the view across its whole width.
/// </summary>
public static class VehicleGameScene
{
    public const string Backdrop = "background.park.2";
    public const string Bubble = "bubble";
    public const float NarrowSize = 6f, VehicleHeight = 2.3f, BubbleSize = 1.6f;

    /// <summary>Opacity of a vehicle before its first pop: three pops complete it.</summary>
    public const float StartOpacity = 0.2f;

    /// <summary>Opacity of the silhouette under each pale vehicle until it is complete.</summary>
    public const float ShadowOpacity = 0.7f;

    /// <summary>The vehicles, each with the recording it drives off with.</summary>
    public static readonly IReadOnlyList<(string Picture, string Sound)> Vehicles =
    [
        ("vehicle.bus", "vehicle.bus"), ("vehicle.firetruck", "vehicle.firetruck"), ("vehicle.tractor", "vehicle.tractor"),
        ("vehicle.police", "vehicle.police"), ("vehicle.racecar", "vehicle.racecar"), ("vehicle.ambulance", "vehicle.ambulance"),
    ];

    public static void Build(World world)
    {
        // Camera, the fun park, exit gate, panels and back key
        var scene = GameScene.Create(world, VehicleGameModule.Declaration, Backdrop);
        // The placing below is measured from this rectangle, so vehicles and bubbles spread with
        // the width of the screen.
        var view = SceneView.Prepare(scene.Camera, NarrowSize);
        var book = SpriteBook.Of(world);

        var root = world.Create("TransportGame");
        using var batch = world.Batch();
        var game = root.AddComponent<TransportGame>();

        // The pale vehicles: two rows of three, sparkling where tapped
        var vehicles = world.Create("Vehicles");
        var clickSpark = CelebrationTemplates.SparkStar(book);
        var left = view.X + 2f;
        var width = view.Width - 4f;
        // Keeps the lower row clear of the banner: its centre stays at least half a vehicle, 1.15
        // units, above the banner's top edge. A top at -3.5 gives -2.35, while one at -4 would
        // give -2.85, so -2.6 is used.
        var lowRow = Math.Max(-2.6f, BannerCorner.Of(scene, scene.Camera).YMax + VehicleHeight * 0.5f);
        for (var i = 0; i < Vehicles.Count; i++)
        {
            var (picture, sound) = Vehicles[i];
            var go = world.Create("Vehicle." + picture, vehicles.Transform);
            var row = i / 3;
            // Each row has three equal columns, shifted 0.15 of a column left in the upper row and
            // right in the lower. With a view from -8 to 8, left is -6 and width 12, giving x =
            // -4.6, -0.6, 3.4 above and -3.4, 0.6, 4.6 below.
            var at = new Vector3(left + width * (0.5f + i % 3 + (row == 0 ? -0.15f : 0.15f)) / 3f, row == 0 ? 1.2f : lowRow, 0);
            go.Transform.Position = at;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = book.WithHeight(picture, VehicleHeight);
            // From 0.2, pops of 0.33 lead to 0.53, then 0.86, still under the 0.9 limit, and the
            // third completes the vehicle.
            r.Color = Color.White with { A = StartOpacity };
            r.SortingOrder = 2;
            var shadow = ScenePicture.Add(world, go.Transform, "Shadow", book.WithHeight(Silhouette.NameOf(picture), VehicleHeight), Vector3.Zero, 1);
            shadow.Color = Color.White with { A = ShadowOpacity };
            var area = go.AddComponent<BoxCollider2D>();
            area.Size = new Vector2(VehicleHeight * 1.05f, VehicleHeight * 0.8f);
            // Stays off until MoveVehicles.CheckReady finds the picture opaque, so a pale vehicle
            // takes no taps.
            area.Enabled = false;
            go.AddComponent<MoveObject>();
            go.AddComponent<AudioSource>().Clip = MatchSounds.Clip(world, sound);
            var move = go.AddComponent<MoveVehicles>();
            move.shadow = shadow;
            move.vehicleSound = go.GetComponent<AudioSource>();
            move.spark = clickSpark;
            // The two points lie 3 units outside the left and right edges, at the height of the
            // vehicle's own row.
            move.endPosition = at with { X = view.X - 3f };
            move.reSpawnPosition = at with { X = view.XMax + 3f };
            move.waittime = 2.5f;
            game.vehicles.Add(move);
            // The index drawn from this list picks the entry in vehicles, so both are filled
            // together. Sprites must differ between vehicles: completed ones are excluded by
            // sprite, and a shared one would leave MakeBubble searching without end once the
            // others are complete.
            game.vehicleSprites.Add(r.Sprite);
        }

        // Bubbles: each with a vehicle's picture inside
        game.bubbleTemplate = BubbleTemplate();
        game.bubbleSprite = book.WithHeight(Bubble, BubbleSize);
        game.blastTemplate = CelebrationTemplates.SparkStar(book);
        game.completeBurst = CelebrationTemplates.BigSparkStar(book);
        // Bubbles are 1.6 tall, so a centre 1.5 below the view starts them out of sight, and 2
        // above the top edge lets them leave it fully.
        game.spawnY = view.Y - 1.5f;
        game.topY = view.YMax + 2f;
        game.minX = view.X + 1f;
        game.maxX = view.XMax - 1f;

        // Sounds: one vehicle complete, all complete
        game.vehicleCompleteSound = root.AddComponent<AudioSource>();
        game.vehicleCompleteSound.Clip = SoundKit.ClipOrNone(world, SoundNames.Appear);
        game.allCompleteSound = root.AddComponent<AudioSource>();
        game.allCompleteSound.Clip = RecordedSounds.Of(world).Get(RecordedNames.Applause, SoundKit.ClipOrNone(world, SoundNames.Cheer));
    }

    /// <summary>
    /// The function runs for each copy made, so every bubble gets its own objects. The bubble's
    /// body has no sprite here; MakeBubble sets it along with the vehicle picture.
    /// </summary>
    private static Template BubbleTemplate() => new("VehicleBubble", (world, parent) =>
    {
        var root = world.Create("VehicleBubble", parent);
        var bubble = world.Create("bubble", root.Transform);
        var body = bubble.AddComponent<SpriteRenderer>();
        body.SortingLayerName = MyConstants.BALLOON_LAYER;
        bubble.AddComponent<MoveObject>();
        bubble.AddComponent<CircleCollider2D>().Radius = BubbleSize * 0.48f;
        bubble.AddComponent<AudioSource>().Clip = SoundKit.ClipOrNone(world, SoundNames.Pop);
        var touch = bubble.AddComponent<BubbleTouch>();
        var picture = world.Create("picture", bubble.Transform);
        // A vehicle sprite is 2.3 units tall, so at 0.55 it shows about 1.27 tall and fits the 1.6
        // bubble.
        picture.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        touch.picture = picture.AddComponent<SpriteRenderer>();
        // Picture and body need the same layer, because MakeBubble orders them by number alone:
        // the first bubble's body gets 1 and its picture 0, just behind it.
        touch.picture.SortingLayerName = MyConstants.BALLOON_LAYER;
        // MakeBubble finds the body and the picture of a copy through this record. The bubble
        // moves as a child, while the root is what gets destroyed when its time is up.
        RisingParts.Add(root, bubble, touch.picture);
        return root;
    });
}
