/*
 * Yields four picture specs, each pairing a name, a pixel size and a pivot with the method that
 * paints it. Nothing is painted while the specs are listed; painting waits until a spec's callback
 * is given a canvas. The painters use coordinates measured from the pivot, so a change to a size
 * or pivot must be matched in the shapes. Within a painter, later shapes cover earlier ones, and
 * the order of calls hides joins and raw edges.
 */
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Bedroom;

/// <summary>
/// The bedroom's furniture, seen from the foot of the bed: the bed (headboard, pillow and sheet; its
/// origin at the top of the headboard), the footboard that stands in front of the folded coverlet,
/// the quilted coverlet (its origin at its top hem), and the bedside table.
/// </summary>
public static class BedroomFurniture
{
    /// <summary>
    /// Joined directly to picture names, here and in BedroomTableThings, so the trailing slash is
    /// needed.
    /// </summary>
    public const string Folder = "bedroom/";

    public static readonly SKColor Quilt = SKColor.Parse("#8FB7F2");
    private static readonly SKColor Sheet = SKColor.Parse("#F4F7FF");
    private static readonly SKColor Bedframe = SKColor.Parse("#D9A06B");
    private static readonly SKColor Star = SKColor.Parse("#FFF1A8");

    /// <summary>
    /// These feed both the spec and DrawCoverlet, so the quilt's outer edge and hem follow a
    /// change, while the patches and stars keep their fixed spacing.
    /// </summary>
    public const int CoverletWidth = 893, CoverletHeight = 540;

    public static IEnumerable<PictureSpec> Pictures()
    {
        // With the pivot at the middle of the top edge, DrawBed has x from -540 to 540 and y from
        // 0 to 1040.
        yield return new PictureSpec(Folder + "bed", 1080, 1040, new SKPoint(540f, 0f), DrawBed);
        yield return new PictureSpec(Folder + "bed_footboard", 1120, 400, new SKPoint(560f, 200f), DrawFootboard);
        yield return new PictureSpec(Folder + "coverlet", CoverletWidth, CoverletHeight, new SKPoint(CoverletWidth / 2f, 0f), DrawCoverlet);
        yield return new PictureSpec(Folder + "table", 600, 470, new SKPoint(300f, 235f), DrawTable);
    }

    /// <summary>A rounded wooden headboard with a star cut out, posts with round knobs, the pillow and the sheet.</summary>
    private static void DrawBed(SKCanvas c)
    {
        // The board runs down to 400, past the mattress's top at 300 and its rounded corners,
        // which end at 360, so no gap shows behind them.
        using var board = new SKPath();
        board.MoveTo(-470f, 400f);
        board.LineTo(-470f, 120f);
        board.CubicTo(-470f, 20f, -300f, 30f, 0f, 30f);
        board.CubicTo(300f, 30f, 470f, 20f, 470f, 120f);
        board.LineTo(470f, 400f);
        board.Close();
        Ink.Shape(c, board, Bedframe);
        // The star reaches down to 220, clear of the pillow, which starts near 260.
        using var star = Shapes.SoftStar(0f, 150f, 70f, 32f);
        Ink.Shape(c, star, Shade.Darker(Bedframe, 0.25f), 3f);
        // Drawn after the board so that the posts, spanning 446 to 514 on each side, cover its
        // straight edges at 470.
        foreach (var x in new[] { -480f, 480f })
        {
            using var post = Shapes.RoundRect(x - 34f, 60f, 68f, 980f, 30f);
            Ink.Shape(c, post, Shade.Darker(Bedframe, 0.08f));
            // Centre and radius are both 44, so the knob's top touches y = 0, the edge of the
            // picture; moving it up would cut it off.
            using var knob = Shapes.Circle(x, 44f, 44f);
            Ink.Shape(c, knob, Shade.Lighter(Bedframe, 0.1f));
            Ink.Gloss(c, new SKRect(x - 30f, 14f, x + 2f, 40f), 0.5f);
        }
        using var mattress = Shapes.RoundRect(-450f, 300f, 900f, 740f, 60f);
        Ink.Shape(c, mattress, Sheet, Ink.OutlineWidth, Palette.BubbleOutline);
        using var pillow = Shapes.Blob(new(-270f, 290f), new(0f, 260f), new(270f, 290f), new(300f, 400f), new(270f, 520f), new(0f, 545f), new(-270f, 520f), new(-300f, 400f));
        Ink.DropShadow(c, pillow, 12f, 12f);
        Ink.Shape(c, pillow, SKColors.White, Ink.OutlineWidth, Palette.BubbleOutline);
        Ink.Stroke(c, Shapes.Curve(new(-200f, 330f), new(0f, 318f), new(200f, 330f)), Shade.Lighter(Palette.BubbleOutline, 0.4f), 5f);
    }

