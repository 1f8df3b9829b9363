using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Character;

/// <summary>
/// Eye states and mouth shapes. All eyes share one size and a centred pivot, and so do all mouths,
/// so the rig swaps them in one slot without moving anything.
/// </summary>
public static class BabyFace
{
    private const int EyeWidth = 120, EyeHeight = 140;
    private const int MouthWidth = 180, MouthHeight = 150;
    private const float EyeRx = 38f, EyeRy = 50f;

    private static readonly SKColor Line = Shade.Darker(Palette.Fur, 0.62f);

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Eye("eye_open", DrawOpenEye);
        yield return Eye("eye_closed", c => Ink.Stroke(c, Shapes.Curve(new(-34f, -4f), new(0f, 13f), new(34f, -4f)), Palette.EyeDark, 10f));
        yield return Eye("eye_happy", c => Ink.Stroke(c, Shapes.Curve(new(-34f, 12f), new(0f, -15f), new(34f, 12f)), Palette.EyeDark, 10f));
        yield return Eye("eye_half", DrawHalfEye);

        yield return Mouth("mouth_smile", c => Ink.Stroke(c, Shapes.Curve(new(-32f, -8f), new(0f, 12f), new(32f, -8f)), Line, 8f));
        yield return Mouth("mouth_o", c => OpenMouth(c, Shapes.Oval(0f, 4f, 22f, 27f), tongueY: 22f, tongueWidth: 13f));
        yield return Mouth("mouth_bite", DrawBite);
        yield return Mouth("mouth_chew_a", c => Ink.Stroke(c, Shapes.Curve(new(-38f, -2f), new(-18f, -10f), new(0f, 2f), new(18f, -10f), new(38f, -2f)), Line, 8f));
        yield return Mouth("mouth_chew_b", c => OpenMouth(c, Shapes.Oval(0f, 2f, 28f, 14f), tongueY: 10f, tongueWidth: 15f));
        yield return Mouth("mouth_smile_tongue", DrawBigSmile);
        yield return Mouth("mouth_frown", c => Ink.Stroke(c, Shapes.Curve(new(-28f, 10f), new(-12f, -2f), new(12f, -2f), new(28f, 10f)), Line, 8f));
        yield return Mouth("mouth_yawn", c => OpenMouth(c, Shapes.Oval(0f, 8f, 30f, 46f), tongueY: 40f, tongueWidth: 20f));
    }

    private static PictureSpec Eye(string name, Action<SKCanvas> draw) =>
        new(BabyHead.Folder + name, EyeWidth, EyeHeight, new SKPoint(EyeWidth / 2f, EyeHeight / 2f), draw);

    private static PictureSpec Mouth(string name, Action<SKCanvas> draw) =>
        new(BabyHead.Folder + name, MouthWidth, MouthHeight, new SKPoint(MouthWidth / 2f, MouthHeight / 2f), draw);

    private static void DrawOpenEye(SKCanvas c)
    {
        using var eye = Shapes.Oval(0f, 0f, EyeRx, EyeRy);
        Ink.Flat(c, eye, Palette.EyeDark);
        Highlights(c, 0f);
    }

    /// <summary>
    /// Sleepy: only the lower half of the eye shows under a heavy, nearly flat lid line. Above the line the
    /// picture is clear, so the head's own fur shows there and no colour has to match it.
    /// </summary>
    private static void DrawHalfEye(SKCanvas c)
    {
        using var eye = Shapes.Oval(0f, 0f, EyeRx, EyeRy);
        using var below = new SKPath();
        below.MoveTo(-EyeRx - 4f, 4f);
        below.QuadTo(0f, -10f, EyeRx + 4f, 4f);
        below.LineTo(EyeRx + 4f, EyeRy + 4f);
        below.LineTo(-EyeRx - 4f, EyeRy + 4f);
        below.Close();
        c.Save();
        c.ClipPath(below, antialias: true);
        Ink.Flat(c, eye, Palette.EyeDark);
        Highlights(c, 26f);
        c.Restore();
        Ink.Stroke(c, Shapes.Curve(new(-EyeRx - 6f, 4f), new(0f, -3f), new(EyeRx + 6f, 4f)), Palette.EyeDark, 8f);
    }

    /// <summary>Two white highlights: a big one up-left and a small one low-right (moved down when the lid is half shut).</summary>
    private static void Highlights(SKCanvas c, float drop)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(-12f, -18f + drop, 12f, paint);
        c.DrawCircle(14f, 14f + drop * 0.4f, 6f, paint);
    }

    /// <summary>An open mouth: dark inside, a pink tongue at the bottom, an outline in the line colour.</summary>
    private static void OpenMouth(SKCanvas c, SKPath mouth, float tongueY, float tongueWidth)
    {
        using (mouth)
        {
            Ink.Flat(c, mouth, Palette.MouthInside);
            c.Save();
            c.ClipPath(mouth, antialias: true);
            using var tongue = Shapes.Oval(0f, tongueY, tongueWidth, tongueWidth * 0.7f);
            Ink.Flat(c, tongue, Palette.Tongue);
            c.Restore();
            Ink.Stroke(c, mouth, Line, 6f);
        }
    }

    /// <summary>Wide open for a bite, with two little top teeth.</summary>
    private static void DrawBite(SKCanvas c)
    {
        using var mouth = Shapes.Blob(new(-52f, -22f), new(0f, -30f), new(52f, -22f), new(44f, 20f), new(0f, 46f), new(-44f, 20f));
        Ink.Flat(c, mouth, Palette.MouthInside);
        c.Save();
        c.ClipPath(mouth, antialias: true);
        using var tongue = Shapes.Oval(0f, 40f, 30f, 18f);
        Ink.Flat(c, tongue, Palette.Tongue);
        using var toothLeft = Shapes.RoundRect(-22f, -36f, 19f, 22f, 6f);
        using var toothRight = Shapes.RoundRect(3f, -36f, 19f, 22f, 6f);
        Ink.Flat(c, toothLeft, Palette.Tooth);
        Ink.Flat(c, toothRight, Palette.Tooth);
        c.Restore();
        Ink.Stroke(c, mouth, Line, 6f);
    }

    /// <summary>A big happy smile: flat on top, round below, with the tongue showing.</summary>
    private static void DrawBigSmile(SKCanvas c)
    {
        var mouth = new SKPath();
        mouth.MoveTo(-50f, -14f);
        mouth.QuadTo(0f, -4f, 50f, -14f);
        mouth.CubicTo(48f, 26f, 22f, 44f, 0f, 44f);
        mouth.CubicTo(-22f, 44f, -48f, 26f, -50f, -14f);
        mouth.Close();
        OpenMouth(c, mouth, tongueY: 38f, tongueWidth: 26f);
    }
}
