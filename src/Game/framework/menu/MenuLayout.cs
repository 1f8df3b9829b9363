using System.Numerics;

namespace Playroom.Game.Framework.Menu;

/// <summary>
/// Where the menu's things stand on a 16:9 screen (world units, the view 2 high) and in which order
/// they are drawn. The big play button and the character stand in the middle, where every screen
/// shape shows them; the back and grown-ups' buttons keep their gaps to the top corners.
/// </summary>
internal static class MenuLayout
{
    public static readonly Vector3 Character = new(-0.82f, -0.9f, 3f);
    public const float CharacterScale = 1f;

    public static readonly Vector3 PlayButton = new(0.42f, -0.12f, 0f);
    public const float PlayButtonSize = 2f;

    /// <summary>The big play button breathes less deeply than the small ones, so it never looks pulled out of shape.</summary>
    public const float PlayBreathing = 0.06f;


    /// <summary>The grown-ups' button: small and high in the far corner, out of the way of a child's play.</summary>
    public static readonly Vector3 SiteButton = new(1.5f, 0.74f, 0f);

    /// <summary>The buttons pop in one after another once the cover has begun to lift: play first.</summary>
    public const float PlayShowDelay = 0.2f, BackShowDelay = 0.4f, SiteShowDelay = 0.55f;

    public const int BackgroundOrder = -100;
    public const int CharacterOrder = 20;
}
