using Playroom.Desktop.Rendering;

namespace Playroom.Desktop.Tests;

public sealed class PictureDetailTests
{
    [Theory]
    [InlineData(720, 3200, 1440, true)]   // a 720p monitor: a backdrop goes up halved
    [InlineData(600, 3200, 1440, true)]
    [InlineData(768, 3200, 1440, false)]  // anything higher shows more than half the detail
    [InlineData(1080, 3200, 1440, false)]
    [InlineData(0, 3200, 1440, false)]    // no monitor known: full detail
    [InlineData(720, 3201, 1440, false)]  // odd sides would shift texels
    [InlineData(720, 3200, 1441, false)]
    [InlineData(720, 64, 64, false)]      // too small to be worth it
    [InlineData(720, 128, 128, true)]
    public void Pictures_go_up_halved_only_where_the_biggest_view_cannot_show_more(int largestView, int width, int height, bool halved) =>
        Assert.Equal(halved, PictureDetail.For(largestView).HalvesPicture(width, height));

    [Fact]
    public void A_halved_texel_is_the_rounded_average_of_the_four_it_stands_for()
    {
        // 4×2 texels: the left square averages to (1, 2, 3, 4) rounded, the right one holds a transparent texel.
        byte[] pixels =
        [
            0, 0, 0, 0,   2, 4, 6, 8,   100, 0, 0, 255,   0, 0, 0, 0,
            1, 2, 3, 4,   1, 2, 6, 4,   100, 0, 0, 255,   100, 0, 0, 254,
        ];
        var half = PictureDetail.Halve(pixels, 4, 2);
        Assert.Equal([1, 2, 4, 4, 75, 0, 0, 191], half);
    }

    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_keeps_alpha()
    {
        byte[] pixels = [255, 128, 0, 128, 10, 20, 30, 0, 200, 100, 50, 255];
        PictureDetail.Premultiply(pixels);
        Assert.Equal([128, 64, 0, 128, 0, 0, 0, 0, 200, 100, 50, 255], pixels);
    }
}
