using Playroom.AssetGen.Rig.Authoring;
using static Playroom.AssetGen.Rig.Baby.BabyMoves;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The runner's animations. Running (run, and run2 while a speed bonus lasts): the baby trots toward the
/// right of the screen, bobbing on each step with a squash at every landing, arms pumping and legs
/// kicking in turn, ears bouncing and the face turned the way it runs. Flying (fly, fly2): the arms flap
/// like little wings, the legs trail, the ears stream back, a big smile. fly_start is the spring off the
/// ground, fly_end the squash of touching down. The cycles start and end in the same pose, so they loop.
/// </summary>
public static class RunnerAnimations
{
    public static IEnumerable<Motion> All(RigSetup rig)
    {
        yield return Run(rig, "run", 0.5f, 1f);
        yield return Run(rig, "run2", 0.34f, 1.35f);
        yield return Fly(rig, "fly", 0.5f, 1f);
        yield return Fly(rig, "fly2", 0.34f, 1.3f);
        yield return FlyStart(rig);
        yield return FlyEnd(rig);
    }

    /// <summary>One stride of two steps over <paramref name="period"/> s; <paramref name="effort"/> widens every swing and the lean.</summary>
    private static Motion Run(RigSetup rig, string name, float period, float effort)
    {
        var m = new Motion(name, period, rig);
        var step = period / 2f;
        var hips = m.Translate("hips").Key(0f, 0f, 0f, Ease.Out);
        var root = m.Scale("root").Key(0f, 1.04f, 0.95f, Ease.Out);
        for (var i = 0; i < 2; i++)
        {
            var t = i * step;
            hips.Key(t + step * 0.5f, 0f, Px(14f * effort), Ease.In).Key(t + step, 0f, 0f, Ease.Out);
            root.Key(t + step * 0.4f, 0.97f, 1.04f, Ease.Smooth).Key(t + step, 1.04f, 0.95f, Ease.Out);
        }
        // Legs and arms in turn: the left leg forward with the right arm, then the other pair.
        Alternate(m.Rotate("leg_left"), period, 18f * effort);
        Alternate(m.Rotate("leg_right"), period, 18f * effort);
        Alternate(m.Rotate("foot_left"), period, 14f * effort);
        Alternate(m.Rotate("foot_right"), period, 14f * effort);
        Alternate(m.Rotate("arm_left"), period, 30f * effort);
        Alternate(m.Rotate("arm_right"), period, 30f * effort);
        m.Rotate("body").Hold(-5f * effort, 0f);
        m.Translate("face").Hold(Px(14f), 0f);
        m.Translate("eyes").Hold(Px(6f), 0f);
        Alternate(m.Rotate("ear_left"), period, 10f, half: true);
        Alternate(m.Rotate("ear_right"), period, -10f, half: true);
        Alternate(m.Rotate("tail"), period, 16f, half: true);
        m.SwapMouth(0f, effort > 1f ? BigSmile : Smile);
        return m.SwapEyes(0f, effort > 1f ? Happy : Open);
    }

    /// <summary>Flapping over <paramref name="period"/> s: two wing beats of the arms, the body rising a little on each down-beat.</summary>
    private static Motion Fly(RigSetup rig, string name, float period, float effort)
    {
        var m = new Motion(name, period, rig);
        var beat = period / 2f;
        var left = m.Rotate("arm_left").Key(0f, -100f, Ease.Smooth);
        var right = m.Rotate("arm_right").Key(0f, 100f, Ease.Smooth);
        var hands = (m.Rotate("hand_left").Key(0f, -20f, Ease.Smooth), m.Rotate("hand_right").Key(0f, 20f, Ease.Smooth));
        var hips = m.Translate("hips").Key(0f, 0f, Px(6f), Ease.Smooth);
        for (var i = 0; i < 2; i++)
        {
            var t = i * beat;
            // Down-beat fast, up-beat slower, as wings do.
            left.Key(t + beat * 0.4f, -40f * effort, Ease.Smooth).Key(t + beat, -100f, Ease.Smooth);
            right.Key(t + beat * 0.4f, 40f * effort, Ease.Smooth).Key(t + beat, 100f, Ease.Smooth);
            hands.Item1.Key(t + beat * 0.4f, 15f, Ease.Smooth).Key(t + beat, -20f, Ease.Smooth);
            hands.Item2.Key(t + beat * 0.4f, -15f, Ease.Smooth).Key(t + beat, 20f, Ease.Smooth);
            hips.Key(t + beat * 0.45f, 0f, Px(-6f), Ease.Smooth).Key(t + beat, 0f, Px(6f), Ease.Smooth);
        }
        m.Rotate("leg_left").Hold(12f, 0f);
        m.Rotate("leg_right").Hold(-12f, 0f);
        m.Rotate("foot_left").Hold(20f, 0f);
        m.Rotate("foot_right").Hold(-20f, 0f);
        m.Rotate("body").Hold(-8f * effort, 0f);
        m.Rotate("ear_left").Hold(24f, 0f);
        m.Rotate("ear_right").Hold(10f, 0f);
        m.Rotate("tail").Hold(-20f, 0f);
        m.Translate("face").Hold(Px(12f), Px(8f));
        m.Translate("eyes").Hold(Px(6f), Px(4f));
        m.SwapMouth(0f, BigSmile);
        return m.SwapEyes(0f, Happy);
    }

