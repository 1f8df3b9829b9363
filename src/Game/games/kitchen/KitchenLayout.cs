using System.Numerics;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// Where the kitchen's things stand on a 16:9 screen (world units, the view 2 high and about 3.56
/// wide) and in which order they are drawn. On other shapes the back button keeps its gap to the
/// top-left corner, and the tray and the napkin box move in from the sides only as far as a
/// narrower screen needs, so that they stay whole on the table.
/// </summary>
internal static class KitchenLayout
{
    /// <summary>The least gap between the tray or the napkin box and a side of the screen.</summary>
    public const float SideMargin = 0.05f;

    public static readonly Vector3 Character = new(0.02f, -0.8f, 3f);
    public const float CharacterScale = 1.12f;

    /// <summary>The table's top edge, on the character's hips.</summary>
    public static readonly Vector3 Table = new(0f, -0.5f, 2f);
    public static readonly Vector3 Tray = new(-1.03f, -0.5f, 1.5f);
    public static readonly Vector3 FoodSpot = new(0.12f, -0.46f, 1f);
    public static readonly Vector3 NapkinBox = new(1.22f, -0.62f, 1f);
    public const float TrayPointStep = 0.27f;
    public const float TrayFoodScale = 0.72f;

    /// <summary>The face box on the head bone: the muzzle and cheeks.</summary>
    public static readonly Vector2 FaceOffset = new(0f, 0.17f);
    public static readonly Vector2 FaceSize = new(0.46f, 0.32f);
    public static readonly Vector3 Mouth = new(0f, 0.13f, 0f);

    public static readonly Vector3[] Bubbles = [new(0.42f, 0.24f, 0f), new(0.55f, 0.37f, 0f), new(0.7f, 0.5f, 0f)];
    public static readonly Vector3 BigBubble = new(1.02f, 0.6f, 0f);

    public const int BackgroundOrder = -100;
    public const int CharacterOrder = 20;
    public const int TableOrder = 30;
    public const int TrayOrder = 32;
    public const int BoxOrder = 36;
    public const int TrayFoodOrder = 40;
    public const int TableFoodOrder = 44;
    public const int NapkinOrder = 60;
    public const int BubbleOrder = 70;
    public const int HandOrder = 900;
}
