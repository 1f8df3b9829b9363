using Playroom.AssetGen.Pictures.Menu;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Arcade;

/// <summary>
/// The arcade games' result popup and scoreboard: a big rounded panel with three gold stars over
/// its top edge, the dark backdrop behind it, and the plaques the score and the countdown sit on,
/// each with its icon (a star for points, a clock for time).
/// </summary>
public static class ResultPanel
{
    private const int PanelWidth = 1160, PanelHeight = 860;
    private static readonly SKColor PanelFill = SKColor.Parse("#FFF6E0");
    private static readonly SKColor PanelRim = SKColor.Parse("#FFB347");
    private static readonly SKColor PlaqueFill = SKColor.Parse("#5B6BC9");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("ui/popup/panel", PanelWidth, PanelHeight, new SKPoint(PanelWidth / 2f, PanelHeight / 2f), DrawPanel);
        yield return new PictureSpec("ui/popup/backdrop", 16, 16, new SKPoint(8f, 8f), c => c.Clear(SKColor.Parse("#1B1F3A")));
        yield return new PictureSpec("ui/score/plaque", 400, 150, new SKPoint(200f, 75f), DrawPlaque);
        yield return new PictureSpec("ui/score/star", 130, 130, new SKPoint(65f, 65f), c => Scenery.GoldStar(c, 0f, 0f, 54f));
        yield return new PictureSpec("ui/score/clock", 130, 130, new SKPoint(65f, 65f), DrawClock);
    }

    private static void DrawPanel(SKCanvas c)
    {
        using var rim = Shapes.RoundRect(-540f, -330f, 1080f, 740f, 90f);
        Ink.DropShadow(c, rim, 14f, 14f);
        Ink.Shape(c, rim, PanelRim, 5f);
        using var face = Shapes.RoundRect(-505f, -295f, 1010f, 670f, 64f);
        Ink.Shape(c, face, PanelFill, 4f, Shade.Darker(PanelRim, 0.2f));
        Ink.Gloss(c, new SKRect(-460f, -280f, 120f, -170f), 0.35f);
        // The stars a child has earned, over the panel's top edge: the middle one larger.
        Scenery.GoldStar(c, -190f, -330f, 70f);
        Scenery.GoldStar(c, 190f, -330f, 70f);
        Scenery.GoldStar(c, 0f, -336f, 86f);
    }

    private static void DrawPlaque(SKCanvas c)
    {
        using var plaque = Shapes.RoundRect(-190f, -62f, 380f, 124f, 62f);
        Ink.DropShadow(c, plaque, 6f, 8f);
        Ink.Shape(c, plaque, Shade.Alpha(PlaqueFill, 0.85f), 5f, Shade.Lighter(PlaqueFill, 0.5f));
        Ink.Gloss(c, new SKRect(-150f, -56f, 60f, -20f), 0.3f);
    }

    private static void DrawClock(SKCanvas c)
    {
        using var face = Shapes.Circle(0f, 4f, 50f);
        Ink.DropShadow(c, face, 4f, 4f);
        Ink.Shape(c, face, SKColor.Parse("#FF7A6B"), 5f);
        using var dial = Shapes.Circle(0f, 4f, 36f);
        Ink.Flat(c, dial, SKColors.White);
        using var bell = Shapes.RoundRect(-14f, -58f, 28f, 14f, 6f);
        Ink.Shape(c, bell, SKColor.Parse("#FF7A6B"), 3f);
        using var hands = new SKPath();
        hands.MoveTo(0f, -20f);
        hands.LineTo(0f, 4f);
        hands.LineTo(16f, 14f);
        Ink.Stroke(c, hands, SKColor.Parse("#3B2A24"), 7f);
    }
}
