namespace Playroom.Game.Framework;

/// <summary>The scenes of the game; every scene change names one, and each scene template says which it is.</summary>
public enum LEVEL_TYPE
{
    /// <summary>No scene: loading it quits the application.</summary>
    EXIT = 0,
    Menu = 1,
    Start = 2,
    GameSelect = 3,
    Kitchen = 10,
    Gameroom = 11,
    Bathroom = 12,
    Bedroom = 13,
    Game_Balloons = 20,
    Game_Runner = 21,
    Game_Jump = 22,

    /// <summary>Declared for scene data; nothing gives it a meaning.</summary>
    RANDOM = 1000,
}

public enum FOOD_TYPE
{
    apple = 0,
    cake = 1,
    milk = 2,
    porridge = 3,
}

public enum TOY_TYPE
{
    ball = 0,
    drum = 1,
    games = 2,
    rattle = 3,
}

public enum BATH_TOOL_TYPE
{
    pistol = 0,
    ship = 1,
    sponge = 2,
}
