using SkiaSharp;

namespace Playroom.AssetGen.Pictures.Kitchen;

/// <summary>What the thought bubble shows: the wanted food or, on a dirty face, the napkin box. Names as the scene asks for them.</summary>
public static class KitchenIcons
{
    private const int Size = 180;

    public static IEnumerable<PictureSpec> Pictures()
    {
        yield return Icon("icon_apple", 0.7f, 0f, c => KitchenFoods.DrawApple(c, 0));
        yield return Icon("icon_cake", 0.6f, 12f, c => KitchenFoods.DrawCake(c, 0));
        yield return Icon("icon_kitchen_milk", 0.58f, 0f, KitchenFoods.DrawMilk);
        yield return Icon("icon_porridge", 0.5f, -10f, c => KitchenFoods.DrawBowl(c, 1f));
        yield return Icon("icon_naplinbox", 0.52f, 60f, c => KitchenNapkins.DrawBox(c, SKColor.Parse("#FF9EB5"), SKColors.White, 0));
    }

    /// <summary>A food drawing shrunk to fit the bubble, nudged by <paramref name="shiftY"/> so it sits in the middle.</summary>
    private static PictureSpec Icon(string name, float scale, float shiftY, Action<SKCanvas> draw) =>
        new("kitchen/icons/" + name, Size, Size, new SKPoint(Size / 2f, Size / 2f), c =>
        {
            c.Translate(0f, shiftY);
            c.Scale(scale);
            draw(c);
        });
}
