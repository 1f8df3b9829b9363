/*
 * Tests the camera's mappings between world, viewport (0 to 1), screen pixels and window, and the
 * view size, ray and pass data that rest on them. Most tests build a RenderScene of a given screen
 * size, add a camera and compare with values worked out by hand. Screen y grows upwards and window
 * y downwards. The vector comparisons go through AssertNear, while AssertMaps checks one point in
 * three mappings at once.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class CameraTests
{
    const float Tolerance = 1e-3f;

    // Screens: 4:3, 16:9, 21:9 and portrait; the main camera moved and zoomed, the UI camera at the origin.
    public static TheoryData<int, int, float, float, float> Screens => new()
    {
        { 1024, 768, 1f, 0f, 0f },
        { 1280, 720, 1f, 3f, -2f },
        { 2520, 1080, 5f, -7.5f, 4f },
        { 720, 1280, 0.5f, 0f, 10f },
        { 1920, 1080, 3.25f, 100f, -100f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void World_viewport_and_screen_points_map_onto_each_other(int width, int height, float size, float x, float y)
    {
        var scene = new RenderScene(width, height);
        var main = scene.AddCamera("main", size, new Vector3(x, y, -10f));
        var ui = scene.AddCamera("ui", 1f, new Vector3(0f, 0f, -20f), depth: 1f);
        foreach (var camera in new[] { main, ui })
        {
            var center = camera.Transform.Position;
            var halfHeight = camera.OrthographicSize;
            // The size is half the height of the view, and the width follows from the screen: size
            // 1 on 1280 × 720 gives 1.7778.
            var halfWidth = halfHeight * width / height;
            Assert.Equal((float)width / height, camera.Aspect, Tolerance);
            AssertNear(new Vector2(2f * halfWidth, 2f * halfHeight), camera.ViewSize);

            // The view's corners and centre land on the screen's corners and centre.
            AssertMaps(camera, new Vector3(center.X - halfWidth, center.Y - halfHeight, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f));
            AssertMaps(camera, new Vector3(center.X + halfWidth, center.Y + halfHeight, 0f), new Vector2(1f, 1f), new Vector2(width, height));
            AssertMaps(camera, new Vector3(center.X, center.Y, 0f), new Vector2(0.5f, 0.5f), new Vector2(width / 2f, height / 2f));

            // Any point survives the round trip, and z is the distance in front of the camera.
            var world = new Vector3(center.X + 0.3f * halfWidth, center.Y - 0.8f * halfHeight, 4f);
            var screen = camera.WorldToScreenPoint(world);
            // With the point at z = 4 this is 14 for the main camera at -10 and 24 for the UI
            // camera at -20.
            Assert.Equal(world.Z - center.Z, screen.Z, Tolerance);
            AssertNear(world, camera.ScreenToWorldPoint(screen));
            AssertNear(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
            AssertNear(camera.WorldToViewportPoint(world), camera.ScreenToViewportPoint(screen));
            AssertNear(screen, camera.ViewportToScreenPoint(camera.WorldToViewportPoint(world)));
        }
    }

    [Theory]
    [InlineData(1280, 720, 1f, 3.5556f, 2f)]
    [InlineData(720, 1280, 1f, 1.125f, 2f)]
    [InlineData(1024, 768, 2.5f, 6.6667f, 5f)]
    public void The_visible_area_is_twice_the_size_high_and_the_aspect_wide(int width, int height, float size, float viewWidth, float viewHeight)
    {
        // For size 2.5 on 1024 × 768 the height is 5 and the width 5 × 4 / 3 = 6.6667.
        var camera = new RenderScene(width, height).AddCamera(size: size);

        AssertNear(new Vector2(viewWidth, viewHeight), camera.ViewSize);
    }

    [Fact]
    public void A_letterbox_rectangle_sets_the_aspect_and_offsets_the_screen_points()
    {
        var scene = new RenderScene(1000, 1000);
        var camera = scene.AddCamera(size: 1f, position: new Vector3(0f, 0f, -10f));
        // A band 750 high with 125 pixels left free below and above, so the aspect is 1000 / 750
        // and not that of the square screen.
        camera.PixelRect = new Rect(0f, 125f, 1000f, 750f);

        Assert.Equal(4f / 3f, camera.Aspect, Tolerance);
        // The lower left corner of the view lands on the corner of the band, not on that of the
        // screen.
        AssertNear(new Vector3(0f, 125f, 10f), camera.WorldToScreenPoint(new Vector3(-4f / 3f, -1f, 0f)));
        AssertNear(new Vector3(500f, 500f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector3(0f, 0f, 10f), camera.ScreenToViewportPoint(new Vector3(0f, 125f, 10f)));
    }

    [Fact]
    public void The_view_follows_the_camera_and_the_screen_as_they_change()
    {
        var scene = new RenderScene(1280, 720);
        var camera = scene.AddCamera(size: 1f);

        // Position and screen change after the camera was made, so a view cached at creation would
        // fail here.
        camera.Transform.Position = new Vector3(2f, 1f, -10f);
        scene.Host.Platform.ScreenWidth = 720;
        scene.Host.Platform.ScreenHeight = 1280;

        // The aspect is now 720 / 1280 = 0.5625, which is also half the width at size 1. The
        // bottom edge is 1 - 1 = 0.
        Assert.Equal(new Rect(2f - 0.5625f, 0f, 1.125f, 2f), camera.View.WorldRect);
    }

    [Theory]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(0f, 0f, -8.8889f, -5f)]
    [InlineData(1280f, 720f, 8.8889f, 5f)]
    [InlineData(960f, 180f, 4.4444f, -2.5f)]
    public void The_ray_through_a_screen_point_starts_on_the_camera_plane_and_runs_into_the_scene(float screenX, float screenY, float worldX, float worldY)
    {
        var camera = new RenderScene(1280, 720).AddCamera(size: 5f, position: new Vector3(0f, 0f, -10f));

        // There are 720 / 10 = 72 pixels to a unit. The point (960, 180) is 320 right of and 180
        // below the centre, which gives 4.4444 and -2.5.
        var ray = camera.ScreenPointToRay(new Vector2(screenX, screenY));

        AssertNear(new Vector3(worldX, worldY, -10f), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        // The direction has length 1 and runs along z, so 7 along the ray is the same as a screen
        // depth of 7.
        AssertNear(camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 7f)), ray.PointAt(7f));
    }

    /// <summary>
    /// NaN needs its own row because any ordering comparison with it is false, so a plain "size
    /// &lt;= 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void An_unusable_size_is_logged_and_the_old_one_kept(float size)
    {
        var scene = new RenderScene();
        var camera = scene.AddCamera(size: 2f);

        camera.OrthographicSize = size;

        Assert.Equal(2f, camera.OrthographicSize);
        Assert.True(scene.Host.Log.Contains("orthographic size"));
    }

    [Fact]
    public void The_pass_carries_the_world_to_screen_mapping_of_its_camera()
    {
        var scene = new RenderScene(1280, 720);
        var camera = scene.AddCamera(size: 5f, position: new Vector3(1f, 2f, -10f));
        // The pass is read only after a step, which fills the list of passes.
        scene.Host.Step();

        var view = scene.Render.Passes[0].View;
        var world = new Vector2(3f, -1f);

        AssertNear(camera.View.WorldToScreenPoint(world), Vector2.Transform(world, view.WorldToScreen));
        var window = Vector2.Transform(world, view.WorldToWindow);
        // The point is (2, -3) from the camera, so at 72 pixels a unit the screen point is (784,
        // 144). The window counts from the top, which makes its y 720 - 144 = 576.
        AssertNear(new Vector2(camera.View.WorldToScreenPoint(world).X, 720f - camera.View.WorldToScreenPoint(world).Y), window);
        Assert.Equal(72f, view.PixelsPerUnit, Tolerance);
    }

    [Fact]
    public void The_main_camera_is_the_marked_one_else_the_one_drawn_first()
    {
        var scene = new RenderScene();
        var ui = scene.AddCamera("ui", depth: 1f);
        var back = scene.AddCamera("back", depth: -1f);

        // Nothing is marked yet, so the lowest depth wins although ui was added first.
        Assert.Same(back, scene.Render.MainCamera);
        ui.IsMain = true;
        Assert.Same(ui, scene.Render.MainCamera);
        // A disabled camera does not count, even when it is marked.
        ui.Enabled = false;
        Assert.Same(back, scene.Render.MainCamera);
    }

    /// <summary>
    /// The third check goes from viewport to screen directly, so the two world mappings must also
    /// agree with each other. Depth is left out, since the viewport point is given z = 0.
    /// </summary>
    static void AssertMaps(Camera camera, Vector3 world, Vector2 viewport, Vector2 screen)
    {
        AssertNear(viewport, Flat(camera.WorldToViewportPoint(world)));
        AssertNear(screen, Flat(camera.WorldToScreenPoint(world)));
        AssertNear(screen, Flat(camera.ViewportToScreenPoint(new Vector3(viewport, 0f))));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The tolerance is absolute for expected vectors up to length 1 and grows with the length
    /// beyond that, as float error does for points far from the origin.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < Tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < Tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
