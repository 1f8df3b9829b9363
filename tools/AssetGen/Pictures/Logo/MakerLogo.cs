using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Logo;

/// <summary>
/// The maker's logo in one picture: the lettering on a cream cloud badge, with the smiling sun
/// peeking over it. The preloader animates the same sun and lettering as separate pieces.
/// </summary>
public static class MakerLogo
{
    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("preloader/logo", 900, 480, new SKPoint(450f, 250f), Draw);
    }

    private static void Draw(SKCanvas c)
    {
        using var badge = new SKPath();
        badge.AddRoundRect(new SKRect(-380f, -130f, 380f, 170f), 150f, 150f);
        badge.AddCircle(-210f, -120f, 90f);
        badge.AddCircle(40f, -150f, 110f);
        badge.AddCircle(240f, -110f, 80f);
        using var outline = badge.Simplify();
        Ink.DropShadow(c, outline, 12f, 12f);
        Ink.Shape(c, outline, SKColor.Parse("#FFF6E0"), 5f, SKColor.Parse("#F2B36B"));
        LogoSun.Whole(c, 40f, -150f, 52f);
        LogoLettering.Draw(c, -310f, 118f, 1.25f);
    }
}
