using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Character;

/// <summary>Draws a character from its parts and placements: the check that the parts fit together.</summary>
public static class AssembledCharacter
{
    /// <summary>
    /// Draws the rest pose with the canvas origin at the root part's pivot. <paramref name="swaps"/>
    /// replaces the picture of some slots (a slot swapped in is shown even if hidden at rest).
    /// </summary>
    public static void Draw(SKCanvas canvas, IReadOnlyList<PartPlacement> parts, IReadOnlyDictionary<string, PictureSpec> pictures,
        IReadOnlyDictionary<string, SKBitmap> bitmaps, IReadOnlyDictionary<string, string>? swaps = null)
    {
        var bySlot = parts.ToDictionary(p => p.Slot);
        var world = new Dictionary<string, SKMatrix>();
        foreach (var part in parts)
        {
            var picture = part.Picture;
            var visible = part.Visible;
            if (swaps is not null && swaps.TryGetValue(part.Slot, out var swapped))
            {
                picture = swapped;
                visible = true;
            }
            if (!visible) continue;
            var drawing = pictures[picture];
            canvas.Save();
            canvas.Concat(WorldOf(part, bySlot, pictures, world));
            canvas.DrawBitmap(bitmaps[picture], -drawing.Pivot.X, -drawing.Pivot.Y);
            canvas.Restore();
        }
    }

    /// <summary>Parent's matrix, then the anchor offset, then the part's own turn; parts may be listed before their parents.</summary>
    private static SKMatrix WorldOf(PartPlacement part, Dictionary<string, PartPlacement> bySlot,
        IReadOnlyDictionary<string, PictureSpec> pictures, Dictionary<string, SKMatrix> world)
    {
        if (world.TryGetValue(part.Slot, out var known)) return known;
        var matrix = SKMatrix.Identity;
        if (part.Parent is not null)
        {
            var parent = bySlot[part.Parent];
            var anchor = pictures[parent.Picture].Anchors[part.Anchor!];
            matrix = WorldOf(parent, bySlot, pictures, world).PreConcat(SKMatrix.CreateTranslation(anchor.X, anchor.Y));
        }
        // Placements turn counter-clockwise with y up; the canvas turns clockwise with y down.
        matrix = matrix.PreConcat(SKMatrix.CreateRotationDegrees(-part.Rotation));
        world[part.Slot] = matrix;
        return matrix;
    }
}
