using Playroom.Engine.Rendering;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures;

/// <summary>
/// One picture of the catalogue. <see cref="Pivot"/> is in pixels from the top-left corner; the
/// drawing runs with the canvas origin moved to the pivot (canvas y points down), so a part is
/// drawn around the joint it turns about. Anchors are further points in the same frame, such as
/// where a child part attaches.
/// </summary>
public sealed record PictureSpec(string Path, int Width, int Height, SKPoint Pivot, Action<SKCanvas> Draw)
{
    public IReadOnlyDictionary<string, SKPoint> Anchors { get; init; } = new Dictionary<string, SKPoint>();

    /// <summary>Nine-slice borders for pictures that stretch (bars, panels); none for the rest.</summary>
    public SliceBorder? Border { get; init; }

    /// <summary>
    /// This picture with even sides where a window may keep it at half detail: the loader halves only
    /// pictures whose texels pair up, so an odd side would keep a large picture at twice the detail it is
    /// ever drawn at. The added column or row lies at the right or bottom edge, away from the pivot, and
    /// nothing is drawn into it, so every line stays where it was and the edge as it was. Sliced pictures keep their size, as their edges stretch.
    /// </summary>
    public PictureSpec Halvable()
    {
        var (width, height) = (Width + Width % 2, Height + Height % 2);
        if (Border is not null || (width, height) == (Width, Height) || !new PictureDetail(Halves: true).HalvesPicture(width, height)) return this;
        var drawn = new SKRect(-Pivot.X, -Pivot.Y, Width - Pivot.X, Height - Pivot.Y);
        var draw = Draw;
        return this with
        {
            Width = width,
            Height = height,
            Draw = c =>
            {
                c.ClipRect(drawn);
                draw(c);
            },
        };
    }

    /// <summary>The sheet a picture is shown on: the first folder of its path, with flags and the logo apart.</summary>
    public string Category => Path switch
    {
        _ when Path.StartsWith("db/iconFlag/", StringComparison.Ordinal) => "flags",
        _ when Path.StartsWith("preloader/", StringComparison.Ordinal) => "logo",
        _ => Path[..Path.IndexOf('/')],
    };
}

/// <summary>Borders in pixels that keep their size when a sliced picture stretches.</summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top);
