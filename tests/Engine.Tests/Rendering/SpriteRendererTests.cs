/*
 * Checks what SpriteRenderer hands to the renderer in its simple, sliced and tiled modes. The
 * drawing tests build a RenderScene with a camera, set up a sprite and step the host, then read
 * the resulting items from the first pass and compare world boxes, source pixels, corners and
 * flips. Setting properties produces no items by itself, so the step must come before the pass is
 * read. Other tests cover size handling without a step, sprites that draw nothing, and regions
 * that do not fit their texture.
 */
using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// An absolute limit, used alike for world units, source pixels and texture coordinates.
    /// </summary>
    const float Tolerance = 1e-4f;

    // A 2 × 1 unit sprite: pivot, rotation, flips, x scale, position → world bounds (x, y, width, height).
    public static TheoryData<Vector2, float, bool, bool, float, Vector2, Rect> BoundsCases => new()
    {
        { new(0.5f, 0.5f), 0f, false, false, 1f, new(3f, 0f), new(2f, -0.5f, 2f, 1f) },
        { new(0f, 0f), 0f, false, false, 1f, new(3f, 0f), new(3f, 0f, 2f, 1f) },
        { new(0f, 0f), 0f, true, false, 1f, new(3f, 0f), new(1f, 0f, 2f, 1f) },      // mirrored about the pivot
        { new(0f, 0f), 0f, false, true, 1f, new(3f, 0f), new(3f, -1f, 2f, 1f) },
        { new(0.5f, 0.5f), 90f, false, false, 1f, new(3f, 0f), new(2.5f, -1f, 1f, 2f) },
        { new(0f, 0f), 90f, false, false, 1f, Vector2.Zero, new(-1f, 0f, 1f, 2f) },
        { new(0.5f, 0.5f), 45f, false, false, 1f, Vector2.Zero, new(-1.06066f, -1.06066f, 2.12132f, 2.12132f) },
        { new(0.5f, 0.5f), 0f, false, false, 2f, Vector2.Zero, new(-2f, -0.5f, 4f, 1f) },
        { new(0f, 0f), 180f, true, true, 1f, Vector2.Zero, new(0f, 0f, 2f, 1f) },
        { new(0.25f, 1f), -90f, true, false, 1f, new(1f, 1f), new(0f, 0.5f, 1f, 2f) },
    };

    /// <summary>
    /// The order is flip about the pivot, scale, turn, then move. In the last case pivot (0.25, 1)
    /// puts the quad at x -0.5 to 1.5, y -1 to 0; the flip makes x -1.5 to 0.5; turning by -90°
    /// maps (x, y) to (y, -x), giving x -1 to 0, y -0.5 to 1.5; adding (1, 1) gives the box (0,
    /// 0.5, 1, 2).
    /// </summary>
    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void World_bounds_hold_the_turned_and_mirrored_quad_and_match_the_drawn_item(Vector2 pivot, float rotation, bool flipX, bool flipY, float scaleX, Vector2 position, Rect expected)
    {
        var scene = new RenderScene();
        scene.AddCamera();
        // 200 × 100 pixels come out as 2 × 1 units, so 100 pixels make one unit; the numbers in
        // the other tests rest on the same ratio.
        var sprite = scene.AddSprite("s", new Vector3(position, 0f), RenderScene.MakeSprite(200, 100, pivot.X, pivot.Y));
        sprite.Transform.LocalRotation = rotation;
        sprite.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        sprite.FlipX = flipX;
        sprite.FlipY = flipY;

        scene.Host.Step();

        AssertNear(expected, sprite.Bounds);
        // The item's box is checked apart from the component's own, so the two cannot drift from
        // each other unnoticed.
        AssertNear(expected, scene.Render.Passes[0][0].Bounds);
    }

    [Fact]
    public void A_simple_quad_carries_its_corners_source_colour_and_flip()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var texture = RenderScene.MakeTexture(256, 128);
        // The region starts away from the texture's corner and the texture is not square, so a
        // lost offset or swapped width and height would show in the texture coordinates below.
        var sprite = scene.AddSprite("s", Vector3.Zero, new Sprite(texture, new Rect(32f, 16f, 200f, 100f), Vector2.Zero));
        sprite.Transform.LocalRotation = 90f;
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        sprite.FlipX = true;

        scene.Host.Step();

        var item = scene.Render.Passes[0][0];
        Assert.Equal(DrawItemKind.Quad, item.Kind);
        Assert.Same(texture, item.Texture);
        Assert.Equal(new Rect(32f, 16f, 200f, 100f), item.Source);
        Assert.Equal(sprite.Color, item.Color);
        Assert.Equal(QuadFlip.X, item.Flip);
        var corners = item.Corners;
        // The flip about the pivot at (0, 0) puts the quad at x -2 to 0, y 0 to 1. Turning by 90°
        // maps (x, y) to (-y, x), so (-2, 0) lands on (0, -2), and the top right (0, 1) on (-1,
        // 0). The corners keep their unmirrored names; the mirroring of the picture is in the
        // texture coordinates.
        AssertNear(new Vector2(0f, -2f), corners.BottomLeft);
        AssertNear(new Vector2(0f, 0f), corners.BottomRight);
        AssertNear(new Vector2(-1f, 0f), corners.TopRight);
        item.GetTexCoords(out var bottomLeft, out var topRight);
        // Flipped in x, the bottom left samples the region's right edge, 32 + 200 = 232. Source
        // rows count down from the top, so its lower edge is 16 + 100 = 116.
        AssertNear(new Vector2(232f / 256f, 116f / 128f), bottomLeft);
        AssertNear(new Vector2(32f / 256f, 16f / 128f), topRight);
    }

    // A 100 px sprite with 20 px borders drawn 3 × 1 units about its centre: piece → world box, source pixels (from the top-left).
    public static TheoryData<int, Rect, Rect> SlicedPieces => new()
    {
        { 0, new(-1.5f, -0.5f, 0.2f, 0.2f), new(0f, 80f, 20f, 20f) },
        { 1, new(-1.3f, -0.5f, 2.6f, 0.2f), new(20f, 80f, 60f, 20f) },
        { 2, new(1.3f, -0.5f, 0.2f, 0.2f), new(80f, 80f, 20f, 20f) },
        { 4, new(-1.3f, -0.3f, 2.6f, 0.6f), new(20f, 20f, 60f, 60f) },
        { 6, new(-1.5f, 0.3f, 0.2f, 0.2f), new(0f, 0f, 20f, 20f) },
        { 8, new(1.3f, 0.3f, 0.2f, 0.2f), new(80f, 0f, 20f, 20f) },
    };

    /// <summary>
    /// Pieces run left to right in rows from the bottom up, so piece 0 is the bottom left and 4 the
    /// centre. World y grows upwards but source y downwards, hence the bottom row takes its pixels
    /// from y = 80. Borders of 20 pixels stay 0.2 units, leaving 3 - 0.4 = 2.6 by 1 - 0.4 = 0.6 for
    /// the centre.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlicedPieces))]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_the_rest(int piece, Rect bounds, Rect source)
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var sprite = scene.AddSprite("panel", Vector3.Zero, RenderScene.MakeSprite(border: new SliceBorder(20f, 20f, 20f, 20f)));
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(3f, 1f);

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        Assert.Equal(9, pass.Count);
        AssertNear(bounds, pass[piece].Bounds);
        AssertNear(source, pass[piece].Source);
        AssertNear(new Rect(-1.5f, -0.5f, 3f, 1f), sprite.Bounds);
    }

    /// <summary>
    /// Two borders need 0.4 units. At width 0.2 each shrinks to 0.1 and the middle column vanishes,
    /// leaving 2 columns × 3 rows = 6 pieces; at 0.4 × 0.4 the middle row goes as well, leaving 4.
    /// Pieces without area are not emitted.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 9)]
    [InlineData(0.2f, 1f, 6)]      // borders squeezed to fit: no middle column
    [InlineData(0.4f, 0.4f, 4)]    // exactly the borders: corners only
    [InlineData(0f, 1f, 0)]
    public void A_sliced_sprite_smaller_than_its_borders_shrinks_them(float width, float height, int pieces)
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var sprite = scene.AddSprite("panel", Vector3.Zero, RenderScene.MakeSprite(border: new SliceBorder(20f, 20f, 20f, 20f)));
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(width, height);

        scene.Host.Step();

        Assert.Equal(pieces, scene.Render.ItemCount);
        // Summing the areas catches overlaps and gaps that a right number of pieces would hide.
        var covered = 0f;
        for (var i = 0; i < scene.Render.Passes[0].Count; i++) covered += scene.Render.Passes[0][i].Bounds.Width * scene.Render.Passes[0][i].Bounds.Height;
        Assert.Equal(width * height, covered, Tolerance);
    }

    [Fact]
    public void A_flipped_sliced_sprite_is_the_mirror_image()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        // Unequal side borders, 10 and 30 pixels, make a mirrored result differ from an unmirrored
        // one. With no top or bottom border there is a single row, so pieces 0, 1 and 2 are left,
        // middle and right.
        var sprite = scene.AddSprite("panel", Vector3.Zero, RenderScene.MakeSprite(border: new SliceBorder(10f, 0f, 30f, 0f)));
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = new Vector2(2f, 1f);
        sprite.FlipX = true;

        scene.Host.Step();

        var leftBorderPiece = scene.Render.Passes[0][0];
        Assert.Equal(new Rect(0f, 0f, 10f, 100f), leftBorderPiece.Source);
        // Piece 0 still takes the left border's pixels but is drawn at the right end, from 0.9 to
        // 1; piece 2, the 0.3 wide right border, moves to the left end.
        AssertNear(new Rect(0.9f, -0.5f, 0.1f, 1f), leftBorderPiece.Bounds);
        Assert.Equal(QuadFlip.X, leftBorderPiece.Flip);
        AssertNear(new Rect(-1f, -0.5f, 0.3f, 1f), scene.Render.Passes[0][2].Bounds);
    }

    /// <summary>
    /// The sprite is one unit square, so 2.5 × 1.5 takes 3 columns × 2 rows = 6 tiles, with the
    /// last column and row cut in half.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1.5f, 6)]
    [InlineData(2f, 1f, 2)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(0f, 0f, 0)]
    public void A_tiled_sprite_repeats_at_its_own_size_and_cuts_the_last_tiles(float width, float height, int tiles)
    {
        var scene = new RenderScene();
        scene.AddCamera();
        var sprite = scene.AddSprite("floor", Vector3.Zero, RenderScene.MakeSprite(pivotX: 0f, pivotY: 0f));
        sprite.DrawMode = SpriteDrawMode.Tiled;
        sprite.Size = new Vector2(width, height);

        scene.Host.Step();

        var pass = scene.Render.Passes[0];
        Assert.Equal(tiles, pass.Count);
        // With no tiles there is no last one to look at, and the index below would be -1.
        if (tiles == 0) return;
        var last = pass[pass.Count - 1];
        // What is left for the last tile: 2.5 - 3 + 1 = 0.5, while a whole 2 gives 2 - 2 + 1 = 1,
        // a full tile. Taking off 1e-4 before rounding up keeps a size a hair above a whole number
        // from counting as one more tile.
        var cutWidth = width - MathF.Ceiling(width - 1e-4f) + 1f;
        var cutHeight = height - MathF.Ceiling(height - 1e-4f) + 1f;
        AssertNear(new Rect(width - cutWidth, height - cutHeight, cutWidth, cutHeight), last.Bounds);
        // A cut tile keeps its lower left part. As source rows count from the top, a cut height of
        // 0.5 starts at row 100 - 50 = 50.
        AssertNear(new Rect(0f, 100f - cutHeight * 100f, cutWidth * 100f, cutHeight * 100f), last.Source);
    }

    [Fact]
    public void A_tiled_area_too_large_draws_whole_rows_up_to_the_limit_and_warns_once()
    {
        var scene = new RenderScene();
        scene.AddCamera(size: 1000f);
        var sprite = scene.AddSprite("floor", Vector3.Zero);
        sprite.DrawMode = SpriteDrawMode.Tiled;
        sprite.Size = new Vector2(1000f, 1000f);

        scene.Host.Step(3);

        // The area asks for 1000 rows of 1000 tiles. The integer division drops any part row, so
        // the count is the largest multiple of 1000 within MaxTiles.
        Assert.Equal(SpriteRenderer.MaxTiles / 1000 * 1000, scene.Render.ItemCount);
        // Three frames were drawn, so a warning given in each frame would leave three entries.
        Assert.Single(scene.Host.Log.Entries, e => e.Text.Contains("quads", StringComparison.Ordinal));
    }

    [Fact]
    public void Simple_mode_draws_the_sprites_own_size_whatever_size_is_set()
    {
        var scene = new RenderScene();
        var sprite = scene.AddSprite("bg", Vector3.Zero, RenderScene.MakeSprite(200, 100));

        sprite.Size = new Vector2(5f, 3f);
        // In simple mode the getter answers with the sprite's own 200 × 100 pixels, yet the size
        // just set is remembered and appears once the mode changes.
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        sprite.DrawMode = SpriteDrawMode.Tiled;
        Assert.Equal(new Vector2(5f, 3f), sprite.Size);
        // A negative side is refused as a whole: the old size stays and a line is logged.
        sprite.Size = new Vector2(-1f, 1f);
        Assert.Equal(new Vector2(5f, 3f), sprite.Size);
        Assert.True(scene.Host.Log.Contains("is not a size"));
    }

    [Fact]
    public void Invisible_and_pictureless_sprites_add_nothing()
    {
        var scene = new RenderScene();
        scene.AddCamera();
        scene.AddSprite("clear", Vector3.Zero).Color = Color.Clear;
        scene.AddSprite("empty", Vector3.Zero).Sprite = null;
        scene.AddSprite("off", Vector3.Zero).Enabled = false;
        var hidden = scene.AddSprite("hidden", Vector3.Zero);
        // Switched off through its object and not its own Enabled; either way the renderer drops
        // out of the registered count.
        hidden.SceneObject.SetActive(false);

        scene.Host.Step();

        Assert.Equal(0, scene.Render.ItemCount);
        Assert.Equal(2, scene.Render.RenderableCount); // the clear and the empty one stay registered
    }

    /// <summary>
    /// One case each for a start before the texture, a width beyond it, and a start and size that
    /// fit singly but reach 60 + 10 = 70 in a texture of 64.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 10f, 10f)]
    [InlineData(0f, 0f, 65f, 10f)]
    [InlineData(60f, 60f, 10f, 10f)]
    public void A_region_outside_its_texture_is_refused(float x, float y, float width, float height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(RenderScene.MakeTexture(64, 64), new Rect(x, y, width, height), Vector2.Zero));
    }

    /// <summary>
    /// NaN in either vector fails the check too, as a comparison with it is false.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance
            && MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
}
