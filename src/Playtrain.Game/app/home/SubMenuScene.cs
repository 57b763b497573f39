using System.Numerics;
using Playtrain.Engine.Animation;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;
using Playtrain.Game.App;
using Playtrain.Game.Content.Art;
using Playtrain.Game.Content.Sound;
using Playtrain.Game.Games;

namespace Playtrain.Game.App.Home;

/// <summary>
/// The sub-menu: the three lands side by side in one strip that the child scrolls sideways — the bunny's meadow,
/// the hippo's water land and the tiger's fun park — each with its friend on top and its game tiles (see
/// <see cref="TileTable"/>) in two staggered rows. The home button in the top-left corner leads back.
/// <para>
/// Layout in canvas units (1920 × 1080 reference): the strip and its lands are as tall as the screen (1080 at 16:9,
/// 1247 at 4:3, 935 at 21:9); the backgrounds, <see cref="BackgroundHeight"/> tall and centred, cover all of them.
/// Tiles stand within ±420 of the middle and each land's friend hangs from the top edge, so every shape from 4:3 to
/// 21:9 shows them whole. A land is <see cref="Margin"/> + its tile columns + <see cref="Margin"/> wide; the strip
/// positions that centre each land (handed to <see cref="SubMenuManager.landPositions"/>) follow from these widths.
/// </para>
/// </summary>
public static class SubMenuScene
{
    public const float BackgroundHeight = 1350f;
    public const float Margin = 200f;
    public const float ColumnStep = 400f;
    public const float RowAY = 90f, RowBY = -285f;
    public static readonly Vector2 TileSize = new(324, 270);

    /// <summary>Each land's background picture set.</summary>
    private static readonly string[] Backgrounds = ["background.meadow.0", "background.water.0", "background.park.0"];
    private static readonly string[] Friends = ["bunny", "hippo", "tiger"];
    private static readonly string[] Islands = ["tile.bunny", "tile.hippo", "tile.tiger"];

    /// <summary>The background pictures' size in the strip: 16:9.</summary>
    private static readonly Vector2 BackgroundSize = new(BackgroundHeight * 16f / 9f, BackgroundHeight);

    /// <summary>A matching game's picture is its own dark shadow.</summary>
    private static readonly Color ShadowTint = new(0.17f, 0.14f, 0.28f, 0.85f);

    public static void Build(World world)
    {
        var book = SpriteBook.Of(world);
        Camera.CreateMain(world, 5f).BackgroundColor = new Color(0.62f, 0.84f, 1f);

        // The controller with the home button's click
        var controllerObject = world.Create("SubMenuManager");
        var manager = controllerObject.AddComponent<SubMenuManager>();
        var click = controllerObject.AddComponent<AudioSource>();
        click.Clip = SoundKit.ClipOrNone(world, SoundNames.Click0);
        manager.audioSource = click;

        // The view and the strip of lands that scrolls in it
        var canvas = UiFactory.CreateCanvas(world, "SubMenuCanvas").Transform;
        var view = UiFactory.CreateStretched("Viewport", canvas).GameObject;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var widths = Enumerable.Range(1, 3).Select(land => LandWidth(TileTable.OfLand(land).Count)).ToArray();
        var total = widths.Sum();
        var strip = FullHeight(UiFactory.CreateRect("Strip", view.Transform, Vector2.Zero, new Vector2(total, 0)));
        scroll.Content = strip;
        manager.content = strip.GameObject;

        // Three lands, left to right; the strip position of a land is the negated offset of its centre
        var idle = TileIdle();
        var burst = Burst(book);
        var left = -total / 2;
        for (var land = 0; land < 3; land++)
        {
            var centre = left + widths[land] / 2;
            manager.landPositions[land] = -centre;
            Land(book, strip.Transform, land, centre, widths[land], idle, burst);
            left += widths[land];
        }

        // Back home
        HomeUi.RoundButton(canvas, "HomeButton", book.Get("button.home"), new Vector2(115, -115), 170, manager.exit, new Vector2(0, 1));

        // Back key: home through the loading screen (without counting a return)
        GameScene.AddBackKey(world, SceneTable.Home);
    }

    /// <summary>Width of a land with <paramref name="tiles"/> tiles: row A takes every other tile, row B the rest, half a step to the right.</summary>
    public static float LandWidth(int tiles)
    {
        var rowA = (tiles + 1) / 2;
        var rowB = tiles / 2;
        var span = Math.Max((rowA - 1) * ColumnStep, rowB > 0 ? (rowB - 1) * ColumnStep + ColumnStep / 2 : 0);
        return 2 * Margin + span + TileSize.X;
    }

