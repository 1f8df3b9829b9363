namespace Playroom.Engine.Rendering;

/// <summary>A small seeded generator (a 32-bit counter through an integer hash): the same seed gives the same draws on every machine.</summary>
internal struct DeterministicRandom(int seed)
{
    uint _state = (uint)seed;

    /// <summary>A value in [0, 1).</summary>
    public float NextFloat()
    {
        _state += 0x9E3779B9u;
        var z = _state;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        z ^= z >> 16;
        return (z >> 8) * (1f / (1 << 24));
    }
}
