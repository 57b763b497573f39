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
/// The sub-menu: the three lands side by side in one strip that the child swipes sideways, one land per page — the
/// bunny's meadow, the hippo's water land and the tiger's fun park — each with its friend on top and all its game
/// tiles (see <see cref="TileTable"/>) in staggered rows. The strip snaps to the lands (<see cref="ScrollSnapMenu"/>);
/// pulsing arrows at the sides show that there is another land that way. The home button in the top-left corner leads
/// back.
/// <para>
/// Layout in canvas units (1920 × 1080 reference): the strip and its lands are as tall and each land as wide as the
/// view (1920 × 1080 at 16:9, 1663 × 1247 at 4:3, 2200 × 943 at 21:9); the backgrounds, <see cref="BackgroundHeight"/>
/// tall and centred, cover all of them. Each land's tiles fit the room between the friend and the bottom edge and
/// between the arrows (<see cref="TileGrid"/>), shrunk only as far as the screen's shape asks.
/// </para>
/// </summary>
public static class SubMenuScene
{
    public const float BackgroundHeight = 1350f;
    public static readonly Vector2 TileSize = new(324, 270);

    /// <summary>How far a tile's picture stands above the tile.</summary>
    public const float TileOverhang = 45f;

    /// <summary>Room kept free for the friend and the home button at the top, the arrows at the sides, and the bottom edge.</summary>
    public const float TopRoom = 200f, SideRoom = 160f, BottomRoom = 40f;

    public const float ArrowSize = 130f;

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

        // The view and the strip of lands that scrolls in it, snapping to one land per page
        var canvas = UiFactory.CreateCanvas(world, "SubMenuCanvas").Transform;
        var viewRect = UiFactory.CreateStretched("Viewport", canvas);
        var view = viewRect.GameObject;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        (scroll.Horizontal, scroll.Vertical, scroll.Inertia) = (true, false, false);
        var page = new Vector2((int)viewRect.Rect.Width, viewRect.Rect.Height);
        var strip = FullHeight(UiFactory.CreateRect("Strip", view.Transform, Vector2.Zero, new Vector2(3 * page.X, 0)));
        scroll.Content = strip;
        manager.content = strip.GameObject;
        var snap = view.AddComponent<ScrollSnapMenu>();
        manager.snapMenu = snap;

        // Three lands, left to right, one page each
        var idle = TileIdle();
        var burst = Burst(book);
        for (var land = 0; land < 3; land++)
            Land(book, strip.Transform, land, page, idle, burst);

        // Arrows to the neighbouring lands
        var back = HomeUi.RoundButton(canvas, "PreviousLand", book.Get("button.next"), new Vector2(SideRoom / 2, 0), ArrowSize, snap.PreviousScreen, new Vector2(0, 0.5f));
        back.Transform.LocalScale = new Vector3(-1, 1, 1);
        var on = HomeUi.RoundButton(canvas, "NextLand", book.Get("button.next"), new Vector2(-SideRoom / 2, 0), ArrowSize, snap.NextScreen, new Vector2(1, 0.5f));
        var arrows = view.AddComponent<PageArrows>();
        (arrows.menu, arrows.previous, arrows.next) = (snap, back.GameObject, on.GameObject);

        // Back home
        HomeUi.RoundButton(canvas, "HomeButton", book.Get("button.home"), new Vector2(115, -115), 170, manager.Exit, new Vector2(0, 1));

        // Back key: home through the loading screen (without counting a return)
        GameScene.AddBackKey(world, SceneTable.Home);
    }

    private static void Land(SpriteBook book, Transform strip, int land, Vector2 page, AnimatorController idle, Template burst)
    {
        var width = page.X;
        var root = FullHeight(UiFactory.CreateRect("Land" + land, strip, Vector2.Zero, new Vector2(width, 0))).Transform;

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

        // All the tiles in the room left free, shrunk as far as needed
        var tiles = TileTable.OfLand(land + 1);
        var room = new Vector2(width - 2 * SideRoom, page.Y - TopRoom - BottomRoom);
        var grid = TileGrid.Fit(tiles.Count, TileSize, TileOverhang, room);
        var group = UiFactory.CreateRect("Tiles", root, new Vector2(0, (BottomRoom - TopRoom) / 2), room).Transform;
        group.LocalScale = new Vector3(grid.Scale, grid.Scale, 1);
        for (var i = 0; i < tiles.Count; i++)
            Tile(book, group, tiles[i], Islands[land], grid.Positions[i], idle, burst);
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
        (click.id, click.scene, click.gameWithinScene, click.loadingCharacter, click.burst) = (t.Id, t.Scene, t.GameWithinScene, t.Land, burst);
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
