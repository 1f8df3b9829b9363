namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>
/// A small, soft room (four damped feedback combs into two all-passes), so bells and plucks ring
/// a little instead of sounding dry. A loop goes through it twice and keeps the second pass: the
/// echo of the loop's end then rings on into its start, exactly as when it plays round and round.
/// </summary>
public static class Reverb
{
    private static readonly double[] CombSeconds = [0.0297, 0.0371, 0.0411, 0.0437];
    private static readonly double[] AllPassSeconds = [0.005, 0.0017];
    private const float Feedback = 0.8f, Damping = 0.35f, AllPassGain = 0.6f;

    public static void Apply(float[] samples, int rate, float wet, bool loops)
    {
        var combs = CombSeconds.Select(s => new float[(int)(s * rate)]).ToArray();
        var combLow = new float[combs.Length];
        var combAt = new int[combs.Length];
        var allPasses = AllPassSeconds.Select(s => new float[(int)(s * rate)]).ToArray();
        var allPassAt = new int[allPasses.Length];
        var output = new float[samples.Length];
        var passes = loops ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var x = samples[i];
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var delayed = line[combAt[c]];
                    // A low-pass in the loop: high notes die away sooner than low ones, as in a furnished room.
                    combLow[c] += Damping * (delayed - combLow[c]);
                    line[combAt[c]] = x + Feedback * combLow[c];
                    combAt[c] = (combAt[c] + 1) % line.Length;
                    sum += delayed;
                }
                var y = sum / combs.Length;
                for (var a = 0; a < allPasses.Length; a++)
                {
                    var line = allPasses[a];
                    var delayed = line[allPassAt[a]];
                    line[allPassAt[a]] = y + AllPassGain * delayed;
                    y = delayed - AllPassGain * line[allPassAt[a]];
                    allPassAt[a] = (allPassAt[a] + 1) % line.Length;
                }
                output[i] = x + wet * y;
            }
        }
        Array.Copy(output, samples, samples.Length);
    }
}
