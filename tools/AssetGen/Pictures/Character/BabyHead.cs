using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Character;

/// <summary>
/// The baby's head and what sits on it: ears, muzzle, cheeks and the food smears of a dirty face.
/// The head turns about the neck (its bottom centre); the head's anchors say where the face parts go.
/// </summary>
public static class BabyHead
{
    public const string Folder = "characters/baby/";

    /// <summary>Centre of the face area (the muzzle) relative to the neck: the dirt overlays share it.</summary>
    private static readonly SKPoint FaceCentre = new(0f, -110f);

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec(Folder + "head", 460, 440, new SKPoint(230f, 420f), DrawHead)
        {
            Anchors = new Dictionary<string, SKPoint>
            {
                ["ear_left"] = new(-150f, -330f),
                ["ear_right"] = new(150f, -330f),
                ["eye_left"] = new(-86f, -218f),
                ["eye_right"] = new(86f, -218f),
                ["muzzle"] = FaceCentre,
                ["mouth"] = new(0f, -92f),
                ["cheek_left"] = new(-150f, -122f),
                ["cheek_right"] = new(150f, -122f),
                ["face"] = FaceCentre,
            },
        };
        yield return Ear("ear_left", side: -1f);
        yield return Ear("ear_right", side: 1f);
        yield return new PictureSpec(Folder + "muzzle", 230, 170, new SKPoint(115f, 85f), DrawMuzzle);
        yield return new PictureSpec(Folder + "cheek", 110, 110, new SKPoint(55f, 55f), DrawCheek);
        for (var level = 1; level <= FaceSmears.Length; level++)
        {
            var smear = FaceSmears[level - 1];
            yield return new PictureSpec(Folder + $"face_dirt_{level}", 340, 240, new SKPoint(170f, 120f), c => DrawSmear(c, smear));
        }
    }

    private static void DrawHead(SKCanvas c)
    {
        // A round head a little fuller at the cheeks, with a small tuft of fur on top.
        using var tuft = Shapes.Blob(new(-22f, -376f), new(-30f, -404f), new(-8f, -394f), new(4f, -414f), new(14f, -392f), new(34f, -400f), new(24f, -372f));
        Ink.Shape(c, tuft, Palette.Fur);
        using var head = Shapes.Blob(
            new(0f, -388f), new(130f, -362f), new(205f, -268f), new(222f, -160f), new(196f, -62f),
            new(112f, -6f), new(0f, 6f), new(-112f, -6f), new(-196f, -62f), new(-222f, -160f),
            new(-205f, -268f), new(-130f, -362f));
        Ink.Shape(c, head, Palette.Fur);
        Ink.Gloss(c, new SKRect(-150f, -360f, -40f, -290f), 0.35f);
    }

    /// <summary>A round ear that turns about its base; the cream inside leans toward the head.</summary>
    private static PictureSpec Ear(string name, float side) =>
        new(Folder + name, 170, 160, new SKPoint(85f, 148f), c =>
        {
            using var outer = Shapes.Blob(new(-40f, 0f), new(-66f, -52f), new(-50f, -112f), new(0f, -134f), new(50f, -112f), new(66f, -52f), new(40f, 0f), new(0f, 10f));
            Ink.Shape(c, outer, Palette.Fur);
            using var inner = Shapes.Oval(-side * 6f, -62f, 36f, 42f);
            Ink.Shape(c, inner, Palette.Cream, 3f);
        });

    private static void DrawMuzzle(SKCanvas c)
    {
        using var muzzle = Shapes.Blob(new(0f, -68f), new(72f, -58f), new(104f, -8f), new(84f, 46f), new(0f, 70f), new(-84f, 46f), new(-104f, -8f), new(-72f, -58f));
        Ink.Shape(c, muzzle, Palette.Cream);
        using var nose = Shapes.Blob(new(0f, -20f), new(-24f, -38f), new(-10f, -56f), new(10f, -56f), new(24f, -38f));
        Ink.Shape(c, nose, Shade.Lighter(Palette.EyeDark, 0.15f), 3f);
        Ink.Gloss(c, new SKRect(-12f, -54f, 2f, -44f), 0.8f);
    }

    private static void DrawCheek(SKCanvas c)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Cheek, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) };
        c.DrawCircle(0f, 0f, 38f, paint);
    }

    /// <summary>
    /// Food smears around the mouth, one per overlay: a face of dirt level N shows overlays 1 … N
    /// together, each in its own slot, so wiping takes them off one at a time.
    /// </summary>
    private static readonly (SKPoint Centre, float Size, SKColor Color)[] FaceSmears =
    [
        (new(62f, 30f), 34f, Palette.Chocolate),
        (new(-92f, -6f), 30f, Palette.Porridge),
        (new(-8f, 62f), 38f, Palette.Chocolate),
    ];

    private static void DrawSmear(SKCanvas c, (SKPoint Centre, float Size, SKColor Color) smear)
    {
        var (centre, size, color) = smear;
        using var blob = Shapes.Blob(
            new(centre.X - size, centre.Y - size * 0.2f), new(centre.X - size * 0.5f, centre.Y - size * 0.7f),
            new(centre.X + size * 0.3f, centre.Y - size * 0.55f), new(centre.X + size * 1.1f, centre.Y - size * 0.1f),
            new(centre.X + size * 0.6f, centre.Y + size * 0.55f), new(centre.X - size * 0.2f, centre.Y + size * 0.45f),
            new(centre.X - size * 0.8f, centre.Y + size * 0.5f));
        Ink.Shape(c, blob, color, 3f);
        using var crumb = Shapes.Circle(centre.X + size * 1.3f, centre.Y + size * 0.7f, size * 0.2f);
        Ink.Shape(c, crumb, color, 2.5f);
        Ink.Gloss(c, new SKRect(centre.X - size * 0.6f, centre.Y - size * 0.5f, centre.X, centre.Y - size * 0.1f), 0.45f);
    }
}
