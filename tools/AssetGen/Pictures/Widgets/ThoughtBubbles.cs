using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Widgets;

/// <summary>The thought bubble: a big cloud holding the icon and three small round bubbles rising to it.</summary>
public static class ThoughtBubbles
{
    private static readonly int[] SmallSizes = [44, 64, 88];

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec("ui/bubble/big", 400, 340, new SKPoint(200f, 170f), DrawBig);
        for (var i = 0; i < SmallSizes.Length; i++)
        {
            var size = SmallSizes[i];
            yield return new PictureSpec($"ui/bubble/small_{i}", size + 16, size + 16, new SKPoint(size / 2f + 8f, size / 2f + 8f), c => DrawSmall(c, size / 2f));
        }
    }

    /// <summary>A cloud of overlapping round puffs, unioned so the outline runs only round the outside.</summary>
    private static void DrawBig(SKCanvas c)
    {
        using var cloud = new SKPath();
        cloud.AddOval(new SKRect(-150f, -110f, 150f, 110f));
        const int puffs = 9;
        for (var i = 0; i < puffs; i++)
        {
            var p = Shapes.OnCircle(0f, 0f, 1f, i * 360f / puffs - 90f);
            cloud.AddCircle(p.X * 140f, p.Y * 100f, 50f);
        }
        using var outline = cloud.Simplify();
        Ink.DropShadow(c, outline, 6f, 8f);
        Ink.Shape(c, outline, Palette.BubbleFill, 5f, Palette.BubbleOutline);
    }

    private static void DrawSmall(SKCanvas c, float radius)
    {
        using var bubble = Shapes.Circle(0f, 0f, radius - 4f);
        Ink.Shape(c, bubble, Palette.BubbleFill, 4f, Palette.BubbleOutline);
        Ink.Gloss(c, new SKRect(-radius * 0.6f, -radius * 0.6f, 0f, -radius * 0.1f), 0.4f);
    }
}
