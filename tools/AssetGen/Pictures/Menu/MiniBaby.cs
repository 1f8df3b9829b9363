using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Menu;

/// <summary>
/// The character small, in one piece, for the game cards: the big round head (over half its height),
/// round ears, the cream muzzle and belly, large dark eyes with two highlights, rosy cheeks and a
/// big smile. Running, it leans into the run with one arm forward and one foot up; leaping, both
/// arms reach up and the feet dangle.
/// </summary>
public static class MiniBaby
{
    public enum Pose
    {
        Run,
        Leap,
    }

    /// <summary>Draws the character with its head's centre at (<paramref name="x"/>, <paramref name="y"/>) and head radius <paramref name="r"/>.</summary>
    public static void Draw(SKCanvas c, float x, float y, float r, Pose pose)
    {
        var outline = r / 16f;
        c.Save();
        c.Translate(x, y);
        if (pose == Pose.Run) c.RotateDegrees(8f);
        var body = new SKPoint(0f, r * 1.3f);

        using var tail = Shapes.Circle(body.X + r * 0.62f, body.Y + r * 0.3f, r * 0.2f);
        Ink.Shape(c, tail, Palette.Fur, outline);
        // Feet as (side offset, height) from the hips, in head radii.
        (float X, float Y)[] feet = pose == Pose.Run ? [(-0.62f, 0.6f), (0.5f, 0.78f)] : [(-0.3f, 0.9f), (0.3f, 0.9f)];
        foreach (var (fx, fy) in feet)
        {
            using var foot = Shapes.Oval(body.X + fx * r, body.Y + fy * r, r * 0.3f, r * 0.19f);
            Ink.Shape(c, foot, Palette.Fur, outline);
        }
        using var trunk = Shapes.Blob(new(body.X, body.Y - r * 0.6f), new(body.X + r * 0.55f, body.Y - r * 0.1f), new(body.X + r * 0.62f, body.Y + r * 0.55f),
            new(body.X, body.Y + r * 0.82f), new(body.X - r * 0.62f, body.Y + r * 0.55f), new(body.X - r * 0.55f, body.Y - r * 0.1f));
        Ink.Shape(c, trunk, Palette.Fur, outline);
        using var belly = Shapes.Oval(body.X, body.Y + r * 0.28f, r * 0.36f, r * 0.38f);
        Ink.Flat(c, belly, Palette.Cream);
        // Arms as (shoulder side, direction in degrees): running, the front arm swings forward and up, the back one down and back.
        (float Side, float Angle)[] arms = pose == Pose.Run ? [(1f, -40f), (-1f, 150f)] : [(-1f, -125f), (1f, -55f)];
        foreach (var (side, angle) in arms) Arm(c, new SKPoint(body.X + side * r * 0.45f, body.Y - r * 0.2f), angle, r, outline);

        Head(c, r, outline);
        c.Restore();
    }

    /// <summary>A short arm with a mitten hand, from the shoulder at <paramref name="angle"/> degrees (canvas, clockwise from the right).</summary>
    private static void Arm(SKCanvas c, SKPoint shoulder, float angle, float r, float outline)
    {
        var hand = Shapes.OnCircle(shoulder.X, shoulder.Y, r * 0.55f, angle);
        using var arm = new SKPath();
        arm.MoveTo(shoulder);
        arm.LineTo(hand);
        Ink.Stroke(c, arm, Shade.Outline(Palette.Fur), r * 0.3f + outline * 2f);
        Ink.Stroke(c, arm, Palette.Fur, r * 0.3f);
        using var mitten = Shapes.Circle(hand.X, hand.Y, r * 0.18f);
        Ink.Shape(c, mitten, Palette.Fur, outline);
    }

    private static void Head(SKCanvas c, float r, float outline)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Shapes.Circle(side * r * 0.72f, -r * 0.66f, r * 0.32f);
            Ink.Shape(c, ear, Palette.Fur, outline);
            using var inner = Shapes.Circle(side * r * 0.72f, -r * 0.66f, r * 0.17f);
            Ink.Flat(c, inner, Palette.Cream);
        }
        using var head = Shapes.Circle(0f, 0f, r);
        Ink.Shape(c, head, Palette.Fur, outline);
        using var muzzle = Shapes.Oval(0f, r * 0.38f, r * 0.5f, r * 0.34f);
        Ink.Flat(c, muzzle, Palette.Cream);
        foreach (var side in new[] { -1f, 1f })
        {
            using var cheek = Shapes.Oval(side * r * 0.6f, r * 0.3f, r * 0.15f, r * 0.1f);
            Ink.Flat(c, cheek, Palette.Cheek);
            using var eye = Shapes.Oval(side * r * 0.34f, -r * 0.06f, r * 0.15f, r * 0.21f);
            Ink.Flat(c, eye, Palette.EyeDark);
            using var spark = Shapes.Circle(side * r * 0.34f - r * 0.05f, -r * 0.14f, r * 0.065f);
            Ink.Flat(c, spark, SKColors.White);
            using var glint = Shapes.Circle(side * r * 0.34f + r * 0.05f, r * 0.04f, r * 0.03f);
            Ink.Flat(c, glint, SKColors.White);
        }
        using var mouth = new SKPath();
        mouth.MoveTo(-r * 0.2f, r * 0.34f);
        mouth.QuadTo(0f, r * 0.62f, r * 0.2f, r * 0.34f);
        mouth.Close();
        Ink.Flat(c, mouth, Palette.MouthInside, outline * 0.8f, Shade.Outline(Palette.Cream));
        using var tongue = Shapes.Oval(0f, r * 0.47f, r * 0.09f, r * 0.045f);
        Ink.Flat(c, tongue, Palette.Tongue);
    }
}
