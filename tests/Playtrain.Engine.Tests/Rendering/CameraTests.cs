/*
 * Checks the orthographic camera: mapping between screen and world points, the visibility test,
 * and which camera counts as the main one. Each test makes a headless world of a given screen size
 * and a camera through Camera.CreateMain, then compares its answers with values worked out from
 * aspect and orthographic size.
 */
using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;

namespace Playtrain.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Orthographic size is half the view's height, so one unit covers height / (2 × size) pixels,
    /// measured from the screen's centre. In the third case that is 720 / 13 ≈ 55.38: x = 2 + 640 /
    /// 55.38 ≈ 13.556 and y = −1 + 360 / 55.38 = 5.5.
    /// </summary>
    [Theory]
    // screen, ortho size, camera x/y, screen point → world point
    [InlineData(1280, 720, 5f, 0f, 0f, 0f, 0f, -8.8889f, -5f)]
    [InlineData(1280, 720, 5f, 0f, 0f, 640f, 360f, 0f, 0f)]
    [InlineData(1280, 720, 6.5f, 2f, -1f, 1280f, 720f, 13.5556f, 5.5f)]
    [InlineData(720, 1280, 5f, 0f, 0f, 720f, 0f, 2.8125f, -5f)]
    [InlineData(1000, 1000, 5f, 0f, 0f, 250f, 750f, -2.5f, 2.5f)]
    public void Screen_points_map_to_world_and_back(int w, int h, float size, float camX, float camY, float sx, float sy, float wx, float wy)
    {
        using var world = TestWorlds.Create(w, h);
        var cam = Camera.CreateMain(world, size);
        cam.Transform.Position = new Vector3(camX, camY, -10);

        var p = cam.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        var back = cam.WorldToScreenPoint(p);

        Assert.Equal(wx, p.X, 3);
        Assert.Equal(wy, p.Y, 3);
        // The result lies on the plane z = 0, although the camera stands at z −10.
        Assert.Equal(0f, p.Z);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Theory]
    [InlineData(1280, 720, 8.8f, 0f, 0f, true)]
    [InlineData(1280, 720, 9.0f, 0f, 0f, false)]     // beyond the half width 8.89
    [InlineData(720, 1280, 3.0f, 0f, 0f, false)]     // narrow screen: half width 2.81
    [InlineData(720, 1280, 2.0f, 4.9f, 0f, true)]
    [InlineData(1280, 720, 0f, 5.1f, 0f, false)]
    [InlineData(1280, 720, 0f, 0f, -11f, false)]     // behind the camera
    [InlineData(1280, 720, 0f, 0f, -9.9f, false)]    // nearer than the near plane
    public void The_view_test_follows_the_aspect_and_the_depth_range(int w, int h, float x, float y, float z, bool inView)
    {
        using var world = TestWorlds.Create(w, h);
        var cam = Camera.CreateMain(world);

        Assert.Equal(inView, cam.IsInView(new Vector3(x, y, z)));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        using var world = TestWorlds.Create();
        Assert.Null(world.Rendering.MainCamera);
        Assert.False(world.Rendering.BuildDrawList().View.HasCamera);

        // The spare camera is created first, so age alone would choose it over the one from
        // CreateMain.
        var spare = world.Create("spare").AddComponent<Camera>();
        var main = Camera.CreateMain(world, 6.5f);
        main.BackgroundColor = Color.Red;
        Assert.Same(main, world.Rendering.MainCamera);

        var view = world.Rendering.BuildDrawList().View;
        Assert.Equal(6.5f, view.OrthographicSize);
        Assert.Equal(Color.Red, view.BackgroundColor);
        // The rectangle is given by its lower left corner and size: 13 high and 13 × 16 / 9 ≈
        // 23.11 wide, centred on the origin.
        Assert.Equal(new Rect(-6.5f * 16 / 9, -6.5f, 13f * 16 / 9, 13f), view.WorldRect);

        main.Enabled = false;
        Assert.Same(spare, world.Rendering.MainCamera);
    }
}
