using System.Diagnostics;
using Playroom.Desktop.Ads;
using Playroom.Desktop.Reporting;
using Playroom.Engine.Scene;

namespace Playroom.Desktop.Hosting;

/// <summary>
/// Steps the world once per frame and measures it: update time and bytes allocated on the main
/// thread, and how long interstitials of the ads plugin cover the game. An exception that escapes a
/// frame is logged (once per place, with its stack) and the next frame runs as usual. Between
/// frames the C allocator is trimmed now and then (<see cref="NativeHeapTrimmer"/>).
/// </summary>
internal sealed class FrameRunner(World world, RunReport report, AdsPlugin? ads)
{
    readonly NativeHeapTrimmer _trimmer = new();

    public void Step()
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        try
        {
            world.Step();
        }
        catch (Exception e)
        {
            world.Log.Exception(e, "frame");
        }
        var micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        report.UpdateMicros.Add(micros);
        if (report.IsWarm(world.Time.UnscaledTime)) report.UpdateMicrosWarm.Add(micros);
        report.AllocatedBytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        report.Frames++;
        _trimmer.AfterFrame(world.Time.UnscaledTime);
        report.GameTimeReached(world.Time.UnscaledTime);
        report.InterstitialCover.Frame(InterstitialUp(), world.Time.UnscaledTime);
        report.InputSeen(world.Time.FrameCount, world.Input);
    }

    bool InterstitialUp()
    {
        if (ads is null) return false;
        var views = ads.Surface.Views;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i] is InterstitialView) return true;
        }
        return false;
    }
}
