using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;
using StbImageSharp;

namespace Playroom.Engine.Tests.Resources;

public sealed class PngRowsTests
{
    const int Width = 7;
    const int Height = 10;

    static readonly byte[] Pixels = MakePixels();

    static byte[] MakePixels()
    {
        var random = new Random(5);
        var pixels = new byte[Width * Height * 4];
        random.NextBytes(pixels);
        return pixels;
    }

    [Theory]
    [InlineData(new byte[] { 0 }, int.MaxValue)]
    [InlineData(new byte[] { 1 }, int.MaxValue)]
    [InlineData(new byte[] { 2 }, int.MaxValue)]
    [InlineData(new byte[] { 3 }, int.MaxValue)]
    [InlineData(new byte[] { 4 }, int.MaxValue)]
    [InlineData(new byte[] { 4, 3, 2, 1, 0 }, 17)] // every filter above every other, the data over many chunks
    public void Every_row_filter_decodes_to_the_pixels_and_agrees_with_the_general_decoder(byte[] filters, int chunkBytes)
    {
        var file = PngBytes.RgbaFiltered(Width, Height, Pixels, filters, chunkBytes);
        Assert.True(PngRows.TryDecode(file, Width, Height, halved: false, out var decoded));
        using (decoded)
        {
            Assert.Equal(Pixels, decoded.Span.ToArray());
            Assert.Equal(ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data, decoded.Span.ToArray());
        }
    }

    [Theory]
    [InlineData(6, 10)]
    [InlineData(6, 2)]
    public void A_halved_decode_gives_the_halved_pixels_two_rows_at_a_time(int width, int height)
    {
        var pixels = Pixels[..(width * height * 4)];
        var decoded = PngRows.TryDecode(PngBytes.RgbaFiltered(width, height, pixels, [1, 4, 2, 3, 0], 23), width, height, halved: true, out var half);
        Assert.True(decoded);
        using (half) Assert.Equal(PictureDetail.Halve(pixels, width, height), half!.Span.ToArray());
    }

    [Fact]
    public void Other_kinds_of_picture_are_left_to_the_general_decoder()
    {
        Assert.False(PngRows.TryDecode(PngBytes.Rgb(2, 2, new byte[12]), 2, 2, halved: false, out _));
        Assert.False(PngRows.TryDecode(PngBytes.Rgba(2, 2, new byte[16]), 3, 2, halved: false, out _));
        Assert.False(PngRows.TryDecode([1, 2, 3], 2, 2, halved: false, out _));
    }

    [Theory]
    [InlineData("ends early")]
    [InlineData("unknown filter")]
    [InlineData("chunk past the end")]
    public void A_damaged_picture_is_refused(string damage)
    {
        var file = damage switch
        {
            "ends early" => PngBytes.ClaimingSize(16, 16),
            "unknown filter" => PngBytes.RgbaFiltered(Width, Height, Pixels, [5], int.MaxValue),
            _ => Cut(PngBytes.Rgba(Width, Height, Pixels)),
        };
        var (width, height) = damage == "ends early" ? (16, 16) : (Width, Height);
        Assert.Throws<InvalidDataException>(() => PngRows.TryDecode(file, width, height, halved: false, out _));
    }

    /// <summary>The file cut in the middle of its image data chunk, whose length still promises the whole.</summary>
    static byte[] Cut(byte[] file) => file[..(8 + 25 + 8 + 10)];
}
