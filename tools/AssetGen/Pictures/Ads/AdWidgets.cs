using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Ads;

/// <summary>
/// The ad screens' own controls: rating stars, a close and a play button, and a panel to stretch.
/// Neutral greys, white and one gold, thin edges and flat fills, so they read as the ad's frame
/// and never as one of the game's warm, chunky buttons.
/// </summary>
public static class AdWidgets
{
    private const string Folder = "Ads/ui/";
    private const int StarSize = 96, CloseSize = 96, PanelSize = 128, PlaySize = 128;

    /// <summary>The panel's corners and edges keep this size when it stretches; the rounding and the shadow fit inside.</summary>
    private const int PanelBorder = 40;

    private static readonly SKColor Gold = SKColor.Parse("#F7B731");
    private static readonly SKColor StarGrey = SKColor.Parse("#B4B9C2");
    private static readonly SKColor ButtonGrey = SKColor.Parse("#3C4048");
    private static readonly SKColor PanelEdge = SKColor.Parse("#D6DBE2");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Centred("star_full", StarSize, c =>
        {
            using var star = RatingStar();
            Ink.Shape(c, star, Gold, 3f, Shade.Darker(Gold, 0.22f));
        });
        yield return Centred("star_empty", StarSize, c =>
        {
            using var star = RatingStar();
            Ink.Stroke(c, star, StarGrey, 5f);
        });
        yield return Centred("close", CloseSize, c => { Disc(c, CloseSize); DrawCross(c); });
        yield return Centred("play", PlaySize, c => { Disc(c, PlaySize); DrawPlay(c); });
        yield return Centred("panel", PanelSize, DrawPanel) with { Border = new SliceBorder(PanelBorder, PanelBorder, PanelBorder, PanelBorder) };
    }

    private static PictureSpec Centred(string name, int size, Action<SKCanvas> draw) =>
        new(Folder + name, size, size, new SKPoint(size / 2f, size / 2f), draw);

    /// <summary>Full and empty stars share one outline, so an empty one fills exactly when rated.</summary>
    private static SKPath RatingStar() => Shapes.SoftStar(0f, 3f, 42f, 19f);

    /// <summary>A dark grey disc with a thin white ring, visible on dark and light ads alike.</summary>
    private static void Disc(SKCanvas c, int size)
    {
        var radius = size / 2f - 8f;
        using var disc = Shapes.Circle(0f, 0f, radius);
        Ink.DropShadow(c, disc, 2f, 2f);
        Ink.Flat(c, disc, ButtonGrey);
        using var ring = Shapes.Circle(0f, 0f, radius - 2f);
        Ink.Stroke(c, ring, Shade.Alpha(SKColors.White, 0.9f), 3f);
    }

    private static void DrawCross(SKCanvas c)
    {
        const float arm = 13f;
        using var cross = new SKPath();
        cross.MoveTo(-arm, -arm);
        cross.LineTo(arm, arm);
        cross.MoveTo(arm, -arm);
        cross.LineTo(-arm, arm);
        Ink.Stroke(c, cross, SKColors.White, 7f);
    }

    /// <summary>The triangle sits a little right of centre, where the eye expects its middle.</summary>
    private static void DrawPlay(SKCanvas c)
    {
        using var triangle = Shapes.Polygon(new(-13f, -22f), new(24f, 0f), new(-13f, 22f));
        Ink.Flat(c, triangle, SKColors.White, 8f, SKColors.White);
    }

    private static void DrawPanel(SKCanvas c)
    {
        const float inset = 12f, radius = 24f;
        const float side = PanelSize - inset * 2f;
        using var panel = Shapes.RoundRect(-side / 2f, -side / 2f, side, side, radius);
        Ink.DropShadow(c, panel, 2f, 3f);
        Ink.Flat(c, panel, SKColors.White, 2f, PanelEdge);
    }
}
