namespace Playroom.AssetGen.Sounds.Dsp;

/// <summary>
/// Attack, decay to a sustain level, release after the gate closes. The attack is never shorter
/// than a few milliseconds, so no sound starts with a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    private const double MinimumAttack = 0.003;

    /// <summary>A struck or plucked sound: a soft rise, then a fall that reaches silence after <paramref name="decay"/>.</summary>
    public static Envelope Strike(double attack, double decay) => new(attack, decay, 0, 0.02);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(double attack, double release) => new(attack, 0, 1, release);

    /// <summary>How long a voice with this envelope sounds when its gate is open for <paramref name="gate"/> seconds.</summary>
    public double Length(double gate) => gate + Release;

    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        var held = t < gate ? HeldLevel(t) : HeldLevel(gate);
        if (t < gate) return held;
        var u = (t - gate) / Math.Max(Release, 1e-4);
        return u >= 1 ? 0 : held * (1 - u) * (1 - u);
    }

    private double HeldLevel(double t)
    {
        var attack = Math.Max(Attack, MinimumAttack);
        if (t < attack) return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        if (Decay <= 0) return Sustain > 0 ? Sustain : 1;
        // Exponential fall reaching about 1 % of the way to the sustain level after Decay seconds.
        return Sustain + (1 - Sustain) * Math.Exp(-4.6 * (t - attack) / Decay);
    }
}
