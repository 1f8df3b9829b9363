namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>
/// A second-order filter (the audio cookbook's forms). Coefficients may be set again every sample,
/// which is how the moving band-pass of water and the formants of the voice work.
/// </summary>
public sealed class Biquad
{
    private readonly double _rate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(double rate) => _rate = rate;

    public Biquad LowPass(double hz, double q = 0.7071) => Set(hz, q, (cos, alpha) => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2));

    public Biquad HighPass(double hz, double q = 0.7071) => Set(hz, q, (cos, alpha) => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2));

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public Biquad BandPass(double hz, double q) => Set(hz, q, (cos, alpha) => (alpha, 0, -alpha));

    /// <summary>High shelf by the cookbook (shelf slope 1).</summary>
    public Biquad HighShelf(double hz, double gainDb)
    {
        var a = Math.Pow(10, gainDb / 40);
        var w = 2 * Math.PI * Clamp(hz) / _rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / 2 * Math.Sqrt(2);
        var sqrtA = 2 * Math.Sqrt(a) * alpha;
        var a0 = (a + 1) - (a - 1) * cos + sqrtA;
        _b0 = a * ((a + 1) + (a - 1) * cos + sqrtA) / a0;
        _b1 = -2 * a * ((a - 1) + (a + 1) * cos) / a0;
        _b2 = a * ((a + 1) + (a - 1) * cos - sqrtA) / a0;
        _a1 = 2 * ((a - 1) - (a + 1) * cos) / a0;
        _a2 = ((a + 1) - (a - 1) * cos - sqrtA) / a0;
        return this;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }

    private Biquad Set(double hz, double q, Func<double, double, (double B0, double B1, double B2)> numerator)
    {
        var w = 2 * Math.PI * Clamp(hz) / _rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        var (b0, b1, b2) = numerator(cos, alpha);
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
        return this;
    }

    /// <summary>Keeps the corner below Nyquist, where the formulas stay stable.</summary>
    private double Clamp(double hz) => Math.Clamp(hz, 10, _rate * 0.45);
}
