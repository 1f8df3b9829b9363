/*
 * Checks easing curves as plain functions of a fraction, the same curves scaled between two
 * values, and the lookup of a curve by name. Single points pin the formulas, while the family test
 * derives Out and InOut from the In curve. That test walks EaseType by number, so it relies on the
 * order of the enum.
 */
using Playroom.Engine.Tweens;

namespace Playroom.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<EaseType> AllCurves() => [.. Enum.GetValues<EaseType>()];

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveStartsExactlyAtFromAndEndsExactlyAtTo(EaseType type)
    {
        // Compared without tolerance: 0.1 and 0.7 are not exact in floats, so from + (to - from)
        // may miss the target by a rounding step.
        Assert.Equal(0.1f, Easing.Ease(type, 0.1f, 0.7f, 0f));
        Assert.Equal(0.7f, Easing.Ease(type, 0.1f, 0.7f, 1f));
        Assert.Equal(-3f, Easing.Ease(type, 5f, -3f, 1f));
        // Fractions outside 0 … 1 are clamped, NaN counts as the start.
        Assert.Equal(5f, Easing.Ease(type, 5f, -3f, -0.5f));
        Assert.Equal(-3f, Easing.Ease(type, 5f, -3f, 1.5f));
        Assert.Equal(5f, Easing.Ease(type, 5f, -3f, float.NaN));
    }

    /// <summary>
    /// Results may leave 0 … 1: EaseInBack dips below the start at half time and EaseOutBack
    /// overshoots the end by the same 0.0876975.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.EaseInQuart, 0.5f, 0.0625f)]
    [InlineData(EaseType.EaseInQuint, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseInSine, 0.5f, 0.29289322f)]
    [InlineData(EaseType.EaseOutSine, 0.5f, 0.70710678f)]
    [InlineData(EaseType.EaseInOutSine, 0.25f, 0.14644661f)]
    [InlineData(EaseType.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseType.EaseOutCirc, 0.5f, 0.8660254f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.EaseOutElastic, 0.1f, 1.25f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.EaseInBounce, 0.5f, 0.234375f)]
    [InlineData(EaseType.Spring, 1f / 3f, 1.2962963f)]
    [InlineData(EaseType.Punch, 1f / 6f, 1.4822531f)]
    public void KnownPoints(EaseType type, float fraction, float expected) =>
        Assert.Equal(expected, Easing.Curve(type, fraction), 5);

    [Fact]
    public void EvaluatorScalesTheCurveBetweenItsEnds() =>
        Assert.Equal(2f + 8f * 0.25f, Easing.Ease(EaseType.EaseInQuad, 2f, 10f, 0.5f), 5);

    public static TheoryData<EaseType, EaseType> InOutPairs()
    {
        var pairs = new TheoryData<EaseType, EaseType>();
        // Families lie in the enum as In, Out, InOut, so a step of 3 goes from one In curve to the
        // next. A member added before Spring must keep these groups of three.
        for (var type = EaseType.EaseInQuad; type < EaseType.Spring; type += 3) pairs.Add(type, type + 1);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void OutCurveIsTheInCurveMirroredAndInOutPassesTheMiddleAtHalfTime(EaseType easeIn, EaseType easeOut)
    {
        Assert.StartsWith("EaseIn", easeIn.ToString());
        // Proves the enum order the pairs were built on. Replace is case-sensitive, so the "in" of
        // Quint and Sine stays.
        Assert.Equal(easeIn.ToString().Replace("In", "Out"), easeOut.ToString());
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f, 0.8f })
        {
            // Quad at t = 0.3: 1 - 0.7² = 0.51 on both sides.
            Assert.Equal(1f - Easing.Curve(easeIn, 1f - t), Easing.Curve(easeOut, t), 4);
        }
        var easeInOut = easeOut + 1;
        Assert.Equal(easeIn.ToString().Replace("In", "InOut"), easeInOut.ToString());
        Assert.Equal(0.5f, Easing.Curve(easeInOut, 0.5f), 5);
        // The first half of InOut is the In curve at double speed and half height: for Quad 0.25 /
        // 2 = 0.125.
        Assert.Equal(Easing.Curve(easeIn, 0.5f) / 2f, Easing.Curve(easeInOut, 0.25f), 5);
    }

    [Theory]
    [InlineData("linear", EaseType.Linear)]
    [InlineData("easeInSine", EaseType.EaseInSine)]
    [InlineData("easeOutSine", EaseType.EaseOutSine)]
    [InlineData("easeInOutSine", EaseType.EaseInOutSine)]
    [InlineData("easeOutBack", EaseType.EaseOutBack)]
    [InlineData("easeInBack", EaseType.EaseInBack)]
    [InlineData("easeInOutElastic", EaseType.EaseInOutElastic)]
    [InlineData("spring", EaseType.Spring)]
    [InlineData("punch", EaseType.Punch)]
    [InlineData("EASEOUTBOUNCE", EaseType.EaseOutBounce)]
    public void NamesOfSceneDataParse(string name, EaseType expected)
    {
        Assert.True(Easing.TryParse(name, out var type));
        Assert.Equal(expected, type);
    }

    /// <summary>
    /// A bare Enum.TryParse accepts numbers and comma-separated names, so "3" and the pair need
    /// refusing on top of it.
    /// </summary>
    [Theory]
    [InlineData("wobbly")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("3")]
    [InlineData("easeInSine, easeOutSine")]
    public void OtherNamesDoNotParse(string? name) => Assert.False(Easing.TryParse(name, out _));
}
