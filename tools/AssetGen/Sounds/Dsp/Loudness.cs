namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>
/// Programme loudness in LUFS the broadcast way, close enough for levelling: K-weighting (a high
/// shelf and a low cut), 400 ms blocks every 100 ms, an absolute gate at −70 and a relative gate
/// 10 LU below. Clips shorter than one block count as one block.
/// </summary>
public static class Loudness
{
    public static double Lufs(float[] samples, int rate)
    {
        var shelf = new Biquad(rate).HighShelf(1681, 4);
        var lowCut = new Biquad(rate).HighPass(38, 0.5);
        var squared = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var y = lowCut.Process(shelf.Process(samples[i]));
            squared[i] = (double)y * y;
        }
        var blocks = BlockPowers(squared, rate);
        var loud = blocks.Where(p => ToLufs(p) > -70).ToList();
        if (loud.Count == 0) return -70;
        var relativeGate = ToLufs(loud.Average()) - 10;
        var kept = loud.Where(p => ToLufs(p) > relativeGate).ToList();
        return ToLufs(kept.Count > 0 ? kept.Average() : loud.Average());
    }

    public static double PeakDb(float[] samples)
    {
        var peak = samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        return 20 * Math.Log10(Math.Max(peak, 1e-9));
    }

    private static List<double> BlockPowers(double[] squared, int rate)
    {
        var block = (int)(0.4 * rate);
        var hop = (int)(0.1 * rate);
        var powers = new List<double>();
        if (squared.Length <= block)
        {
            powers.Add(squared.Length == 0 ? 0 : squared.Average());
            return powers;
        }
        var prefix = new double[squared.Length + 1];
        for (var i = 0; i < squared.Length; i++) prefix[i + 1] = prefix[i] + squared[i];
        for (var start = 0; start + block <= squared.Length; start += hop)
            powers.Add((prefix[start + block] - prefix[start]) / block);
        return powers;
    }

    private static double ToLufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-12));
}
