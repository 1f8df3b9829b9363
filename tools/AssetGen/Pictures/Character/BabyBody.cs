using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Character;

/// <summary>
/// The baby's body and limbs. The body's pivot is the hips, the root of the rig; every limb is
/// drawn hanging straight down from its joint (its pivot), so the rig poses it by rotation alone.
/// "Left" and "right" are as the viewer sees the character.
/// </summary>
public static class BabyBody
{
    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec(BabyHead.Folder + "body", 320, 330, new SKPoint(160f, 270f), DrawBody)
        {
            Anchors = new Dictionary<string, SKPoint>
            {
                ["neck"] = new(0f, -236f),
                ["belly"] = new(0f, -92f),
                ["shoulder_left"] = new(-96f, -188f),
                ["shoulder_right"] = new(96f, -188f),
                ["hip_left"] = new(-66f, 8f),
                ["hip_right"] = new(66f, 8f),
                ["tail"] = new(118f, 20f),
            },
        };
        yield return new PictureSpec(BabyHead.Folder + "belly", 200, 220, new SKPoint(100f, 110f), DrawBelly);
        foreach (var (side, name) in new[] { (-1f, "left"), (1f, "right") })
        {
            yield return Limb($"arm_{name}", 100, 180, 40f, halfWidth: 31f, length: 118f, "hand", DrawArm);
            yield return new PictureSpec(BabyHead.Folder + $"hand_{name}", 130, 120, new SKPoint(65f, 24f), c => DrawMitten(c, side));
            yield return Limb($"leg_{name}", 110, 150, 34f, halfWidth: 37f, length: 88f, "foot", DrawLeg);
            yield return new PictureSpec(BabyHead.Folder + $"foot_{name}", 160, 100, new SKPoint(80f, 26f), c => DrawFoot(c, side));
        }
        yield return new PictureSpec(BabyHead.Folder + "tail", 130, 130, new SKPoint(36f, 96f), DrawTail);
    }

    /// <summary>A limb hanging from its joint, with the anchor where the next part (hand or foot) attaches.</summary>
    private static PictureSpec Limb(string name, int width, int height, float pivotY, float halfWidth, float length, string endAnchor, Action<SKCanvas, float, float> draw) =>
        new(BabyHead.Folder + name, width, height, new SKPoint(width / 2f, pivotY), c => draw(c, halfWidth, length))
        {
            Anchors = new Dictionary<string, SKPoint> { [endAnchor] = new(0f, length - 8f) },
        };

    private static void DrawBody(SKCanvas c)
    {
        // Pear-shaped: narrow at the shoulders, full at the hips.
        using var body = Shapes.Blob(
            new(0f, -256f), new(68f, -246f), new(100f, -202f), new(116f, -140f), new(138f, -62f), new(136f, 6f),
            new(98f, 40f), new(0f, 50f), new(-98f, 40f), new(-136f, 6f), new(-138f, -62f), new(-116f, -140f),
            new(-100f, -202f), new(-68f, -246f));
        Ink.Shape(c, body, Palette.Fur);
    }

    private static void DrawBelly(SKCanvas c)
    {
        using var belly = Shapes.Oval(0f, 0f, 84f, 96f);
        Ink.Shape(c, belly, Palette.Cream, 3f);
        Ink.Stroke(c, Shapes.Curve(new(-6f, 8f), new(0f, 14f), new(6f, 8f)), Shade.Darker(Palette.Cream, 0.35f), 4f);
    }

    private static void DrawArm(SKCanvas c, float halfWidth, float length)
    {
        using var arm = Shapes.RoundRect(-halfWidth, -halfWidth, halfWidth * 2f, length + halfWidth, halfWidth);
        Ink.Shape(c, arm, Palette.Fur);
    }

    private static void DrawLeg(SKCanvas c, float halfWidth, float length)
    {
        using var leg = Shapes.Blob(new(-halfWidth, -24f), new(0f, -30f), new(halfWidth, -24f), new(halfWidth + 2f, length * 0.6f), new(0f, length + 6f), new(-halfWidth - 2f, length * 0.6f));
        Ink.Shape(c, leg, Palette.Fur);
    }

    /// <summary>A round mitten hanging from the wrist; the thumb points toward the body.</summary>
    private static void DrawMitten(SKCanvas c, float side)
    {
        var inward = -side;
        using var thumb = Shapes.Oval(inward * 34f, 30f, 17f, 22f);
        Ink.Shape(c, thumb, Palette.Fur);
        using var mitten = Shapes.Blob(new(-30f, -16f), new(30f, -16f), new(40f, 32f), new(26f, 70f), new(0f, 80f), new(-26f, 70f), new(-40f, 32f));
        Ink.Shape(c, mitten, Palette.Fur);
        using var pad = Shapes.Oval(inward * 4f, 44f, 20f, 16f);
        Ink.Shape(c, pad, Palette.Cream, 2.5f);
    }

    /// <summary>An oval foot below the ankle, pointing a little outward, with cream toe pads.</summary>
    private static void DrawFoot(SKCanvas c, float side)
    {
        using var foot = Shapes.Oval(side * 10f, 28f, 64f, 38f);
        Ink.Shape(c, foot, Palette.Fur);
        for (var toe = -1; toe <= 1; toe++)
        {
            using var pad = Shapes.Oval(side * 10f + toe * 28f, 46f - Math.Abs(toe) * 4f, 12f, 10f);
            Ink.Shape(c, pad, Palette.Cream, 2.5f);
        }
    }

    /// <summary>A short fluffy tail curling up from its base, with a cream tip.</summary>
    private static void DrawTail(SKCanvas c)
    {
        using var tail = Shapes.Blob(new(-14f, 10f), new(-18f, -30f), new(4f, -64f), new(40f, -78f), new(72f, -54f), new(64f, -18f), new(30f, -2f), new(10f, 12f));
        Ink.Shape(c, tail, Palette.Fur);
        using var tip = Shapes.Oval(46f, -56f, 20f, 16f);
        Ink.Shape(c, tip, Palette.Cream, 2.5f);
    }
}
