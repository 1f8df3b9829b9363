using Playroom.AssetGen.Rig.Authoring;
using static Playroom.AssetGen.Rig.Baby.BabyMoves;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The game room's animations: the idle cycle (gameroom_idle, gameroom_waiting, gameroom_desire),
/// one play per toy and the joy that follows. The game shows the toy in the character's hands while
/// its play runs: the ball between the mittens, the drum on a strap at the belly, the rattle in the
/// right mitten. The arms are short, so the ball is held up in front of the chest, not over the head.
/// </summary>
public static class GameroomAnimations
{
    public static IEnumerable<Motion> All(RigSetup rig)
    {
        yield return Idle(rig);
        yield return Waiting(rig);
        yield return new Motion("gameroom_desire", 2.4f, rig).Wish();
        yield return Joy(rig);
        yield return Ball(rig);
        yield return Drum(rig);
        yield return Rattle(rig);
    }

    /// <summary>Standing on the rug: breathing, glancing down at the toys on one side, then the other, a tail wag, blinks.</summary>
    private static Motion Idle(RigSetup rig)
    {
        var m = new Motion("gameroom_idle", 3.6f, rig);
        m.Breathe(0f, 3.6f);
        m.Look(0.3f, 0.7f, -14f, -8f).Tilt(0.35f, 0.6f, 5f);
        m.Blink(1.25f);
        m.Wag(1.5f, 2);
        m.Look(2f, 0.7f, 14f, -8f).Tilt(2.05f, 0.6f, -5f);
        return m.Blink(3.2f);
    }

    /// <summary>Waiting to play: sways from foot to foot looking from toy to toy, an "oh?" and a hopeful little bounce.</summary>
    private static Motion Waiting(RigSetup rig)
    {
        var m = new Motion("gameroom_waiting", 3f, rig);
        m.Lean(0.1f, 0.45f, 4f).Lean(1.05f, 0.45f, -4f);
        m.Look(0.1f, 0.5f, -16f, -6f).Look(1.05f, 0.5f, 16f, -6f);
        m.Tap(0.2f, 2, "left").Tap(1.05f, 2);
        m.SwapMouth(1.8f, Oh).SwapMouth(2.5f, Smile);
        m.WiggleEars(1.8f);
        m.Bounce(2f, 2, 0.3f, 6f);
        return m.Blink(2.75f);
    }

    /// <summary>Joy: a big hop with both arms flung up, happy eyes, a wide smile, wiggling ears and a wagging tail.</summary>
    private static Motion Joy(RigSetup rig)
    {
        var m = new Motion("gameroom_happy", 1.4f, rig);
        m.SwapEyes(0.05f, Happy).SwapEyes(1.3f, Open);
        m.SwapMouth(0.05f, BigSmile).SwapMouth(1.25f, Smile);
        m.Hop(0f, 22f, 0.32f);
        m.Arms(0.1f, 0.2f, 0.5f, 0.35f, -110f, 110f);
        m.Hands(0.1f, 0.2f, 0.5f, 0.35f, -20f, 20f);
        m.WiggleEars(0.45f);
        m.Wag(0.3f, 3, 22f);
        return m.Tilt(0.5f, 0.3f, 7f);
    }

    /// <summary>
    /// The ball: the mittens come together round it in front of the chest, lift it up to the face and
    /// squeeze it with a giggle, bounce on the toes with it, and let it down again.
    /// </summary>
    private static Motion Ball(RigSetup rig)
    {
        var m = new Motion("gameroom_ball", 1.8f, rig);
        m.Squash(0f, 0.04f, 0.25f);
        foreach (var (side, sign) in new[] { ("left", 1f), ("right", -1f) })
        {
            m.Rotate($"arm_{side}").Key(0f, 0f, Ease.Overshoot).Key(0.25f, sign * 68f, Ease.Smooth).Key(0.5f, sign * 68f, Ease.Overshoot)
                .Key(0.75f, sign * 96f, Ease.Smooth).Key(1.35f, sign * 96f, Ease.Smooth).Key(1.55f, sign * 68f, Ease.Smooth).Key(1.8f, 0f);
            m.Rotate($"hand_{side}").Swing(0f, 0.25f, 1.3f, 0.25f, sign * 70f);
        }
        m.Look(0.5f, 0.85f, 0f, 10f);
        m.SwapEyes(0.55f, Happy).SwapEyes(1.6f, Open);
        m.SwapMouth(0.3f, Oh).SwapMouth(0.7f, BigSmile).SwapMouth(1.6f, Smile);
        m.Giggle(0.75f, 4);
        m.Bounce(1.05f, 2, 0.25f, 9f);
        return m.WiggleEars(0.8f, 1);
    }