    /// <summary>The footboard: a low wooden panel between two posts, a heart in the middle.</summary>
    private static void DrawFootboard(SKCanvas c)
    {
        using var panel = new SKPath();
        panel.MoveTo(-500f, 200f);
        panel.LineTo(-500f, -110f);
        // Both control points sit at -150, so the top edge rises only to -140 in the middle: a
        // quarter of -110 plus three quarters of -150.
        panel.CubicTo(-300f, -150f, 300f, -150f, 500f, -110f);
        panel.LineTo(500f, 200f);
        panel.Close();
        Ink.DropShadow(c, panel, -8f, 14f);
        Ink.Shape(c, panel, Bedframe);
        using var inset = Shapes.RoundRect(-420f, -80f, 840f, 240f, 40f);
        Ink.Stroke(c, inset, Shade.Darker(Bedframe, 0.18f), 8f);
        using var heart = Shapes.Blob(new(0f, -20f), new(40f, -50f), new(70f, -10f), new(0f, 60f), new(-70f, -10f), new(-40f, -50f));
        Ink.Shape(c, heart, SKColor.Parse("#F58A8A"), 3f);
        // The posts come last to hide the panel's ends at 500, which fall inside their span of 484
        // to 556.
        foreach (var x in new[] { -520f, 520f })
        {
            using var post = Shapes.RoundRect(x - 36f, -140f, 72f, 340f, 30f);
            Ink.Shape(c, post, Shade.Darker(Bedframe, 0.08f));
            using var knob = Shapes.Circle(x, -150f, 46f);
            Ink.Shape(c, knob, Shade.Lighter(Bedframe, 0.1f));
            Ink.Gloss(c, new SKRect(x - 32f, -180f, x, -156f), 0.5f);
        }
    }

    /// <summary>A patchwork quilt of blues with yellow stars, the white sheet turned over its top edge.</summary>
    private static void DrawCoverlet(SKCanvas c)
    {
        // Half the width less a 6 unit margin that leaves room for the outline: 893 / 2 - 6 =
        // 440.5.
        const float w = CoverletWidth / 2f - 6f;
        using var quilt = Shapes.RoundRect(-w, 6f, w * 2f, CoverletHeight - 12f, 46f);
        Ink.Shape(c, quilt, Quilt);
        c.Save();
        // The patches overrun the quilt: the first column starts 20 units left of it, and the last
        // ends at 561.5 against an edge of 440.5. The clip trims them to the rounded outline.
        c.ClipPath(quilt, antialias: true);
        const float patch = 146f;
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                // Skipping odd sums leaves a checkerboard, with the bare quilt colour as the other
                // squares.
                if ((row + col) % 2 == 1) continue;
                using var square = Shapes.RoundRect(-w + col * patch - 20f, 90f + row * patch, patch, patch, 18f);
                Ink.Flat(c, square, Shade.Lighter(Quilt, 0.25f));
            }
        }
        for (var row = 0; row < 4; row++)
        {
            // One column fewer than the patches: the sixth star is centred at 389.5, and a
            // seventh, at 535.5, would lie outside the quilt.
            for (var col = 0; col < 6; col++)
            {
                using var star = Shapes.SoftStar(-w + 100f + col * patch, 165f + row * patch, 26f, 12f);
                Ink.Flat(c, star, Star);
            }
        }
        c.Restore();
        // Patches that meet the border paint over it, so it is stroked again. This follows Restore
        // because the clip would remove the half of the stroke outside the quilt.
        Ink.Stroke(c, quilt, Shade.Outline(Quilt), Ink.OutlineWidth);
        // The hem ends at 86, just above the first patches at 90.
        using var hem = Shapes.RoundRect(-w + 10f, 4f, w * 2f - 20f, 82f, 36f);
        Ink.Shape(c, hem, Sheet, Ink.OutlineWidth, Palette.BubbleOutline);
        Ink.Stroke(c, Shapes.Curve(new(-w + 60f, 45f), new(w - 60f, 45f)), Shade.Lighter(Palette.BubbleOutline, 0.35f), 4f);
    }

    /// <summary>A round-cornered bedside table with a drawer and a knob, on short legs.</summary>
    private static void DrawTable(SKCanvas c)
    {
        // Legs go first: they start at 120 and the body ends at 140, so their rounded tops stay
        // hidden.
        foreach (var x in new[] { -220f, 220f })
        {
            using var leg = Shapes.RoundRect(x - 22f, 120f, 44f, 110f, 16f);
            Ink.Shape(c, leg, Shade.Darker(Palette.Wood, 0.12f));
        }
        using var body = Shapes.RoundRect(-260f, -170f, 520f, 310f, 36f);
        Ink.DropShadow(c, body, 10f, 12f);
        Ink.Shape(c, body, Palette.Wood);
        using var drawer = Shapes.RoundRect(-200f, -70f, 400f, 150f, 26f);
        Ink.Shape(c, drawer, Shade.Lighter(Palette.Wood, 0.12f));
        // Centred on the drawer, whose middle is -70 + 150 / 2 = 5.
        using var knob = Shapes.Circle(0f, 5f, 22f);
        Ink.Shape(c, knob, SKColor.Parse("#FFC94D"));
        // Drawn last, overlapping the body's top by 8 units to cover its rounded corners' upper
        // edge.
        using var top = Shapes.RoundRect(-290f, -232f, 580f, 70f, 30f);
        Ink.Shape(c, top, Shade.Lighter(Palette.Wood, 0.2f));
    }
}
