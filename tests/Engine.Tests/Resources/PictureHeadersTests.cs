using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;
using Playroom.Engine.Resources;

namespace Playroom.Engine.Tests.Resources;

/// <summary>Pictures measured ahead on a worker: a scene built later takes their sizes from memory, and gets what reading their files would give.</summary>
public sealed class PictureHeadersTests : IDisposable
{
    static readonly byte[] Red = [255, 0, 0, 255];

    readonly StoreFixture _fixture = new();
    readonly AssetSet _scene;

    public PictureHeadersTests()
    {
        _fixture.Assets.Write("room/wall.png", SampleAssets.Png());
        // Named as a JPEG, but a picture of another size: which file a path names shows in the size.
        _fixture.Assets.Write("room/wall.jpg", PngBytes.Rgba(1, 3, [.. Red, .. Red, .. Red]));
        _fixture.Assets.Write("room/lamp.png", PngBytes.Rgba(3, 1, [.. Red, .. Red, .. Red]));
        _fixture.Assets.Write("room/broken.png", [1, 2, 3]);
        _fixture.Outside.Write("outside.png", SampleAssets.Png());
        _scene = Store.CreateSet("room", decodesInBackground: true);
    }

    ResourceStore Store => _fixture.Store;

    public void Dispose() => _fixture.Dispose();

    void MeasureAhead()
    {
        Store.MeasurePicturesAhead();
        Assert.False(Store.PicturesMeasured);
        _fixture.RunBackground();
        Assert.True(Store.PicturesMeasured);
    }

    Texture? LoadAndDecode(string path)
    {
        var texture = Store.LoadFor<Texture>(path, _scene);
        _fixture.RunBackground();
        _fixture.Host.Step();
        Assert.True(_scene.IsReady);
        return texture;
    }

    [Theory]
    [InlineData("room/wall", 2, 2)]
    [InlineData("room/wall.png", 2, 2)]
    [InlineData("room/wall.jpg", 1, 3)]
    [InlineData("room/lamp", 3, 1)]
    public void A_picture_measured_ahead_is_the_file_the_path_names_at_its_size_with_its_pixels(string path, int width, int height)
    {
        MeasureAhead();

        var texture = LoadAndDecode(path)!;

        Assert.Equal((width, height), (texture.Width, texture.Height));
        var readFromItsFile = new HeadlessHost(assetFolder: _fixture.Assets.Root).World.Resources.Load<Texture>(path)!;
        Assert.Equal((readFromItsFile.Width, readFromItsFile.Height), (texture.Width, texture.Height));
        Assert.Equal(readFromItsFile.Pixels!.Span.ToArray(), texture.Pixels!.Span.ToArray());
        Assert.Empty(_fixture.Log.Entries);
    }

    [Theory]
    [InlineData("../outside", "rejected")]
    [InlineData("room/broken", "damaged")]
    [InlineData("room/none", "not found")]
    public void What_cannot_be_measured_ahead_is_refused_as_before_with_one_log_line(string path, string why)
    {
        MeasureAhead();

        Assert.Null(Store.LoadFor<Texture>(path, _scene));
        _fixture.AssertOneLogLine(why);
    }

    [Fact]
    public void A_picture_added_after_the_measuring_is_measured_from_its_file()
    {
        MeasureAhead();
        _fixture.Assets.Write("room/door.png", PngBytes.Rgba(1, 1, Red));

        var door = LoadAndDecode("room/door")!;

        Assert.Equal((1, 1), (door.Width, door.Height));
        Assert.Equal(Red, door.Pixels!.Span.ToArray());
    }

    [Fact]
    public void A_picture_gone_after_the_measuring_comes_at_its_measured_size_and_its_decode_says_the_file_is_unreadable()
    {
        MeasureAhead();
        File.Delete(Path.Combine(_fixture.Assets.Root, "room/lamp.png"));

        var lamp = LoadAndDecode("room/lamp")!;

        Assert.Equal((3, 1), (lamp.Width, lamp.Height));
        Assert.Null(lamp.Pixels);
        Assert.False(Store.IsCached<Texture>("room/lamp"));
        _fixture.AssertOneLogLine("room/lamp");
    }
}