    /// <summary>
    /// The drum on its strap: the arms beat it in turn, six quick beats with the head bobbing along,
    /// then both arms up for a "ta-da".
    /// </summary>
    private static Motion Drum(RigSetup rig)
    {
        var m = new Motion("gameroom_drum", 1.9f, rig);
        const int beats = 6;
        const float period = 0.18f, first = 0.15f;
        var left = m.Rotate("arm_left").Key(0f, 0f, Ease.Smooth);
        var right = m.Rotate("arm_right").Key(0f, 0f, Ease.Smooth);
        for (var i = 0; i < beats; i++)
        {
            var t = first + i * period;
            // The beating arm lifts out, then comes down hard on the drum skin; the other rests.
            var (beating, sign) = i % 2 == 0 ? (left, 1f) : (right, -1f);
            beating.Key(t, 0f, Ease.Out).Key(t + period * 0.4f, -sign * 14f, Ease.In).Key(t + period * 0.75f, sign * 42f, Ease.Out).Key(t + period * 1.5f, 0f, Ease.Smooth);
        }
        var tada = first + beats * period + 0.15f;
        left.Key(tada, 0f, Ease.Overshoot).Key(tada + 0.2f, -100f, Ease.Smooth).Key(tada + 0.45f, -100f, Ease.Smooth).Key(1.9f, 0f);
        right.Key(tada, 0f, Ease.Overshoot).Key(tada + 0.2f, 100f, Ease.Smooth).Key(tada + 0.45f, 100f, Ease.Smooth).Key(1.9f, 0f);
        m.Nod(first, beats / 2, period * 2f);
        m.SwapEyes(0.1f, Happy).SwapEyes(1.8f, Open);
        m.SwapMouth(0.1f, Smile).SwapMouth(tada, BigSmile).SwapMouth(1.8f, Smile);
        m.Squash(tada, 0.05f, 0.35f);
        return m.Wag(tada, 1);
    }

    /// <summary>The rattle in the right mitten: raised, shaken hard with the wrist flicking, the body giggling along; then lowered.</summary>
    private static Motion Rattle(RigSetup rig)
    {
        var m = new Motion("gameroom_rattle", 1.6f, rig);
        var arm = m.Rotate("arm_right").Key(0f, 0f, Ease.Smooth).Key(0.08f, -8f, Ease.Overshoot).Key(0.3f, 100f, Ease.Smooth);
        var hand = m.Rotate("hand_right").Key(0.3f, 0f, Ease.Smooth);
        const int shakes = 5;
        const float period = 0.18f;
        for (var i = 0; i < shakes; i++)
        {
            var t = 0.3f + i * period;
            arm.Key(t + period / 2f, 84f, Ease.Smooth).Key(t + period, 100f, Ease.Smooth);
            hand.Key(t + period / 2f, 28f, Ease.Smooth).Key(t + period, -18f, Ease.Smooth);
        }
        var down = 0.3f + shakes * period;
        arm.Key(1.6f, 0f);
        hand.Key(down + 0.15f, 0f);
        m.Tilt(0.3f, 0.7f, -7f);
        m.Giggle(0.35f, 7, 2.5f, 0.12f);
        m.SwapEyes(0.3f, Happy).SwapEyes(1.45f, Open);
        m.SwapMouth(0.3f, BigSmile).SwapMouth(1.4f, Smile);
        return m.WiggleEars(0.9f, 2, 10f);
    }
}
