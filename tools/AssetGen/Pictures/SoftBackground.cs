using Playroom.AssetGen.Pictures.Kitchen;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures;

/// <summary>
/// A full-view background made only of soft parts (gradients, wide blurs), painted at an eighth of
/// the canvas scale. The window's linear filtering draws it back at full size with nothing lost, as
/// nothing in it changes within a few pixels, for a sixty-fourth of the texels. Sharp things on such
/// a background are pictures of their own, placed over it. The drawing is given the full background's
/// canvas (centred, 3200 × 1440), as for any other background.
/// </summary>
public static class SoftBackground
{
    /// <summary>How many times coarser than the other pictures it is painted.</summary>
    public const int Coarseness = 8;

    public const int Width = KitchenRoom.BackgroundWidth / Coarseness, Height = KitchenRoom.BackgroundHeight / Coarseness;

    public static PictureSpec Picture(string path, Action<SKCanvas> draw) =>
        new(path, Width, Height, new SKPoint(Width / 2f, Height / 2f), c =>
        {
            c.Scale(1f / Coarseness);
            draw(c);
        });
}
