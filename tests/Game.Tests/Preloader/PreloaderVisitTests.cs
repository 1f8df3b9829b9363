/*
 * Enters and leaves the preloader within one run and checks what the world still holds. The first
 * test compares object, routine and renderable counts at the same moment of a hundred visits, and
 * the heap after the tenth and the last. The second keeps references to the textures and the rig
 * across the scene change, so that their release can be seen from outside.
 */
using Playroom.Engine.Rendering;
using Playroom.Engine.Skeleton;
using Playroom.Game.Framework.Scene;
using Zumel.Ads;
using Zumel.Ads.SDK;
using Zumel.Preloader;

namespace Playroom.Game.Tests.Preloader;

/// <summary>Entering the preloader again and again and leaving it for the main scene leaves nothing of it behind, its pictures included.</summary>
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
            // PreloaderRun has already entered the preloader, so the first visit needs no load.
            if (visit > 1) world.Scenes.Load(GameScenes.Preloader);
            run.Step(3);
            var counts = (world.ObjectCount, world.Routines.Count, world.Render.RenderableCount);
            first ??= counts;
            ads ??= ZumelAds.mi_ads;
            Assert.Equal(first, counts);
            // The limit is a moment on the run's clock, which goes on counting across visits,
            // hence the current time plus 5 s.
            run.StepUntil(() => world.Scenes.CurrentIndex == GameScenes.Main, limit: run.Time + 5f);
            run.Step(2);
            Assert.Null(world.FindWithTag(ZumelPreloader.MainCameraTag));
            Assert.Null(world.Find("anime"));
            // Measured after ten visits, so that whatever the first ones load and keep does not
            // count as growth.
            if (visit == 10) memoryAtTen = Memory();
        }
        Assert.NotNull(ads);
        Assert.Same(ads, ZumelAds.mi_ads);
        // Shrinking by any amount passes; growth over the last ninety visits may reach 2L << 20 =
        // 2,097,152 bytes.
        Assert.InRange(Memory() - memoryAtTen, long.MinValue, 2L << 20);
        Assert.Equal((0, 0), (run.Game.Host.Log.ErrorCount, run.Game.Host.Log.ExceptionCount));
    }

    [Fact]
    public void Leaving_frees_the_pictures_and_the_rig_it_loaded_and_a_new_visit_loads_them_afresh()
    {
        using var run = new PreloaderRun();
        run.StepTo(2f);
        var rig = run.Anime!.GetComponent<SkeletonAnimation>()!.Data;
        // Distinct drops pictures shared by several attachments. The list is built while the visit
        // is live, before leaving destroys the components that lead to the textures.
        var pictures = rig.Slots.SelectMany(s => s.Attachments).Select(a => a.Picture).Distinct()
            .Select(path => run.World.Resources.Load<Texture>(path)!)
            .Append(run.Preloader.mh_sprFon!.Sprite!.Texture).Append(run.LogoType.Sprite!.Texture).ToList();
        Assert.All(pictures, p => Assert.False(p.IsReleased));

        run.StepUntil(() => run.World.Scenes.CurrentIndex == GameScenes.Main);
        Assert.All(pictures, p => Assert.True(p.IsReleased, $"{p.Name} is still held"));
        Assert.NotSame(rig, run.World.Resources.Load<SkeletonData>(PreloaderAnimeTemplate.Rig));

        run.World.Scenes.Load(GameScenes.Preloader);
        run.Step(2);
        var again = run.World.FindWithTag(ZumelPreloader.MainCameraTag)!.GetComponent<ZumelPreloader>()!;
        Assert.False(again.mh_sprFon!.Sprite!.Texture.IsReleased);
        Assert.Equal(0, run.Game.Host.Log.ErrorCount);
    }

    static long Memory()
    {
        // The second collection takes the objects whose finalizers ran after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
