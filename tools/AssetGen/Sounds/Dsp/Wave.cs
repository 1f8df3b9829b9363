namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>Oscillator shapes, all soft: no shape here has a hard edge that would sound harsh.</summary>
public enum Wave
{
    Sine,
    Triangle,
    /// <summary>A sine with a little second and third harmonic: round but present.</summary>
    Warm,
    /// <summary>A band-limited sawtooth, the buzzy source for voice-like sounds.</summary>
    Saw,
}

public static class Oscillator
{
    /// <summary>The wave at <paramref name="phase"/> (0 … 1), with <paramref name="step"/> the phase advance per sample.</summary>
    public static double Sample(Wave wave, double phase, double step) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Wave.Warm => 0.8 * Math.Sin(2 * Math.PI * phase) + 0.15 * Math.Sin(4 * Math.PI * phase) + 0.05 * Math.Sin(6 * Math.PI * phase),
        Wave.Saw => 2 * phase - 1 - PolyBlep(phase, step),
        _ => 0,
    };

    /// <summary>Smooths the saw's jump over one sample on each side, which removes most aliasing.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
