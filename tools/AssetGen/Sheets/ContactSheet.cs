/*
 * Arranges pictures in left-to-right rows on a page of fixed width and paints them with their
 * labels and pivots. Compose has Layout work out a rectangle for each picture and the page height
 * first, because the bitmap cannot be created without that height; it then runs the optional
 * header and draws the pictures in list order. The caller owns the returned page, and the source
 * bitmaps are only read.
 */
using Playroom.AssetGen.Pictures;
using SkiaSharp;

namespace Playroom.AssetGen.Sheets;

/// <summary>
/// One review page per category: every picture on a checkerboard, its pivot marked with a small
/// cross, its path and size written under it.
/// </summary>
public static class ContactSheet
{
    private const int SheetWidth = 2400, Margin = 24, LabelHeight = 44, Cell = 300, WideCell = 760;

    /// <summary>Lays out the pictures; <paramref name="header"/> may draw something above them and says how tall it is.</summary>
    public static SKBitmap Compose(IReadOnlyList<(PictureSpec Drawing, SKBitmap Bitmap)> pictures, int headerHeight = 0, Action<SKCanvas>? header = null)
    {
        var placed = Layout(pictures, headerHeight, out var height);
        var sheet = new SKBitmap(SheetWidth, height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColor.Parse("#F4F1EA"));
        // The room above the pictures comes from headerHeight, not from this callback, which draws
        // unclipped; pictures painted later cover whatever runs below that room.
        header?.Invoke(canvas);
        using var font = SheetFont.Create(15f);
        using var text = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#333344") };
        foreach (var (drawing, bitmap, rect) in placed)
        {
            DrawChecker(canvas, rect);
            using (var image = SKImage.FromBitmap(bitmap))
                canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell));
            // The rectangle was sized from the spec, so this ratio takes the pivot from picture
            // pixels to page pixels.
            var scale = rect.Width / drawing.Width;
            DrawPivot(canvas, new SKPoint(rect.Left + drawing.Pivot.X * scale, rect.Top + drawing.Pivot.Y * scale));
            canvas.DrawText(drawing.Path, rect.Left, rect.Bottom + 18f, SKTextAlign.Left, font, text);
            canvas.DrawText($"{drawing.Width}×{drawing.Height}", rect.Left, rect.Bottom + 36f, SKTextAlign.Left, font, text);
        }
        return sheet;
    }

    private static List<(PictureSpec, SKBitmap, SKRect)> Layout(IReadOnlyList<(PictureSpec Drawing, SKBitmap Bitmap)> pictures, int top, out int height)
    {
        var placed = new List<(PictureSpec, SKBitmap, SKRect)>();
        float x = Margin, y = top + Margin, rowHeight = 0f;
        foreach (var (drawing, bitmap) in pictures)
        {
            // Pictures shrink but never grow: 1200×600 gets the 760 box and becomes 760×380, while
            // 1000×500 still gets the 300 box and becomes 300×150.
            var box = Math.Max(drawing.Width, drawing.Height) > 1000 ? WideCell : Cell;
            var scale = Math.Min(1f, box / (float)Math.Max(drawing.Width, drawing.Height));
            var w = drawing.Width * scale;
            var h = drawing.Height * scale;
            // A narrow picture keeps its own width but reserves 220 pixels, leaving room for the
            // text under it.
            var cellWidth = Math.Max(w, 220f);
            // With pictures 300 wide, the seventh starts at 1968 and ends at 2268; an eighth would
            // end at 2592, past 2376, so it opens a new row.
            if (x + cellWidth > SheetWidth - Margin)
            {
                x = Margin;
                y += rowHeight + LabelHeight + Margin;
                rowHeight = 0f;
            }
            placed.Add((drawing, bitmap, new SKRect(x, y, x + w, y + h)));
            x += cellWidth + Margin;
            rowHeight = Math.Max(rowHeight, h);
        }
        height = (int)(y + rowHeight + LabelHeight + Margin);
        return placed;
    }

    private static void DrawChecker(SKCanvas canvas, SKRect rect)
    {
        using var light = new SKPaint { Color = SKColor.Parse("#FFFFFF") };
        using var dark = new SKPaint { Color = SKColor.Parse("#E2E2E8") };
        canvas.DrawRect(rect, light);
        canvas.Save();
        // Squares start on a 16-pixel grid and may overrun the right and bottom edges. The clip
        // trims them, and must be undone before the labels outside the rectangle are drawn.
        canvas.ClipRect(rect);
        const float square = 16f;
        for (var yy = rect.Top; yy < rect.Bottom; yy += square)
            for (var xx = rect.Left + ((int)((yy - rect.Top) / square) % 2) * square; xx < rect.Right; xx += square * 2f)
                canvas.DrawRect(new SKRect(xx, yy, xx + square, yy + square), dark);
        canvas.Restore();
    }

    private static void DrawPivot(SKCanvas canvas, SKPoint p)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#E0208C"), StrokeWidth = 2f, Style = SKPaintStyle.Stroke };
        canvas.DrawLine(p.X - 7f, p.Y, p.X + 7f, p.Y, paint);
        canvas.DrawLine(p.X, p.Y - 7f, p.X, p.Y + 7f, paint);
    }
}
