using Playroom.AssetGen.Sounds.Dsp;

namespace Playroom.AssetGen.Sounds;

/// <summary>
/// Brings every clip to its level: effects near −12 LUFS, music near −16, no peak above −1 dBFS.
/// The limiter may take a few decibels off the highest peaks; beyond that the clip stays quieter
/// rather than being squashed.
/// </summary>
public static class Mastering
{
    public const double EffectLufs = -12, MusicLufs = -16, PeakCeilingDb = -1;

    private const double MostLimitingDb = 6;

    public static float[] Level(float[] samples, int rate, double targetLufs, bool loops)
    {
        if (Loudness.PeakDb(samples) < -120) return samples;
        // Limiting lowers the loudness a little, so a second round makes up for it.
        for (var round = 0; round < 2; round++)
        {
            var gainDb = Math.Min(targetLufs - Loudness.Lufs(samples, rate), PeakCeilingDb + MostLimitingDb - Loudness.PeakDb(samples));
            var gain = (float)Math.Pow(10, gainDb / 20);
            for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
            Limiter.Apply(samples, rate, PeakCeilingDb, loops);
        }
        return samples;
    }

    public static void FadeOut(float[] samples, int rate, double seconds)
    {
        var n = Math.Min(samples.Length, (int)(seconds * rate));
        for (var i = 0; i < n; i++) samples[samples.Length - 1 - i] *= (float)i / n;
    }
}