    private static void Land(SpriteBook book, Transform strip, int land, float centre, float width, AnimatorController idle, Template burst)
    {
        var root = FullHeight(UiFactory.CreateRect("Land" + land, strip, new Vector2(centre, 0), new Vector2(width, 0))).Transform;

        // Background pictures from the land's left edge, every second one mirrored so they join without a seam;
        // the last one's overhang lies under the next land
        var segments = (int)MathF.Ceiling(width / BackgroundSize.X);
        for (var s = 0; s < segments; s++)
        {
            var bg = UiFactory.CreateImage("Background" + s, root, book.Get(Backgrounds[land]), new Vector2(BackgroundSize.X * (s + 0.5f), 0), BackgroundSize, new Vector2(0, 0.5f));
            if (s % 2 == 1) bg.Transform.LocalScale = new Vector3(-1, 1, 1);
        }

        // The land's friend at the top
        HomeUi.Picture(root, "Friend", book.Get("character." + Friends[land]), new Vector2(0, -85), new Vector2(150, 150), new Vector2(0.5f, 1));

        // Tiles in two staggered rows: even places in row A, odd places in row B half a step on
        var tiles = TileTable.OfLand(land + 1);
        var firstX = -width / 2 + Margin + TileSize.X / 2;
        for (var i = 0; i < tiles.Count; i++)
        {
            var column = i / 2;
            var at = i % 2 == 0 ? new Vector2(firstX + column * ColumnStep, RowAY) : new Vector2(firstX + column * ColumnStep + ColumnStep / 2, RowBY);
            Tile(book, root, tiles[i], Islands[land], at, idle, burst);
        }
    }

    private static void Tile(SpriteBook book, Transform land, TileTable.Tile t, string island, Vector2 at, AnimatorController idle, Template burst)
    {
        var tile = UiFactory.CreateImage("Tile" + t.Id, land, book.Get(island), at, TileSize).GameObject;

        // The game's picture standing on the island, its badge on it; both take taps for the tile
        var balloon = t.Picture.StartsWith("balloon.", StringComparison.Ordinal);
        var picture = UiFactory.CreateImage("Picture", tile.Transform, book.Get(t.Picture), new Vector2(0, balloon ? 105 : 99), balloon ? new Vector2(150, 188) : new Vector2(162, 162));
        picture.PreserveAspect = true;
        if (t.PictureAsShadow) picture.Color = ShadowTint;
        if (t.Badge != null)
        {
            var badge = UiFactory.CreateImage("Badge", picture.Transform, book.Get(t.Badge), balloon ? new Vector2(0, 17) : new Vector2(62, -41), balloon ? new Vector2(80, 80) : new Vector2(84, 84));
            badge.PreserveAspect = true;
        }

        var animator = tile.AddComponent<Animator>();
        animator.Controller = idle;
        animator.Enabled = false;
        var idleAnimation = tile.AddComponent<IslandAnimationController>();
        (idleAnimation.id, idleAnimation.animator) = (t.Id, animator);
        var click = tile.AddComponent<IslandClick>();
        (click.id, click.scene, click.game_within_scene, click.loadingCharacter, click.burst) = (t.Id, t.Scene, t.GameWithinScene, t.Land, burst);
    }

    // Centred across, spanning the parent's full height.
    private static RectTransform FullHeight(RectTransform rect)
    {
        rect.AnchorMin = new Vector2(0.5f, 0);
        rect.AnchorMax = new Vector2(0.5f, 1);
        return rect;
    }

    // A played game's tile: its picture sways gently.
    private static AnimatorController TileIdle()
    {
        var clip = new AnimationClip("TileIdle", 2f, WrapMode.Loop)
            .SetCurve("Picture", AnimatedProperty.LocalEulerZ, new(0, 0, KeyInterpolation.Smooth), new(0.5f, 6, KeyInterpolation.Smooth), new(1.5f, -6, KeyInterpolation.Smooth), new(2f, 0))
            .SetCurve("Picture", AnimatedProperty.LocalPositionY, new(0, 0, KeyInterpolation.Smooth), new(1f, 10, KeyInterpolation.Smooth), new(2f, 0));
        var controller = new AnimatorController();
        controller.AddState("Idle", clip);
        return controller;
    }

    // Sparkles flying out of a tapped tile.
    private static Template Burst(SpriteBook book) => new("TileBurst", (world, parent) =>
    {
        var root = world.Create("TileBurst", parent);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(10, 10);
        root.AddComponent<BurstOutward>();
        Color[] tints = [new(1f, 0.85f, 0.2f), new(1f, 0.45f, 0.7f), new(0.45f, 0.8f, 1f), new(0.55f, 0.95f, 0.45f)];
        for (var i = 0; i < 10; i++)
        {
            var piece = UiFactory.CreateImage("Spark" + i, root.Transform, book.Get(i % 2 == 0 ? "sparkle" : "particle.star"), Vector2.Zero, new Vector2(90, 90));
            piece.Color = i % 2 == 0 ? Color.White : tints[(i / 2) % tints.Length];
            piece.RaycastTarget = false;
        }
        return root;
    });
}
