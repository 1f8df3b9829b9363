using Playroom.AssetGen.Rig.Authoring;
using static Playroom.AssetGen.Rig.Baby.BabyMoves;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The bathroom's animations. The baby sits in the bath up to its belly, so the legs never show and
/// the arms do the playing. The game loops bathroom_idle and bathroom_lather, plays bathroom_happy
/// once before the idle comes back, and plays one cycle of bathroom_pistol and bathroom_ship: the
/// pistol shows in the right mitten, its barrel along the arm, and shoots at 1, 2 and 3 s; the ship
/// floats on the water before the belly and rocks with the body. The three the game loops key
/// "cycle_end" at the end of each cycle.
/// </summary>
public static class BathroomAnimations
{
    /// <summary>The key at the end of a looping animation's cycle, which the game takes for its completion.</summary>
    public const string CycleEnd = "cycle_end";

    public static IEnumerable<Motion> All(RigSetup rig)
    {
        yield return Idle(rig);
        yield return Splash(rig);
        yield return Lather(rig);
        yield return Pistol(rig);
        yield return Ship(rig);
    }

    /// <summary>Sitting in the warm water: breathing, the mittens paddling a little, looking round at the duck, blinks.</summary>
    private static Motion Idle(RigSetup rig)
    {
        var m = new Motion("bathroom_idle", 4f, rig);
        m.Breathe(0f, 4f);
        m.Rotate("arm_left").Key(0f, 0f, Ease.Smooth).Key(1f, 10f, Ease.Smooth).Key(2f, 0f, Ease.Smooth).Key(3f, 10f, Ease.Smooth).Key(4f, 0f);
        m.Rotate("arm_right").Key(0f, 0f, Ease.Smooth).Key(1f, -10f, Ease.Smooth).Key(2f, 0f, Ease.Smooth).Key(3f, -10f, Ease.Smooth).Key(4f, 0f);
        m.Look(0.4f, 0.8f, -14f, -10f).Tilt(0.45f, 0.7f, 5f);
        m.Blink(1.5f);
        m.Look(2.3f, 0.8f, 14f, -10f).Tilt(2.35f, 0.7f, -5f);
        m.WiggleEars(3.2f, 1);
        return m.Blink(3.7f);
    }

    /// <summary>Splashing for joy: both mittens slap the water twice, happy eyes, a wide smile, a bounce and wiggling ears.</summary>
    private static Motion Splash(RigSetup rig)
    {
        var m = new Motion("bathroom_happy", 1.4f, rig);
        m.SwapEyes(0.05f, Happy).SwapEyes(1.3f, Open);
        m.SwapMouth(0.05f, BigSmile).SwapMouth(1.25f, Smile);
        foreach (var (side, sign) in new[] { ("left", -1f), ("right", 1f) })
        {
            m.Rotate($"arm_{side}").Key(0f, 0f, Ease.Out).Key(0.2f, sign * 80f, Ease.In).Key(0.4f, sign * 10f, Ease.Out)
                .Key(0.6f, sign * 80f, Ease.In).Key(0.8f, sign * 10f, Ease.Smooth).Key(1.2f, 0f);
            m.Rotate($"hand_{side}").Swing(0.15f, 0.15f, 0.5f, 0.3f, sign * 25f);
        }
        m.Bounce(0.3f, 2, 0.3f, 8f);
        m.WiggleEars(0.4f);
        return m.Tilt(0.45f, 0.3f, 6f);
    }

