/*
 * Shows clips as waveform rows on one page and as lines of text, both in the order given. Compose
 * and Summary take their figures from the same Describe, so image and text agree. DrawWave reduces
 * each clip to one vertical bar per pixel column, whatever its length.
 */
using System.Globalization;
using System.Text;
using Playroom.AssetGen.Sounds.Dsp;
using SkiaSharp;

namespace Playroom.AssetGen.Sheets;

/// <summary>A review page for the sounds: one waveform strip per clip with its length, loudness and peak, and the same as text.</summary>
public static class SoundSheet
{
    private const int Width = 2400, Row = 64, LabelWidth = 560, Margin = 16;
    private const int Rate = Sounds.SoundFormat.SampleRate;

    /// <summary>
    /// The page grows by 64 pixels a clip, and an empty list gives a blank page 32 high. The caller
    /// disposes the bitmap.
    /// </summary>
    public static SKBitmap Compose(IReadOnlyList<(string Path, float[] Samples)> sounds)
    {
        var bitmap = new SKBitmap(Width, Margin * 2 + sounds.Count * Row);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse("#F4F1EA"));
        using var font = SheetFont.Create(15f);
        using var text = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#333344") };
        using var wave = new SKPaint { Color = SKColor.Parse("#4A9BF0") };
        using var band = new SKPaint { Color = SKColor.Parse("#FFFFFF") };
        // Music lasts up to a minute, effects about a second: each strip uses its own time scale.
        for (var i = 0; i < sounds.Count; i++)
        {
            var (path, samples) = sounds[i];
            var top = Margin + i * Row;
            canvas.DrawText(path, Margin, top + 24f, SKTextAlign.Left, font, text);
            canvas.DrawText(Describe(samples), Margin, top + 46f, SKTextAlign.Left, font, text);
            var strip = new SKRect(LabelWidth, top + 4f, Width - Margin, top + Row - 4f);
            canvas.DrawRect(strip, band);
            DrawWave(canvas, strip, samples, wave);
        }
        return bitmap;
    }

    public static string Summary(IReadOnlyList<(string Path, float[] Samples)> sounds)
    {
        var lines = new StringBuilder();
        // A path longer than 48 characters is not cut, so it pushes its figures to the right.
        foreach (var (path, samples) in sounds) lines.Append(path.PadRight(48)).Append(Describe(samples)).Append('\n');
        return lines.ToString();
    }

    private static string Describe(float[] samples) => string.Create(CultureInfo.InvariantCulture,
        $"{samples.Length / (double)Rate:F2} s   {Loudness.Lufs(samples, Rate):F1} LUFS   peak {Loudness.PeakDb(samples):F1} dBFS");

    private static void DrawWave(SKCanvas canvas, SKRect strip, float[] samples, SKPaint paint)
    {
        var columns = (int)strip.Width;
        var mid = strip.MidY;
        var half = strip.Height / 2f;
        for (var x = 0; x < columns; x++)
        {
            // The product is taken as long because 1,200,000 samples times column 1823 already
            // exceeds an int. With 18,240 samples over 1824 columns, column 3 covers samples 30 to
            // 39.
            var from = (int)((long)samples.Length * x / columns);
            // A clip with fewer samples than columns would otherwise leave some columns empty;
            // with 912, each sample spans two columns.
            var to = Math.Max(from + 1, (int)((long)samples.Length * (x + 1) / columns));
            float low = 0f, high = 0f;
            // The length check matters for an empty clip, whose range is still 0 to 1; it draws as
            // a flat line.
            for (var j = from; j < to && j < samples.Length; j++)
            {
                low = Math.Min(low, samples[j]);
                high = Math.Max(high, samples[j]);
            }
            // Canvas y runs down, so the high value is subtracted to give the top. With half = 28,
            // a high of 0.5 and a low of -0.25 run from mid - 14 to mid + 8; the extra pixel keeps
            // silence visible.
            canvas.DrawRect(new SKRect(strip.Left + x, mid - high * half, strip.Left + x + 1, mid - low * half + 1), paint);
        }
    }
}
