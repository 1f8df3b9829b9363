namespace Playroom.Engine.Skeleton;

public enum CurveKind
{
    Linear = 0,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped = 1,
    /// <summary>A cubic Bézier from (0, 0) to (1, 1) with two control points, as in CSS cubic-bezier().</summary>
    Bezier = 2,
}

/// <summary>How the value moves from one key to the next: maps the time fraction (0 … 1) to a value fraction.</summary>
public readonly record struct Curve(CurveKind Kind, float X1 = 0f, float Y1 = 0f, float X2 = 1f, float Y2 = 1f)
{
    const int NewtonSteps = 8;
    const int BisectionSteps = 24;
    const float Tolerance = 1e-6f;

    public static Curve Linear => new(CurveKind.Linear);

    public static Curve Stepped => new(CurveKind.Stepped);

    public static Curve Bezier(float x1, float y1, float x2, float y2) => new(CurveKind.Bezier, x1, y1, x2, y2);

    /// <summary>The value fraction reached at time fraction <paramref name="progress"/>.</summary>
    public float Ease(float progress) => Kind switch
    {
        CurveKind.Stepped => 0f,
        CurveKind.Bezier => BezierY(SolveBezierParameter(progress)),
        _ => progress,
    };

    // The curve is x(s), y(s) for s in [0, 1]; find s with x(s) = progress (x is monotonic because
    // X1 and X2 lie in [0, 1]), then read y. Newton converges in a few steps on smooth curves;
    // bisection catches the flat spots where the slope vanishes.
    float SolveBezierParameter(float progress)
    {
        if (progress <= 0f) return 0f;
        if (progress >= 1f) return 1f;
        var s = progress;
        for (var i = 0; i < NewtonSteps; i++)
        {
            var error = BezierX(s) - progress;
            if (MathF.Abs(error) < Tolerance) return s;
            var slope = BezierSlopeX(s);
            if (MathF.Abs(slope) < 1e-5f) break;
            s = Math.Clamp(s - error / slope, 0f, 1f);
        }
        float low = 0f, high = 1f;
        s = progress;
        for (var i = 0; i < BisectionSteps; i++)
        {
            var x = BezierX(s);
            if (MathF.Abs(x - progress) < Tolerance) return s;
            if (x < progress) low = s;
            else high = s;
            s = (low + high) * 0.5f;
        }
        return s;
    }

    float BezierX(float s) => Cubic(s, X1, X2);

    float BezierY(float s) => Cubic(s, Y1, Y2);

    float BezierSlopeX(float s)
    {
        var u = 1f - s;
        return 3f * u * u * X1 + 6f * u * s * (X2 - X1) + 3f * s * s * (1f - X2);
    }

    // Bernstein form with the end points fixed at 0 and 1.
    static float Cubic(float s, float p1, float p2)
    {
        var u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
