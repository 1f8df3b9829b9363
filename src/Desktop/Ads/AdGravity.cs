using System.Numerics;
using Playroom.Engine.Geometry;

namespace Playroom.Desktop.Ads;

/// <summary>Where a banner or the game-top strip sits, by the numbers the ads service sends.</summary>
public enum AdGravity
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}

internal static class AdGravities
{
    /// <summary>The gravity for a number from the game; anything unknown sits at the bottom, where banners usually are.</summary>
    public static AdGravity From(int value) => Enum.IsDefined((AdGravity)value) ? (AdGravity)value : AdGravity.Bottom;

    public static bool IsTop(AdGravity gravity) => gravity is AdGravity.Top or AdGravity.TopLeft or AdGravity.TopRight;

    /// <summary>A box of <paramref name="size"/> placed at <paramref name="gravity"/> inside a view of <paramref name="view"/> units (y up).</summary>
    public static Rect Place(AdGravity gravity, Vector2 size, Vector2 view, float margin)
    {
        var width = MathF.Min(size.X, view.X - 2f * margin);
        var x = gravity switch
        {
            AdGravity.TopLeft or AdGravity.BottomLeft => margin,
            AdGravity.TopRight or AdGravity.BottomRight => view.X - margin - width,
            _ => (view.X - width) * 0.5f,
        };
        var y = IsTop(gravity) ? view.Y - margin - size.Y : margin;
        return new Rect(x, y, width, size.Y);
    }
}
