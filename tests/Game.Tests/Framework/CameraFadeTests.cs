/*
 * Checks the fade of the camera's cover, the measuring of the visible area and the fitting of
 * backgrounds to it. Each test builds the main scene in its own GameTestWorld and reads the
 * results from static controllers. A screen size set before BuildMain is the one first measured; a
 * later change is picked up as frames are stepped. Expected widths rest on a view 2 units high, so
 * the width is 2 times the screen's width over its height.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Platform;
using Playroom.Engine.Rendering;
using Playroom.Game.Framework;

namespace Playroom.Game.Tests.Framework;

public sealed class CameraFadeTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    public void A_fade_runs_its_full_time_in_real_time_and_only_a_transparent_cover_stops_drawing(float to, bool drawn)
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        var fade = CameraFadeController.instance!;
        // The cover starts opaque, so the case that fades to 1 has nothing to change and must
        // still take its full time.
        Assert.Equal(1f, fade.Alpha);
        // This stops scaled time, so a fade that still ends must be running on real time.
        world.World.Time.TimeScale = 0f;
        var completions = 0;
        fade.FadeIn(null, () => completions++);
        // SetColor takes over from the fade just begun, which makes no report of its own. The
        // callback stays attached: it fires once for this change and again for the later SetColor,
        // hence 1 and then 2.
        fade.SetColor(to);
        world.Seconds(0.7f);
        Assert.True(fade.IsFadeInProgress);
        // The fade is still running at 0.7 s and over by 0.85 s.
        world.Seconds(0.15f);
        Assert.False(fade.IsFadeInProgress);
        Assert.Equal(to, fade.Alpha);
        Assert.Equal(drawn, fade._spriteRenderer!.Enabled);
        Assert.Equal(1, completions);
        fade.SetColor(1f);
        world.Seconds(0.9f);
        Assert.Equal(2, completions);
        // After a fade to 0 the renderer was off, so the change back to opaque has to turn it on
        // again.
        Assert.True(fade._spriteRenderer.Enabled);
    }

    [Theory]
    [InlineData(1280, 720, ScreenOrientation.LandscapeLeft, 3.5556f)]
    [InlineData(720, 1280, ScreenOrientation.Portrait, 1.125f)]
    public void The_visible_area_and_orientation_are_measured_once(int width, int height, ScreenOrientation orientation, float visibleWidth)
    {
        using var world = new GameTestWorld();
        world.Host.Platform.ScreenWidth = width;
        world.Host.Platform.ScreenHeight = height;
        world.BuildMain();
        Assert.Equal(visibleWidth, CameraController.CameraSize.X, 3);
        Assert.Equal(orientation, CameraController.ScreenOrientation);
        // A later change of the camera's size must not alter the measured width, which stays 2 ×
        // 1280 / 720 = 3.5556 or, in portrait, 2 × 720 / 1280 = 1.125.
        CameraController.instance!.Main!.OrthographicSize = 3f;
        Assert.Equal(visibleWidth, CameraController.CameraSize.X, 3);
    }

    [Fact]
    public void A_screen_of_another_shape_is_measured_again_with_the_height_first_measured_and_told_once()
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        var changes = 0;
        CameraController.instance!.OnCameraController_ScreenChange += () => changes++;
        Assert.Equal(3.5556f, CameraController.CameraSize.X, 3);
        Assert.Equal(new Vector2(3.5556f, 2f), Rounded(CameraController.SafeAres.Size));
        // The camera's own size is not a change of screen and must not be reported.
        CameraController.instance.Main!.OrthographicSize = 3f;
        world.Step();
        Assert.Equal(0, changes);

        world.Host.Platform.ScreenWidth = 960;
        // The new width is 2 × 960 / 720 = 2.6667, from the height first measured; the camera's
        // present size of 3 would give 8. The second step shows that the change is not told again.
        world.Step(2);
        Assert.Equal(1, changes);
        Assert.Equal(new Vector2(2.6667f, 2f), Rounded(CameraController.CameraSize));
        Assert.Equal(ScreenOrientation.LandscapeLeft, CameraController.ScreenOrientation);

        world.Host.Platform.ScreenWidth = 720;
        world.Host.Platform.ScreenHeight = 1280;
        world.Step();
        Assert.Equal(2, changes);
        Assert.Equal(new Vector2(1.125f, 2f), Rounded(CameraController.CameraSize));
        Assert.Equal(ScreenOrientation.Portrait, CameraController.ScreenOrientation);
        Assert.Equal(new Vector2(1.125f, 2f), Rounded(CameraController.SafeAres.Size));
    }

    /// <summary>
    /// Vector2 equality has no tolerance, so results are rounded to the four decimals in which the
    /// expected sizes are written.
    /// </summary>
    static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));

    /// <summary>
    /// A background 2 high under views of 16:9, 21:9 and 4:3 in turn (3.56, 4.67 and 2.67 wide): a
    /// plain picture grows evenly where it falls short, a sliced one draws wider; neither stays larger
    /// than it was made when the view narrows again, and a background wider than every view is left alone.
    /// </summary>
    [Theory]
    [InlineData(SpriteDrawMode.Simple, 4.4444f, 4.4444f, 4.6667f, 4.4444f)]
    [InlineData(SpriteDrawMode.Simple, 3f, 3.5556f, 4.6667f, 3f)]
    [InlineData(SpriteDrawMode.Sliced, 2f, 3.5556f, 4.6667f, 2.6667f)]
    [InlineData(SpriteDrawMode.Sliced, 5f, 5f, 5f, 5f)]
    public void A_background_covers_the_view_and_follows_it_when_the_screen_changes_shape(SpriteDrawMode mode, float width, float wide, float wider, float narrow)
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        var renderer = world.World.CreateObject("bg").AddComponent<SpriteRenderer>();
        // At 90 pixels to a unit, 180 pixels make the height of 2, and a width of 3 takes 270
        // pixels.
        renderer.Sprite = new Sprite(new Texture("bg", (int)MathF.Round(width * 90f), 180, new byte[(int)MathF.Round(width * 90f) * 180 * 4]), new Rect(0, 0, MathF.Round(width * 90f), 180), new Vector2(0.5f), 90f);
        renderer.DrawMode = mode;
        renderer.SceneObject.AddComponent(new GameBgScale { _spriteRenderer = renderer });
        var drawn = new List<float>();
        foreach (var screenWidth in new[] { 1280, 1680, 960 })
        {
            world.Host.Platform.ScreenWidth = screenWidth;
            world.Step();
            var bounds = renderer.Bounds;
            drawn.Add(MathF.Round(bounds.Width, 3));
            Assert.True(bounds.Width >= CameraController.CameraSize.X - 1e-3f && bounds.Height >= 2f - 1e-3f);
            // Even growth keeps the proportions, which are width / 2 for a picture 2 high. A
            // sliced one only gets wider, so it is left out.
            if (mode == SpriteDrawMode.Simple) Assert.Equal(width / 2f, bounds.Width / bounds.Height, 3);
        }
        // A plain picture 3 wide grows to 3.5556 and 4.6667, then returns to 3 because the last
        // view, 2.6667, is narrower. A sliced one 2 wide is short of that view too and ends at
        // 2.6667.
        Assert.Equal([MathF.Round(wide, 3), MathF.Round(wider, 3), MathF.Round(narrow, 3)], drawn);
    }
}
