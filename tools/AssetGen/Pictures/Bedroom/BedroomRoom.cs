using Playroom.AssetGen.Pictures.Kitchen;
using Playroom.AssetGen.Pictures.Style;
using Playroom.Game.Games.Bedroom;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Bedroom;

/// <summary>
/// The bedroom's two backgrounds, one room in two lights: by day a sky-blue wall with soft clouds
/// and the sun in the arched window; by night an indigo wall with stars and the moon. The game lays
/// the night over the day and fades it out, so the two share every line. The middle of the wall,
/// behind the bed, stays calm; the window is on the right above the bedside table.
/// </summary>
public static class BedroomRoom
{
    /// <summary>One light of the room.</summary>
    private sealed record Light(SKColor Wall, SKColor Pattern, SKColor Floor, SKColor Trim, SKColor Sky, bool IsNight);

    private static readonly Light Day = new(SKColor.Parse("#BFE3FF"), SKColors.White, SKColor.Parse("#E2B07E"), SKColor.Parse("#F4FAFF"), SKColor.Parse("#8FD0FF"), false);
    private static readonly Light Night = new(SKColor.Parse("#2E3560"), SKColor.Parse("#FFF1A8"), SKColor.Parse("#5B4A6E"), SKColor.Parse("#434C82"), SKColor.Parse("#1C2148"), true);

    private const float FloorTop = BedroomRoomPlan.FloorTop;

    private static readonly SKPoint Window = new(936f, -300f);

    public static IEnumerable<PictureSpec> Pictures()
    {
        const int w = KitchenRoom.BackgroundWidth, h = KitchenRoom.BackgroundHeight;
        yield return SoftBackground.Picture("bedroom/background_day", c => DrawWallAndFloor(c, Day));
        yield return new PictureSpec("bedroom/day_cloud", CloudSide.X, CloudSide.Y, new SKPoint(CloudSide.X / 2f, CloudSide.Y / 2f), c =>
        {
            using var cloud = Cloud(0f, 0f, 0.5f);
            Ink.Flat(c, cloud, Day.Pattern);
        });
        foreach (var piece in new[] { BedroomRoomPlan.Window, BedroomRoomPlan.Shelf, BedroomRoomPlan.Skirting, BedroomRoomPlan.Rug })
            yield return DayPiece(piece, 0f, c => DrawRoom(c, Day, piece));
        yield return DayPiece(BedroomRoomPlan.Seam, BedroomRoomPlan.SeamRows[0], c => DrawSeam(c, Day, BedroomRoomPlan.SeamRows[0]));
        yield return new PictureSpec("bedroom/background_night", w, h, new SKPoint(w / 2f, h / 2f), c => DrawRoom(c, Night, piece: null));
    }

    /// <summary>The day painted whole, as its pieces lay it out: what they are checked against.</summary>
    public static PictureSpec WholeDay() =>
        new("bedroom/whole_day", KitchenRoom.BackgroundWidth, KitchenRoom.BackgroundHeight, new SKPoint(KitchenRoom.BackgroundWidth / 2f, KitchenRoom.BackgroundHeight / 2f), c => DrawRoom(c, Day, piece: null));

    /// <summary>The day's cloud about its point of the pattern, on even sides, small enough to be kept as painted.</summary>
    private static readonly SKPointI CloudSide = new(112, 60);

    /// <summary>A piece of the day cut from the room as painted; <paramref name="row"/> moves a seam's piece onto its line.</summary>
    private static PictureSpec DayPiece(BedroomRoomPlan.Piece piece, float row, Action<SKCanvas> draw) =>
        new($"bedroom/day_{piece.Name}", (int)piece.Width, (int)piece.Height, new SKPoint(piece.Width / 2f, piece.Height / 2f), c =>
        {
            c.Translate(-piece.CentreX, -(piece.CentreY + row));
            draw(c);
        });

