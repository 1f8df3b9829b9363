namespace Playroom.Engine.Audio;

/// <summary>
/// Keeps the mix inside −1 … 1 without the harsh corners of a hard clamp: samples up to
/// <see cref="Knee"/> pass unchanged, louder ones bend smoothly (slope 1 at the knee) towards ±1,
/// which they never pass. Many voices at full volume stay loud but do not crackle.
/// </summary>
internal static class SoftClipper
{
    /// <summary>Level up to which samples pass unchanged (about −2.5 dBFS).</summary>
    public const float Knee = 0.75f;

    const float Headroom = 1f - Knee;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            if (MathF.Abs(x) > Knee || float.IsNaN(x)) samples[i] = Apply(x);
        }
    }

    public static float Apply(float x)
    {
        // NaN from a broken clip must not reach the sound card.
        if (float.IsNaN(x)) return 0f;
        var magnitude = MathF.Abs(x);
        if (magnitude <= Knee) return x;
        var over = (magnitude - Knee) / Headroom;
        var bent = float.IsPositiveInfinity(over) ? 1f : Knee + Headroom * over / (1f + over);
        return MathF.CopySign(bent, x);
    }
}
