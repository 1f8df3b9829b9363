/*
 * Checks how PictureDetail and PictureSpec.Halvable work together: large pictures without a slice
 * border must qualify for halving, which Halvable helps by making odd sides even. The padding test
 * renders a drawing before and after and compares them texel by texel, using Fill as a drawing
 * that reaches the canvas edges.
 */
using Playroom.AssetGen.Pictures;
using Playroom.Engine.Rendering;
using SkiaSharp;

namespace Playroom.AssetGen.Tests;

/// <summary>Pictures are sized so that a 720-pixel window keeps them at the detail they are drawn at, and no more.</summary>
public class PictureDetailSizeTests
{
    static readonly PictureDetail Halving = new(Halves: true);

    [Fact]
    public void Every_large_unsliced_picture_is_kept_at_half_detail_in_a_720_pixel_window()
    {
        // Four bytes a texel, computed as long so that a very large picture cannot overflow the
        // product.
        var kept = PictureCatalogue.All
            .Where(p => p.Border is null && (long)p.Width * p.Height * 4 >= PictureDetail.SmallestHalvedBytes && !Halving.HalvesPicture(p.Width, p.Height))
            .Select(p => $"{p.Path} {p.Width}×{p.Height}");
        Assert.Empty(kept);
    }

    [Theory]
    [InlineData(301, 201, 302, 202)]  // both sides odd
    [InlineData(300, 201, 300, 202)]
    [InlineData(301, 200, 302, 200)]
    [InlineData(300, 200, 300, 200)]  // already even
    [InlineData(101, 101, 101, 101)]  // too small to be halved: left as drawn
    public void An_odd_side_gains_one_transparent_line_past_the_drawing(int width, int height, int evenWidth, int evenHeight)
    {
        var drawing = new PictureSpec("test/odd", width, height, new SKPoint(width / 2f, height / 2f), Fill);
        var halvable = drawing.Halvable();
        Assert.Equal((evenWidth, evenHeight), (halvable.Width, halvable.Height));
        // The pivot is measured in pixels, so it must stay put for the drawing to keep its place:
        // at 301 wide it remains 150.5, not the new centre 151.
        Assert.Equal(drawing.Pivot, halvable.Pivot);

        using var before = PictureRenderer.Render(drawing);
        using var after = PictureRenderer.Render(halvable);
        for (var y = 0; y < after.Height; y++)
            for (var x = 0; x < after.Width; x++)
            {
                // For 301 × 201 grown to 302 × 202, only column 301 and row 201 must be empty; the
                // rest must match the first rendering.
                var expected = x < width && y < height ? before.GetPixel(x, y) : SKColor.Empty;
                Assert.True(after.GetPixel(x, y) == expected, $"texel {x}, {y} is {after.GetPixel(x, y)}, not {expected}");
            }
    }

    [Fact]
    public void A_sliced_picture_keeps_its_size()
    {
        var panel = new PictureSpec("test/panel", 301, 201, new SKPoint(150f, 100f), Fill) { Border = new Pictures.SliceBorder(20, 20, 20, 20) };
        Assert.Same(panel, panel.Halvable());
    }

    /// <summary>Paints the whole canvas, edges included, so a moved or lost texel shows.</summary>
    static void Fill(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = new SKColor(200, 80, 40, 255) };
        canvas.DrawRect(new SKRect(-1000f, -1000f, 1000f, 1000f), paint);
        // The half-transparent circle breaks up the flat colour, so a shift shows inside the
        // picture as well as at its edges.
        using var mark = new SKPaint { Color = new SKColor(20, 160, 90, 128) };
        canvas.DrawCircle(0f, 0f, 30f, mark);
    }
}
