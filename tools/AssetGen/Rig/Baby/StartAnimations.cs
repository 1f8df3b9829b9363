using Playroom.AssetGen.Rig.Authoring;
using static Playroom.AssetGen.Rig.Baby.BabyMoves;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The start scene's animations: the idle cycle (start_idle, waiting, start_desire) and one touch
/// reaction per body part the scene's colliders name. The "bow" is the ears: the part on top of
/// the head where a bow would sit, and the one part besides the head, body, hands and legs that
/// stands out enough for a small finger.
/// </summary>
public static class StartAnimations
{
    public static IEnumerable<Motion> All(RigSetup rig)
    {
        yield return Idle(rig);
        yield return Waiting(rig);
        yield return new Motion("start_desire", 2.4f, rig).Wish();
        yield return TouchBody(rig);
        yield return TouchBow(rig);
        yield return TouchHand(rig);
        yield return TouchHead(rig);
        yield return TouchLeg(rig);
    }

    /// <summary>Standing: breathing, looking around with tilts, a tail wag, an ear wiggle, blinks.</summary>
    private static Motion Idle(RigSetup rig)
    {
        var m = new Motion("start_idle", 4f, rig);
        m.Breathe(0f, 4f);
        m.Look(0.4f, 0.7f, -12f, 2f).Tilt(0.45f, 0.6f, 5f);
        m.Blink(1.2f);
        m.Wag(1.6f, 2);
        m.Look(2.2f, 0.7f, 12f, 2f).Tilt(2.25f, 0.6f, -5f);
        m.WiggleEars(3.3f, 1);
        return m.Blink(3.75f);
    }

    /// <summary>Waiting for the child: a big stretching yawn, then a foot tap and a sway, back to a smile.</summary>
    private static Motion Waiting(RigSetup rig)
    {
        var m = new Motion("waiting", 3f, rig);
        m.Yawn(0.2f, 0.6f);
        m.Tap(1.9f, 3);
        m.Lean(1.9f, 0.5f, 3f);
        return m.Blink(2.6f);
    }

    /// <summary>Tickled on the belly: squash, the belly wobbles, a giggling shimmy with the arms hugging in.</summary>
    private static Motion TouchBody(RigSetup rig)
    {
        var m = new Motion("start_touch_body", 1.2f, rig);
        m.Squash(0f, 0.06f, 0.3f);
        m.SwapEyes(0.05f, Happy).SwapEyes(1.1f, Open);
        m.SwapMouth(0.05f, BigSmile).SwapMouth(1.05f, Smile);
        m.Wobble("belly", 0f, 0.12f, 4);
        m.Giggle(0.1f, 8);
        m.Arms(0.05f, 0.15f, 0.6f, 0.3f, 35f, -35f);
        return m.Tilt(0.1f, 0.5f, 6f);
    }

    /// <summary>Touched on an ear: the ears flick fast, a shrug and a tilt, a surprised "o" turning into a laugh, a tail wag.</summary>
    private static Motion TouchBow(RigSetup rig)
    {
        var m = new Motion("start_touch_bow", 1.2f, rig);
        m.WiggleEars(0f, 4, 22f);
        m.Translate("chest").Swing(0f, 0.12f, 0.3f, 0.3f, 0f, Px(8f));
        m.Squash(0f, 0.05f, 0.3f);
        m.Tilt(0.05f, 0.45f, -8f);
        m.SwapEyes(0f, Closed).SwapEyes(0.15f, Happy).SwapEyes(1.05f, Open);
        m.SwapMouth(0f, Oh).SwapMouth(0.2f, BigSmile).SwapMouth(1f, Smile);
        return m.Wag(0.3f, 2);
    }

    /// <summary>Touched on a hand: waves back with a smile, leaning into the wave.</summary>
    private static Motion TouchHand(RigSetup rig)
    {
        var m = new Motion("start_touch_hand", 1.4f, rig);
        m.Wave(0.05f, 3);
        m.SwapEyes(0.3f, Happy).SwapEyes(1.2f, Open);
        m.SwapMouth(0.3f, BigSmile).SwapMouth(1.2f, Smile);
        m.Tilt(0.3f, 0.5f, -6f);
        return m.Lean(0.3f, 0.6f, -3f);
    }

    /// <summary>Patted on the head: the head squashes twice under the hand, ears flatten and spring back, eyes close happily.</summary>
    private static Motion TouchHead(RigSetup rig)
    {
        var m = new Motion("start_touch_head", 1.2f, rig);
        m.Pat(0f);
        m.Rotate("ear_left").Swing(0f, 0.1f, 0.45f, 0.35f, 18f, Ease.Out, Ease.Overshoot);
        m.Rotate("ear_right").Swing(0f, 0.1f, 0.45f, 0.35f, -18f, Ease.Out, Ease.Overshoot);
        m.Translate("chest").Swing(0f, 0.1f, 0.4f, 0.3f, 0f, Px(6f));
        m.SwapEyes(0.05f, Happy).SwapEyes(1f, Open);
        m.SwapMouth(0.1f, BigSmile).SwapMouth(1f, Smile);
        return m.Tilt(0.55f, 0.1f, 5f);
    }

    /// <summary>Touched on a leg: surprised, kicks the leg out with the arms out for balance, then a happy hop.</summary>
    private static Motion TouchLeg(RigSetup rig)
    {
        var m = new Motion("start_touch_leg", 1.4f, rig);
        m.SwapMouth(0f, Oh).SwapMouth(0.6f, BigSmile).SwapMouth(1.3f, Smile);
        m.SwapEyes(0.6f, Happy).SwapEyes(1.3f, Open);
        m.Kick(0.1f, 0.25f);
        m.Lean(0.1f, 0.3f, -4f);
        m.Arms(0.1f, 0.15f, 0.3f, 0.3f, -25f, 25f);
        return m.Hop(0.7f, 12f, 0.2f);
    }
}