    /// <summary>The room in one light; given a piece, only what that piece shows of it.</summary>
    private static void DrawRoom(SKCanvas c, Light light, BedroomRoomPlan.Piece? piece)
    {
        const float w = KitchenRoom.BackgroundWidth / 2f;
        if (piece is null)
        {
            DrawWallAndFloor(c, light);
            DrawPattern(c, light);
        }
        if (piece is null || piece == BedroomRoomPlan.Window) DrawWindow(c, light);
        if (piece is null || piece == BedroomRoomPlan.Shelf) DrawShelf(c, light, -1240f, -60f);
        if (piece is null) foreach (var row in BedroomRoomPlan.SeamRows) DrawSeam(c, light, row);
        if (piece is null || piece == BedroomRoomPlan.Skirting) DrawSkirting(c, light, w);
        if (piece is null || piece == BedroomRoomPlan.Rug) DrawRug(c, light, 900f, 560f);
    }

    /// <summary>The soft wall and floor: the room with nothing on them.</summary>
    private static void DrawWallAndFloor(SKCanvas c, Light light)
    {
        const float w = KitchenRoom.BackgroundWidth / 2f, h = KitchenRoom.BackgroundHeight / 2f;
        using var wall = new SKPath();
        wall.AddRect(new SKRect(-w, -h, w, FloorTop));
        Ink.Shape(c, wall, light.Wall, 0f);
        using var floor = new SKPath();
        floor.AddRect(new SKRect(-w, FloorTop, w, h));
        Ink.Shape(c, floor, light.Floor, 0f);
    }

    /// <summary>Clouds by day, soft stars by night, in rows that leave the middle of the wall quieter.</summary>
    private static void DrawPattern(SKCanvas c, Light light)
    {
        foreach (var spot in BedroomRoomPlan.Pattern())
        {
            if (light.IsNight)
            {
                var big = spot.Row % 3 == 0;
                using var star = Shapes.SoftStar(spot.X, spot.Y, big ? 22f : 15f, big ? 10f : 7f);
                Ink.Flat(c, star, Shade.Alpha(light.Pattern, spot.Alpha));
            }
            else
            {
                using var cloud = Cloud(spot.X, spot.Y, 0.5f);
                Ink.Flat(c, cloud, Shade.Alpha(light.Pattern, spot.CloudAlpha));
            }
        }
    }

    private static SKPath Cloud(float x, float y, float size) => Shapes.Blob(
        new(x - 90f * size, y + 20f * size), new(x - 70f * size, y - 30f * size), new(x - 10f * size, y - 50f * size),
        new(x + 50f * size, y - 35f * size), new(x + 90f * size, y + 15f * size), new(x, y + 35f * size));

    /// <summary>An arched window with curtains: the sun and a cloud by day, the moon and stars by night.</summary>
    private static void DrawWindow(SKCanvas c, Light light)
    {
        var (cx, cy) = (Window.X, Window.Y);
        using var frame = Arch(cx, cy, 200f, 230f);
        Ink.DropShadow(c, frame, 12f, 14f);
        Ink.Shape(c, frame, light.Trim);
        using var pane = Arch(cx, cy, 168f, 198f);
        Ink.Shape(c, pane, light.Sky, 3f);
        c.Save();
        c.ClipPath(pane, antialias: true);
        if (light.IsNight)
        {
            using var moon = Shapes.Circle(cx + 40f, cy - 60f, 70f);
            using var bite = Shapes.Circle(cx + 75f, cy - 85f, 62f);
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            Ink.Shape(c, crescent, SKColor.Parse("#FFF1A8"), 3.5f, SKColor.Parse("#E0C260"));
            foreach (var (x, y, r) in new[] { (-90f, -110f, 16f), (-40f, 40f, 11f), (90f, 80f, 13f), (-110f, 110f, 9f) })
            {
                using var star = Shapes.SoftStar(cx + x, cy + y, r, r * 0.45f);
                Ink.Flat(c, star, SKColor.Parse("#FFF1A8"));
            }
        }
        else
        {
            using var sun = Shapes.Circle(cx + 40f, cy - 60f, 64f);
            Ink.Shape(c, sun, SKColor.Parse("#FFD54A"), 3.5f, SKColor.Parse("#F0A830"));
            using var cloud = Cloud(cx - 50f, cy + 60f, 0.9f);
            Ink.Shape(c, cloud, SKColors.White, 3f, Shade.Lighter(Palette.BubbleOutline, 0.2f));
        }
        c.Restore();
        using var bars = new SKPath();
        bars.MoveTo(cx, cy - 200f);
        bars.LineTo(cx, cy + 230f);
        bars.MoveTo(cx - 168f, cy + 40f);
        bars.LineTo(cx + 168f, cy + 40f);
        Ink.Stroke(c, bars, light.Trim, 16f);
        var curtain = light.IsNight ? SKColor.Parse("#6A5FA8") : SKColor.Parse("#F6A9C8");
        foreach (var side in new[] { -1f, 1f })
        {
            var x = cx + side * 215f;
            using var drape = Shapes.Blob(new(x - 40f, cy - 250f), new(x + 40f, cy - 250f), new(x + 28f, cy), new(x + 44f, cy + 250f), new(x - 44f, cy + 250f), new(x - 24f, cy));
            Ink.Shape(c, drape, curtain);
        }
        using var rail = Shapes.RoundRect(cx - 290f, cy - 268f, 580f, 24f, 12f);
        Ink.Shape(c, rail, Palette.Wood);
    }

