using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Settings;

/// <summary>
/// The overlay's stretchable shapes and its switch. The panel and the tile stretch by nine-slice
/// borders, so their middles are one flat colour and their rounding, edge and shadow lie inside the
/// borders. Tiles and the switch track are white with a grey edge: the game tints them (green or
/// grey switches, blue language buttons, coloured answers) and the edge comes out a darker shade of
/// the tint. Sizes are twice the 720p size: the switch is 72 × 36 px on screen.
/// </summary>
public static class SettingsPanels
{
    public const int PanelSize = 224, PanelBorder = 88, TileSize = 128, TileBorder = 48;
    public const int TrackWidth = 168, TrackHeight = 96, KnobSize = 80;

    public static readonly SKColor PanelEdge = SKColor.Parse("#C3CEDC");
    public static readonly SKColor TileEdge = SKColor.Parse("#AEB8C6");

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Centred("panel", PanelSize, PanelSize, c => DrawRounded(c, PanelSize, inset: 28f, radius: 44f, PanelEdge, shadowBlur: 7f))
            with { Border = new SliceBorder(PanelBorder, PanelBorder, PanelBorder, PanelBorder) };
        yield return Centred("tile", TileSize, TileSize, c => DrawRounded(c, TileSize, inset: 10f, radius: 26f, TileEdge, shadowBlur: 2.5f))
            with { Border = new SliceBorder(TileBorder, TileBorder, TileBorder, TileBorder) };
        yield return Centred("switch_track", TrackWidth, TrackHeight, DrawTrack);
        yield return Centred("switch_knob", KnobSize, KnobSize, DrawKnob);
    }

    private static PictureSpec Centred(string name, int width, int height, Action<SKCanvas> draw) =>
        new(SettingsPictures.Folder + name, width, height, new SKPoint(width / 2f, height / 2f), draw);

    /// <summary>A flat white rounded rectangle with a thin edge and a soft shadow below it.</summary>
    private static void DrawRounded(SKCanvas c, int size, float inset, float radius, SKColor edge, float shadowBlur)
    {
        var side = size - inset * 2f;
        using var shape = Shapes.RoundRect(-side / 2f, -side / 2f - shadowBlur, side, side, radius);
        Ink.DropShadow(c, shape, shadowBlur * 1.6f, shadowBlur);
        Ink.Flat(c, shape, SKColors.White, 3.5f, edge);
    }

    /// <summary>A pill 144 × 72 px with a faint inner shadow along its top, so it reads as a groove the knob runs in.</summary>
    private static void DrawTrack(SKCanvas c)
    {
        const float w = 144f, h = 72f;
        using var pill = Shapes.RoundRect(-w / 2f, -h / 2f, w, h, h / 2f);
        Ink.DropShadow(c, pill, 3f, 3f);
        Ink.Flat(c, pill, SKColors.White);
        c.Save();
        c.ClipPath(pill, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f, Color = Shade.Alpha(SKColors.Black, 0.12f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) })
        {
            c.Translate(0f, 4f);
            c.DrawPath(pill, inner);
        }
        c.Restore();
        Ink.Stroke(c, pill, TileEdge, 3f);
    }

    /// <summary>A white knob 60 px across with a light top-left gloss and a soft shadow.</summary>
    private static void DrawKnob(SKCanvas c)
    {
        using var knob = Shapes.Circle(0f, -2f, 30f);
        Ink.DropShadow(c, knob, 4f, 4f);
        Ink.Shape(c, knob, SKColor.Parse("#F7F9FC"), 2.5f, SKColor.Parse("#C2CAD6"));
        Ink.Gloss(c, new SKRect(-20f, -26f, 4f, -8f), 0.7f);
    }
}
