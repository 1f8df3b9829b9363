namespace Playroom.Engine.Rendering;

/// <summary>Measures text for layout; the host provides one backed by the faces it draws with.</summary>
public interface IFontMetrics
{
    /// <summary>Width of <paramref name="text"/> on one line at <paramref name="fontSize"/> in <paramref name="style"/>, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style = FontStyle.Bold);
}
