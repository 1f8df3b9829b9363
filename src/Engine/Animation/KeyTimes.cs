namespace Playroom.Engine.Animation;

/// <summary>The search that every keyed value starts with: which two keys a time falls between.</summary>
internal static class KeyTimes
{
    /// <summary>
    /// Index of the first key later than <paramref name="time"/> in ascending <paramref name="times"/>
    /// (their count when none is; 0 for a time before the first key or not a number).
    /// </summary>
    public static int FirstAfter(ReadOnlySpan<float> times, float time)
    {
        int low = 0, high = times.Length;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (times[mid] <= time) low = mid + 1;
            else high = mid;
        }
        return low;
    }
}
