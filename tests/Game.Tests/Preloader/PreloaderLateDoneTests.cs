using Playroom.Engine.Logging;
using Playroom.Game.Framework;
using Playroom.Game.Framework.Scene;
using Zumel.Ads.SDK;

namespace Playroom.Game.Tests.Preloader;

/// <summary>
/// The ads service keeps the preloader it was created with and tells it <c>Done</c> when the plugin
/// answers, which may be long after the preloader's scene is gone. The gone preloader takes it as nothing.
/// </summary>
public sealed class PreloaderLateDoneTests
{
    public enum Leaving
    {
        /// <summary>The 11-second limit moved the app on to the main scene.</summary>
        ByTheLimit,

        /// <summary>The host loaded the main scene after the animation ended, one signal short.</summary>
        ByTheHost,
    }

    [Theory]
    [InlineData(Leaving.ByTheLimit)]
    [InlineData(Leaving.ByTheHost)]
    public void A_late_done_after_the_scene_is_gone_changes_nothing(Leaving leaving)
    {
        using var run = new PreloaderRun(holdAds: true);
        var preloader = run.Preloader;
        if (leaving == Leaving.ByTheLimit)
        {
            run.StepUntil(() => run.World.Scenes.CurrentIndex == GameScenes.Main);
        }
        else
        {
            run.StepTo(3f);
            run.World.Scenes.Load(GameScenes.Main);
        }
        run.Game.Seconds(0.5f);
        Assert.True(preloader.IsDestroyed);
        var (count, routine) = (preloader.m_isFinish, preloader.m_loadRoutine);
        var log = run.Game.Host.Log;
        var (errors, exceptions) = (log.ErrorCount, log.ExceptionCount);
        var warnings = new List<string>();
        log.AddSink(e =>
        {
            if (e.Level == LogLevel.Warning) warnings.Add(e.Text);
        });

        run.Plugin!.AnswerClientId();
        run.Game.Seconds(0.5f);

        Assert.Null(Main.mi_onZumelAdsCreate);
        Assert.Equal((count, routine), (preloader.m_isFinish, preloader.m_loadRoutine));
        Assert.Equal(GameScenes.Main, run.World.Scenes.CurrentIndex);
        Assert.Equal((errors, exceptions), (log.ErrorCount, log.ExceptionCount));
        // The service may warn that it has no ad server to talk to; nothing else may speak up.
        Assert.All(warnings, w => Assert.StartsWith("ZumelAds: ", w));
        Assert.Equal([LEVEL_TYPE.Kitchen], run.MainLevels);
    }
}
