using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;

namespace Playroom.Engine.Tweens;

/// <summary>
/// The easing curves, usable without a tween. Every curve maps a fraction 0 … 1 to a progress that
/// is exactly 0 at 0 and exactly 1 at 1 (it may leave 0 … 1 in between: back, elastic, spring and
/// punch overshoot). Each family is defined once by its "in" curve; "out" is the in curve mirrored
/// (1 − in(1 − t)) and "in-out" is the in curve squeezed into the first half followed by its mirror.
/// </summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriodAngle = 2f * MathF.PI / 3f;
    const int FamilySize = 3;

    static readonly FrozenDictionary<string, EaseType> ByName =
        Enum.GetValues<EaseType>().ToFrozenDictionary(type => type.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>The value between <paramref name="from"/> and <paramref name="to"/> at <paramref name="fraction"/> (clamped to 0 … 1).</summary>
    public static float Ease(EaseType type, float from, float to, float fraction)
    {
        var progress = Curve(type, fraction);
        return from * (1f - progress) + to * progress;
    }

    /// <summary>The curve's progress at <paramref name="fraction"/>, clamped to 0 … 1 (NaN counts as 0).</summary>
    public static float Curve(EaseType type, float fraction)
    {
        if (!(fraction > 0f)) return 0f;
        if (fraction >= 1f) return 1f;
        switch (type)
        {
            case EaseType.Linear: return fraction;
            case EaseType.Spring: return Spring(fraction);
            case EaseType.Punch: return Punch(fraction);
        }
        var index = (int)type - 1;
        if (index < 0 || index >= (int)EaseType.Spring - 1) return fraction;
        var family = (Family)(index / FamilySize);
        return (index % FamilySize) switch
        {
            0 => In(family, fraction),
            1 => 1f - In(family, 1f - fraction),
            _ => fraction < 0.5f ? In(family, 2f * fraction) * 0.5f : 1f - In(family, 2f - 2f * fraction) * 0.5f,
        };
    }

    /// <summary>Finds a curve by name ("linear", "easeInOutSine", "spring" …), ignoring case.</summary>
    public static bool TryParse([NotNullWhen(true)] string? name, out EaseType type)
    {
        type = EaseType.Linear;
        return name is not null && ByName.TryGetValue(name, out type);
    }

    enum Family
    {
        Quad,
        Cubic,
        Quart,
        Quint,
        Sine,
        Expo,
        Circ,
        Back,
        Elastic,
        Bounce,
    }

    static float In(Family family, float t) => family switch
    {
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Sine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Family.Expo => MathF.Pow(2f, 10f * t - 10f),
        Family.Circ => 1f - MathF.Sqrt(1f - t * t),
        Family.Back => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        Family.Elastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriodAngle),
        _ => 1f - BounceOut(1f - t),
    };

    /// <summary>Four parabolic arcs of falling heights, the last one landing on 1.</summary>
    static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // A cosine under a falling cubic envelope: 1.5 swings, the envelope closes at t = 1.
    static float Spring(float t)
    {
        var rest = 1f - t;
        return 1f - rest * rest * rest * MathF.Cos(3f * MathF.PI * t);
    }

    // Like the spring but with a steeper envelope and three swings: a hit rather than a bounce.
    static float Punch(float t)
    {
        var rest = 1f - t;
        var envelope = rest * rest;
        return 1f - envelope * envelope * MathF.Cos(6f * MathF.PI * t);
    }
}
