using System.Numerics;
using Playroom.Game.Audio;

namespace Playroom.Game.Games.Start;

/// <summary>
/// Where the hub's things stand on a 16:9 screen (world units, the view 2 high and about 3.56 wide)
/// and in which order they are drawn. The care rooms' buttons stand in a column on the left, the
/// play buttons on the right, both well above the banner and the bottom of the screen where wrists
/// rest; on a narrower screen the columns move in only as far as they must to stay whole.
/// </summary>
internal static class StartLayout
{
    /// <summary>The least gap between a button column and a side of the screen.</summary>
    public const float SideMargin = 0.06f;

    /// <summary>The character's feet, on the meadow's path.</summary>
    public static readonly Vector3 Character = new(0f, -0.68f, 3f);
    public const float CharacterScale = 1f;

    public const float RoomButtonSize = 1f;

    /// <summary>The rooms, by the button's name: the care rooms on the left, the toys and games on the right.</summary>
    public static readonly (string Name, string Picture, Vector3 At)[] RoomButtons =
    [
        ("BtnKichen", "start/buttons/kitchen", new(-1.3f, 0.3f, 0f)),
        ("BtnBathroom", "start/buttons/bathroom", new(-1.3f, -0.13f, 0f)),
        ("BtnBedroom", "start/buttons/bedroom", new(-1.3f, -0.56f, 0f)),
        ("BtnGameroom", "start/buttons/gameroom", new(1.3f, 0.05f, 0f)),
        ("BtnGame", "start/buttons/games", new(1.3f, -0.45f, 0f)),
    ];

    /// <summary>The wishes: the rooms, drawn as on their buttons.</summary>
    public static readonly string[] Icons = ["start/icons/kitchen", "start/icons/bathroom", "start/icons/bedroom", "start/icons/gameroom", "start/icons/games"];

    public static readonly Vector3[] Bubbles = [new(0.38f, 0.3f, 0f), new(0.5f, 0.42f, 0f), new(0.63f, 0.54f, 0f)];
    public static readonly Vector3 BigBubble = new(0.93f, 0.66f, 0f);
    public const float BubbleScale = 0.8f;

    /// <summary>
    /// The touchable parts of the body: the rig's slots each covers, how much of their pictures'
    /// rectangles answer (less where a rectangle is mostly empty corners, more for the small hands),
    /// the reaction and its sound. Listed front first: where two parts overlap, the earlier one takes
    /// the touch (hands over the body, ears over the top of the head, the body over the legs).
    /// </summary>
    public static readonly BodyPart[] BodyParts =
    [
        new("Hand", ["hand_left", "hand_right"], 1.25f, "start_touch_hand", SOUND_TYPE.start_hand),
        new("Bow", ["ear_left", "ear_right"], 0.85f, "start_touch_bow", SOUND_TYPE.start_bow),
        new("Head", ["head"], 0.86f, "start_touch_head", SOUND_TYPE.start_head),
        new("Body", ["body", "belly"], 0.9f, "start_touch_body", SOUND_TYPE.start_body),
        new("Leg", ["leg_left", "foot_left", "leg_right", "foot_right"], 1.1f, "start_touch_leg", SOUND_TYPE.start_leg),
    ];

    /// <summary>How far in front of the next part each part lies for the touch controller's front-most pick.</summary>
    public const float PartDepthStep = 0.01f;

    public const int BackgroundOrder = -100;
    public const int CharacterOrder = 20;
    public const int BubbleOrder = 70;
    public const int HandOrder = 900;
}

/// <summary>One touchable part of the character's body.</summary>
internal sealed record BodyPart(string Name, string[] Slots, float AreaScale, string Animation, SOUND_TYPE Sound);
