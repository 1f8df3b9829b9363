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
        Assert.Equal(1f, fade.Alpha);
        world.World.Time.TimeScale = 0f;
        var completions = 0;
        fade.FadeIn(null, () => completions++);
        fade.SetColor(to);
        world.Seconds(0.7f);
        Assert.True(fade.IsFadeInProgress);
        world.Seconds(0.15f);
        Assert.False(fade.IsFadeInProgress);
        Assert.Equal(to, fade.Alpha);
        Assert.Equal(drawn, fade._spriteRenderer!.Enabled);
        Assert.Equal(1, completions);
        fade.SetColor(1f);
        world.Seconds(0.9f);
        Assert.Equal(2, completions);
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
        CameraController.instance!.Main!.OrthographicSize = 3f;
        Assert.Equal(visibleWidth, CameraController.CameraSize.X, 3);
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(2f, 3.5556f)]
    public void A_background_is_widened_to_the_view_but_never_narrowed(float width, float drawn)
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        var renderer = world.World.CreateObject("bg").AddComponent<SpriteRenderer>();
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new System.Numerics.Vector2(width, 2f);
        renderer.SceneObject.AddComponent(new GameBgScale { _spriteRenderer = renderer });
        world.Step();
        Assert.Equal(drawn, renderer.Size.X, 3);
    }
}
