using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Flags;

/// <summary>
/// Building blocks for the small flag pictures: stripes, crosses, triangles, discs and stars on a
/// field of <see cref="Width"/> × <see cref="Height"/> centred on the origin.
/// </summary>
public static class FlagArt
{
    public const float Width = 144f, Height = 96f;
    public const float Left = -Width / 2f, Top = -Height / 2f, Right = Width / 2f, Bottom = Height / 2f;

    public static readonly SKColor Red = SKColor.Parse("#E0403A");
    public static readonly SKColor DeepRed = SKColor.Parse("#B8283A");
    public static readonly SKColor Blue = SKColor.Parse("#2457A8");
    public static readonly SKColor Sky = SKColor.Parse("#5BA8E6");
    public static readonly SKColor White = SKColor.Parse("#FCFCFA");
    public static readonly SKColor Yellow = SKColor.Parse("#FFCD3C");
    public static readonly SKColor Green = SKColor.Parse("#2E9B55");
    public static readonly SKColor Dark = SKColor.Parse("#2E2A2A");

    public static void Field(SKCanvas c, SKColor colour) => Rect(c, Left, Top, Width, Height, colour);

    /// <summary>Stripes top to bottom, each with a weight (share of the height).</summary>
    public static void Horizontal(SKCanvas c, params (SKColor Colour, float Weight)[] stripes)
    {
        var total = stripes.Sum(s => s.Weight);
        var y = Top;
        foreach (var (colour, weight) in stripes)
        {
            var h = Height * weight / total;
            Rect(c, Left, y, Width, h + 0.5f, colour);
            y += h;
        }
    }

    public static void Horizontal(SKCanvas c, params SKColor[] colours) => Horizontal(c, colours.Select(x => (x, 1f)).ToArray());

    /// <summary>Equal stripes left to right.</summary>
    public static void Vertical(SKCanvas c, params SKColor[] colours)
    {
        var w = Width / colours.Length;
        for (var i = 0; i < colours.Length; i++) Rect(c, Left + i * w, Top, w + 0.5f, Height, colours[i], 0f);
    }

    /// <summary>A cross set toward the hoist, as on northern flags; an optional border colour round it.</summary>
    public static void NordicCross(SKCanvas c, SKColor field, SKColor cross, SKColor? border = null)
    {
        Field(c, field);
        const float x = Left + Width * 0.36f;
        if (border is { } b) Cross(c, x, 0f, 26f, b);
        Cross(c, x, 0f, border is null ? 18f : 13f, cross);
    }

    /// <summary>An upright cross with arms of <paramref name="thickness"/>, centred on (x, y).</summary>
    public static void Cross(SKCanvas c, float x, float y, float thickness, SKColor colour)
    {
        Rect(c, x - thickness / 2f, Top, thickness, Height, colour);
        Rect(c, Left, y - thickness / 2f, Width, thickness, colour);
    }

    /// <summary>A diagonal cross from corner to corner.</summary>
    public static void Saltire(SKCanvas c, float thickness, SKColor colour)
    {
        using var lines = new SKPath();
        lines.MoveTo(Left, Top);
        lines.LineTo(Right, Bottom);
        lines.MoveTo(Right, Top);
        lines.LineTo(Left, Bottom);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = thickness, Color = colour };
        c.DrawPath(lines, paint);
    }

    /// <summary>A triangle from the hoist reaching <paramref name="depth"/> (share of the width) into the flag.</summary>
    public static void HoistTriangle(SKCanvas c, float depth, SKColor colour)
    {
        using var triangle = Shapes.Polygon(new(Left, Top), new(Left + Width * depth, 0f), new(Left, Bottom));
        Ink.Flat(c, triangle, colour);
    }

    public static void Disc(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var disc = Shapes.Circle(x, y, r);
        Ink.Flat(c, disc, colour);
    }

    public static void Star(SKCanvas c, float x, float y, float r, SKColor colour, int tips = 5, float turn = 0f)
    {
        using var star = Shapes.Star(x, y, r, r * 0.42f, tips, turn);
        Ink.Flat(c, star, colour);
    }

    /// <summary>A small rounded shield, where a real flag would carry a detailed coat of arms.</summary>
    public static void Shield(SKCanvas c, float x, float y, float size, SKColor fill, SKColor edge, Action<SKCanvas>? inside = null)
    {
        using var shield = Shapes.Blob(new(x - size, y - size), new(x + size, y - size), new(x + size * 0.9f, y + size * 0.3f), new(x, y + size * 1.15f), new(x - size * 0.9f, y + size * 0.3f));
        Ink.Flat(c, shield, fill, 2.5f, edge);
        if (inside is null) return;
        c.Save();
        c.ClipPath(shield, antialias: true);
        inside(c);
        c.Restore();
    }

    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKColor colour, float radius = 0f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        if (radius > 0f) c.DrawRoundRect(new SKRect(x, y, x + w, y + h), radius, radius, paint);
        else c.DrawRect(new SKRect(x, y, x + w, y + h), paint);
    }
}
