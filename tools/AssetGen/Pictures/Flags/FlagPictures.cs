/*
 * Turns each listed language into a picture by looking up its FlagDesigns delegate and painting it
 * inside a common frame. The sequence is lazy, so a missing design throws while the pictures are
 * being enumerated.
 */
using Playroom.AssetGen.Pictures.Style;
using Playroom.AssetGen.Texts;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Flags;

/// <summary>A flag per listed language under db/iconFlag/, framed alike: rounded corners, a soft gloss, an outline and a shadow.</summary>
public static class FlagPictures
{
    /// <summary>
    /// Leaves 12 beside the 144 × 96 flag; the pivot, raised by 4, gives 10 above and 18 below for
    /// the shadow.
    /// </summary>
    private const int PictureWidth = 168, PictureHeight = 124;

    public static IEnumerable<PictureSpec> Pictures() =>
        LanguageList.All.Select(language =>
        {
            var design = FlagDesigns.For(language.Name);
            return new PictureSpec("db/iconFlag/" + language.Name, PictureWidth, PictureHeight, new SKPoint(PictureWidth / 2f, PictureHeight / 2f - 4f), c => Draw(c, design));
        });

    private static void Draw(SKCanvas c, Action<SKCanvas> design)
    {
        using var frame = Shapes.RoundRect(FlagArt.Left, FlagArt.Top, FlagArt.Width, FlagArt.Height, 14f);
        // Comes before the clip, which would cut off the shadow outside the frame.
        Ink.DropShadow(c, frame, 6f, 6f);
        c.Save();
        c.ClipPath(frame, antialias: true);
        design(c);
        using (var gloss = new SKPaint { IsAntialias = true })
        {
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(FlagArt.Left, FlagArt.Top), new SKPoint(FlagArt.Left + 60f, FlagArt.Bottom),
                [Shade.Alpha(SKColors.White, 0.35f), Shade.Alpha(SKColors.White, 0f)], SKShaderTileMode.Clamp);
            c.DrawPath(frame, gloss);
        }
        c.Restore();
        // Stroked after the clip is lifted, so the outline keeps its outer half.
        Ink.Stroke(c, frame, SKColor.Parse("#5E5870"), 3.5f);
    }
}
