using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Style;

/// <summary>Path builders for the shapes the pictures are made of. Every path is new and owned by the caller.</summary>
public static class Shapes
{
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundRect(float left, float top, float width, float height, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, left + width, top + height), radius, radius);
        return path;
    }

    /// <summary>A closed smooth shape through the points (Catmull-Rom turned into cubic curves).</summary>
    public static SKPath Blob(params SKPoint[] points)
    {
        var path = new SKPath();
        var n = points.Length;
        path.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            path.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        path.Close();
        return path;
    }

    /// <summary>An open smooth curve through the points, for mouths, lids and glyph strokes.</summary>
    public static SKPath Curve(params SKPoint[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Length - 1, i + 2)];
            path.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A star with <paramref name="tips"/> points; the first tip points straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int tips = 5, float turnDegrees = 0f)
    {
        var points = new SKPoint[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (turnDegrees - 90f + i * 180f / tips) * MathF.PI / 180f;
            points[i] = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return Polygon(points);
    }

    /// <summary>A star with rounded tips, friendlier for small children than a sharp one.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int tips = 5)
    {
        using var sharp = Star(cx, cy, outer, inner, tips);
        return Rounded(sharp, outer * 0.18f);
    }

    /// <summary>The path with every corner rounded off by <paramref name="radius"/>.</summary>
    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        paint.GetFillPath(sharp, soft);
        return soft;
    }

    /// <summary>Point on a circle, angle in degrees clockwise from the right (canvas y points down).</summary>
    public static SKPoint OnCircle(float cx, float cy, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }
}
