namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>A small seeded random source (xorshift), so every noise and every choice is the same on every run.</summary>
public sealed class Rng
{
    private uint _state;

    public Rng(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed from a name (FNV-1a), stable across runs and machines, unlike string hash codes.</summary>
    public static uint SeedOf(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619u;
        return hash;
    }

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>0 ≤ value &lt; 1.</summary>
    public double Next() => NextUInt() / 4294967296.0;

    /// <summary>−1 ≤ value &lt; 1: white noise.</summary>
    public float Signed() => (float)(Next() * 2.0 - 1.0);

    public double Range(double min, double max) => min + (max - min) * Next();

    public int Below(int bound) => (int)(Next() * bound);
}
