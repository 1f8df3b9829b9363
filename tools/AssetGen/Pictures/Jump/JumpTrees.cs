using Playroom.AssetGen.Pictures.Style;
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Jump;

/// <summary>
/// The tree column of the jump: a trunk piece that joins seamlessly above and below itself (one piece
/// per tree, two branch levels high), three branches that grow to the right from the trunk (the game
/// mirrors them for the left side) with a tuft of leaves at the tip, and the meadow at the foot of the
/// first tree. A branch's pivot is on its top surface where it leaves the trunk, so the character's
/// feet stand at the branch's own height.
/// </summary>
public static class JumpTrees
{
    public const string Folder = "jump/";

    /// <summary>The trunk piece: 1.1 world units high (two levels of 0.55), 0.26 wide.</summary>
    public const int TrunkWidth = 190, TrunkHeight = 792;

    /// <summary>The meadow is wider than the widest screen (21:9 is 4.67 units, 3360 pixels), so it needs no stretching.</summary>
    private const int GrassWidth = 3600, GrassHeight = 330;

    private const int BranchWidth = 460, BranchHeight = 230;

    /// <summary>Where a branch's top surface leaves the trunk, from the picture's top-left.</summary>
    private static readonly SKPoint BranchPivot = new(10f, 120f);

    private static readonly SKColor Bark = SKColor.Parse("#A8693F");
    private static readonly SKColor BarkDark = SKColor.Parse("#7E4A2A");
    private static readonly SKColor[] Leaves = [SKColor.Parse("#6CC24A"), SKColor.Parse("#8AD65E"), SKColor.Parse("#4FAE4A")];
    private static readonly SKColor Meadow = SKColor.Parse("#8FD27A");
    private static readonly SKColor[] Flowers = [SKColor.Parse("#FF8FC2"), SKColor.Parse("#FFD54A"), SKColors.White, SKColor.Parse("#72B7F5")];

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return new PictureSpec(Folder + "trunk", TrunkWidth, TrunkHeight, new SKPoint(TrunkWidth / 2f, TrunkHeight / 2f), DrawTrunk);
        for (var i = 0; i < 3; i++)
        {
            var variant = i;
            yield return new PictureSpec(Folder + "branch_" + i, BranchWidth, BranchHeight, BranchPivot, c => DrawBranch(c, variant));
        }
        yield return new PictureSpec(Folder + "grass", GrassWidth, GrassHeight, new SKPoint(GrassWidth / 2f, 60f), DrawGrass);
    }

    /// <summary>Bark with grooves and a knot; nothing touches the top or bottom edge but the plain trunk, so pieces stack without a seam.</summary>
    private static void DrawTrunk(SKCanvas c)
    {
        const float hw = 78f, hh = TrunkHeight / 2f;
        using var trunk = new SKPath();
        trunk.AddRect(new SKRect(-hw, -hh - 2f, hw, hh + 2f));
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(-hw, 0f), new SKPoint(hw, 0f),
                [Shade.Lighter(Bark, 0.25f), Bark, Shade.Darker(Bark, 0.18f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(trunk, paint);
        }
        using var sides = new SKPath();
        sides.MoveTo(-hw, -hh - 2f);
        sides.LineTo(-hw, hh + 2f);
        sides.MoveTo(hw, -hh - 2f);
        sides.LineTo(hw, hh + 2f);
        Ink.Stroke(c, sides, Shade.Outline(Bark), 7f);
        // Grooves run along the trunk and end before the edges, so the next piece carries on unbroken.
        (float X, float Top, float Bottom)[] grooves = [(-40f, -330f, -120f), (30f, -250f, 40f), (-10f, 80f, 320f), (48f, 160f, 360f), (-52f, 180f, 300f)];
        foreach (var (x, top, bottom) in grooves)
        {
            using var groove = Shapes.Curve(new(x, top), new(x + 8f, (top + bottom) / 2f), new(x - 4f, bottom));
            Ink.Stroke(c, groove, BarkDark, 6f);
        }
        using var knot = Shapes.Oval(16f, -40f, 22f, 30f);
        Ink.Shape(c, knot, Shade.Darker(Bark, 0.25f), 4f, BarkDark);
        using var hole = Shapes.Oval(16f, -36f, 10f, 16f);
        Ink.Flat(c, hole, BarkDark);
    }

    /// <summary>A stout branch tapering to the right, a flat top to stand on, a twig and a tuft of leaves at the tip.</summary>
    private static void DrawBranch(SKCanvas c, int variant)
    {
        var tip = 330f + variant * 20f;
        var rise = -6f - variant * 6f;
        using var branch = new SKPath();
        branch.MoveTo(-14f, 0f);
        branch.LineTo(tip, rise);
        branch.QuadTo(tip + 18f, rise + 14f, tip, rise + 26f);
        branch.CubicTo(tip * 0.6f, rise + 36f, tip * 0.25f, 46f, -14f, 64f);
        branch.Close();
        Ink.DropShadow(c, branch, 14f, 10f);
        Ink.Shape(c, branch, Bark, Ink.OutlineWidth + 0.5f, Shade.Outline(Bark));
        using var grain = Shapes.Curve(new(30f, 24f), new(tip * 0.5f, rise + 20f), new(tip * 0.8f, rise + 14f));
        Ink.Stroke(c, grain, BarkDark, 4f);
        var twigX = tip * (0.55f + variant * 0.08f);
        using var twig = Shapes.Curve(new(twigX, rise + 6f), new(twigX + 30f, rise - 40f), new(twigX + 56f, rise - 62f));
        Ink.Stroke(c, twig, Shade.Outline(Bark), 12f);
        Ink.Stroke(c, twig, Bark, 7f);
        DrawLeaf(c, twigX + 60f, rise - 70f, 30f, -30f, Leaves[(variant + 1) % Leaves.Length]);
        // The tuft at the tip: overlapping leaves, darker behind, lighter in front.
        var tuft = new SKPoint(tip + 6f, rise + 6f);
        for (var i = 0; i < 6; i++)
        {
            var angle = -150f + i * 52f + variant * 9f;
            var at = Shapes.OnCircle(tuft.X, tuft.Y, 34f, angle);
            DrawLeaf(c, at.X, at.Y, 44f, angle + 90f, Leaves[(i + variant) % Leaves.Length]);
        }
        using var berry = Shapes.Circle(tuft.X - 6f, tuft.Y + 30f, 14f);
        Ink.Shape(c, berry, SKColor.Parse("#FF6B6B"));
    }

    private static void DrawLeaf(SKCanvas c, float x, float y, float length, float degrees, SKColor colour)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        using var leaf = Shapes.Blob(new(0f, -length), new(length * 0.5f, 0f), new(0f, length * 0.6f), new(-length * 0.5f, 0f));
        Ink.Shape(c, leaf, colour, 3f);
        using var vein = Shapes.Curve(new(0f, -length * 0.7f), new(0f, length * 0.4f));
        Ink.Stroke(c, vein, Shade.Darker(colour, 0.3f), 2.5f);
        c.Restore();
    }

    /// <summary>The meadow the first tree grows from: a soft hill line, tufts, flowers; the pivot on the ground line under the trunk.</summary>
    private static void DrawGrass(SKCanvas c)
    {
        const float w = GrassWidth / 2f;
        using var ground = new SKPath();
        ground.MoveTo(-w, 10f);
        for (var x = -w; x <= w; x += 200f) ground.QuadTo(x + 100f, -24f + 10f * MathF.Sin(x), x + 200f, 10f);
        ground.LineTo(w, 290f);
        ground.LineTo(-w, 290f);
        ground.Close();
        Ink.Shape(c, ground, Meadow, 5f);
        using var roots = Shapes.Blob(new(-120f, 12f), new(-60f, -20f), new(60f, -20f), new(120f, 12f), new(0f, 30f));
        Ink.Shape(c, roots, Bark, 4f);
        for (var i = 0; i < 26; i++)
        {
            var x = -w + 60f + i * 123f;
            var y = 60f + i * 37 % 170;
            using var tuft = Shapes.Curve(new(x - 18f, y + 10f), new(x - 8f, y - 22f), new(x, y + 6f), new(x + 10f, y - 26f), new(x + 20f, y + 10f));
            Ink.Stroke(c, tuft, Shade.Darker(Meadow, 0.3f), 5f);
            if (i % 3 != 0) continue;
            var flower = Flowers[i / 3 % Flowers.Length];
            for (var p = 0; p < 5; p++)
            {
                var at = Shapes.OnCircle(x + 40f, y - 14f, 13f, p * 72f);
                using var petal = Shapes.Circle(at.X, at.Y, 10f);
                Ink.Flat(c, petal, flower, 2f, Shade.Outline(flower));
            }
            using var middle = Shapes.Circle(x + 40f, y - 14f, 8f);
            Ink.Flat(c, middle, SKColor.Parse("#FFB13B"));
        }
    }
}
