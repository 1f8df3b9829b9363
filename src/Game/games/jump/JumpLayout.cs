using System.Numerics;

namespace Playroom.Game.Games.Jump;

/// <summary>
/// The climb's set-up in world units (a 16:9 view is 2 high, about 3.56 wide) and its draw order. The
/// trunk runs up the middle of the view; each tree is two levels of 0.55 high, so a jump is a clear hop
/// about a quarter of the view. The character stands low in the view (the camera keeps it there), with
/// its face above the banner, and sees three levels ahead. Branch ends and gifts are drawn big and bright.
/// </summary>
internal static class JumpLayout
{
    public const float LevelHeight = 0.55f;
    public const float TreeHeight = 2f * LevelHeight;
    public const float TrunkWidth = 0.26f;

    /// <summary>The feet on the ground, under the first tree.</summary>
    public static readonly Vector3 Ground = new(0f, -0.78f, 0f);

    /// <summary>From the ground to the first tree's middle: the lowest branch is one level up.</summary>
    public const float FirstTreeAboveGround = 1.5f * LevelHeight;

    /// <summary>The character is small beside the trees; its animations shift it onto the branches (0.84 skeleton units to the side).</summary>
    public const float CharacterScale = 0.45f;

    /// <summary>Where a branch leaves the trunk, from the trunk's middle; its picture starts a little inside the bark.</summary>
    public const float BranchRoot = 0.09f;

    /// <summary>A branch's levels from the middle of its tree.</summary>
    public static readonly float[] LevelY = [-0.5f * LevelHeight, 0.5f * LevelHeight];

    /// <summary>The gift or clock on a branch, in the branch's own frame (pointing away from the trunk), and its size.</summary>
    public static readonly Vector3 BonusOnBranch = new(0.34f, 0.14f, 0f);
    public const float BonusScale = 0.85f;

    /// <summary>The branch pictures' pivot: on the top surface where they leave the trunk.</summary>
    public static readonly Vector2 BranchPivot = new(10f / 460f, 110f / 230f);

    /// <summary>The meadow's pivot: on the ground line.</summary>
    public static readonly Vector2 GrassPivot = new(0.5f, 270f / 330f);

    /// <summary>The sky's visitors: how far up each first shows and how fast it crosses (units per second).</summary>
    public const int RocketFrom = 2;
    public const int PlanetFrom = 5;
    public const int UfoFrom = 7;
    public static readonly Vector2 PlanetSpeed = new(0.2f, 0.3f);
    public static readonly Vector2 RocketSpeed = new(0.9f, 1.3f);
    public static readonly Vector2 UfoSpeed = new(0.6f, 0.9f);

    /// <summary>
    /// The fixed faint stars of space (the brighter twinkling ones are particles), on the space picture
    /// about its middle, each one of three dot sizes: stepping through the 3200 × 1440 pixels it is
    /// painted for by two primes scatters them evenly. They lie on whole painted pixels, as drawn, and
    /// come by size, so the window draws each size's dots together.
    /// </summary>
    public static readonly (Vector3 At, int Size)[] FaintStars =
        [.. Enumerable.Range(0, 140).Select(i => (new Vector3((i * 733 % 3200 - 1600f) / 720f, (720f - i * 419 % 1440) / 720f, 0f), i % 3)).OrderBy(star => star.Item2)];


    public const int SpaceOrder = -130;
    public const int FaintStarOrder = -129;
    public const int DaySkyOrder = -120;
    public const int StarOrder = -115;
    public const int VisitorOrder = -110;
    public const int BranchOrder = 0;
    public const int TrunkOrder = 2;
    public const int GrassOrder = 4;
    public const int CharacterOrder = 20;
    public const int BonusOrder = 30;
}
