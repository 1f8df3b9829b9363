using Playroom.Desktop.Rendering;

namespace Playroom.Desktop.Tests;

public sealed class ReleasedPixelsTests
{
    const long Picture = ReleasedPixels.CollectedFromBytes;

    /// <summary>Each frame: the pixel bytes uploaded in it and whether a picture is still being prepared; then which frames collect.</summary>
    [Theory]
    // A level's pictures, one large one prepared over two frames: one collection, once a whole frame went by without uploads.
    [InlineData(new[] { Picture, 0, Picture / 2, 0, 0, 0 }, new[] { false, true, true, false, false, false }, new[] { false, false, false, false, true, false })]
    // However little of a level's set is left, it is collected.
    [InlineData(new[] { Picture + 1, 0, 0, 0 }, new[] { false, false, false, false }, new[] { false, false, true, false })]
    // Small pictures that go up later in play wait until they add up.
    [InlineData(new[] { Picture / 4, 0, Picture / 4, 0, Picture / 2, 0, 0 }, new[] { false, false, false, false, false, false, false }, new[] { false, false, false, false, false, false, true })]
    // Uploads in every frame: nothing is collected while they go on.
    [InlineData(new[] { Picture, Picture, Picture, 0, 0 }, new[] { false, false, false, false, false }, new[] { false, false, false, false, true })]
    public void Pixels_let_go_are_collected_once_a_frame_passes_without_uploads(long[] uploaded, bool[] preparing, bool[] collects)
    {
        var released = new ReleasedPixels();
        var collected = new bool[uploaded.Length];
        for (var frame = 0; frame < uploaded.Length; frame++)
        {
            // The frame starts by deciding, then draws, which uploads.
            collected[frame] = released.CollectsAtFrame(preparing[frame]);
            if (uploaded[frame] > 0) released.Released(uploaded[frame]);
        }
        Assert.Equal(collects, collected);
    }
}
