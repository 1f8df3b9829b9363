using System.Numerics;

namespace Playroom.Game.Framework.GameSelect;

/// <summary>
/// Where the game select's things stand on a 16:9 screen (world units, the view 2 high). The three
/// game cards stand in a row in the middle, narrow enough together for a 4:3 screen (2.67 wide) and
/// high enough above the banner; the back button keeps its gap to the top-left corner, above the
/// first card on every shape.
/// </summary>
internal static class GameSelectLayout
{
    public static readonly Vector3[] Cards = [new(-0.86f, -0.1f, 0f), new(0f, -0.1f, 0f), new(0.86f, -0.1f, 0f)];

    /// <summary>The cards breathe gently: a big picture squashed as far as a small button would look pulled out of shape.</summary>
    public const float CardBreathing = 0.035f;

    /// <summary>The cards drawn larger than painted: at 4:3 the row still leaves a margin on both sides.</summary>
    public const float CardSize = 1.1f;

    /// <summary>The cards pop in from left to right, then the back button.</summary>
    public const float CardShowDelay = 0.15f, CardShowStep = 0.12f;

    public const float BackShowDelay = 0.6f;

    public const int BackgroundOrder = -100;
}