    /// <summary>
    /// Under the shower, looping: eyes screwed shut, ears flat, shoulders up, the mittens held up by the
    /// face, the head shaking the water off now and then with an "oh" and a frown.
    /// </summary>
    private static Motion Lather(RigSetup rig)
    {
        var m = new Motion("bathroom_lather", 1.8f, rig);
        m.SwapEyes(0f, Closed).SwapMouth(0f, Frown).SwapMouth(0.8f, Oh).SwapMouth(1.3f, Frown);
        m.Scale("eye_left").Hold(1.1f, 0.75f);
        m.Scale("eye_right").Hold(1.1f, 0.75f);
        m.Rotate("ear_left").Hold(18f, 0f);
        m.Rotate("ear_right").Hold(-18f, 0f);
        m.Translate("chest").Hold(0f, Px(10f));
        m.Rotate("arm_left").Key(0f, -70f, Ease.Smooth).Key(0.45f, -82f, Ease.Smooth).Key(0.9f, -70f, Ease.Smooth).Key(1.35f, -82f, Ease.Smooth).Key(1.8f, -70f);
        m.Rotate("arm_right").Key(0f, 70f, Ease.Smooth).Key(0.45f, 82f, Ease.Smooth).Key(0.9f, 70f, Ease.Smooth).Key(1.35f, 82f, Ease.Smooth).Key(1.8f, 70f);
        m.Shake(0.75f, 4, 12f, 0.15f);
        m.Giggle(0.1f, 5, 2f, 0.12f);
        return m.Event(m.Duration, CycleEnd);
    }

    /// <summary>
    /// Playing with the water pistol: the right arm comes up (anticipation, overshoot) and aims to the
    /// side; each shot kicks the arm and blinks the eyes; a giggle at the end and the arm comes down.
    /// </summary>
    private static Motion Pistol(RigSetup rig)
    {
        var m = new Motion("bathroom_pistol", 3.6f, rig);
        var arm = m.Rotate("arm_right").Key(0f, 0f, Ease.Smooth).Key(0.15f, -10f, Ease.Overshoot).Key(0.5f, 96f, Ease.Smooth);
        var hand = m.Rotate("hand_right").Key(0.5f, 0f, Ease.Smooth);
        m.SwapEyes(0.5f, Happy);
        foreach (var shot in new[] { 1f, 2f, 3f })
        {
            arm.Key(shot, 96f, Ease.Out).Key(shot + 0.08f, 108f, Ease.Smooth).Key(shot + 0.3f, 96f, Ease.Smooth);
            hand.Key(shot, 0f, Ease.Out).Key(shot + 0.08f, 14f, Ease.Smooth).Key(shot + 0.3f, 0f, Ease.Smooth);
            m.Blink(shot + 0.02f, Happy);
        }
        arm.Key(3.6f, 0f);
        m.SwapEyes(3.5f, Open);
        m.SwapMouth(0.4f, Oh).SwapMouth(1.1f, BigSmile).SwapMouth(3.4f, Smile);
        m.Look(0.5f, 2.6f, 16f, 4f);
        m.Lean(0.5f, 2.1f, -4f);
        m.Giggle(3.1f, 3);
        return m.Event(m.Duration, CycleEnd);
    }

    /// <summary>Sailing the ship: the mittens push it along the water while the body rocks it from side to side, then a happy bounce.</summary>
    private static Motion Ship(RigSetup rig)
    {
        var m = new Motion("bathroom_ship", 3.2f, rig);
        m.Arms(0f, 0.3f, 2.4f, 0.4f, 38f, -38f);
        var lean = m.Rotate("body").Key(0f, 0f, Ease.Smooth);
        for (var i = 0; i < 3; i++)
        {
            var t = 0.3f + i * 0.8f;
            lean.Key(t + 0.2f, 7f, Ease.Smooth).Key(t + 0.6f, -7f, Ease.Smooth);
        }
        lean.Key(3.2f, 0f);
        m.Look(0.3f, 2.3f, 0f, -16f);
        m.SwapEyes(0.3f, Happy).SwapEyes(3.1f, Open);
        m.SwapMouth(0.2f, BigSmile).SwapMouth(3f, Smile);
        m.WiggleEars(1.2f, 2);
        m.Bounce(2.6f, 1, 0.3f, 6f);
        return m.Event(m.Duration, CycleEnd);
    }
}
