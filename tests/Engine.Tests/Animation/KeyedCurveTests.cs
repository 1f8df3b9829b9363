using Playroom.Engine.Animation;

namespace Playroom.Engine.Tests.Animation;

public sealed class KeyedCurveTests
{
    /// <summary>A press: flat at 1, dipping to 0.8 at the middle, back to 1; the middle key's tangents are flat too.</summary>
    static readonly KeyedCurve Press = new(new CurveKey(0f, 1f), new CurveKey(0.5f, 0.8f), new CurveKey(1f, 1f));

    /// <summary>Leaves 0 rising at slope 2, arrives at 1 with slope 1 — every Hermite basis term counts.</summary>
    static readonly KeyedCurve Sloped = new(new CurveKey(0f, 0f, OutTangent: 2f), new CurveKey(1f, 1f, InTangent: 1f));

    /// <summary>Given out of order, over a span of 2 (tangents scale with the span), with a jump at 3.</summary>
    static readonly KeyedCurve Mixed = new(new CurveKey(3f, 2f), new CurveKey(1f, 0f, OutTangent: 1f), new CurveKey(3f, 5f), new CurveKey(4f, 5f));

    // Values worked by hand: h00 = 2u³ − 3u² + 1, h10 = u³ − 2u² + u, h01 = 3u² − 2u³, h11 = u³ − u².
    public static TheoryData<string, float, float> Cases => new()
    {
        { "press", -1f, 1f },
        { "press", 0f, 1f },
        { "press", 0.25f, 0.9f },
        { "press", 0.125f, 1f - 0.2f * 0.15625f },
        { "press", 0.5f, 0.8f },
        { "press", 0.75f, 0.9f },
        { "press", 1f, 1f },
        { "press", 7f, 1f },
        { "press", float.NaN, 1f },
        { "sloped", 0.5f, 0.625f },
        { "sloped", 0.25f, 0.140625f * 2f + 0.15625f - 0.046875f },
        { "mixed", 0.5f, 0f },
        { "mixed", 2f, 0.125f * 2f * 1f + 0.5f * 2f },
        { "mixed", 2.999f, 2f },
        { "mixed", 3f, 5f },
        { "mixed", 3.5f, 5f },
        { "mixed", 9f, 5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Values_between_keys_follow_the_hermite_segment_and_hold_outside_the_keys(string curve, float time, float expected)
    {
        var keyed = curve switch { "press" => Press, "sloped" => Sloped, _ => Mixed };
        Assert.Equal(expected, keyed.Evaluate(time), 1e-3f);
    }

    [Fact]
    public void One_key_holds_everywhere_and_keys_come_out_in_time_order()
    {
        var single = new KeyedCurve(new CurveKey(2f, 0.7f, 5f, 5f));
        Assert.Equal(0.7f, single.Evaluate(-3f));
        Assert.Equal(0.7f, single.Evaluate(9f));
        Assert.Equal([1f, 3f, 3f, 4f], Enumerable.Range(0, Mixed.KeyCount).Select(i => Mixed[i].Time));
        Assert.Equal(2f, Mixed[1].Value);
    }

    [Fact]
    public void A_curve_without_keys_or_with_a_number_that_is_not_finite_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new KeyedCurve());
        Assert.Throws<ArgumentException>(() => new KeyedCurve(new CurveKey(0f, float.NaN)));
        Assert.Throws<ArgumentException>(() => new KeyedCurve(new CurveKey(0f, 1f, float.PositiveInfinity)));
    }

    [Fact]
    public void Evaluating_allocates_nothing()
    {
        var sum = Press.Evaluate(0.3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i <= 1000; i++) sum += Press.Evaluate(i / 1000f) + Sloped.Evaluate(i / 500f - 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(sum));
    }
}
