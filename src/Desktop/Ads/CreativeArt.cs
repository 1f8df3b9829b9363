/*
 * Draws a creative's icon and its text block through the painter, and holds no state beyond two
 * fixed colours. Callers choose the rectangle, and sizes inside it follow from its height or the
 * title size they pass. Y grows upwards here, so the title box sits against YMax and the
 * description fills what is left beneath it.
 */
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>The parts every ad draws its creative with, so banners, strips and full-screen ads look alike.</summary>
internal static class CreativeArt
{
    public static readonly Color Paper = Color.FromBytes(0xF4, 0xF6, 0xF8);
    static readonly Color Muted = Color.FromBytes(0x5B, 0x6B, 0x7A);

    /// <summary>The game's picture, or a box of its colour with its initial.</summary>
    public static void Icon(AdsPainter painter, AdCreative creative, in Rect rect)
    {
        if (creative.Picture is { } picture)
        {
            painter.Picture(picture, rect, Color.White);
            return;
        }
        painter.Fill(rect, creative.Colour);
        painter.Text(creative.Initial, rect, rect.Height * 0.55f, Color.White, TextAlignment.MiddleCenter);
    }

    /// <summary>Title over description, left-aligned in <paramref name="rect"/>.</summary>
    public static void Words(AdsPainter painter, AdCreative creative, in Rect rect, float titleSize)
    {
        var descriptionSize = titleSize * 0.62f;
        var hasDescription = creative.Description.Length > 0;
        // With a description the title gets the upper 58 % and rests on that box's bottom edge,
        // close to the text below; alone it is centred in the full height.
        var titleHeight = hasDescription ? rect.Height * 0.58f : rect.Height;
        var title = new Rect(rect.X, rect.YMax - titleHeight, rect.Width, titleHeight);
        painter.Text(creative.Title, title, titleSize, AdsPainter.InkColour, hasDescription ? new TextAlignment(HorizontalAlignment.Left, VerticalAlignment.Bottom) : TextAlignment.MiddleLeft);
        if (!hasDescription) return;
        var description = new Rect(rect.X, rect.Y, rect.Width, rect.Height - titleHeight);
        painter.Text(creative.Description, description, descriptionSize, Muted, TextAlignment.UpperLeft);
    }

    /// <summary>
    /// Sizes stop at zero: a width of 10 inset by 8 gives 0, not -6, though X still moves by 8.
    /// </summary>
    public static Rect Inset(in Rect rect, float by) => new(rect.X + by, rect.Y + by, MathF.Max(0f, rect.Width - 2f * by), MathF.Max(0f, rect.Height - 2f * by));
}
