using Playroom.Engine.Rendering;
using StbImageSharp;

namespace Playroom.Engine.Resources;

/// <summary>
/// Pictures as RGBA8 textures, rows from the top. PNG is the format the game ships; JPEG is
/// accepted second because the decoder reads it for free. The header is checked first so a
/// damaged or hostile size never reaches the pixel allocation.
/// </summary>
sealed class TextureDecoder : IAssetDecoder<Texture>
{
    public IReadOnlyList<string> Extensions { get; } = [".png", ".jpg", ".jpeg"];

    public Texture Decode(string name, byte[] bytes)
    {
        using (var header = new MemoryStream(bytes, writable: false))
        {
            var info = ImageInfo.FromStream(header) ?? throw new InvalidDataException("not a PNG or JPEG picture");
            if (info.Width is <= 0 or > ResourceLimits.MaxTextureSide || info.Height is <= 0 or > ResourceLimits.MaxTextureSide)
                throw new InvalidDataException($"the picture is {info.Width}×{info.Height}, outside 1…{ResourceLimits.MaxTextureSide} per side");
        }
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        if (image.Data is null || image.Data.Length != image.Width * image.Height * 4)
            throw new InvalidDataException("the picture's pixels are incomplete");
        return new Texture(name, image.Width, image.Height, image.Data);
    }
}
