using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class PictureDetailTests
{
    [Theory]
    [InlineData(720, 3200, 1440, true)]   // a 720p monitor: a backdrop is kept halved
    [InlineData(600, 3200, 1440, true)]
    [InlineData(768, 3200, 1440, false)]  // anything higher shows more than half the detail
    [InlineData(1080, 3200, 1440, false)]
    [InlineData(0, 3200, 1440, false)]    // no monitor known: full detail
    [InlineData(720, 3201, 1440, false)]  // odd sides would shift texels
    [InlineData(720, 3200, 1441, false)]
    [InlineData(720, 64, 64, false)]      // too small to be worth it
    [InlineData(720, 128, 128, true)]
    public void Pictures_are_halved_only_where_the_biggest_view_cannot_show_more(int largestView, int width, int height, bool halved) =>
        Assert.Equal(halved, PictureDetail.For(largestView).HalvesPicture(width, height));

    [Fact]
    public void A_halved_texel_averages_alpha_and_weighs_colour_by_it()
    {
        // 6×2 texels, three squares: opaque colours averaged; a transparent texel's colour left out; all transparent.
        byte[] pixels =
        [
            0, 0, 0, 255,   4, 8, 12, 255,   200, 0, 0, 255,   0, 255, 0, 0,     9, 9, 9, 0,   9, 9, 9, 0,
            2, 4, 6, 255,   2, 4, 7, 255,    100, 0, 0, 255,   100, 0, 0, 254,   9, 9, 9, 0,   9, 9, 9, 0,
        ];
        var half = PictureDetail.Halve(pixels, 6, 2);
        Assert.Equal([2, 4, 6, 255, 133, 0, 0, 191, 0, 0, 0, 0], half);
    }
}
