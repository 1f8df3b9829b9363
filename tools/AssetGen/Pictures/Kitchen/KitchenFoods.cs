/*
 * Builds the specs for the kitchen's food pictures and holds the drawing code behind them.
 * Pictures walks the bite tables and porridge levels and yields one spec per state, each with a
 * callback that draws only when invoked. Apple and cake turn a bite count into bite paths and hand
 * them to Bitten.Draw, which cuts the shape, shows the inside colour and strokes the outline. Bowl
 * and spoon take a level or a flag instead. The drawing methods are public because the thought
 * bubble icons reuse four of them, so a change to a drawing shows there too.
 */
using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Kitchen;

/// <summary>
/// The four foods and their eaten states, whole first: the apple (four states), the cake (three),
/// the milk bottle, and the porridge bowl (three) with its spoon, empty and full. Each is centred
/// on its pivot so the scene can hold it by the middle.
/// </summary>
public static class KitchenFoods
{
    /// <summary>
    /// Prefix put before each name by Food, so it must keep its trailing slash.
    /// </summary>
    public const string Folder = "kitchen/food/";

    /// <summary>Bite marks, one more per state.</summary>
    private static readonly (float X, float Y, float R)[] AppleBites = [(92f, -40f, 52f), (-96f, 10f, 52f), (70f, 48f, 50f)];
    /// <summary>
    /// A mark reaches about 0.9 R to either side, so the first bite runs from x = 56 past the
    /// cake's right edge at 120. The second runs from about -20 to 100 and overlaps the first,
    /// which merges the two into one hollow. Adding an entry also adds a picture.
    /// </summary>
    private static readonly (float X, float Y, float R)[] CakeBites = [(112f, -70f, 62f), (40f, -40f, 66f)];

    /// <summary>
    /// Lazy iterator: specs are made as the caller enumerates. The names carry the state number, so
    /// reordering the tables changes what a name shows.
    /// </summary>
    public static IEnumerable<PictureSpec> Pictures()
    {
        // The bound is inclusive because state 0 is the whole apple: three marks give apple_0 to
        // apple_3.
        for (var state = 0; state <= AppleBites.Length; state++)
        {
            // A for loop shares one variable between its passes, so the callback captures this
            // copy. Capturing state itself would make a callback run after the loop see 4 and draw
            // the apple with three bites under each name.
            var bites = state;
            yield return Food($"apple_{state}", 240, 260, c => DrawApple(c, bites));
        }
        for (var state = 0; state <= CakeBites.Length; state++)
        {
            var bites = state;
            yield return Food($"cake_{state}", 280, 240, c => DrawCake(c, bites));
        }
        yield return Food("milk", 170, 290, DrawMilk);
        for (var state = 0; state < PorridgeLevels.Length; state++)
        {
            // Copied for the same reason; reading PorridgeLevels[state] inside the callback after
            // the loop would index past the end.
            var level = PorridgeLevels[state];
            yield return Food($"porridge_plate_{state}", 320, 220, c => DrawBowl(c, level));
        }
        yield return Food("spoon_empty", 130, 280, c => DrawSpoon(c, full: false));
        yield return Food("spoon_full", 130, 280, c => DrawSpoon(c, full: true));
    }

    /// <summary>
    /// The pivot is half the size, which matches drawings laid out around (0, 0) with negative y
    /// upwards. A shape must stay within half the width and height: the apple's points reach x =
    /// 106 in a picture 240 wide, where the limit is 120.
    /// </summary>
    private static PictureSpec Food(string name, int width, int height, Action<SKCanvas> draw) =>
        new(Folder + name, width, height, new SKPoint(width / 2f, height / 2f), draw);

    /// <summary>
    /// Takes the first count marks, so later states keep the earlier bites. Zero gives an empty
    /// array, and a count above the table's length gives just the marks there are. ToArray matters:
    /// a lazy query would build new paths on each pass, and the callers' dispose loop would miss
    /// the ones that were drawn. The caller owns the paths.
    /// </summary>
    private static SKPath[] Bites((float X, float Y, float R)[] marks, int count) =>
        marks.Take(count).Select(b => Bitten.Bite(b.X, b.Y, b.R)).ToArray();

