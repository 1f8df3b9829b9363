/*
 * Checks the curve that keeps a mix within full scale: samples up to the knee pass unchanged, and
 * louder ones bend towards 1 without a jump. The form for a single sample is tested first and then
 * serves as the reference for the one that works on a span.
 */
using Playroom.Engine.Audio;

namespace Playroom.Engine.Tests.Audio;

public sealed class SoftClipperTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-0.6f)]
    [InlineData(SoftClipper.Knee)]
    [InlineData(-SoftClipper.Knee)]
    public void QuietSamplesPassUnchanged(float sample) => Assert.Equal(sample, SoftClipper.Apply(sample));

    /// <summary>
    /// NaN becomes silence. Huge values give exactly 1, although the curve stays below 1 for the
    /// inputs up to 20 tested below.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, -1f)]
    [InlineData(float.MaxValue, 1f)]
    public void BrokenOrHugeSamplesStayInRange(float sample, float expected) => Assert.Equal(expected, SoftClipper.Apply(sample));

    [Fact]
    public void LoudSamplesBendSmoothlyAndNeverReachFullScale()
    {
        var previous = SoftClipper.Knee;
        for (var x = SoftClipper.Knee + 0.01f; x < 20f; x += 0.01f)
        {
            var y = SoftClipper.Apply(x);
            Assert.True(y > previous && y < 1f, $"{x} gave {y}");
            // Slope at most 1: no jump at the knee or anywhere above it.
            Assert.True(y - previous <= 0.0101f, $"{x} jumped to {y}");
            Assert.Equal(-y, SoftClipper.Apply(-x));
            previous = y;
        }
    }

    [Fact]
    public void TheSpanFormMatchesTheSampleForm()
    {
        float[] samples = [0.1f, 0.9f, -2f, float.NaN, -0.75f];
        // Worked out first, because the span form overwrites its input.
        var expected = samples.Select(SoftClipper.Apply).ToArray();

        SoftClipper.Apply(samples);

        Assert.Equal(expected, samples);
    }
}
