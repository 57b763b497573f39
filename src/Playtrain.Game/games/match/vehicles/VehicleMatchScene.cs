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
using Playtrain.Game.Games.Match.Shared;

namespace Playtrain.Game.Games.Match.Vehicles;

/// <summary>
/// The vehicle drag-and-match scene: the fun park with a road along the bottom where small vehicles drive by, nine
/// vehicle silhouettes in three rows left of the tray (spread over whatever width the screen shows), the tray with
/// the pictures, the hint hand and the end buttons.
/// </summary>
public static class VehicleMatchScene
{
    public const string Backdrop = "background.park.1";
    public const float NarrowSize = 6f;
    public const float VehicleHeight = 1.9f, PictureHeight = 1.6f;

    /// <summary>The nine vehicles in reveal order, each with the recording it drives off with (the thin racecar in the middle, on open sky).</summary>
    public static readonly IReadOnlyList<(string Picture, string Sound)> Vehicles =
    [
        ("vehicle.car", "vehicle.carhorn"), ("vehicle.police", "vehicle.police"), ("vehicle.tractor", "vehicle.tractor"),
        ("vehicle.bus", "vehicle.bus"), ("vehicle.racecar", "vehicle.racecar"), ("vehicle.ambulance", "vehicle.ambulance"),
        ("vehicle.taxi", "vehicle.taxi"), ("vehicle.firetruck", "vehicle.firetruck"), ("vehicle.truck", "vehicle.truck"),
    ];

    /// <summary>
    /// The small vehicles driving by on the road, each with its own sound: a bicycle bell, a motorbike revving, a
    /// scooter's little motor and a minibus pulling away.
    /// </summary>
    public static readonly IReadOnlyList<(string Picture, string Sound)> DriveBys =
        [("vehicle.bicycle", "vehicle.bicycle"), ("vehicle.motorcycle", "vehicle.motorcycle"), ("vehicle.scooter", "vehicle.scooter"), ("vehicle.minibus", "vehicle.minibus")];

    public const float DriveByWait = 3f;

    public static void Build(World world)
    {
        // Camera, the fun park, exit gate, panels and back key
        var scene = GameScene.Create(world, VehicleMatchModule.Declaration, Backdrop);
        var view = SceneView.Prepare(scene.Camera, NarrowSize);
        var book = SpriteBook.Of(world);
        var trayX = TrayColumn.X(world, scene.Camera);
        var roadY = view.Y + 0.9f;
        var banner = BannerCorner.Of(scene, scene.Camera);
        var bottomRow = Math.Max(roadY + 1.7f, banner.YMax + VehicleHeight / 2 + 0.05f);
        var area = new Rect(view.X + 1.4f, bottomRow, trayX - 1.9f - (view.X + 1.4f), view.YMax - 2.4f - bottomRow);

        var game = world.Create("VehicleDragmatch");
        using var batch = world.Batch();
        var controller = game.AddComponent<VehicleDragmatch>();
        game.AddComponent<LeaveOnExit>();
        var sparkle = CelebrationTemplates.SparkStar(book);

        // Drive-by vehicles on the road: their horns sit on the root, one per vehicle, in the vehicles' order
        var driveBys = world.Create("RunningVehicles");
        var running = driveBys.AddComponent<RunningVehicles>();
        running.waitTime = DriveByWait;
        var road = world.Create("Road", driveBys.Transform);
        road.Transform.Position = new Vector3(0, roadY - 0.1f, 0);
        var asphalt = road.AddComponent<SpriteRenderer>();
        asphalt.Sprite = book.Get(RoadPicture);
        asphalt.DrawSize = new Vector2(view.Width + 0.2f, 1.2f);
        asphalt.SortingOrder = GameScene.BackdropOrder + 1;
        for (var i = 0; i < DriveBys.Count; i++)
        {
            var (picture, sound) = DriveBys[i];
            driveBys.AddComponent<AudioSource>().Clip = MatchSounds.Clip(world, sound);
            var go = world.Create("DriveBy." + picture, road.Transform);
            var side = i % 2 == 0 ? -1 : 1;
            go.Transform.Position = new Vector3(side * (view.Width / 2 + 1.5f), roadY, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = book.WithHeight(picture, 1.3f);
            r.SortingOrder = 3;
            go.AddComponent<BoxCollider2D>().Size = new Vector2(1.3f, 1.1f);
            var move = go.AddComponent<VehicleMove>();
            move.speed = 2.5f + i * 0.4f;
            move.spark = sparkle;
            running.vehicles.Add(move);
            running.vehicleSprites.Add(r.Sprite);
        }

        // The silhouettes, three rows of three; each becomes its vehicle on a match and drives from then on
        var glows = new List<SilhouetteGlow>();
        for (var i = 0; i < Vehicles.Count; i++)
        {
            var (picture, sound) = Vehicles[i];
            var at = new Vector3(area.X + area.Width * (0.5f + i % 3) / 3f, area.YMax - area.Height * (i / 3) / 2f, 0);
            var glow = MatchPieces.Silhouette(world, "Shadow." + picture, at, book.WithHeight(Silhouette.NameOf(picture), VehicleHeight),
                order: 2, new Vector2(VehicleHeight * 1.1f, VehicleHeight * 0.9f), restAlpha: 0.9f, heldAlpha: 1f);
            var go = glow.GameObject;
            var target = go.GetComponent<DropTarget>()!;
            target.ItemId = picture;
            glow.matchedPicture = book.WithHeight(picture, VehicleHeight);
            glow.hiddenUntilShown = false;
            glows.Add(glow);
            go.AddComponent<MoveObject>();
            go.AddComponent<AudioSource>().Clip = MatchSounds.Clip(world, sound);
            var drive = go.AddComponent<VehicleController>();
            drive.vehicleSound = go.GetComponent<AudioSource>();
            drive.sparkle = sparkle;
            drive.endPosition = at with { X = view.X - 2.5f };
            drive.reSpawnPosition = at with { X = view.XMax + 2.5f };
            drive.waittime = 2.5f;
            go.SetActive(false);
            controller.dropItems.Add(target);
        }

        // The tray column and its pictures
        var tray = TrayLayout.For(trayX, game.Transform.Position.Y, view, banner, PictureHeight);
        (controller.tray, controller.dragItems) = MatchPieces.TrayWithPieces(world, tray, glows, i => i % 3, PictureHeight, new DragBand(7, 7), touchHeight: 0.9f);

        // The hint hand: from the first picture to its silhouette
        controller.HintHand = MatchPieces.HintHand(world, controller.dragItems[0], controller.dropItems[0]);

        // The end: balloons, then play again or next
        controller.balloons = world.Create("Balloons").Transform;
        controller.balloonsTemplate = CelebrationBalloons.Template();
        (controller.restart, controller.next) = EndButtons.Build(world, controller.RestartBtnClick, controller.NextBtnClick);

        // Sounds through one source
        controller.audioSource = game.AddComponent<AudioSource>();
        controller.popSound = SoundKit.ClipOrNone(world, SoundNames.Pop);
        controller.popOutSound = SoundKit.ClipOrNone(world, SoundNames.Swish);
        controller.dragRightSound = SoundKit.ClipOrNone(world, SoundNames.Right);
        controller.boingSound = SoundKit.ClipOrNone(world, SoundNames.Boing);
        controller.cheerSound = RecordedSounds.Of(world).Get(RecordedNames.Applause, SoundKit.ClipOrNone(world, SoundNames.Cheer));
    }

    public const string RoadPicture = "match.road";
}
