using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Logo;

/// <summary>
/// The preloader's own pictures: a warm sunburst backdrop, the lettering on its own, which fades in
/// under the animated mark, and the mark's parts (<see cref="LogoMark"/>).
/// </summary>
public static class PreloaderScreen
{
    /// <summary>Wide enough for 21:9 and tall enough for 4:3 at the game's view height of two world units.</summary>
    public const int BackgroundWidth = 3360, BackgroundHeight = 1440;

    /// <summary>The colour at the backdrop's rim, which the camera also clears to, so no screen shape shows an edge.</summary>
    public static readonly SKColor Rim = SKColor.Parse("#FFD9A6");

    /// <summary>Where the burst's light comes from: the sun of the mark, above the picture's middle.</summary>
    private const float BurstY = -110f;

    private const float LetteringScale = 0.9f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("preloader/background", BackgroundWidth, BackgroundHeight, new SKPoint(BackgroundWidth / 2f, BackgroundHeight / 2f), DrawBackground);
        const float m = LogoLettering.Margin + 4f;
        var width = (int)MathF.Ceiling((LogoLettering.Width + 2f * m) * LetteringScale);
        var height = (int)MathF.Ceiling((LogoLettering.Ascender + 2f * m) * LetteringScale);
        // The pivot is the middle of the x-height, so the word's body sits where the scene puts it and the "l" rises above.
        var pivot = new SKPoint(width / 2f, height - (m + LogoLettering.XHeight / 2f) * LetteringScale);
        yield return new PictureSpec("preloader/logotype", width, height, pivot,
            c => LogoLettering.Draw(c, -LogoLettering.Width / 2f * LetteringScale, LogoLettering.XHeight / 2f * LetteringScale, LetteringScale));
        foreach (var part in LogoMark.Pictures()) yield return part;
    }

    private static void DrawBackground(SKCanvas c)
    {
        const float w = BackgroundWidth / 2f, h = BackgroundHeight / 2f;
        using (var warm = new SKPaint())
        {
            warm.Shader = SKShader.CreateRadialGradient(new SKPoint(0f, BurstY), w * 0.8f,
                [SKColor.Parse("#FFF9EC"), SKColor.Parse("#FFE9C4"), Rim], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(-w, -h, w, h), warm);
        }
        DrawBurst(c, w);
        DrawConfetti(c, w, h);
    }

    /// <summary>Sixteen broad rays of paler light turning out from the sun, fading before they reach the rim.</summary>
    private static void DrawBurst(SKCanvas c, float w)
    {
        const int rays = 16;
        using var burst = new SKPath();
        for (var i = 0; i < rays; i++)
        {
            var from = i * 360f / rays;
            burst.MoveTo(0f, BurstY);
            burst.LineTo(Shapes.OnCircle(0f, BurstY, w * 1.2f, from));
            burst.LineTo(Shapes.OnCircle(0f, BurstY, w * 1.2f, from + 360f / rays / 2f));
            burst.Close();
        }
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(0f, BurstY), w * 0.7f,
            [Shade.Alpha(SKColors.White, 0.45f), Shade.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
        c.DrawPath(burst, paint);
    }

    /// <summary>Soft pastel dots drifting round the edges, placed on a golden-angle spiral so the picture is the same every time.</summary>
    private static void DrawConfetti(SKCanvas c, float w, float h)
    {
        // Pastel shades that stay colourful over peach (blue and violet at low alpha turn grey there).
        SKColor[] colours = [Palette.ButtonCoral, SKColor.Parse("#FFC25C"), Palette.ButtonGreen, SKColor.Parse("#6CC8F0"), SKColor.Parse("#F58AC0")];
        using var dot = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 60; i++)
        {
            var at = Shapes.OnCircle(0f, BurstY, w * (0.42f + 0.58f * MathF.Sqrt(i / 60f)), i * 137.508f);
            if (MathF.Abs(at.Y) > h - 30f) continue;
            dot.Color = Shade.Alpha(colours[i % colours.Length], 0.3f);
            c.DrawCircle(at, 16f + i % 4 * 7f, dot);
        }
    }
}
