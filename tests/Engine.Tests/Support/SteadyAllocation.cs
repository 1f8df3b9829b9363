namespace Playroom.Engine.Tests.Support;

/// <summary>
/// Bytes the test's thread allocates over a window of steady work. Under load, with other tests
/// running beside it, a window now and then counts a one-off of a few kilobytes that the runtime
/// makes on the thread, never the same window twice. So the window is run up to three times, one
/// after the other, and the least is taken: an allocation of the code under test shows in every one.
/// </summary>
internal static class SteadyAllocation
{
    const int Windows = 3;

    public static long Of(Action window)
    {
        var least = long.MaxValue;
        for (var i = 0; i < Windows && least > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
