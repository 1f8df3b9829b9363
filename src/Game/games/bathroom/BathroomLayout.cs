using System.Numerics;

namespace Playroom.Game.Games.Bathroom;

/// <summary>
/// Where the bathroom's things stand on a 16:9 screen (world units, the view 2 high and about 3.56
/// wide) and in which order they are drawn. The bath fills the middle with the character sitting in
/// it up to the belly; the shelf with the ship, the pistol and the sponge hangs on the left wall, the
/// shower head over the character and its tap on the right wall. On a narrower screen the shelf and
/// the tap move in from their sides only as far as they must to stay whole. Everything a child
/// touches lies above the banner. Positions on the character's bones are in its own units.
/// </summary>
internal static class BathroomLayout
{
    public const float SideMargin = 0.05f;

    public static readonly Vector3 Character = new(0f, -0.85f, 3f);
    public const float CharacterScale = 1.1f;

    /// <summary>What answers a touch on the character: its head and shoulders above the water.</summary>
    public static readonly Vector2 CharacterBoxOffset = new(0f, 0.66f);
    public static readonly Vector2 CharacterBoxSize = new(0.62f, 0.64f);

    /// <summary>The crown of the head that takes foam, above the eyes, about the head bone.</summary>
    public static readonly Vector2[] FoamArea = [new(-0.26f, 0.36f), new(-0.2f, 0.44f), new(-0.08f, 0.49f), new(0.08f, 0.49f), new(0.2f, 0.44f), new(0.26f, 0.36f)];

    /// <summary>
    /// The held pistol in the right mitten, its barrel along the arm, and where its drops come out: well
    /// in front of the water and the character, so a drop takes the touch wherever it falls.
    /// </summary>
    public static readonly Vector3 PistolGrip = new(0f, -0.04f, -0.02f);
    public static readonly Vector3 Muzzle = new(0f, -0.2f, -2.5f);

    /// <summary>The ship on the water in front of the belly.</summary>
    public static readonly Vector3 ShipOnWater = new(0f, 0.08f, -0.3f);

    /// <summary>The bath's pictures about their middles: the rim's middle at y −0.42, the water's surface at −0.47.</summary>
    public static readonly Vector3 BathBack = new(0f, -0.42f, 4f);
    public static readonly Vector3 Water = new(0f, -0.545f, 2f);
    public static readonly Vector3 BathFront = new(0f, -0.695f, 1f);
    public static readonly float[] BubblePoints = [-0.78f, -0.42f, 0.02f, 0.4f, 0.76f];
    public const float BubbleLine = -0.47f;

    /// <summary>The duck swims on the water along the front of the bath.</summary>
    public const float DuckLine = -0.47f;
    public const float DuckLeft = -0.82f;
    public const float DuckRight = 0.82f;

    public static readonly Vector3 ShowerHead = new(0.08f, 0.74f, 2.5f);
    public static readonly Vector3 ShowerWater = new(0.08f, 0.64f, 2.4f);
    public static readonly Vector3 ShowerTap = new(1.34f, -0.16f, 2.5f);

    /// <summary>The tools' shelf on the left wall; the tools stand on it, the sponge's holder hangs below.</summary>
    public static readonly Vector3 ToolsOrigin = new(-1.34f, 0f, 0f);
    public static readonly Vector3 Shelf = new(-1.34f, 0.2f, 2.5f);
    public static readonly Vector3 Ship = new(-1.52f, 0.33f, 1.5f);
    public static readonly Vector3 Pistol = new(-1.16f, 0.32f, 1.5f);
    public static readonly Vector3 SpongeHolder = new(-1.34f, -0.2f, 2.4f);
    public static readonly Vector3 Sponge = new(-1.34f, -0.14f, 1.4f);

    /// <summary>Points on the sponge's face where it leaves foam, in its own units.</summary>
    public static readonly Vector3[] SpongePoints = [new(-0.08f, 0f, 0f), new(0.08f, 0f, 0f), new(0f, 0.04f, 0f), new(0f, -0.04f, 0f), new(0f, 0f, 0f)];

    /// <summary>Where the hint's finger goes: the top of the head, the water's path.</summary>
    public static readonly Vector3 HintHead = new(0f, 0.3f, 0f);
    public static readonly Vector3[] HintRub = [new(-0.2f, 0.22f, 0f), new(0.2f, 0.22f, 0f), new(-0.2f, 0.26f, 0f), new(0.2f, 0.26f, 0f)];
    public static readonly Vector3[] HintWater = [new(-0.6f, -0.5f, 0f), new(-0.2f, -0.46f, 0f), new(0.2f, -0.5f, 0f), new(0.6f, -0.46f, 0f)];


    public const int BackgroundOrder = -100;
    public const int WallOrder = 5;
    public const int BathBackOrder = 10;
    public const int CharacterOrder = 20;
    public const int FoamOrder = 24;
    public const int ShowerWaterOrder = 26;
    public const int WaterOrder = 30;
    public const int DuckOrder = 40;
    public const int HeldOrder = 42;
    public const int BathFrontOrder = 50;
    public const int ToolOrder = 55;
    public const int DropOrder = 60;
    public const int BubbleOrder = 65;
    public const int HandOrder = 900;
}
