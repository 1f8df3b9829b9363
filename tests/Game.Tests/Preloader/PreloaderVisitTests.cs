using Playroom.Game.Framework.Scene;
using Zumel.Ads;
using Zumel.Ads.SDK;

namespace Playroom.Game.Tests.Preloader;

/// <summary>Entering the preloader again and again and leaving it for the main scene leaves nothing of it behind.</summary>
public sealed class PreloaderVisitTests
{
    [Fact]
    public void A_hundred_visits_keep_the_objects_routines_sounds_and_memory_flat()
    {
        using var run = new PreloaderRun();
        var world = run.World;
        (int Objects, int Routines, int Renderables)? first = null;
        long memoryAtTen = 0;
        IAds? ads = null;
        for (var visit = 1; visit <= 100; visit++)
        {
            if (visit > 1) world.Scenes.Load(GameScenes.Preloader);
            run.Step(3);
            var counts = (world.ObjectCount, world.Routines.Count, world.Render.RenderableCount);
            first ??= counts;
            ads ??= ZumelAds.mi_ads;
            Assert.Equal(first, counts);
            run.StepUntil(() => world.Scenes.CurrentIndex == GameScenes.Main, limit: run.Time + 5f);
            run.Step(2);
            Assert.Null(world.FindWithTag(Zumel.Preloader.ZumelPreloader.MainCameraTag));
            Assert.Null(world.Find("anime"));
            if (visit == 10) memoryAtTen = Memory();
        }
        Assert.NotNull(ads);
        Assert.Same(ads, ZumelAds.mi_ads);
        Assert.InRange(Memory() - memoryAtTen, long.MinValue, 2L << 20);
        Assert.Equal((0, 0), (run.Game.Host.Log.ErrorCount, run.Game.Host.Log.ExceptionCount));
    }

    static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
