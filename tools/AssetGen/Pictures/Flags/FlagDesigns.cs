/*
 * Maps a language name to a delegate that paints its flag, so nothing is drawn until the caller
 * runs the result on a canvas. Simple designs are lambdas over the FlagArt helpers, while the more
 * involved ones use the private methods after the switch. Each paints back to front, later shapes
 * covering earlier ones, with the origin at the centre of the 144 × 96 field and y growing
 * downward. Shapes may run past the field's edge, because FlagPictures clips the design to its
 * frame.
 */
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;
using static Playroom.AssetGen.Pictures.Flags.FlagArt;

namespace Playroom.AssetGen.Pictures.Flags;

/// <summary>
/// One simple flag-like design per language, built from stripes, crosses, discs and stars so a
/// grown-up recognises it at a glance; detailed emblems become plain shields or shapes.
/// </summary>
public static class FlagDesigns
{
    /// <summary>
    /// Names match exactly, case included, and an unknown one throws here at the lookup, not later
    /// when the picture is drawn. FlagPictures looks up every entry of LanguageList, so a language
    /// added there needs an arm here too.
    /// </summary>
    public static Action<SKCanvas> For(string language) => language switch
    {
        "Afrikaans" => SouthernY,
        "Arabic" => c => { Horizontal(c, Green, White, Dark); HoistTriangle(c, 0.34f, Red); },
        "Basque" => c => { Field(c, Red); Saltire(c, 16f, Green); Cross(c, 0f, 0f, 12f, White); },
        "Belarusian" => c =>
        {
            Horizontal(c, (Red, 2f), (Green, 1f));
            Rect(c, Left, Top, 20f, Height, White);
            // Six four-tipped stars fill the 20-wide band: y runs -40, -24, … 40, and the next
            // step, 56, is past Bottom.
            for (var y = Top + 8f; y < Bottom; y += 16f) Star(c, Left + 10f, y, 7f, Red, 4);
        },
        "Bulgarian" => c => Horizontal(c, White, Green, Red),
        "Catalan" => c => Horizontal(c, Yellow, Red, Yellow, Red, Yellow, Red, Yellow, Red, Yellow),
        "Chinese" or "ChineseSimplified" => c =>
        {
            Field(c, Red);
            Star(c, Left + 28f, Top + 26f, 16f, Yellow);
            // The first and last small stars (i = 0 and 3) stay at Left + 54 and the middle two
            // move 8 right, which bends the column round the big star.
            for (var i = 0; i < 4; i++) Star(c, Left + 54f + (i % 3 == 0 ? 0f : 8f), Top + 10f + i * 11f, 5f, Yellow, 5, 20f);
        },
        "ChineseTraditional" => c => { Field(c, Red); Flower(c, 0f, 0f, 30f, White); },
        "Czech" => c => { Horizontal(c, White, Red); HoistTriangle(c, 0.5f, Blue); },
        "Danish" => c => NordicCross(c, Red, White),
        "Dutch" => c => Horizontal(c, Red, White, Blue),
        "English" => Union,
        "Estonian" => c => Horizontal(c, Sky, Dark, White),
        "Faroese" => c => NordicCross(c, White, Red, Blue),
        "Finnish" => c => NordicCross(c, White, Blue),
        "French" => c => Vertical(c, Blue, White, Red),
        "German" => c => Horizontal(c, Dark, Red, Yellow),
        "Greek" => c =>
        {
            Horizontal(c, Sky, White, Sky, White, Sky, White, Sky, White, Sky);
            // Nine stripes are each 96 / 9 ≈ 10.7 high, so the 54 square covers about five of
            // them; the cross bars sit centred in it, as 21 + 12 + 21 = 54.
            Rect(c, Left, Top, 54f, 54f, Sky);
            Rect(c, Left + 21f, Top, 12f, 54f, White);
            Rect(c, Left, Top + 21f, 54f, 12f, White);
        },
        "Hebrew" => c =>
        {
            // The weights add up to 8, so one share is 12 high and the middle band spans y -24 to
            // 24, which leaves room for the star of radius 20.
            Horizontal(c, (White, 1f), (Blue, 1f), (White, 4f), (Blue, 1f), (White, 1f));
            DoubleTriangle(c, 0f, 0f, 20f, Blue);
        },
        "Hungarian" => c => Horizontal(c, Red, White, Green),
        "Icelandic" => c => NordicCross(c, Blue, Red, White),
        "Indonesian" => c => Horizontal(c, Red, White),
        "Italian" => c => Vertical(c, Green, White, Red),
        "Japanese" => c => { Field(c, White); Disc(c, 0f, 0f, 28f, Red); },
        "Korean" => Korean,
        "Latvian" => c => Horizontal(c, (DeepRed, 2f), (White, 1f), (DeepRed, 2f)),
        "Lithuanian" => c => Horizontal(c, Yellow, Green, Red),
        "Norwegian" => c => NordicCross(c, Red, Blue, White),
        "Polish" => c => Horizontal(c, White, Red),
        "Portuguese" => c =>
        {
            Rect(c, Left, Top, Width * 0.4f, Height, Green);
            Rect(c, Left + Width * 0.4f, Top, Width * 0.6f, Height, Red);
            Disc(c, Left + Width * 0.4f, 0f, 24f, Yellow);
            Shield(c, Left + Width * 0.4f, -2f, 12f, White, DeepRed);
        },
        "Romanian" => c => Vertical(c, Blue, Yellow, Red),
        "Russian" => c => Horizontal(c, White, Blue, Red),
        "SerboCroatian" => c =>
        {
            Horizontal(c, Red, White, Blue);
            Shield(c, 0f, 0f, 18f, White, Red, Checks);
        },
        "Slovak" => c =>
        {
            Horizontal(c, White, Blue, Red);
            // Shield clips but does not move the canvas, so its inner drawing uses flag
            // coordinates. Cross therefore runs across the whole flag and only the clip keeps it
            // inside the shield.
            Shield(c, -26f, 2f, 20f, Red, White, s => { Cross(s, -26f, -6f, 6f, White); Disc(s, -26f, 26f, 14f, Blue); });
        },
        "Slovenian" => c =>
        {
            Horizontal(c, White, Blue, Red);
            Shield(c, -34f, -14f, 16f, Blue, Red, s => Mountain(s, -34f, -8f, White));
        },
        "Spanish" => c =>
        {
            Horizontal(c, (Red, 1f), (Yellow, 2f), (Red, 1f));
            // The yellow square starts near the shield's middle, so only its lower right quarter
            // changes colour.
            Shield(c, -34f, 0f, 14f, Red, DeepRed, s => Rect(s, -34f, -2f, 20f, 20f, Yellow));
        },
        "Swedish" => c => NordicCross(c, Blue, Yellow),
        "Thai" => c => Horizontal(c, (Red, 1f), (White, 1f), (Blue, 2f), (White, 1f), (Red, 1f)),
        "Turkish" => c => { Field(c, Red); Crescent(c, -14f, 0f, 28f, White); Star(c, 26f, 0f, 12f, White, 5, -18f); },
        "Ukrainian" => c => Horizontal(c, Sky, Yellow),
        "Vietnamese" => c => { Field(c, Red); Star(c, 0f, 2f, 30f, Yellow); },
        _ => throw new ArgumentException($"no flag design for the language {language}", nameof(language)),
    };

