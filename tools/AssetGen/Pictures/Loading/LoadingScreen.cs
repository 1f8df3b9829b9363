/*
 * Builds the specs for the loading background and the two parts of the progress bar. The
 * background is painted from far to near: sky, glow, sun, clouds, hills. Frame and fill are
 * separate pictures tied together by the size constants, from which the frame's groove is also
 * computed. The frame is drawn around its centre, while the fill is drawn from x = 0 rightwards to
 * match its pivot.
 */
using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Loading;

/// <summary>
/// The loading scene: a sunny sky over soft hills, and a progress bar made of a frame and a fill.
/// Both bar pictures stretch sideways by nine-slice borders; the fill's pivot is its left end so it
/// grows to the right.
/// </summary>
public static class LoadingScreen
{
    /// <summary>
    /// The fill is smaller than the frame by 24 at each end and 22 above and below. Changing these
    /// sizes also means checking the slice borders, which are fixed numbers.
    /// </summary>
    private const int FrameWidth = 920, FrameHeight = 110, FillWidth = 872, FillHeight = 66;

    public static IEnumerable<PictureSpec> Pictures()
    {
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        // Passes half the size, so in DrawBackground w and h are the distances from the centre to
        // the edges, 1600 and 720.
        yield return new PictureSpec("loading/background", w, h, new SKPoint(w / 2f, h / 2f), c => DrawBackground(c, w / 2f, h / 2f));
        yield return new PictureSpec("loading/bar_frame", FrameWidth, FrameHeight, new SKPoint(FrameWidth / 2f, FrameHeight / 2f), DrawFrame)
        {
            Border = new SliceBorder(56, 50, 56, 50),
        };
        yield return new PictureSpec("loading/bar_fill", FillWidth, FillHeight, new SKPoint(0f, FillHeight / 2f), DrawFill)
        {
            Border = new SliceBorder(34, 30, 34, 30),
        };
    }

    private static void DrawBackground(SKCanvas c, float w, float h)
    {
        using (var sky = new SKPaint())
        {
            // The gradient ends at 0.4 h, y = 288; Clamp holds the last colour below that.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, -h), new SKPoint(0f, h * 0.4f),
                [SKColor.Parse("#9ED4FF"), Shade.Lighter(Palette.Sky, 0.5f)], SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(-w, -h, w, h), sky);
        }
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // Transparency reaches zero at 420, the radius of the circle drawn with it, so the
            // glow has no visible rim.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.55f, -h * 0.55f), 420f,
                [Shade.Alpha(SKColor.Parse("#FFF3B0"), 0.9f), Shade.Alpha(SKColor.Parse("#FFF3B0"), 0f)], SKShaderTileMode.Clamp);
            c.DrawCircle(w * 0.55f, -h * 0.55f, 420f, glow);
        }
        using var sun = Shapes.Circle(w * 0.55f, -h * 0.55f, 150f);
        Ink.Shape(c, sun, SKColor.Parse("#FFD45C"));
        DrawCloud(c, -w * 0.6f, -h * 0.55f, 1.4f);
        DrawCloud(c, -w * 0.05f, -h * 0.7f, 1f);
        DrawCloud(c, w * 0.85f, -h * 0.2f, 0.9f);
        SKColor[] hills = [SKColor.Parse("#B4E39A"), SKColor.Parse("#94D47C"), SKColor.Parse("#7CC768")];
        for (var i = 0; i < hills.Length; i++)
        {
            // The hills start at y = 180, about 338 and about 497, each nearer one covering the
            // foot of the one before. Side and bottom points lie 200 outside the picture to keep
            // the shape's edges out of sight.
            var y = h * (0.25f + i * 0.22f);
            using var hill = Shapes.Blob(new(-w - 200f, y + 60f), new(-w * 0.5f + i * 300f, y - 120f), new(w * 0.1f - i * 200f, y + 10f),
                new(w * 0.6f + i * 150f, y - 140f), new(w + 200f, y + 40f), new(w + 200f, h + 200f), new(-w - 200f, h + 200f));
            Ink.Shape(c, hill, hills[i], 0f);
        }
    }

    private static void DrawCloud(SKCanvas c, float x, float y, float scale)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x - 90f * scale, y + 20f * scale, 70f * scale);
        cloud.AddCircle(x, y - 20f * scale, 100f * scale);
        cloud.AddCircle(x + 100f * scale, y + 16f * scale, 76f * scale);
        cloud.AddRoundRect(new SKRect(x - 160f * scale, y + 10f * scale, x + 176f * scale, y + 90f * scale), 40f * scale, 40f * scale);
        // Merges the overlapping circles and the rounded base into one contour.
        using var outline = cloud.Simplify();
        Ink.Shape(c, outline, SKColors.White, 0f);
    }

    private static void DrawFrame(SKCanvas c)
    {
        var colour = SKColor.Parse("#FFF8EC");
        // Leaves 6 above the frame but 12 below it, on the side where the shadow needs room.
        using var frame = Shapes.RoundRect(-FrameWidth / 2f + 8f, -FrameHeight / 2f + 6f, FrameWidth - 16f, FrameHeight - 18f, (FrameHeight - 18f) / 2f);
        Ink.DropShadow(c, frame, 6f, 6f);
        Ink.Shape(c, frame, colour, 4f, SKColor.Parse("#C79A6B"));
        // The groove is the fill's shape grown by 4 on each side, radius included, so an even gap
        // surrounds the full bar.
        using var groove = Shapes.RoundRect(-FillWidth / 2f - 4f, -FillHeight / 2f - 4f, FillWidth + 8f, FillHeight + 8f, FillHeight / 2f + 4f);
        Ink.Flat(c, groove, SKColor.Parse("#EBD9C0"));
    }

    /// <summary>A green bar with soft candy stripes.</summary>
    private static void DrawFill(SKCanvas c)
    {
        using var bar = Shapes.RoundRect(0f, -FillHeight / 2f, FillWidth, FillHeight, FillHeight / 2f);
        Ink.Shape(c, bar, Palette.ButtonGreen, 0f);
        c.Save();
        c.ClipPath(bar, antialias: true);
        using (var stripe = new SKPaint { IsAntialias = true, Color = Shade.Alpha(SKColors.White, 0.22f) })
        {
            // Stripes lean 30 to the right from bottom to top. Starting at -40 puts the first
            // one's top at 16, so the slant already covers the left end; the last starts at 856
            // and is cut by the clip.
            for (var x = -40f; x < FillWidth + 40f; x += 56f)
            {
                using var band = Shapes.Polygon(new(x, FillHeight / 2f), new(x + 26f, FillHeight / 2f), new(x + 56f, -FillHeight / 2f), new(x + 30f, -FillHeight / 2f));
                c.DrawPath(band, stripe);
            }
        }
        Ink.Gloss(c, new SKRect(16f, -FillHeight / 2f + 6f, FillWidth - 16f, -4f), 0.4f);
        c.Restore();
        // Stroked after the clip is lifted, so the full width of the line shows and covers the
        // stripes' cut ends.
        Ink.Stroke(c, bar, Shade.Outline(Palette.ButtonGreen), 3f);
    }
}