    public static void DrawApple(SKCanvas c, int bites)
    {
        // Stem and leaf come before the fruit so that its top covers their lower ends.
        using var stem = Shapes.Curve(new(0f, -70f), new(4f, -96f), new(14f, -112f));
        Ink.Stroke(c, stem, Palette.Stem, 12f);
        using var leaf = Shapes.Blob(new(14f, -96f), new(48f, -122f), new(84f, -116f), new(56f, -90f));
        Ink.Shape(c, leaf, Palette.Leaf);
        using var apple = Shapes.Blob(
            new(0f, -74f), new(56f, -96f), new(104f, -52f), new(106f, 22f), new(66f, 92f), new(20f, 100f),
            new(0f, 92f), new(-20f, 100f), new(-66f, 92f), new(-106f, 22f), new(-104f, -52f), new(-56f, -96f));
        var marks = Bites(AppleBites, bites);
        // The callback paints the full apple without an outline, since Bitten.Draw has already
        // clipped the canvas to the uneaten skin. That clip stops 13 units short of a bite, half
        // of the 26-wide band, and the flesh colour shows there.
        Bitten.Draw(c, apple, marks, Palette.AppleFlesh, Shade.Outline(Palette.AppleRed), canvas =>
        {
            Ink.Shape(canvas, apple, Palette.AppleRed, 0f);
            Ink.Gloss(canvas, new SKRect(-78f, -70f, -26f, -20f), 0.7f);
        });
        // Compared with the table's length so the pips stay tied to the last state if marks are
        // added.
        if (bites == AppleBites.Length)
        {
            // The core: a few pips where the apple is eaten to the middle.
            using var pipLeft = Shapes.Oval(-8f, 8f, 6f, 10f);
            using var pipRight = Shapes.Oval(10f, 14f, 6f, 10f);
            Ink.Flat(c, pipLeft, Palette.Stem);
            Ink.Flat(c, pipRight, Palette.Stem);
        }
        // Only after Bitten.Draw has returned, because it reads the paths while cutting the shape.
        foreach (var mark in marks) mark.Dispose();
    }

    public static void DrawCake(SKCanvas c, int bites)
    {
        using var cake = Shapes.RoundRect(-120f, -70f, 240f, 160f, 30f);
        var marks = Bites(CakeBites, bites);
        Bitten.Draw(c, cake, marks, Shade.Lighter(Palette.CakeSponge, 0.25f), Shade.Outline(Palette.Chocolate), canvas =>
        {
            Ink.Shape(canvas, cake, Palette.CakeSponge, 0f);
            // Filling and icing are 10 units wider than the cake on both sides. The clip trims
            // them, so the layers run right to the edge.
            using var filling = Shapes.RoundRect(-130f, 6f, 260f, 26f, 12f);
            Ink.Flat(canvas, filling, Palette.Chocolate);
            using var icing = Shapes.Blob(new(-130f, -80f), new(130f, -80f), new(130f, -40f), new(96f, -22f), new(60f, -40f), new(20f, -18f), new(-20f, -40f), new(-60f, -20f), new(-100f, -38f), new(-130f, -30f));
            Ink.Shape(canvas, icing, Palette.CakeCream, 0f);
            Ink.Gloss(canvas, new SKRect(-100f, -70f, -40f, -46f), 0.6f);
        });
        // The cherry sits at x = 36, above sponge that the second bite removes. It is drawn
        // outside the callback because it rises over the cake's top edge at y = -70, where the
        // clip would cut it.
        if (bites == 0)
        {
            using var cherry = Shapes.Circle(36f, -88f, 22f);
            Ink.Shape(c, cherry, Palette.Cherry);
            Ink.Gloss(c, new SKRect(24f, -102f, 38f, -90f), 0.8f);
            Ink.Stroke(c, Shapes.Curve(new(36f, -108f), new(44f, -122f), new(58f, -130f)), Palette.Stem, 5f);
        }
        foreach (var mark in marks) mark.Dispose();
    }

