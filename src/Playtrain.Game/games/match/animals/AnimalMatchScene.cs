using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games.Match.Shared;

namespace Playtrain.Game.Games.Match.Animals;

/// <summary>
/// The animal drag-and-match scene: the fun park, seven zoo animals' silhouettes spread over the part of the view
/// left of the tray (whatever the screen's shape), the tray column at the right edge with the pictures, the hint
/// hand, the end buttons.
/// </summary>
public static class AnimalMatchScene
{
    public const string Backdrop = "background.park.0";
    public const float NarrowSize = 6f;
    public const float AnimalHeight = 2.1f, PictureHeight = 1.6f;

    /// <summary>The seven animals in reveal order; the last is the lion of the game's tile.</summary>
    public static readonly IReadOnlyList<string> Animals =
        ["animal.elephant", "animal.tiger", "animal.hippo", "animal.monkey", "animal.penguin", "animal.duck", "animal.lion"];

    /// <summary>The recorded call of each animal, by index: it calls as it lands and whenever it is tapped.</summary>
    public static readonly IReadOnlyList<string> Calls = [.. Animals.Select(a => RecordedNames.Animal(a["animal.".Length..]))];

    /// <summary>Where each silhouette stands in the play area, as fractions of its width and height from the bottom-left.</summary>
    private static readonly Vector2[] Spots =
        [new(0.08f, 0.82f), new(0.50f, 0.92f), new(0.90f, 0.70f), new(0.30f, 0.45f), new(0.72f, 0.30f), new(0.05f, 0.06f), new(0.42f, 0.02f)];

    public static void Build(World world)
    {
        // Camera, the fun park, exit gate, panels and back key
        var scene = GameScene.Create(world, AnimalMatchModule.Declaration, Backdrop);
        var view = SceneView.Prepare(scene.Camera, NarrowSize);
        var book = SpriteBook.Of(world);
        var trayX = TrayColumn.X(world, scene.Camera);
        var tray = TrayLayout.For(trayX, 0, view, BannerCorner.Of(scene, scene.Camera), PictureHeight);
        var area = new Rect(view.X + 1.3f, view.Y + 1.5f, trayX - 1.8f - (view.X + 1.3f), view.Height - 3.6f);

        var game = world.Create("AnimalDragMatch");
        using var batch = world.Batch();
        var controller = game.AddComponent<AnimalDragMatch>();
        var recordings = RecordedSounds.Of(world);
        var glows = new List<SilhouetteGlow>();

        // Silhouettes and the animals that take their places
        for (var i = 0; i < Animals.Count; i++)
        {
            var at = new Vector3(area.X + area.Width * Spots[i].X, area.Y + area.Height * Spots[i].Y, 0);
            var shadow = MatchPieces.Silhouette(world, "Shadow." + Animals[i], at, book.WithHeight(Silhouette.NameOf(Animals[i]), AnimalHeight),
                order: 1, new Vector2(AnimalHeight * 1.1f, AnimalHeight * 1.1f), restAlpha: 0.9f, heldAlpha: 1f);
            var target = shadow.GetComponent<DropTarget>()!;
            target.ItemId = Animals[i];
            glows.Add(shadow);
            controller.shadows.Add(target);

            var animal = world.Create("Animal." + Animals[i]);
            animal.Transform.Position = at;
            var ar = animal.AddComponent<SpriteRenderer>();
            ar.Sprite = book.WithHeight(Animals[i], AnimalHeight);
            ar.SortingOrder = 2;
            animal.AddComponent<BoxCollider2D>().Size = new Vector2(AnimalHeight, AnimalHeight);
            animal.AddComponent<AudioSource>().Clip = recordings.Get(Calls[i]);
            animal.AddComponent<AnimalClick>();
            animal.SetActive(false);
            controller.animals.Add(animal);
        }

        // The tray column and its pictures
        (controller.tray, controller.dragItems) = MatchPieces.TrayWithPieces(world, tray, glows, i => i == 6 ? 1 : i % 3, PictureHeight, DragBand.Default);

        // The hint hand: from the first picture to its silhouette
        controller.HintHand = MatchPieces.HintHand(world, controller.dragItems[0], controller.shadows[0]);

        // Balloons at the end, then play again or next
        controller.balloons = world.Create("Balloons").Transform;
        controller.balloonsTemplate = CelebrationBalloons.Template();
        (controller.restartBtn, controller.nextBtn) = EndButtons.Build(world, controller.RestartBtnClick, controller.NextBtnClick);

        // Sounds through one source
        controller.audioSource = game.AddComponent<AudioSource>();
        controller.PopSound = SoundKit.ClipOrNone(world, SoundNames.Pop);
        controller.popOutSound = SoundKit.ClipOrNone(world, SoundNames.Swish);
        controller.DropCorrectSound = SoundKit.ClipOrNone(world, SoundNames.Right);
        controller.DropWrongSound = SoundKit.ClipOrNone(world, SoundNames.Wrong);
        controller.yaayySound = recordings.Get(RecordedNames.Applause, SoundKit.ClipOrNone(world, SoundNames.Cheer));
    }
}
