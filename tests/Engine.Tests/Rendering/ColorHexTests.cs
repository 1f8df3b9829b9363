/*
 * Tests the reading and writing of colours as # and hex digits, for valid text in both directions
 * and for text that must be refused.
 */
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class ColorHexTests
{
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Six_or_eight_hex_digits_are_a_colour(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(ColorHex.TryParse(text, out var color));
        Assert.Equal(Color.FromBytes(r, g, b, a), color);
        // Format writes the alpha each time, so "#FF8000" is padded to nine characters and becomes
        // "#FF8000FF".
        Assert.Equal(text.ToUpperInvariant().PadRight(9, 'F'), ColorHex.Format(color));
    }

    /// <summary>
    /// "#+F8000" has the right length, but a sign is not a hex digit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FF8000")]
    [InlineData("#FF80")]
    [InlineData("#FF800")]
    [InlineData("#GG8000")]
    [InlineData("#+F8000")]
    [InlineData("#FF8000400")]
    public void Anything_else_is_refused_and_falls_back(string? text)
    {
        Assert.False(ColorHex.TryParse(text, out var color));
        // TryParse leaves white on failure, while Parse returns the caller's fallback; black keeps
        // the two apart.
        Assert.Equal(Color.White, color);
        Assert.Equal(Color.Black, ColorHex.Parse(text, Color.Black));
    }
}