    /// <summary>A baby's bottle of milk: a rounded bottle, a blue collar and a soft teat.</summary>
    public static void DrawMilk(SKCanvas c)
    {
        // The teat goes first so the collar, spanning y = -96 to -60, can hide its base and the
        // bottle's top edge.
        using var teat = Shapes.Blob(new(-22f, -80f), new(-16f, -112f), new(0f, -128f), new(16f, -112f), new(22f, -80f));
        Ink.Shape(c, teat, SKColor.Parse("#FFC9A3"));
        using var bottle = Shapes.RoundRect(-58f, -70f, 116f, 196f, 44f);
        Ink.DropShadow(c, bottle, 10f, 8f);
        Ink.Shape(c, bottle, Palette.Glass);
        c.Save();
        c.ClipPath(bottle, antialias: true);
        using var milk = new SKPath();
        // Larger than the bottle at the sides and bottom; the clip gives it the bottle's shape,
        // and only the flat milk level at y = -26 stays visible as its own edge.
        milk.AddRect(new SKRect(-70f, -26f, 70f, 140f));
        Ink.Shape(c, milk, Palette.Milk, 0f);
        c.Restore();
        // Stroked after the milk, which paints right up to the clip edge and would otherwise cover
        // the inner half of the line.
        Ink.Stroke(c, bottle, Shade.Outline(Palette.Glass), Ink.OutlineWidth);
        using var collar = Shapes.RoundRect(-46f, -96f, 92f, 36f, 14f);
        Ink.Shape(c, collar, Palette.ButtonBlue);
        for (var mark = 0; mark < 3; mark++)
            Ink.Stroke(c, Shapes.Curve(new(26f, 4f + mark * 32f), new(44f, 4f + mark * 32f)), Shade.Outline(Palette.Glass), 4f);
        Ink.Gloss(c, new SKRect(-46f, -50f, -22f, 40f), 0.6f);
    }

    /// <summary>How much porridge is left in the bowl per state: full, half, a little.</summary>
    private static readonly float[] PorridgeLevels = [1f, 0.55f, 0.2f];

    public static void DrawBowl(SKCanvas c, float level)
    {
        using var shadow = Shapes.Oval(0f, 86f, 120f, 16f);
        Ink.DropShadow(c, shadow, 0f, 8f);
        // The heap of porridge rises above the rim by how much is left.
        var heap = 12f + 46f * level;
        // Levels 1, 0.55 and 0.2 give heaps of 58, 37.3 and 21.2, so the peak drops from y = -64
        // to about -27 while the width stays the same. The lowest point, y = 14, is hidden by the
        // bowl drawn next, whose rim dips only to y = 2.
        using var porridge = Shapes.Blob(new(-118f, -6f), new(-70f, -6f - heap * 0.8f), new(0f, -6f - heap), new(70f, -6f - heap * 0.8f), new(118f, -6f), new(0f, 14f));
        Ink.Shape(c, porridge, Palette.Porridge);
        // Only the full bowl gets honey. Its top is at y = -56, which fits under a peak of -64 but
        // would float above the half-full one at about -43.
        if (level > 0.9f)
        {
            using var honey = Shapes.Blob(new(-14f, -48f), new(10f, -56f), new(28f, -44f), new(6f, -36f));
            Ink.Shape(c, honey, SKColor.Parse("#FFC23D"), 2.5f);
        }
        using var bowl = new SKPath();
        bowl.MoveTo(-136f, -8f);
        bowl.QuadTo(0f, 12f, 136f, -8f);
        bowl.CubicTo(128f, 60f, 70f, 92f, 0f, 92f);
        bowl.CubicTo(-70f, 92f, -128f, 60f, -136f, -8f);
        bowl.Close();
        Ink.Shape(c, bowl, Palette.Bowl);
        using var dots = new SKPaint { IsAntialias = true, Color = Shade.Lighter(Palette.Bowl, 0.7f) };
        // The outer dots sit higher to follow the bowl's curve: y is 44 in the middle, then 38,
        // then 32 at x = 92 on both sides.
        for (var i = -2; i <= 2; i++) c.DrawCircle(i * 46f, 44f - Math.Abs(i) * 6f, 9f, dots);
        Ink.Gloss(c, new SKRect(-110f, 8f, -60f, 40f), 0.5f);
    }

    /// <summary>A spoon standing up, bowl at the top; the full one carries a dollop of porridge.</summary>
    public static void DrawSpoon(SKCanvas c, bool full)
    {
        // The handle starts at y = -30, inside the spoon's bowl, which is drawn over it to hide
        // the joint.
        using var handle = Shapes.RoundRect(-13f, -30f, 26f, 150f, 13f);
        Ink.Shape(c, handle, Palette.Spoon);
        using var bowl = Shapes.Oval(0f, -74f, 44f, 56f);
        Ink.Shape(c, bowl, Palette.Spoon);
        if (full)
        {
            using var dollop = Shapes.Blob(new(-34f, -74f), new(-20f, -110f), new(8f, -118f), new(32f, -96f), new(36f, -66f), new(0f, -56f));
            Ink.Shape(c, dollop, Palette.Porridge);
        }
        Ink.Gloss(c, new SKRect(-30f, -116f, -6f, -80f), 0.7f);
    }
}
