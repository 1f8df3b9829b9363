using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

/// <summary>A texture owns its decoded pixels, and letting them go frees them at once.</summary>
public sealed class TexturePixelsTests
{
    [Theory]
    [InlineData(false)] // uploaded by the host: the pixels go, the texture stays
    [InlineData(true)]  // no longer used at all
    public void Letting_the_pixels_go_frees_them(bool released)
    {
        var texture = new Texture("t", 2, 1, [1, 2, 3, 4, 5, 6, 7, 8]);
        var pixels = texture.Pixels!;
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], pixels.Span.ToArray());

        if (released) texture.Release();
        else texture.ReleasePixels();

        Assert.Null(texture.Pixels);
        Assert.True(pixels.IsClosed);
        Assert.Equal(released, texture.IsReleased);
        Assert.Throws<ObjectDisposedException>(() => pixels.Span.Length);
    }

    [Fact]
    public void Pixels_of_another_size_than_the_texture_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new Texture("t", 2, 2, new byte[12]));
    }
}
