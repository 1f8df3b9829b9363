using Playroom.AssetGen.Rig.Authoring;
using static Playroom.AssetGen.Rig.Baby.BabyMoves;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The tree climb's animations. The game keeps the character on the trunk's middle line and only moves
/// it up and down; which side of the trunk it stands on is the rig's business: the root is shifted by
/// <see cref="SideShift"/> toward the side's branch in every pose (idle_left, idle_right), a jump to the
/// same side stays there (jump_left, jump_right), a jump across swings over the trunk (left_to_right,
/// right_to_left), and a fall keeps the side with arms and legs flailing (left_end, right_end).
/// A jump lasts as long as the game's rise (0.8 s) plus the squash of the landing.
/// </summary>
public static class JumpAnimations
{
    /// <summary>From the trunk's middle to where the feet stand on a branch, in skeleton units.</summary>
    public const float SideShift = 0.84f;

    public const float JumpLength = 0.9f;

    private const float FallPeriod = 0.6f;

    private static readonly (string Name, float Sign)[] Sides = [("left", -1f), ("right", 1f)];

    public static IEnumerable<Motion> All(RigSetup rig)
    {
        foreach (var (side, sign) in Sides)
        {
            yield return Idle(rig, side, sign);
            yield return Leap(rig, "jump_" + side, sign, sign);
            yield return Leap(rig, $"{side}_to_{Opposite(side)}", sign, -sign);
            yield return Fall(rig, side, sign);
        }
    }

    private static string Opposite(string side) => side == "left" ? "right" : "left";

    /// <summary>Standing on the branch: breathing, a glance at the trunk, a look up at the next branch, a tail wag, blinks.</summary>
    private static Motion Idle(RigSetup rig, string side, float sign)
    {
        var m = new Motion("idle_" + side, 3f, rig);
        m.Translate("root").Hold(sign * SideShift, 0f);
        m.Breathe(0f, 3f, 1.5f);
        m.Look(0.3f, 0.6f, -sign * 14f, -4f);
        m.Look(1.4f, 0.8f, -sign * 6f, 16f).Tilt(1.45f, 0.7f, sign * 5f);
        m.Blink(1.1f);
        m.Wag(2.2f, 2);
        return m.Blink(2.75f);
    }

    /// <summary>
    /// One jump up a level, from the side <paramref name="from"/> to the side <paramref name="to"/>: a crouch
    /// (anticipation), the stretch of the take-off with both arms flung up and the legs tucked, the swing
    /// over the trunk when the sides differ, and the squash of the landing, settling with a bounce.
    /// </summary>
    private static Motion Leap(RigSetup rig, string name, float from, float to)
    {
        var m = new Motion(name, JumpLength, rig);
        var root = m.Translate("root").Key(0f, from * SideShift, 0f, Ease.Smooth);
        if (from == to) root.Key(JumpLength, to * SideShift, 0f);
        else
        {
            root.Key(0.1f, from * SideShift, 0f, Ease.Smooth).Key(0.7f, to * SideShift, 0f);
            m.Lean(0.1f, 0.25f, -to * 10f, 0.25f);
        }
        const float land = 0.78f;
        m.Scale("root").Key(0f, 1f, 1f, Ease.Out)
            .Key(0.07f, 1.08f, 0.9f, Ease.Out)
            .Key(0.22f, 0.94f, 1.08f, Ease.Smooth)
            .Key(land - 0.1f, 1f, 1f, Ease.In)
            .Key(land, 1.09f, 0.9f, Ease.Overshoot)
            .Key(JumpLength, 1f, 1f);
        m.Arms(0.07f, 0.15f, 0.35f, 0.2f, -140f, 140f);
        m.Hands(0.07f, 0.15f, 0.35f, 0.2f, -25f, 25f);
        m.Rotate("leg_left").Swing(0.1f, 0.12f, 0.35f, 0.18f, -22f);
        m.Rotate("leg_right").Swing(0.1f, 0.12f, 0.35f, 0.18f, 22f);
        m.SwapEyes(0.07f, Happy).SwapEyes(land, Open);
        m.SwapMouth(0.07f, Oh).SwapMouth(0.3f, BigSmile).SwapMouth(land, Smile);
        m.Look(0.05f, 0.4f, to * 6f, 18f);
        return m.WiggleEars(0.25f, 1);
    }

    /// <summary>Falling, looped: arms waving above the head in turn, legs pedalling, eyes wide and an "oh!".</summary>
    private static Motion Fall(RigSetup rig, string side, float sign)
    {
        var m = new Motion(side + "_end", FallPeriod, rig);
        m.Translate("root").Hold(sign * SideShift, 0f);
        const float half = FallPeriod / 2f;
        foreach (var (limb, up) in new[] { ("arm_left", -150f), ("arm_right", 150f) })
        {
            var wave = limb == "arm_left" ? 1f : -1f;
            m.Rotate(limb).Key(0f, up, Ease.Smooth).Key(half, up + wave * 25f, Ease.Smooth).Key(FallPeriod, up);
        }
        m.Rotate("leg_left").Key(0f, -18f, Ease.Smooth).Key(half, 10f, Ease.Smooth).Key(FallPeriod, -18f);
        m.Rotate("leg_right").Key(0f, -10f, Ease.Smooth).Key(half, 18f, Ease.Smooth).Key(FallPeriod, -10f);
        m.Rotate("body").Key(0f, -3f, Ease.Smooth).Key(half, 3f, Ease.Smooth).Key(FallPeriod, -3f);
        m.Rotate("ear_left").Hold(-16f, 0f);
        m.Rotate("ear_right").Hold(16f, 0f);
        m.SwapEyes(0f, Open).SwapMouth(0f, Oh);
        return m;
    }
}
