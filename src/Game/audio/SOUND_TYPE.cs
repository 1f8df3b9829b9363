namespace Playroom.Game.Audio;

/// <summary>
/// Every sound effect, grouped by scene: 10–13 shared, 100s start, 300s kitchen, 400s game room,
/// 500s bathroom, 600s bedroom, 1000s balloons, 2000s runner, 3000s jump. In filters both
/// <see cref="NONE"/> and <see cref="ALL"/> match every sound.
/// </summary>
public enum SOUND_TYPE
{
    NONE = 0,
    common_click = 10,
    common_desire = 11,
    common_waiting = 12,
    common_result = 13,
    start_body = 100,
    start_bow = 101,
    start_hand = 102,
    start_head = 103,
    start_leg = 104,
    kitchen_baby_clear = 300,
    kitchen_drink_milk = 301,
    kitchen_eat_apple = 302,
    kitchen_eat_cake = 303,
    kitchen_eat_porridge = 304,
    kitchen_happy_eat = 305,
    kitchen_napkin_clear = 306,
    kitchen_waiting_eat = 307,
    gameroom_ball = 400,
    gameroom_drum = 401,
    gameroom_joy = 402,
    gameroom_rattle = 403,
    bathroom_bubble_pop = 500,
    bathroom_bubbles = 501,
    bathroom_close_eye = 502,
    bathroom_duck = 503,
    bathroom_joy = 504,
    bathroom_pistol_shoot = 505,
    bathroom_ship = 506,
    bathroom_shower = 507,
    bathroom_water_pop = 508,
    bathroom_wisp = 509,
    bathroom_toy_take = 510,
    bedroom_freeze = 600,
    bedroom_musicbox = 601,
    bedroom_nightlight_switch = 602,
    bedroom_sleep = 603,
    bedroom_wakeup = 604,
    bedroom_yawn = 605,
    bedroom_coverlet = 606,
    tablet_balloons_balloon_pop = 1000,
    tablet_balloons_birds = 1001,
    tablet_ostrich_fly = 2000,
    tablet_ostrich_speedup = 2001,
    tablet_ostrich_star = 2002,
    tablet_ostrich_time = 2003,
    tablet_jump_gift = 3000,
    tablet_jump_jump = 3001,
    tablet_jump_time = 3002,
    ALL = 999999,
}

/// <summary>The music tracks; the resource name is the value's own name.</summary>
public enum MUSIC_TYPE
{
    NONE = 0,
    menu = 10,
    gameroom = 11,
    bedroom = 12,
    tabletgame = 20,
    tabletgame_ostrich = 21,
    ALL = 999999,
}

/// <summary>The game has no voice lines; only the two filter values exist.</summary>
public enum VOICE_TYPE
{
    NONE = 0,
    ALL = 999999,
}