    /// <summary>An arch: a half circle on top of a rectangle, centred on (cx, cy).</summary>
    private static SKPath Arch(float cx, float cy, float halfWidth, float halfHeight)
    {
        var path = new SKPath();
        var top = cy - halfHeight + halfWidth;
        path.MoveTo(cx - halfWidth, cy + halfHeight);
        path.LineTo(cx - halfWidth, top);
        path.ArcTo(new SKRect(cx - halfWidth, top - halfWidth, cx + halfWidth, top + halfWidth), 180f, 180f, false);
        path.LineTo(cx + halfWidth, cy + halfHeight);
        path.Close();
        return path;
    }

    /// <summary>A shelf with picture books and a stacking toy.</summary>
    private static void DrawShelf(SKCanvas c, Light light, float left, float y)
    {
        SKColor[] books = [SKColor.Parse("#FF8A80"), SKColor.Parse("#FFD54A"), SKColor.Parse("#7FD8A6"), SKColor.Parse("#B59BF0")];
        for (var i = 0; i < books.Length; i++)
        {
            var height = 150f - i % 2 * 30f;
            using var book = Shapes.RoundRect(left + 30f + i * 62f, y - height, 54f, height, 10f);
            Ink.Shape(c, book, Dim(books[i], light));
        }
        using var block = Shapes.RoundRect(left + 300f, y - 100f, 100f, 100f, 18f);
        Ink.Shape(c, block, Dim(SKColor.Parse("#72B7F5"), light));
        using var plank = Shapes.RoundRect(left, y, 460f, 32f, 14f);
        Ink.DropShadow(c, plank, 10f, 10f);
        Ink.Shape(c, plank, Dim(Palette.Wood, light));
    }

    private static void DrawSeam(SKCanvas c, Light light, float y)
    {
        const float w = KitchenRoom.BackgroundWidth / 2f;
        using var seam = Shapes.Curve(new(-w, y), new(w, y));
        Ink.Stroke(c, seam, Shade.Darker(light.Floor, 0.14f), 5f);
    }

    private static void DrawSkirting(SKCanvas c, Light light, float w)
    {
        using var skirting = Shapes.RoundRect(-w - 20f, FloorTop - 26f, w * 2f + 40f, 40f, 14f);
        Ink.Shape(c, skirting, light.Trim);
    }

    /// <summary>A round rug with a ring of stars under the bedside table.</summary>
    private static void DrawRug(SKCanvas c, Light light, float cx, float cy)
    {
        using var rug = Shapes.Oval(cx, cy, 520f, 130f);
        Ink.DropShadow(c, rug, 8f, 10f);
        Ink.Shape(c, rug, Dim(SKColor.Parse("#FFE3EC"), light), 5f);
        for (var i = 0; i < 10; i++)
        {
            var p = Shapes.OnCircle(0f, 0f, 1f, i * 36f);
            using var star = Shapes.SoftStar(cx + p.X * 400f, cy + p.Y * 90f, 26f, 12f);
            Ink.Flat(c, star, Dim(SKColor.Parse("#FFC94D"), light));
        }
    }

    /// <summary>Colours in the room's light: by night they sink toward the indigo of the wall.</summary>
    private static SKColor Dim(SKColor colour, Light light) => light.IsNight ? Shade.Mix(colour, light.Wall, 0.55f) : colour;
}
