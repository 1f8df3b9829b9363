using System.Numerics;

namespace Playroom.Game.Games.Bedroom;

/// <summary>
/// Where the bedroom's things stand on a 16:9 screen (world units, the view 2 high and about 3.56
/// wide) and in which order they are drawn. The bed stands left of the middle, seen from its foot:
/// the character lies in it with its head on the pillow, the coverlet folded down behind the
/// footboard. The bedside table stands on the right with the night light and the music box; on a
/// narrower screen it moves in from the side only as far as it must to stay whole. The dreams rise
/// from the head to the right, over the table.
/// </summary>
internal static class BedroomLayout
{
    public const float SideMargin = 0.05f;

    /// <summary>The top of the headboard: the bed's origin, from which the coverlet's heights are counted.</summary>
    public static readonly Vector3 Bed = new(-0.34f, 0.84f, 4f);
    public static readonly Vector2 TopMiddle = new(0.5f, 1f);

    /// <summary>The footboard, in front of the coverlet, hides the folded part of it.</summary>
    public static readonly Vector3 Footboard = new(0f, -1.67f, -1f);

    /// <summary>The coverlet's top edge at the character's knees; pulled up, it reaches the chin at <see cref="Bedroom_Bed_Coverlet.CoverY"/>.</summary>
    public static readonly Vector3 Coverlet = new(0f, -1.22f, -0.5f);

    /// <summary>The band of the coverlet above the footboard that takes the finger.</summary>
    public static readonly Vector2 CoverletGripOffset = new(0f, -0.11f);
    public static readonly Vector2 CoverletGripSize = new(1.08f, 0.22f);

    /// <summary>The character's feet in the bed, and where the hint's swipe ends: at the chin.</summary>
    public static readonly Vector3 Character = new(0f, -1.31f, 0.5f);
    public const float CharacterScale = 0.9f;
    public static readonly Vector3 HintEnd = new(0f, -0.8f, 0f);

    public static readonly Vector3 Table = new(1.26f, -0.68f, 3f);
    public static readonly Vector3 Nightlight = new(-0.2f, 0.57f, -0.2f);
    public static readonly Vector3 Musicbox = new(0.2f, 0.42f, -0.3f);

    /// <summary>The lid's hinge on the box, and the lid's pivot there.</summary>
    public static readonly Vector3 MusicboxLid = new(-0.163f, 0.11f, -0.05f);
    public static readonly Vector2 LidHinge = new(0.04f, 0.3f);
    public static readonly Vector3 NotesFrom = new(0f, 0.14f, -0.1f);

    public static readonly Vector3[] Bubbles = [new(0.38f, -0.4f, -2f), new(0.5f, -0.3f, -2f), new(0.64f, -0.2f, -2f)];
    public static readonly Vector3 BigBubble = new(0.96f, -0.14f, -2f);
    public const float BubbleScale = 0.9f;


    /// <summary>The soft day, then its clouds and its pieces in the order they are painted (one order each), then the night over them.</summary>
    public const int BackgroundOrder = -110;
    public const int DayCloudOrder = -109;
    public const int DayPieceOrder = -108;
    public const int NightOrder = -99;
    public const int BedOrder = 10;
    public const int CharacterOrder = 20;
    public const int CoverletOrder = 30;
    public const int FootboardOrder = 34;
    public const int TableOrder = 40;
    public const int TableThingOrder = 44;
    public const int NotesOrder = 48;
    public const int BubbleOrder = 70;
    public const int HandOrder = 900;
}
