using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Zumel.Setting;

namespace Playroom.Game.Tests.Preloader;

/// <summary>
/// The preloader waits for the logo animation's end and the ads service's readiness, or for its
/// 11-second limit, then fades to black once, settles the language and loads the main scene.
/// </summary>
public sealed class PreloaderSignalTests
{
    const float EntranceEnd = 2.5f, FadeLength = 1f / 0.89f;

    [Fact]
    public void Ads_ready_before_the_animation_ends_waits_for_the_end_then_fades_out_and_loads_the_main_scene()
    {
        using var run = new PreloaderRun();
        run.Step(3);
        Assert.Equal(1, run.Preloader.m_isFinish);
        Assert.False(run.IsFading);

        var fadeStart = run.StepUntil(() => run.IsFading);
        Assert.InRange(fadeStart, EntranceEnd - 0.02f, EntranceEnd + 0.05f);
        Assert.Equal(0, run.Preloader.m_isFinish);
        Assert.False(run.World.Settings.HasKey(ZumelSetting.mk_language));

        var loaded = run.StepUntil(() => run.World.Scenes.CurrentIndex == GameScenes.Main);
        Assert.InRange(loaded - fadeStart, FadeLength - 0.02f, FadeLength + 0.05f);
        Assert.True(run.World.Settings.HasKey(ZumelSetting.mk_language));
        Assert.True(run.Preloader.IsDestroyed);
        run.Game.Seconds(1f);
        Assert.Equal([LEVEL_TYPE.Kitchen], run.MainLevels);
        Assert.Equal((0, 0), (run.Game.Host.Log.ErrorCount, run.Game.Host.Log.ExceptionCount));
    }

    [Fact]
    public void Animation_ended_but_ads_never_ready_fades_out_at_the_limit()
    {
        using var run = new PreloaderRun(holdAds: true);
        run.StepTo(EntranceEnd + 0.2f);
        Assert.True(run.Plugin!.WasAsked);
        Assert.Equal(1, run.Preloader.m_isFinish);
        run.StepTo(10.9f);
        Assert.False(run.IsFading);

        var fadeStart = run.StepUntil(() => run.IsFading);
        Assert.InRange(fadeStart, 11f - 0.02f, 11f + 0.05f);
        Assert.Equal(-1, run.Preloader.m_isFinish);
        run.StepUntil(() => run.World.Scenes.CurrentIndex == GameScenes.Main);
        run.Game.Seconds(1f);
        Assert.Equal([LEVEL_TYPE.Kitchen], run.MainLevels);
    }

    /// <summary>
    /// The ads service's answer at different moments against the animation's end (2.5 s) and the
    /// limit (11 s): the fade starts when the last awaited signal comes, runs once without starting
    /// over, and the main scene is loaded once.
    /// </summary>
    [Theory]
    [InlineData(1f, EntranceEnd, 0)]
    [InlineData(3f, 3f, 0)]
    [InlineData(10.9f, 10.9f, 0)]
    [InlineData(11.4f, 11f, -2)]
    [InlineData(float.PositiveInfinity, 11f, -1)]
    public void The_load_starts_once_whatever_the_order_of_the_signals_and_the_limit(float adsReadyAt, float fadeFrom, int finishCount)
    {
        using var run = new PreloaderRun(holdAds: true);
        var alphas = new List<float>();
        var answered = false;
        void Watch()
        {
            if (!answered && run.Time >= adsReadyAt)
            {
                answered = true;
                run.Plugin!.AnswerClientId();
            }
            if (run.Fader.SceneObject.ActiveSelf) alphas.Add(run.Fader.Color.A);
        }

        var fadeStart = run.StepUntil(() => run.IsFading, eachFrame: Watch);
        Assert.InRange(fadeStart, fadeFrom - 0.02f, fadeFrom + 0.06f);
        run.StepUntil(() => run.World.Scenes.CurrentIndex == GameScenes.Main, eachFrame: Watch);
        run.StepTo(13f);

        Assert.Equal(finishCount, run.Preloader.m_isFinish);
        Assert.Equal(alphas.Order(), alphas);
        Assert.Equal(1f, alphas[^1]);
        run.Game.Seconds(1f);
        Assert.Equal([LEVEL_TYPE.Kitchen], run.MainLevels);
    }
}
