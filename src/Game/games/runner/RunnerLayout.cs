using System.Numerics;

namespace Playroom.Game.Games.Runner;

/// <summary>
/// The runner's scene set-up on a 16:9 screen (world units, the view 2 high and about 3.56 wide) and its
/// draw order. The character runs on the left third, so that what comes in from the right is seen for
/// a good while before it arrives; the collectables come at four heights from the ground to near the
/// top of the flight, so that a child reaches the low ones by running and the high ones by flapping.
/// </summary>
internal static class RunnerLayout
{
    /// <summary>The world scrolls at 1 (the speed a speed bonus returns to) from the start.</summary>
    public const float StartSpeed = 1f;

    /// <summary>Where the ground's surface lies, and the character's feet at the bottom and the top of its flight.</summary>
    public const float GroundTop = -0.62f;
    public const float PositionDown = -0.66f;
    public const float PositionUp = 0.22f;

    public static readonly Vector3 Character = new(-0.95f, PositionDown, 2f);
    public const float CharacterScale = 0.55f;

    /// <summary>The body while running, and the stretched-out body with spread arms while flying (relative to the feet).</summary>
    public static readonly (Vector2 Offset, Vector2 Size) RunBox = (new(0f, 0.32f), new(0.34f, 0.56f));
    public static readonly (Vector2 Offset, Vector2 Size) FlyBox = (new(0f, 0.3f), new(0.5f, 0.5f));

    /// <summary>The sun on the sky (a soft background of gradient alone), between the countdown and the score.</summary>
    public static readonly Vector3 Sun = new(560f / 720f, 330f / 720f, 0f);

    /// <summary>
    /// The layers from far to near: each scrolls leftward at its factor of the world's speed, its pictures
    /// (tiles that join at any pair) edge to edge at its height. The chain starts half a view beyond the
    /// left edge, so that a screen widened later is still covered on that side.
    /// </summary>
    public static readonly SceneryLayer[] Scenery =
    [
        new("Clouds", -0.08f, 0.25f, ["runner/cloud_0", "runner/cloud_1", "runner/cloud_2"], CloudOrder, new(0.6f, 1.6f), new(0.05f, 0.65f)),
        new("HillsFar", -0.2f, -0.12f, ["runner/hills_far_0", "runner/hills_far_1"], HillsFarOrder, Vector2.Zero, Vector2.Zero),
        new("HillsNear", -0.5f, -0.33f, ["runner/hills_near_0", "runner/hills_near_1", "runner/hills_near_2"], HillsNearOrder, Vector2.Zero, Vector2.Zero),
        new("Ground", ItemsSpeed, -0.86f, ["runner/ground_0", "runner/ground_1"], GroundOrder, Vector2.Zero, Vector2.Zero),
    ];

    public const float StartBeyondExit = 0.5f;

    /// <summary>The collectables move with the ground.</summary>
    public const float ItemsSpeed = -1.2f;

    /// <summary>Heights of a group's middle: just over the ground, low, high, near the top of the flight.</summary>
    public static readonly float[] GroupHeights = [-0.33f, -0.02f, 0.28f, 0.55f];

    /// <summary>A collectable's room in its row: its picture and the space to the next one.</summary>
    public const float ItemSpacing = 0.34f;
    public const float ItemRadius = 0.12f;
    public const float ItemSize = 0.28f;


    public const int SkyOrder = -100;
    public const int SunOrder = -99;
    public const int CloudOrder = -90;
    public const int HillsFarOrder = -80;
    public const int HillsNearOrder = -70;
    public const int GroundOrder = -60;
    public const int ItemOrder = 10;
    public const int EffectOrder = 12;
    public const int CharacterOrder = 20;
}

/// <summary>One scenery layer: its name, speed factor, height, tile pictures, draw order, gap range and random height range.</summary>
internal sealed record SceneryLayer(string Name, float Speed, float Y, string[] Pictures, int Order, Vector2 Gap, Vector2 Rise);
