using Playroom.AssetGen.Sounds.Dsp;

namespace Playroom.AssetGen.Sounds;

/// <summary>
/// A sound being put together: voices are mixed in at their start times. A looping sketch wraps
/// whatever rings past its end round to its start, so the loop point is seamless by construction.
/// </summary>
public sealed class Sketch
{
    private readonly float[] _samples;

    public Sketch(int rate, double seconds, uint seed, bool loops = false)
        : this(rate, (int)Math.Round(seconds * rate), seed, loops)
    {
    }

    public Sketch(int rate, int length, uint seed, bool loops)
    {
        Rate = rate;
        Loops = loops;
        _samples = new float[length];
        Random = new Rng(seed);
        Voice = new Voices(rate, new Rng(seed ^ 0x5bd1e995u));
    }

    public int Rate { get; }

    public bool Loops { get; }

    /// <summary>Random choices of the sound itself (timings, pitches); the voices have their own noise source.</summary>
    public Rng Random { get; }

    public Voices Voice { get; }

    public float[] Samples => _samples;

    public void Add(double at, float[] voice, double gain = 1)
    {
        var start = (int)Math.Round(at * Rate);
        var g = (float)gain;
        for (var i = 0; i < voice.Length; i++)
        {
            var index = start + i;
            if (Loops) index %= _samples.Length;
            else if (index >= _samples.Length) break;
            if (index >= 0) _samples[index] += voice[i] * g;
        }
    }
}
