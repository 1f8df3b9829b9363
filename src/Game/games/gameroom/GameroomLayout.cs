using System.Numerics;
using Playroom.Game.Framework;

namespace Playroom.Game.Games.Gameroom;

/// <summary>
/// Where the game room's things stand on a 16:9 screen (world units, the view 2 high and about 3.56
/// wide) and in which order they are drawn. The toys lie on the rug around the character, two near
/// it and two further out, all above the banner and the bottom of the screen where wrists rest; on
/// a narrower screen the outer ones move in only as far as they must to stay whole.
/// </summary>
internal static class GameroomLayout
{
    /// <summary>The least gap between a toy and a side of the screen.</summary>
    public const float SideMargin = 0.06f;

    /// <summary>The character's feet, in the middle of the rug.</summary>
    public static readonly Vector3 Character = new(0f, -0.64f, 3f);
    public const float CharacterScale = 1f;

    /// <summary>The toys where they lie, the hint's finger starting on each.</summary>
    public static readonly (TOY_TYPE Type, string Picture, Vector3 At, float Turn)[] Toys =
    [
        (TOY_TYPE.ball, "gameroom/toys/ball", new(-0.8f, -0.55f, 1f), 0f),
        (TOY_TYPE.rattle, "gameroom/toys/rattle", new(-1.42f, -0.15f, 1.2f), -18f),
        (TOY_TYPE.drum, "gameroom/toys/drum", new(0.8f, -0.54f, 1f), 0f),
        (TOY_TYPE.games, "gameroom/toys/tablet", new(1.42f, -0.15f, 1.2f), 8f),
    ];

    /// <summary>Where the hint's drag ends: in the character's arms.</summary>
    public static readonly Vector3 HintEnd = new(0f, 0.5f, 0f);

    /// <summary>The held toys on the character's followers, in its own units, and their size against the lying ones.</summary>
    public static readonly Vector3 Grip = new(0f, -0.05f, 0f);
    public static readonly Vector3 DrumOnBelly = new(0f, -0.1f, -0.05f);
    public const float HeldScale = 0.8f;

    public static readonly Vector3[] Bubbles = [new(0.38f, 0.34f, 0f), new(0.5f, 0.46f, 0f), new(0.63f, 0.58f, 0f)];
    public static readonly Vector3 BigBubble = new(0.93f, 0.7f, 0f);
    public const float BubbleScale = 0.8f;
    public static readonly string[] Icons = ["gameroom/icons/ico_ball", "gameroom/icons/ico_drum", "gameroom/icons/ico_rattle"];


    public const int BackgroundOrder = -100;
    public const int CharacterOrder = 20;
    public const int ToyOrder = 40;
    public const int HeldToyOrder = 46;
    public const int BubbleOrder = 70;
    public const int HandOrder = 900;
}