    /// <summary>Three crossed bands on blue, the way small children's apps show English.</summary>
    private static void Union(SKCanvas c)
    {
        Field(c, Blue);
        Saltire(c, 18f, White);
        // Each red band is narrower than the white one beneath it, leaving a white edge of 6 here
        // and 7 on the upright cross, which must come last to cover the middle of the diagonals.
        Saltire(c, 6f, Red);
        Cross(c, 0f, 0f, 30f, White);
        Cross(c, 0f, 0f, 16f, Red);
    }

    /// <summary>Red over blue with a sideways green Y bordered in white.</summary>
    private static void SouthernY(SKCanvas c)
    {
        Horizontal(c, Red, Blue);
        using var y = new SKPath();
        y.MoveTo(Left, Top);
        y.LineTo(-14f, 0f);
        y.LineTo(Left, Bottom);
        y.MoveTo(-14f, 0f);
        y.LineTo(Right, 0f);
        using var white = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 32f, Color = White };
        using var green = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18f, Color = Green };
        // The whole Y is stroked in white before any green, so the border, (32 - 18) / 2 = 7 wide
        // on each side, does not cut across the green where the arms meet the stem.
        c.DrawPath(y, white);
        c.DrawPath(y, green);
        HoistTriangle(c, 0.28f, Yellow);
        using var inner = Shapes.Polygon(new(Left, Top + 12f), new(Left + Width * 0.22f, 0f), new(Left, Bottom - 12f));
        using var dark = new SKPaint { IsAntialias = true, Color = Dark };
        c.DrawPath(inner, dark);
    }

    /// <summary>A red and blue circle of two interlocking halves, with four short bars round it.</summary>
    private static void Korean(SKCanvas c)
    {
        Field(c, White);
        Disc(c, 0f, 0f, 24f, Blue);
        c.Save();
        // Limits the red disc to the upper half, leaving the lower half blue. The clip has to be
        // lifted before the two smaller discs, which cross the middle line to form the S-shaped
        // boundary.
        c.ClipRect(new SKRect(-30f, -30f, 30f, 0f));
        Disc(c, 0f, 0f, 24f, Red);
        c.Restore();
        Disc(c, -12f, 0f, 12f, Red);
        Disc(c, 12f, 0f, 12f, Blue);
        // Opposite corners share a turn, so the four groups of three bars mirror each other
        // through the centre.
        foreach (var (x, y, turn) in new[] { (-46f, -28f, -34f), (46f, 28f, -34f), (46f, -28f, 34f), (-46f, 28f, 34f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(turn);
            for (var bar = -1; bar <= 1; bar++) Rect(c, -12f, bar * 7f - 2.5f, 24f, 5f, Dark);
            c.Restore();
        }
    }

    private static void Flower(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        for (var petal = 0; petal < 5; petal++)
        {
            var p = Shapes.OnCircle(x, y, size * 0.5f, petal * 72f - 90f);
            Disc(c, p.X, p.Y, size * 0.38f, colour);
        }
        // Drawn last to cover the small gap the petals leave in the middle: at size 30 they come
        // no nearer than 3.6 to the centre, and this disc has radius 6.6.
        Disc(c, x, y, size * 0.22f, Yellow);
    }

    private static void DoubleTriangle(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        // Round joins end the tips 2 beyond the radius; mitred ones would reach 4 beyond it.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = colour, StrokeJoin = SKStrokeJoin.Round };
        foreach (var turn in new[] { -90f, 90f })
        {
            using var triangle = Shapes.Polygon(
                Shapes.OnCircle(x, y, r, turn),
                Shapes.OnCircle(x, y, r, turn + 120f),
                Shapes.OnCircle(x, y, r, turn + 240f));
            c.DrawPath(triangle, paint);
        }
    }

    private static void Crescent(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var outer = Shapes.Circle(x, y, r);
        // The cut-out's far edge lies at 0.28 + 0.8 = 1.08 radii, just past the outer circle, so
        // the crescent opens to the right. Lowering that sum below 1 would close it into a ring.
        using var inner = Shapes.Circle(x + r * 0.28f, y, r * 0.8f);
        using var moon = outer.Op(inner, SKPathOp.Difference);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawPath(moon, paint);
    }

    private static void Checks(SKCanvas c)
    {
        // The cells cover 36 × 38.4 from (-18, -18), matching only the shield of size 18 at the
        // origin; the skipped cells show its white fill.
        for (var row = 0; row < 6; row++)
            for (var col = 0; col < 6; col++)
                if ((row + col) % 2 == 0) Rect(c, -18f + col * 6f, -18f + row * 6.4f, 6f, 6.4f, Red);
    }

    private static void Mountain(SKCanvas c, float x, float y, SKColor colour)
    {
        using var peaks = Shapes.Polygon(new(x - 16f, y + 10f), new(x - 6f, y - 4f), new(x, y + 2f), new(x + 6f, y - 8f), new(x + 16f, y + 10f));
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawPath(peaks, paint);
    }
}
