using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Menu;

/// <summary>
/// The game select's background: the game room's peach wall with soft stripes and stars, two swags of
/// bright pennants over the middle for a festive look, and a wooden floor with the room's rug of
/// coloured circles. The middle, where the game cards stand, stays calm.
/// </summary>
public static class GameSelectScreen
{
    private static readonly SKColor Peach = SKColor.Parse("#FFD3B5");
    private static readonly SKColor Floor = SKColor.Parse("#E3A874");
    private static readonly SKColor[] Pennants =
    [
        Palette.ButtonCoral, Palette.ButtonOrange, SKColor.Parse("#FFD23F"), Palette.ButtonGreen, Palette.ButtonBlue, Palette.ButtonViolet,
    ];

    private const float FloorTop = 440f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        yield return new PictureSpec("gameselect/background", w, h, new SKPoint(w / 2f, h / 2f), c => DrawBackground(c, w / 2f, h / 2f));
    }

    private static void DrawBackground(SKCanvas c, float w, float h)
    {
        using var wall = new SKPath();
        wall.AddRect(new SKRect(-w, -h, w, FloorTop));
        Ink.Shape(c, wall, Peach, 0f);
        using (var stripe = new SKPaint { IsAntialias = true, Color = Shade.Lighter(Peach, 0.3f) })
        {
            for (var x = -w + 30f; x < w; x += 180f) c.DrawRoundRect(new SKRect(x, -h, x + 70f, FloorTop), 35f, 35f, stripe);
        }
        for (var i = 0; i < 14; i++)
        {
            var x = -w + 140f + i * (w * 2f - 280f) / 13f;
            var y = -260f + MathF.Sin(i * 2.1f) * 180f;
            Scenery.Twinkle(c, x, y, 22f + MathF.Sin(i * 1.7f) * 6f, Shade.Alpha(SKColors.White, 0.7f));
        }
        DrawBunting(c);
        DrawFloor(c, w, h);
    }

    /// <summary>
    /// Two swags of pennants hung from pins over the middle of the wall, clear of the top corners
    /// where the back button stands on every screen shape.
    /// </summary>
    private static void DrawBunting(SKCanvas c)
    {
        const float pinY = -660f, reach = 600f;
        foreach (var side in new[] { -1f, 1f })
        {
            var from = new SKPoint(side * reach, pinY);
            var to = new SKPoint(0f, pinY);
            var sag = new SKPoint(side * reach / 2f, pinY + 150f);
            using var cord = new SKPath();
            cord.MoveTo(from);
            cord.QuadTo(sag, to);
            Ink.Stroke(c, cord, SKColor.Parse("#B07A55"), 6f);
            const int flags = 5;
            for (var i = 0; i < flags; i++)
            {
                var at = Quad(from, sag, to, (i + 0.5f) / flags);
                using var flag = Shapes.Polygon(new(at.X - 48f, at.Y), new(at.X + 48f, at.Y), new(at.X, at.Y + 108f));
                Ink.Shape(c, flag, Pennants[(i + (side < 0 ? 0 : 3)) % Pennants.Length], 4f);
            }
        }
        foreach (var x in new[] { -reach, 0f, reach })
        {
            using var pin = Shapes.Circle(x, pinY, 14f);
            Ink.Shape(c, pin, Palette.ButtonCoral, 3f);
        }
    }

    private static SKPoint Quad(SKPoint a, SKPoint b, SKPoint c, float t)
    {
        var u = 1f - t;
        return new SKPoint(u * u * a.X + 2f * u * t * b.X + t * t * c.X, u * u * a.Y + 2f * u * t * b.Y + t * t * c.Y);
    }

    /// <summary>Boards of warm wood and, on them, the round rug of coloured rings.</summary>
    private static void DrawFloor(SKCanvas c, float w, float h)
    {
        using var floor = new SKPath();
        floor.AddRect(new SKRect(-w, FloorTop, w, h));
        Ink.Shape(c, floor, Floor, 0f);
        using var seams = new SKPath();
        for (var y = FloorTop + 70f; y < h; y += 90f)
        {
            seams.MoveTo(-w, y);
            seams.LineTo(w, y);
        }
        Ink.Stroke(c, seams, Shade.Darker(Floor, 0.12f), 4f);
        using var skirting = Shapes.RoundRect(-w - 20f, FloorTop - 24f, w * 2f + 40f, 36f, 14f);
        Ink.Shape(c, skirting, SKColors.White, 3f, Shade.Outline(Peach));
        SKColor[] rings = [Palette.ButtonBlue, SKColor.Parse("#FFD23F"), Palette.ButtonCoral, Palette.ButtonGreen];
        for (var i = 0; i < rings.Length; i++)
        {
            using var ring = Shapes.Oval(0f, 610f, 960f - i * 180f, 150f - i * 30f);
            Ink.Shape(c, ring, Shade.Lighter(rings[i], 0.25f), 4f);
        }
    }
}
