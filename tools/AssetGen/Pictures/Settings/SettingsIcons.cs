/*
 * Describes the overlay's round buttons as picture specs, whose callbacks do the painting when
 * they are run. Pictures pairs a name and a disc colour with a glyph method, and Icon wraps them
 * in a callback that paints shadow, rim, face and gloss, then the glyph twice: a dark copy set
 * slightly lower, and the white one over it. The glyph methods draw around (0, 0) for a disc of
 * radius 54. Several erase parts with the Clear blend mode, so they have to run inside the layer
 * that InWhite opens.
 */
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Settings;

/// <summary>
/// Round icons for the overlay's buttons: a white glyph on a calm coloured disc with a lighter rim
/// and a soft shadow, 54 px across at 720p (the close button 61 px); the whole tile around an icon
/// is what a finger hits. One colour per meaning, so a grown-up finds them again at a glance.
/// </summary>
public static class SettingsIcons
{
    private const int IconSize = 128, CloseSize = 144;
    /// <summary>
    /// Radii are in drawn pixels, twice the 720p size: a radius of 54 gives a disc 108 px wide here
    /// and 54 px on screen. Glyph is the base stroke width that glyph methods multiply, as in 7 ×
    /// 0.7 = 4.9 for a note's stem.
    /// </summary>
    private const float IconRadius = 54f, CloseRadius = 61f, Glyph = 7f;

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Icon("icon_music", SKColor.Parse("#8E7CE6"), IconSize, IconRadius, DrawNotes);
        yield return Icon("icon_sound", SKColor.Parse("#4FA3E8"), IconSize, IconRadius, DrawSpeaker);
        yield return Icon("icon_language", SKColor.Parse("#3FB58A"), IconSize, IconRadius, DrawSpeechBubbles);
        // The page must come first, because the lock is erased out of it; in the other order the
        // page would fill the hole again. The same holds for the lines of the next icon.
        yield return Icon("icon_privacy", SKColor.Parse("#F0A23C"), IconSize, IconRadius, c => { DrawPage(c); DrawLock(c); });
        yield return Icon("icon_terms", SKColor.Parse("#3BAFB8"), IconSize, IconRadius, c => { DrawPage(c); DrawLines(c); });
        yield return Icon("icon_moregames", SKColor.Parse("#E46FA8"), IconSize, IconRadius, DrawTiles);
        yield return Icon("icon_site", SKColor.Parse("#5A6FD8"), IconSize, IconRadius, DrawGlobe);
        yield return Icon("close", SKColor.Parse("#E06B5F"), CloseSize, CloseRadius, DrawCross);
    }

    /// <summary>
    /// The origin sits 3 px above the tile's middle to leave more room below for the shadow: in a
    /// 128 px tile the disc's centre is at y = 61, with 7 px free above it and 13 px below.
    /// </summary>
    private static PictureSpec Icon(string name, SKColor disc, int size, float radius, Action<SKCanvas> glyph) =>
        new(SettingsPictures.Folder + name, size, size, new SKPoint(size / 2f, size / 2f - 3f), c =>
        {
            using var rim = Shapes.Circle(0f, 0f, radius);
            Ink.DropShadow(c, rim, 4f, 3.5f);
            Ink.Shape(c, rim, Shade.Lighter(disc, 0.45f), 3f);
            // The face is 7 px smaller in radius than the rim, so a ring of the lighter colour
            // stays visible around it.
            using var face = Shapes.Circle(0f, 0f, radius - 7f);
            Ink.Shape(c, face, disc, 0f);
            Ink.Gloss(c, new SKRect(-radius * 0.62f, -radius * 0.72f, radius * 0.05f, -radius * 0.25f), 0.35f);
            // Glyphs are laid out for the standard disc, so a larger one enlarges them in
            // proportion: 61 / 54 makes the cross about 1.13 times as big, strokes included.
            var scale = radius / IconRadius;
            c.Save();
            c.Scale(scale);
            // This inner save confines the 2.5 px shift to the dark copy; the white glyph then
            // lands unshifted but still scaled.
            c.Save();
            c.Translate(0f, 2.5f);
            InWhite(c, glyph, Shade.Alpha(Shade.Darker(disc, 0.45f), 0.45f));
            c.Restore();
            InWhite(c, glyph, SKColors.White);
            c.Restore();
        });

    /// <summary>Draws the glyph in one colour, whatever colours its strokes were given.</summary>
    private static void InWhite(SKCanvas c, Action<SKCanvas> glyph, SKColor colour)
    {
        // SrcIn keeps the layer's alpha and replaces its colour, so antialiased edges and erased
        // holes survive, and a translucent colour makes the whole glyph evenly translucent, even
        // where its strokes overlap.
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn) };
        // The separate layer also contains the Clear strokes: they erase the glyph alone, and the
        // disc shows through the holes. Drawn straight onto the canvas they would punch through
        // the disc as well.
        c.SaveLayer(layer);
        glyph(c);
        // Restoring is what applies the filter and lays the finished layer over the disc.
        c.Restore();
    }

    /// <summary>
    /// Joins the points in order as one open stroke. At least one point is required, as the first
    /// is read without a check, and two are needed for a segment.
    /// </summary>
    private static void Line(SKCanvas c, float width, params SKPoint[] points)
    {
        using var path = new SKPath();
        path.MoveTo(points[0]);
        foreach (var p in points.AsSpan(1)) path.LineTo(p);
        Ink.Stroke(c, path, SKColors.White, width);
    }

    /// <summary>
    /// Takes ownership of the path and disposes it after drawing, so pass a newly made one and do
    /// not use it again.
    /// </summary>
    private static void Fill(SKCanvas c, SKPath path)
    {
        using (path) Ink.Flat(c, path, SKColors.White);
    }

    /// <summary>Two beamed eighth notes.</summary>
    private static void DrawNotes(SKCanvas c)
    {
        Fill(c, Shapes.Oval(-14f, 18f, 10f, 7.5f));
        Fill(c, Shapes.Oval(16f, 12f, 10f, 7.5f));
        // The stem stands just inside the head's right edge (-14 + 10 = -4), and its top at -22
        // ends within the slanted beam, which hides the join.
        Line(c, Glyph * 0.7f, new(-5f, 17f), new(-5f, -22f));
        Line(c, Glyph * 0.7f, new(25f, 11f), new(25f, -28f));
        using var beam = Shapes.Polygon(new(-7f, -26f), new(27f, -33f), new(27f, -24f), new(-7f, -17f));
        Ink.Flat(c, beam, SKColors.White, 2f, SKColors.White);
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    private static void DrawSpeaker(SKCanvas c)
    {
        using var body = Shapes.Polygon(new(-26f, -9f), new(-14f, -9f), new(2f, -23f), new(2f, 23f), new(-14f, 9f), new(-26f, 9f));
        Ink.Flat(c, body, SKColors.White, 4f, SKColors.White);
        using var near = new SKPath();
        // Angles run clockwise from the right, so starting at -55° and sweeping 110° gives an arc
        // symmetrical about the horizontal, opening away from the speaker.
        near.AddArc(new SKRect(-6f, -14f, 22f, 14f), -55f, 110f);
        Ink.Stroke(c, near, SKColors.White, Glyph * 0.75f);
        using var far = new SKPath();
        far.AddArc(new SKRect(-10f, -27f, 34f, 27f), -55f, 110f);
        Ink.Stroke(c, far, SKColors.White, Glyph * 0.75f);
    }

    /// <summary>Two speech bubbles, one behind the other, each with its tail: a conversation, in whichever language.</summary>
    private static void DrawSpeechBubbles(SKCanvas c)
    {
        Fill(c, Shapes.RoundRect(-2f, -29f, 32f, 25f, 8f));
        Fill(c, Shapes.Polygon(new(16f, -6f), new(25f, 5f), new(24f, -6f)));
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        // Erases a margin of 5 px around the front bubble's body (38 × 28 grows to 48 × 38) so the
        // two white bubbles stay apart. It must come after the back bubble and before the front
        // one, which it would otherwise wipe out.
        using (var gap = Shapes.RoundRect(-35f, -17f, 48f, 38f, 13f)) c.DrawPath(gap, cut);
        Fill(c, Shapes.RoundRect(-30f, -12f, 38f, 28f, 9f));
        Fill(c, Shapes.Polygon(new(-20f, 14f), new(-24f, 27f), new(-8f, 14f)));
        using var letters = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(-22f, -3f, 0f, -3f, letters);
        c.DrawLine(-22f, 6f, -6f, 6f, letters);
    }

    /// <summary>A sheet of paper with a folded corner.</summary>
    private static void DrawPage(SKCanvas c)
    {
        using var page = Shapes.Polygon(new(-20f, -28f), new(8f, -28f), new(20f, -16f), new(20f, 28f), new(-20f, 28f));
        using var soft = Shapes.Rounded(page, 4f);
        Ink.Flat(c, soft, SKColors.White);
        using var fold = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        // The page's outline already slopes from (8, -28) to (20, -16); erasing the triangle just
        // inside that slope makes the folded flap appear in the disc's colour.
        using (var corner = Shapes.Polygon(new(8f, -28f), new(8f, -16f), new(20f, -16f))) c.DrawPath(corner, fold);
    }

    /// <summary>Lines of text cut out of the page.</summary>
    private static void DrawLines(SKCanvas c)
    {
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 4.5f, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(-11f, -12f, 2f, -12f, cut);
        // Gives three full lines, at y = -2, 8 and 18, below the shorter first one.
        for (var y = -2f; y <= 18f; y += 10f) c.DrawLine(-11f, y, 11f, y, cut);
    }

    /// <summary>A small padlock cut out of the page: what is private stays locked.</summary>
    private static void DrawLock(SKCanvas c)
    {
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        using (var body = Shapes.RoundRect(-10f, 2f, 20f, 16f, 3f)) c.DrawPath(body, cut);
        using var shackle = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 4f };
        // Half an ellipse over the top, from left to right, ending at y = -1.5. The two straight
        // legs carry it down to y = 3, 1 px into the body, so no white seam is left between them.
        c.DrawArc(new SKRect(-6.5f, -9f, 6.5f, 6f), 180f, 180f, false, shackle);
        c.DrawLine(-6.5f, -1.5f, -6.5f, 3f, shackle);
        c.DrawLine(6.5f, -1.5f, 6.5f, 3f, shackle);
    }

    /// <summary>Four rounded squares, the way app listings show a collection.</summary>
    private static void DrawTiles(SKCanvas c)
    {
        // Each pair is a tile's top left corner. With 21 px sides the tiles span -24 to -3 and 3
        // to 24, which leaves a 6 px gap centred on the origin.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-24f, -24f), (3f, -24f), (-24f, 3f), (3f, 3f)])
        {
            Fill(c, Shapes.RoundRect(x, y, 21f, 21f, 6f));
        }
    }

    /// <summary>A globe: its outline, the equator, a meridian and two parallels.</summary>
    private static void DrawGlobe(SKCanvas c)
    {
        const float r = 27f, w = Glyph * 0.6f;
        using var outline = Shapes.Circle(0f, 0f, r);
        Ink.Stroke(c, outline, SKColors.White, w);
        using var meridian = Shapes.Oval(0f, 0f, r * 0.45f, r);
        Ink.Stroke(c, meridian, SKColors.White, w);
        Line(c, w, new(-r, 0f), new(r, 0f));
        // At half the radius a circle is about 0.87 r wide to each side, so ending at 0.85 r makes
        // the parallels meet the outline without sticking out.
        Line(c, w * 0.8f, new(-r * 0.85f, -r * 0.5f), new(r * 0.85f, -r * 0.5f));
        Line(c, w * 0.8f, new(-r * 0.85f, r * 0.5f), new(r * 0.85f, r * 0.5f));
    }

    private static void DrawCross(SKCanvas c)
    {
        // Half the extent of each stroke along both axes, before Icon enlarges the glyph for the
        // close button.
        const float arm = 17f;
        Line(c, Glyph * 1.3f, new(-arm, -arm), new(arm, arm));
        Line(c, Glyph * 1.3f, new(arm, -arm), new(-arm, arm));
    }
}
