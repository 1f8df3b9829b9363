namespace Playroom.AssetGen.Sounds.Dsp;

public enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>How a noise is coloured: the filter kind and a corner that sweeps from one frequency to another.</summary>
public readonly record struct NoiseFilter(FilterKind Kind, double FromHz, double ToHz, double Q = 0.7071)
{
    public static NoiseFilter Band(double hz, double q) => new(FilterKind.BandPass, hz, hz, q);

    public static NoiseFilter Sweep(double fromHz, double toHz, double q) => new(FilterKind.BandPass, fromHz, toHz, q);

    public static NoiseFilter Low(double hz) => new(FilterKind.LowPass, hz, hz);

    public static NoiseFilter High(double hz) => new(FilterKind.HighPass, hz, hz);
}

/// <summary>The overtones of a struck sound: frequency ratio, level and decay relative to the fundamental.</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay);

public static class Partials
{
    /// <summary>A soft sine bell.</summary>
    public static readonly Partial[] Bell = [new(1, 1, 1), new(2, 0.35, 0.55), new(3, 0.14, 0.35), new(5.4, 0.05, 0.2)];

    /// <summary>The tines of a music box or a glockenspiel bar.</summary>
    public static readonly Partial[] Tine = [new(1, 1, 1), new(2.76, 0.3, 0.45), new(5.4, 0.12, 0.25), new(8.93, 0.04, 0.12)];

    /// <summary>A wooden bar: a strong fundamental and a fast fourth partial.</summary>
    public static readonly Partial[] Wood = [new(1, 1, 1), new(3.93, 0.25, 0.25), new(9.6, 0.05, 0.08)];
}
