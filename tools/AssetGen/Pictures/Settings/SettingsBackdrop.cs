using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Settings;

/// <summary>
/// The overlay's backdrop — a cool gradient with a few large, faint rounded shapes, quiet enough to
/// read text over — and two small sheets the game stretches over the screen: the dimming behind a
/// panel that slides up (translucent by itself, so the game can fade it in to full alpha) and the
/// white sheet the fade to black is tinted from.
/// </summary>
public static class SettingsBackdrop
{
    public const int BackgroundWidth = 2560, BackgroundHeight = 1440, SheetSize = 16;

    public static readonly SKColor Top = SKColor.Parse("#EEF2F8");
    public static readonly SKColor Bottom = SKColor.Parse("#D3DDEA");
    public static readonly SKColor Dim = SKColor.Parse("#1F2A3A").WithAlpha(140);

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec(SettingsPictures.Folder + "background", BackgroundWidth, BackgroundHeight,
            new SKPoint(BackgroundWidth / 2f, BackgroundHeight / 2f), c => DrawBackground(c, BackgroundWidth / 2f, BackgroundHeight / 2f));
        yield return Sheet("dim", Dim);
        yield return Sheet("sheet", SKColors.White);
    }

    private static PictureSpec Sheet(string name, SKColor colour) =>
        new(SettingsPictures.Folder + name, SheetSize, SheetSize, new SKPoint(SheetSize / 2f, SheetSize / 2f), c => c.Clear(colour));

    private static void DrawBackground(SKCanvas c, float w, float h)
    {
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, -h), new SKPoint(0f, h), [Top, Bottom], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(-w, -h, w, h), paint);
        }
        // Large soft shapes, a shade lighter or darker than what lies under them, give the flat field some depth.
        Soft(c, Shapes.Circle(-w * 0.78f, -h * 0.62f, 520f), SKColors.White, 0.35f);
        Soft(c, Shapes.Circle(w * 0.9f, h * 0.7f, 640f), SKColor.Parse("#BFCCDD"), 0.35f);
        Soft(c, Shapes.RoundRect(w * 0.35f, -h * 1.05f, 900f, 520f, 260f), SKColors.White, 0.25f);
        Soft(c, Shapes.RoundRect(-w * 1.1f, h * 0.45f, 1100f, 460f, 230f), SKColor.Parse("#C7D3E3"), 0.3f);
        using var dots = new SKPaint { IsAntialias = true, Color = Shade.Alpha(SKColors.White, 0.45f) };
        for (var y = -h + 60f; y < h; y += 120f)
        {
            for (var x = -w + 60f + (y / 120f % 2f == 0f ? 0f : 60f); x < w; x += 120f) c.DrawCircle(x, y, 5f, dots);
        }
    }

    private static void Soft(SKCanvas c, SKPath shape, SKColor colour, float alpha)
    {
        using (shape)
        using (var paint = new SKPaint { IsAntialias = true, Color = Shade.Alpha(colour, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 40f) })
        {
            c.DrawPath(shape, paint);
        }
    }
}
