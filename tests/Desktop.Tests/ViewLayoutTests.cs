using Playroom.Desktop.Rendering;

namespace Playroom.Desktop.Tests;

public sealed class ViewLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]     // 16:9 fills the window
    [InlineData(1024, 768, 0, 0, 1024, 768)]     // 4:3 still fills it
    [InlineData(2520, 1080, 0, 0, 2520, 1080)]   // and so does 21:9
    [InlineData(3440, 1080, 460, 0, 2520, 1080)] // wider than 21:9: bars left and right
    [InlineData(720, 1280, 0, 370, 720, 540)]    // portrait: bars above and below
    [InlineData(0, 0, 0, 0, 1, 1)]               // a minimised window still gives a view
    public void The_view_fills_the_window_between_4_3_and_21_9_and_is_barred_beyond(int width, int height, int x, int y, int viewWidth, int viewHeight) =>
        Assert.Equal(new ViewLayout(x, y, viewWidth, viewHeight), ViewLayout.Fit(width, height));
}