    /// <summary>The spring off the ground: a quick crouch, then stretched tall with the arms swinging up into the first beat.</summary>
    private static Motion FlyStart(RigSetup rig)
    {
        var m = new Motion("fly_start", 0.25f, rig);
        m.Scale("root").Key(0f, 1.06f, 0.92f, Ease.Out).Key(0.1f, 0.94f, 1.08f, Ease.Smooth).Key(0.25f, 1f, 1f);
        m.Rotate("arm_left").Key(0f, 20f, Ease.Out).Key(0.25f, -100f);
        m.Rotate("arm_right").Key(0f, -20f, Ease.Out).Key(0.25f, 100f);
        m.Rotate("leg_left").Key(0.05f, 0f, Ease.Out).Key(0.25f, 12f);
        m.Rotate("leg_right").Key(0.05f, 0f, Ease.Out).Key(0.25f, -12f);
        m.Rotate("body").Key(0f, -5f, Ease.Smooth).Key(0.25f, -8f);
        m.Translate("face").Key(0f, Px(14f), 0f, Ease.Smooth).Key(0.25f, Px(12f), Px(8f));
        m.SwapMouth(0f, Oh).SwapMouth(0.12f, BigSmile);
        return m.SwapEyes(0f, Open).SwapEyes(0.12f, Happy);
    }

    /// <summary>Touching down: squashed on the landing, arms down for balance, springing back into the running pose.</summary>
    private static Motion FlyEnd(RigSetup rig)
    {
        var m = new Motion("fly_end", 0.3f, rig);
        m.Scale("root").Key(0f, 1f, 1f, Ease.Out).Key(0.08f, 1.1f, 0.88f, Ease.Overshoot).Key(0.3f, 1.04f, 0.95f);
        m.Rotate("arm_left").Key(0f, -100f, Ease.Out).Key(0.12f, 25f, Ease.Smooth).Key(0.3f, 0f);
        m.Rotate("arm_right").Key(0f, 100f, Ease.Out).Key(0.12f, -25f, Ease.Smooth).Key(0.3f, 0f);
        m.Rotate("leg_left").Key(0f, 12f, Ease.Out).Key(0.1f, 0f);
        m.Rotate("leg_right").Key(0f, -12f, Ease.Out).Key(0.1f, 0f);
        m.Rotate("body").Key(0f, -8f, Ease.Smooth).Key(0.3f, -5f);
        m.Translate("face").Key(0f, Px(12f), Px(8f), Ease.Smooth).Key(0.3f, Px(14f), 0f);
        m.SwapMouth(0f, Oh).SwapMouth(0.15f, Smile);
        return m.SwapEyes(0f, Happy).SwapEyes(0.15f, Open);
    }

    /// <summary>
    /// A swing one way and back the other way over the cycle, from rest to rest; with <paramref name="half"/>
    /// a bounce at every step instead of one swing per stride.
    /// </summary>
    private static void Alternate(Track track, float period, float angle, bool half = false)
    {
        track.Key(0f, 0f, Ease.Smooth);
        if (half)
        {
            track.Key(period * 0.25f, angle, Ease.Smooth).Key(period * 0.5f, 0f, Ease.Smooth)
                .Key(period * 0.75f, angle, Ease.Smooth).Key(period, 0f);
            return;
        }
        track.Key(period * 0.25f, angle, Ease.Smooth).Key(period * 0.75f, -angle, Ease.Smooth).Key(period, 0f);
    }
}
