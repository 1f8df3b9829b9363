using SkiaSharp;

namespace Playroom.AssetGen.Sheets;

/// <summary>The label font of the review sheets: DejaVu Sans where installed, else Skia's default.</summary>
public static class SheetFont
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public static SKFont Create(float size)
    {
        var typeface = File.Exists(DejaVu) ? SKTypeface.FromFile(DejaVu) : SKTypeface.Default;
        return new SKFont(typeface, size);
    }
}
