using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Logo;

/// <summary>
/// The smiling sun of the maker's logo, in pieces: its ring of rays, its face and the features on
/// the face. Every piece is drawn around the sun's centre and measured in its face radius, so the
/// small sun of the logo picture and the big one of the animated mark are the same drawing.
/// </summary>
public static class LogoSun
{
    public static readonly SKColor Yellow = SKColor.Parse("#FFD45C");

    /// <summary>Outer reach of the rays in face radii.</summary>
    public const float RayReach = 80f / 52f;

    /// <summary>Where the features sit on the face, in face radii from the centre (canvas y down).</summary>
    public const float EyeX = 0.35f, EyeY = -0.15f, MouthY = 0.33f;

    public static void Rays(SKCanvas c, float x, float y, float r)
    {
        using var rays = Shapes.SoftStar(x, y, r * RayReach, r * 58f / 52f, 10);
        Ink.Shape(c, rays, Shade.Lighter(Yellow, 0.3f), 3f);
    }

    /// <summary>The face disc with rosy cheeks and the light on its top-left.</summary>
    public static void Face(SKCanvas c, float x, float y, float r)
    {
        using var face = Shapes.Circle(x, y, r);
        Ink.Shape(c, face, Yellow, Math.Max(3f, r * 0.03f));
        using var cheek = new SKPaint { IsAntialias = true, Color = Palette.Cheek };
        c.DrawOval(new SKRect(x - r * 0.78f, y + r * 0.12f, x - r * 0.44f, y + r * 0.34f), cheek);
        c.DrawOval(new SKRect(x + r * 0.44f, y + r * 0.12f, x + r * 0.78f, y + r * 0.34f), cheek);
        Ink.Gloss(c, new SKRect(x - r * 0.62f, y - r * 0.7f, x - r * 0.12f, y - r * 0.38f), 0.5f);
    }

    /// <summary>An open eye centred on (x, y): a dark oval with a big and a small highlight.</summary>
    public static void EyeOpen(SKCanvas c, float x, float y, float r)
    {
        float w = r * 0.12f, h = r * 0.2f;
        using var eye = new SKPaint { IsAntialias = true, Color = Palette.EyeDark };
        c.DrawOval(new SKRect(x - w, y - h, x + w, y + h), eye);
        using var light = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(x - w * 0.3f, y - h * 0.42f, w * 0.42f, light);
        c.DrawCircle(x + w * 0.35f, y + h * 0.35f, w * 0.2f, light);
    }

    /// <summary>A closed, happy eye: an arc bowed upward, for a wink or a blink.</summary>
    public static void EyeWink(SKCanvas c, float x, float y, float r)
    {
        using var arc = Shapes.Curve(new(x - r * 0.16f, y + r * 0.05f), new(x, y - r * 0.14f), new(x + r * 0.16f, y + r * 0.05f));
        Ink.Stroke(c, arc, Palette.EyeDark, r * 0.09f);
    }

    /// <summary>The small smile of the logo, its middle at (x, y).</summary>
    public static void Smile(SKCanvas c, float x, float y, float r)
    {
        using var smile = Shapes.Curve(new(x - r * 0.35f, y - r * 0.1f), new(x, y + r * 0.13f), new(x + r * 0.35f, y - r * 0.1f));
        Ink.Stroke(c, smile, Palette.EyeDark, r * 0.115f);
    }

    /// <summary>A round "oh!" mouth, for the fall.</summary>
    public static void MouthOpen(SKCanvas c, float x, float y, float r)
    {
        using var mouth = Shapes.Oval(x, y, r * 0.13f, r * 0.16f);
        Ink.Flat(c, mouth, Palette.MouthInside, r * 0.05f, Palette.EyeDark);
    }

    /// <summary>A big open smile with its tongue, for the wink.</summary>
    public static void Grin(SKCanvas c, float x, float y, float r)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(x - r * 0.38f, y - r * 0.12f);
        mouth.CubicTo(x - r * 0.3f, y + r * 0.32f, x + r * 0.3f, y + r * 0.32f, x + r * 0.38f, y - r * 0.12f);
        mouth.Close();
        Ink.Flat(c, mouth, Palette.MouthInside);
        c.Save();
        c.ClipPath(mouth, antialias: true);
        using var tongue = Shapes.Oval(x, y + r * 0.2f, r * 0.2f, r * 0.12f);
        Ink.Flat(c, tongue, Palette.Tongue);
        c.Restore();
        Ink.Stroke(c, mouth, Palette.EyeDark, r * 0.07f);
    }

    /// <summary>The whole sun as the logo shows it: rays, face, open eyes and the small smile.</summary>
    public static void Whole(SKCanvas c, float x, float y, float r)
    {
        Rays(c, x, y, r);
        Face(c, x, y, r);
        EyeOpen(c, x - EyeX * r, y + EyeY * r, r);
        EyeOpen(c, x + EyeX * r, y + EyeY * r, r);
        Smile(c, x, y + MouthY * r, r);
    }
}
