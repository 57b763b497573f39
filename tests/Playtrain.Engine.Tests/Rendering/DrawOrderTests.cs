/*
 * Checks what the draw list holds and in which order, since later entries are painted over earlier
 * ones. The tests build small scenes from sprites, canvases, masks and particles, call
 * BuildDrawList and look pictures up by texture key. That key doubles as the picture's name, so
 * positions in the list can be compared directly. Further tests cover the placement of a picture's
 * corners, the separate mask list and the memory allocated by a repeated build.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.UI;

namespace Playtrain.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// A smaller index means drawn earlier and so farther back. In the first case "a" has the
    /// higher order, 5 against 0, but its layer Default lies behind BaloonBg, so it is still drawn
    /// first.
    /// </summary>
    [Theory]
    [InlineData("Default", 5, 0f, "BaloonBg", 0, 0f, true)]   // layer beats order
    [InlineData("UI", 0, 0f, "BaloonBg", 10, 0f, false)]
    [InlineData("Default", 2, 0f, "Default", 1, 0f, false)]    // higher order in front
    [InlineData("Default", 0, 0f, "Default", 0, 5f, false)]    // farther (larger z) behind
    [InlineData("Default", 0, 0f, "Default", 0, 0f, true)]     // tie: first enabled first
    [InlineData("Unknown", 1, 0f, "Default", 0, 0f, false)]    // unknown layer sorts as Default
    public void Pictures_sort_back_to_front_by_layer_then_order_then_depth_then_age(
        string layerA, int orderA, float zA, string layerB, int orderB, float zB, bool aDrawnFirst)
    {
        using var world = TestWorlds.Create();
        TestWorlds.AddSprite(world, "a", new Vector3(0, 0, zA), layerA, orderA);
        TestWorlds.AddSprite(world, "b", new Vector3(0, 0, zB), layerB, orderB);

        var list = world.Rendering.BuildDrawList();

        Assert.Equal(aDrawnFirst, list.IndexOfTexture("a") < list.IndexOfTexture("b"));
    }

    /// <summary>
    /// Each action hides the picture by another route. The parent case needs the renderer to have a
    /// parent, which the test below gives it.
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer>> Hiders => new()
    {
        { "renderer disabled", r => r.Enabled = false },
        { "object inactive", r => r.GameObject.SetActive(false) },
        { "parent inactive", r => r.Transform.Parent!.GameObject.SetActive(false) },
        { "no sprite", r => r.Sprite = null },
        { "object destroyed", r => r.World.Destroy(r.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Hiders))]
    public void A_hidden_picture_is_not_drawn_and_comes_back_in_its_old_place(string why, Action<SpriteRenderer> hide)
    {
        using var world = TestWorlds.Create();
        var parent = world.Create("parent");
        var first = TestWorlds.AddSprite(world, "first", Vector3.Zero, parent: parent.Transform);
        TestWorlds.AddSprite(world, "second", Vector3.Zero);

        hide(first);
        world.Step();
        var list = world.Rendering.BuildDrawList();

        Assert.True(list.IndexOfTexture("first") < 0, why);
        Assert.Single(list.Items);

        // A destroyed object cannot be brought back, so that case ends here.
        if (first.GameObject.IsDestroyed) return;
        // This undoes all the other ways of hiding at once, because the test does not know which
        // was used. Steps that were not needed change nothing.
        first.Sprite ??= new Sprite("first", 10, 10);
        first.Enabled = true;
        first.GameObject.SetActive(true);
        parent.SetActive(true);
        list = world.Rendering.BuildDrawList();
        // Both pictures tie on layer, order and depth, so index 0 shows that the returning one
        // kept its age and was not queued behind "second".
        Assert.Equal(0, list.IndexOfTexture("first"));
    }

    /// <summary>
    /// At 100 pixels per unit and scale 2 the picture is 4 × 2 units around its centre (3, 2), so
    /// the unturned corner is (3 − 2, 2 − 1) = (1, 1). A quarter turn takes the offset (−2, −1) to
    /// (1, −2), which gives (4, 0).
    /// </summary>
    [Theory]
    // rotZ, rotY, flipX → where the picture's bottom-left texel lands (200×100 px sprite, scale 2, at (3, 2))
    [InlineData(0f, 0f, false, 1f, 1f)]
    [InlineData(0f, 0f, true, 5f, 1f)]
    [InlineData(90f, 0f, false, 4f, 0f)]
    [InlineData(0f, 180f, false, 5f, 1f)]   // turning about y mirrors
    public void A_picture_is_placed_by_its_pivot_transform_and_flips(float rotZ, float rotY, bool flipX, float cornerX, float cornerY)
    {
        using var world = TestWorlds.Create();
        var r = TestWorlds.AddSprite(world, "pic", new Vector3(3, 2, 0), width: 200, height: 100);
        r.Transform.LocalScale = new Vector3(2, 2, 1);
        r.Transform.LocalEulerAngles = new Vector3(0, rotY, rotZ);
        r.FlipX = flipX;

        var item = world.Rendering.BuildDrawList().FindByTexture("pic")!.Value;

        AssertNear(new Vector2(cornerX, cornerY), item.Corner(0));
        AssertNear(new Vector2(3, 2), item.Center);
        // Bounds are aligned to the axes, so a quarter turn swaps width and height.
        var expectedSize = rotZ == 90f ? new Vector2(2, 4) : new Vector2(4, 2);
        AssertNear(expectedSize, new Vector2(r.Bounds.Size.X, r.Bounds.Size.Y));
        Assert.True(r.Bounds.Contains(new Vector2(3 + expectedSize.X / 2 - 0.01f, 2)));
    }

    [Fact]
    public void Canvases_sort_with_the_world_by_mode_layer_and_order()
    {
        using var world = TestWorlds.Create();
        Camera.CreateMain(world);
        TestWorlds.AddSprite(world, "balloon", Vector3.Zero, "BaloonBg", 500);
        TestWorlds.AddSprite(world, "ground", Vector3.Zero, "Default", 0);
        AddCanvas(world, "overlay", CanvasRenderMode.ScreenSpaceOverlay, "Default", -5);
        AddCanvas(world, "loading", CanvasRenderMode.ScreenSpaceCamera, "UI", 210);
        AddCanvas(world, "behind", CanvasRenderMode.ScreenSpaceCamera, "Default", 0);

        var list = world.Rendering.BuildDrawList();
        var order = list.Items.Select(i => i.TextureKey!).ToArray();

        // The overlay comes last despite its low layer and order, because its mode counts first.
        // "loading" beats the balloon's order of 500 through its layer, and "behind" goes before
        // the ground although both use Default and order 0.
        Assert.Equal(["behind", "ground", "balloon", "loading", "overlay"], order);
        Assert.True(list.FindByTexture("overlay")!.Value.IsScreenSpace);
    }

    [Fact]
    public void Masks_go_to_the_stencil_list_and_pictures_carry_their_interaction()
    {
        using var world = TestWorlds.Create();
        var hole = world.Create("hole").AddComponent<SpriteMask>();
        hole.Sprite = new Sprite("hole", 50, 50);
        var card = TestWorlds.AddSprite(world, "card", Vector3.Zero);
        card.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var list = world.Rendering.BuildDrawList();

        Assert.Equal("hole", Assert.Single(list.Masks.ToArray()).TextureKey);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, list.FindByTexture("card")!.Value.MaskInteraction);
        // A mask must be absent from the ordinary items, or its shape would be painted as a
        // picture.
        Assert.True(list.IndexOfTexture("hole") < 0);
    }

    [Fact]
    public void Building_a_warm_frame_allocates_nothing()
    {
        using var world = TestWorlds.Create();
        Camera.CreateMain(world);
        // The 500 sprites form 25 rows of 20, since i / 20 is a whole-number division. They share
        // seven texture keys and spread over five orders, which gives the sort real work.
        for (var i = 0; i < 500; i++) TestWorlds.AddSprite(world, "s" + (i % 7), new Vector3(i % 20, i / 20, 0), order: i % 5);
        AddCanvas(world, "hud", CanvasRenderMode.ScreenSpaceOverlay, "UI", 0);
        var burst = world.Create("burst").AddComponent<ParticleSystem>();
        burst.Bursts.Add(new ParticleBurst(0, 20));
        // The step lets the burst emit, and the build after it warms up the list, so growth on
        // first use stays out of the measurement.
        world.Step();
        world.Rendering.BuildDrawList();

        // Keep everything but the measured calls out from between the two readings: any allocation
        // on this thread would count. RaycastUI is measured on its first call here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Rendering.BuildDrawList();
        world.Rendering.RaycastUI(new Vector2(10, 10));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The image sits on a child object and carries the key as its texture, so the tests find the
    /// image and not the canvas.
    /// </summary>
    private static void AddCanvas(World world, string key, CanvasRenderMode mode, string layer, int order)
    {
        var go = world.Create(key + " canvas");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = order;
        var child = world.Create(key, go.Transform);
        child.AddComponent<Image>().Sprite = new Sprite(key, 10, 10);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
