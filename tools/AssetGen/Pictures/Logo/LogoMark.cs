using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Logo;

/// <summary>
/// The parts of the preloader's animated mark, the logo's sun come to life on a cloud of its own:
/// the cloud, the ring of rays, the face, each eye and mouth shape, and a sparkle. Each part is drawn
/// around the joint it moves about: the cloud about the middle of its base (it grows up from there),
/// the face about the bottom of its disc (it squashes where it lands), the rest about their centres.
/// </summary>
public static class LogoMark
{
    public const string Folder = "preloader/mark/";

    /// <summary>The face's radius in picture pixels (twice the 720p size).</summary>
    public const float FaceRadius = 150f;

    /// <summary>How far the middle of the cloud's top rises above its base, in picture pixels.</summary>
    public const float CloudTop = 300f;

    private const int CloudWidth = 840, CloudHeight = 370, CloudBase = 310;
    private const float PuffRadius = 120f;
    private const int FaceSize = 320, RaysSize = 480, EyeWidth = 70, EyeHeight = 76, MouthWidth = 150, MouthHeight = 110, SparkleSize = 130;

    public static readonly string[] Eyes = ["eye_open", "eye_wink"];

    public static readonly string[] Mouths = ["mouth_open", "mouth_smile", "mouth_grin"];

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec(Folder + "cloud", CloudWidth, CloudHeight, new SKPoint(CloudWidth / 2f, CloudBase), DrawCloud);
        yield return Centred("rays", RaysSize, RaysSize, c => LogoSun.Rays(c, 0f, 0f, FaceRadius));
        yield return new PictureSpec(Folder + "face", FaceSize, FaceSize, new SKPoint(FaceSize / 2f, FaceSize / 2f + FaceRadius),
            c => LogoSun.Face(c, 0f, -FaceRadius, FaceRadius));
        yield return Centred("eye_open", EyeWidth, EyeHeight, c => LogoSun.EyeOpen(c, 0f, 0f, FaceRadius));
        yield return Centred("eye_wink", EyeWidth, EyeHeight, c => LogoSun.EyeWink(c, 0f, 0f, FaceRadius));
        yield return Centred("mouth_open", MouthWidth, MouthHeight, c => LogoSun.MouthOpen(c, 0f, 0f, FaceRadius));
        yield return Centred("mouth_smile", MouthWidth, MouthHeight, c => LogoSun.Smile(c, 0f, 0f, FaceRadius));
        yield return Centred("mouth_grin", MouthWidth, MouthHeight, c => LogoSun.Grin(c, 0f, 0f, FaceRadius));
        yield return Centred("sparkle", SparkleSize, SparkleSize, DrawSparkle);
    }

    private static PictureSpec Centred(string name, int width, int height, Action<SKCanvas> draw) =>
        new(Folder + name, width, height, new SKPoint(width / 2f, height / 2f), draw);

    /// <summary>A fluffy cream cloud: a flat-bottomed body with five round puffs, the biggest in the middle where the sun lands.</summary>
    private static void DrawCloud(SKCanvas c)
    {
        using var cloud = new SKPath();
        cloud.AddRoundRect(new SKRect(-330f, -150f, 330f, 0f), 75f, 75f);
        cloud.AddCircle(-300f, -80f, 70f);
        cloud.AddCircle(-185f, -150f, 100f);
        cloud.AddCircle(0f, PuffRadius - CloudTop, PuffRadius);
        cloud.AddCircle(190f, -145f, 95f);
        cloud.AddCircle(305f, -75f, 65f);
        using var outline = cloud.Simplify();
        Ink.DropShadow(c, outline, 14f, 12f);
        Ink.Shape(c, outline, SKColor.Parse("#FFF6E0"), 5f, SKColor.Parse("#F2B36B"));
        Ink.Gloss(c, new SKRect(-250f, -225f, -120f, -170f), 0.7f);
    }

    /// <summary>A soft four-pointed twinkle, pale yellow with a warm edge.</summary>
    private static void DrawSparkle(SKCanvas c)
    {
        using var sharp = Shapes.Star(0f, 0f, 56f, 14f, 4);
        using var star = Shapes.Rounded(sharp, 6f);
        Ink.Shape(c, star, SKColor.Parse("#FFF3B0"), 4f, SKColor.Parse("#F2B36B"));
    }
}
