/*
 * Collects the fixed colours the drawing code passes to Ink and Shade, which derive gradients,
 * outlines and rims from them, so changing one value here shifts its derived tints too. The fields
 * are filled once, when the type is first used, and a malformed hex string would make that
 * initialisation throw. Six-digit values are fully opaque; the translucent colours set their alpha
 * explicitly.
 */
using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Style;

/// <summary>The colours every picture shares, so the rooms, the character and the widgets belong together.</summary>
public static class Palette
{
    public static readonly SKColor Fur = SKColor.Parse("#F6A75B");
    public static readonly SKColor Cream = SKColor.Parse("#FFE7C2");
    /// <summary>
    /// Alpha 153 of 255 is 60 %, so what lies beneath shows through. Shade.Darker keeps that alpha,
    /// but Shade.Lighter mixes it toward opaque white as well: an amount of 0.32 gives 186.
    /// </summary>
    public static readonly SKColor Cheek = SKColor.Parse("#F58A8A").WithAlpha(153);
    public static readonly SKColor EyeDark = SKColor.Parse("#3B2A24");
    public static readonly SKColor MouthInside = SKColor.Parse("#8E3B3B");
    public static readonly SKColor Tongue = SKColor.Parse("#F47C8A");
    public static readonly SKColor Tooth = SKColor.Parse("#FFFDF7");

    public static readonly SKColor KitchenWall = SKColor.Parse("#FFE9A8");
    public static readonly SKColor KitchenTile = SKColor.Parse("#BFE8D0");
    public static readonly SKColor Wood = SKColor.Parse("#C98B55");
    public static readonly SKColor Sky = SKColor.Parse("#BFE3FF");
    public static readonly SKColor Grass = SKColor.Parse("#8FD27A");

    public static readonly SKColor AppleRed = SKColor.Parse("#F0524A");
    public static readonly SKColor AppleFlesh = SKColor.Parse("#FFF1C9");
    public static readonly SKColor Leaf = SKColor.Parse("#6CC24A");
    public static readonly SKColor Stem = SKColor.Parse("#8A5A34");
    public static readonly SKColor CakeSponge = SKColor.Parse("#F9D38C");
    public static readonly SKColor CakeCream = SKColor.Parse("#FFB3C7");
    public static readonly SKColor Chocolate = SKColor.Parse("#A4673F");
    public static readonly SKColor Cherry = SKColor.Parse("#E8364B");
    public static readonly SKColor Milk = SKColor.Parse("#FFFFFF");
    public static readonly SKColor Glass = SKColor.Parse("#CFEFFF");
    public static readonly SKColor Porridge = SKColor.Parse("#EBCB8E");
    public static readonly SKColor Bowl = SKColor.Parse("#7CC4F0");
    public static readonly SKColor Spoon = SKColor.Parse("#D9E2EC");

    public static readonly SKColor BubbleFill = SKColors.White;
    /// <summary>
    /// Passed to Ink explicitly, because the outline derived from a white fill would be a plain
    /// grey.
    /// </summary>
    public static readonly SKColor BubbleOutline = SKColor.Parse("#8CC8F2");
    public static readonly SKColor GloveOutline = SKColor.Parse("#9AA8C8");

    /// <summary>Saturated disc colours for round buttons.</summary>
    public static readonly SKColor ButtonCoral = SKColor.Parse("#FF7A6B");
    /// <summary>
    /// Only the disc colour is stored; RoundButtons mixes the rim and the glyph's shadow from it.
    /// </summary>
    public static readonly SKColor ButtonGreen = SKColor.Parse("#4CC46A");
    public static readonly SKColor ButtonBlue = SKColor.Parse("#4A9BF0");
    public static readonly SKColor ButtonOrange = SKColor.Parse("#FFA033");
    public static readonly SKColor ButtonViolet = SKColor.Parse("#9B72E8");

    /// <summary>Shadow colour: black at 18 %.</summary>
    public static readonly SKColor Shadow = new(0, 0, 0, 46);
}
