/*
 * Maps sound, music and voice values to resource names and base volumes, with no state of its own.
 * Effects go through an explicit table because names and values differ, as in bathroom_duck and
 * "bath/duck_0"; a value without an entry falls back to its own enum name, so a new effect needs
 * either an entry or a resource of that name. Variant digits start at 0: Next(0, 3) yields
 * balloon_pop_0 to balloon_pop_2, so a fourth variant also needs the bound raised to 4.
 * AudioController reads the volumes when it builds an instance.
 */
namespace Playroom.Game.Audio;

/// <summary>Resource names (under "Sounds/Effects/") and catalogue volumes of the sound effects.</summary>
public static class SoundDefines
{
    /// <summary>
    /// The controller multiplies this into the instance's volume under DefaultKey, but stores no
    /// factor while it is 1. Returning 0.5 for a type would halve its new instances; those already
    /// playing keep the factor they were built with.
    /// </summary>
    public static float GetVolume(SOUND_TYPE type) => 1f;

    /// <summary>The effect's name; the three effects with variants draw a digit from <paramref name="random"/> each time (upper bound excluded).</summary>
    public static string GetSoundStrByType(SOUND_TYPE type, Random random) => type switch
    {
        SOUND_TYPE.common_click => "all_scenes/click_0",
        SOUND_TYPE.common_desire => "all_scenes/desire",
        SOUND_TYPE.common_waiting => "all_scenes/waiting",
        SOUND_TYPE.common_result => "panel_control/result",
        SOUND_TYPE.start_body => "start/body",
        SOUND_TYPE.start_bow => "start/bow",
        SOUND_TYPE.start_hand => "start/hand",
        SOUND_TYPE.start_head => "start/head",
        SOUND_TYPE.start_leg => "start/leg",
        SOUND_TYPE.kitchen_baby_clear => "kitchen/baby_clear",
        SOUND_TYPE.kitchen_drink_milk => "kitchen/drink_milk",
        SOUND_TYPE.kitchen_eat_apple => "kitchen/eat_apple",
        SOUND_TYPE.kitchen_eat_cake => "kitchen/eat_cake",
        SOUND_TYPE.kitchen_eat_porridge => "kitchen/eat_porridge",
        SOUND_TYPE.kitchen_happy_eat => "kitchen/happy_eat",
        SOUND_TYPE.kitchen_napkin_clear => "kitchen/napkin_clear",
        SOUND_TYPE.kitchen_waiting_eat => "kitchen/waiting_eat",
        SOUND_TYPE.gameroom_ball => "game_room/ball_0",
        SOUND_TYPE.gameroom_drum => "game_room/drum_0",
        SOUND_TYPE.gameroom_joy => "game_room/joy",
        SOUND_TYPE.gameroom_rattle => "game_room/rattle",
        SOUND_TYPE.bathroom_bubble_pop => "bath/bubble_pop",
        SOUND_TYPE.bathroom_bubbles => "bath/bubbles",
        SOUND_TYPE.bathroom_close_eye => "bath/close_eye_" + random.Next(0, 2),
        SOUND_TYPE.bathroom_duck => "bath/duck_0",
        SOUND_TYPE.bathroom_joy => "bath/joy_0",
        SOUND_TYPE.bathroom_pistol_shoot => "bath/pistol_shoot",
        SOUND_TYPE.bathroom_ship => "bath/ship_1",
        SOUND_TYPE.bathroom_shower => "bath/shower",
        SOUND_TYPE.bathroom_water_pop => "bath/water_pop_0",
        SOUND_TYPE.bathroom_wisp => "bath/wisp",
        SOUND_TYPE.bathroom_toy_take => "bath/toy_take",
        SOUND_TYPE.bedroom_freeze => "bedroom/freeze_0",
        SOUND_TYPE.bedroom_musicbox => "bedroom/musicbox",
        SOUND_TYPE.bedroom_nightlight_switch => "bedroom/nightlight_switch",
        SOUND_TYPE.bedroom_sleep => "bedroom/sleep",
        SOUND_TYPE.bedroom_wakeup => "bedroom/wakeup",
        SOUND_TYPE.bedroom_yawn => "bedroom/yawn",
        SOUND_TYPE.bedroom_coverlet => "bedroom/coverlet",
        SOUND_TYPE.tablet_balloons_balloon_pop => "tablet_balloons/balloon_pop_" + random.Next(0, 3),
        SOUND_TYPE.tablet_balloons_birds => "tablet_balloons/birds_" + random.Next(0, 4),
        SOUND_TYPE.tablet_ostrich_fly => "tablet_ostrich/fly",
        SOUND_TYPE.tablet_ostrich_speedup => "tablet_ostrich/speedup",
        SOUND_TYPE.tablet_ostrich_star => "tablet_ostrich/star",
        SOUND_TYPE.tablet_ostrich_time => "tablet_ostrich/time",
        SOUND_TYPE.tablet_jump_gift => "tablet_tree_jump/gift",
        SOUND_TYPE.tablet_jump_jump => "tablet_tree_jump/jump",
        SOUND_TYPE.tablet_jump_time => "tablet_tree_jump/time",
        _ => type.ToString(),
    };
}

/// <summary>Resource names (under "Sounds/Music/") and volumes of the music tracks.</summary>
public static class MusicDefine
{
    /// <summary>
    /// Read once per new track; a reused track does not ask again.
    /// </summary>
    public static float GetVolume(MUSIC_TYPE type) => 1f;

    /// <summary>
    /// Renaming an enum member therefore changes the resource that is looked up: MUSIC_TYPE.menu
    /// gives "menu". A number with no member gives its digits, such as "15".
    /// </summary>
    public static string GetMusicStrByType(MUSIC_TYPE type) => type.ToString();
}

/// <summary>Voices: none exist; every value has no name and the catalogue volume 0.85.</summary>
public static class VoiceDefines
{
    /// <summary>
    /// Since it is not 1, the controller's voice branch stores it under DefaultKey: with voices on
    /// the product is 1 × 0.85 = 0.85, with voices off 0.
    /// </summary>
    public static float GetVolume(VOICE_TYPE type) => 0.85f;

    public static string GetVoiceStrByType(VOICE_TYPE type) => "";
}
