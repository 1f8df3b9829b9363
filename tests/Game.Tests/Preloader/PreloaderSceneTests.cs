/*
 * Runs a live preloader through PreloaderRun and compares picture bounds with the camera's world
 * rectangle, then checks the fader's colour, state and sorting, and the jingle's audio source.
 * Every test builds its own run, steps it to a time or a condition, and reads the components
 * afterwards. Inside does the containment checks and takes the inner rectangle first, so the
 * backdrop and fader checks pass the view as the inner one.
 */
using Playroom.Engine.Audio;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;
using Zumel.Preloader;
using Zumel.Setting;

namespace Playroom.Game.Tests.Preloader;

/// <summary>The preloader's set-up: where its pictures sit at every screen shape, and the jingle.</summary>
public sealed class PreloaderSceneTests
{
    /// <summary>4:3, 16:9 and 21:9 at 720 pixels high, and a window narrowed from 21:9 to 4:3 while the logo plays.</summary>
    [Theory]
    [InlineData(960, 960)]
    [InlineData(1280, 1280)]
    [InlineData(1680, 1680)]
    [InlineData(1680, 960)]
    public void Mark_and_lettering_stay_in_view_and_apart_and_the_backdrop_covers_it(int widthAtStart, int widthLater)
    {
        using var run = new PreloaderRun(holdAds: true, screenWidth: widthAtStart);
        var camera = run.Preloader.GetComponent<Camera>()!;
        Assert.Equal(PreloaderScene.ClearColor, camera.ClearColor);
        run.StepTo(0.5f);
        // The width changes half a second into the run, and the view is read with no step in
        // between, so the camera has to reflect the new width at once.
        run.Game.Host.Platform.ScreenWidth = widthLater;
        var view = camera.View.WorldRect;
        // 720 pixels of height span 2 world units: 1280 pixels of width give 3.556 units, 960 give
        // 2.667.
        Assert.Equal(widthLater / 720f * 2f, view.Width, 3);

        // From the sun's landing through the entrance and a whole idle loop.
        for (var at = 0.8f; at < 6f; at += 0.1f)
        {
            run.StepTo(at);
            var mark = run.MarkBounds();
            var lettering = run.LogoType.Bounds;
            Assert.True(Inside(mark, view), $"the mark {mark} leaves the view {view} at {at:0.0} s");
            Assert.True(Inside(lettering, view), $"the lettering {lettering} leaves the view {view}");
            // Strictly below: the lettering's highest point may not even touch the mark's lowest.
            Assert.True(lettering.YMax < mark.Y, $"the lettering {lettering} runs into the mark {mark} at {at:0.0} s");
        }
        Assert.True(Inside(view, run.Preloader.mh_sprFon!.Bounds), "the backdrop leaves part of the view uncovered");
        Assert.Equal(ZumelPreloader.AnimePosition, run.Anime!.Transform.Position);
    }

    [Fact]
    public void The_fader_is_black_starts_hidden_and_covers_the_view_in_front_of_everything()
    {
        using var run = new PreloaderRun(screenWidth: 1680);
        Assert.False(run.Fader.SceneObject.ActiveSelf);
        Assert.Equal((0f, 0f, 0f), (run.Fader.Color.R, run.Fader.Color.G, run.Fader.Color.B));
        run.StepUntil(() => run.IsFading);
        var view = run.Preloader.GetComponent<Camera>()!.View.WorldRect;
        Assert.True(Inside(view, run.Fader.Bounds));
        Assert.True(run.Fader.SortingOrder > run.LogoType.SortingOrder);
        Assert.True(run.Fader.SortingOrder > PreloaderAnimeTemplate.Order);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_jingle_plays_with_the_entrance_when_the_sound_is_on(bool soundOn)
    {
        using var run = new PreloaderRun(beforeStart: w => w.Settings.SetInt(ZumelSetting.mk_sound, soundOn ? 1 : 0));
        run.StepTo(0.1f);
        var jingle = run.Anime!.GetComponent<AudioSource>();
        // The pattern is also false for a missing audio source, so the silent case accepts either
        // no source or one that is not playing.
        Assert.Equal(soundOn, jingle is { IsPlaying: true });
        if (soundOn) Assert.InRange(jingle!.Clip!.Length, 2f, 3f);
    }

    /// <summary>
    /// The 1e-4 margin lets edges that coincide pass despite float rounding.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1e-4f && inner.XMax <= outer.XMax + 1e-4f && inner.Y >= outer.Y - 1e-4f && inner.YMax <= outer.YMax + 1e-4f;
}
