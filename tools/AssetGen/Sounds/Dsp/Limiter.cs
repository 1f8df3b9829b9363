namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>
/// A look-ahead peak limiter: the gain starts to fall a few milliseconds before a peak and rises
/// again slowly after it, so peaks stay under the ceiling without audible clipping. A looping
/// clip is treated as a circle, so the gain is continuous across the loop point too.
/// </summary>
public static class Limiter
{
    private const double LookAheadSeconds = 0.004, ReleaseSeconds = 0.12;

    public static void Apply(float[] samples, int rate, double ceilingDb, bool loops)
    {
        var n = samples.Length;
        if (n == 0) return;
        var ceiling = Math.Pow(10, ceilingDb / 20);
        var window = Math.Max(1, (int)(LookAheadSeconds * rate));
        var wanted = new double[n];
        for (var i = 0; i < n; i++) wanted[i] = Math.Min(1, ceiling / Math.Max(Math.Abs(samples[i]), 1e-9));
        var ahead = LookAheadMinimum(wanted, window, loops);
        // Averaging the look-ahead minimum over the same window keeps the gain at or under what
        // every peak needs, while turning the steps into ramps. ahead[k + window] belongs to sample k.
        var ramped = new double[n];
        var sum = 0.0;
        for (var k = 1; k < window; k++) sum += ahead[k];
        for (var i = 0; i < n; i++)
        {
            sum += ahead[i + window];
            ramped[i] = sum / window;
            sum -= ahead[i + 1];
        }
        var release = 1 - Math.Exp(-1 / (ReleaseSeconds * rate));
        var gain = 1.0;
        // Around the circle twice for a loop, so the release arriving at the start is the one leaving the end.
        var passes = loops ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                gain = Math.Min(ramped[i], gain + (1 - gain) * release);
                if (pass == passes - 1) samples[i] = (float)(samples[i] * gain);
            }
        }
    }

    /// <summary>
    /// For each sample k from −window to the end, the smallest wanted gain from k to
    /// <paramref name="window"/> samples ahead (a sliding-window minimum), stored at k + window.
    /// </summary>
    private static double[] LookAheadMinimum(double[] wanted, int window, bool loops)
    {
        var n = wanted.Length;
        var result = new double[n + window];
        var queue = new LinkedList<int>();
        for (var i = n - 1 + window; i >= -window; i--)
        {
            var value = At(wanted, i, loops);
            while (queue.Count > 0 && At(wanted, queue.Last!.Value, loops) >= value) queue.RemoveLast();
            queue.AddLast(i);
            while (queue.First!.Value > i + window) queue.RemoveFirst();
            if (i < n) result[i + window] = At(wanted, queue.First.Value, loops);
        }
        return result;
    }

    /// <summary>A sample by index, wrapping round for loops and reading as "no limiting needed" outside a one-shot.</summary>
    private static double At(double[] values, int index, bool loops)
    {
        if (loops) return values[((index % values.Length) + values.Length) % values.Length];
        return index >= 0 && index < values.Length ? values[index] : 1;
    }
}
