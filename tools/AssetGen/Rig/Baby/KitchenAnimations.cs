using Playroom.AssetGen.Rig.Authoring;
using static Playroom.AssetGen.Rig.Baby.BabyMoves;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The kitchen's animations. The kitchen plays its idle, chew and happy-eat animations with the
/// suffix "_d" + the dirt level while the face is dirty (kitchen_idle_d2, ...), and "kitchen_clean_"
/// + the remaining dirt while a napkin is held. Only those two families key the dirt slots
/// (dirt_1 … dirt_3): each shows overlays 1 … its level and hides the rest; every other animation
/// leaves the dirt slots at the setup pose (hidden). Events: "bite" when the mouth closes on the
/// food in kitchen_chew*, "drink" at each gulp of kitchen_drink_milk (value 1, 2, 3).
/// </summary>
public static class KitchenAnimations
{
    public const int MaxDirt = 3;

    public static IEnumerable<Motion> All(RigSetup rig)
    {
        for (var dirt = 0; dirt <= MaxDirt; dirt++)
        {
            yield return Idle(rig, dirt);
            yield return Chew(rig, dirt);
            yield return HappyEat(rig, dirt);
            yield return Clean(rig, dirt);
        }
        yield return new Motion("kitchen_desire", 2.4f, rig).Wish();
        yield return WaitingToEat(rig);
        yield return DrinkMilk(rig);
    }

    /// <summary>The name of a dirt-aware animation at a dirt level: "kitchen_idle", "kitchen_idle_d2".</summary>
    public static string Dirty(string name, int dirt) => dirt == 0 ? name : $"{name}_d{dirt}";

    /// <summary>Sitting and breathing, blinking, glancing aside with a tilt, an ear wiggle; a dirty face frowns and shakes its head. Loops.</summary>
    private static Motion Idle(RigSetup rig, int dirt)
    {
        var m = new Motion(Dirty("kitchen_idle", dirt), 4f, rig).ShowDirt(dirt);
        m.Breathe(0f, 4f);
        m.Look(0.5f, 0.9f, -12f, -3f).Tilt(0.5f, 0.9f, 4f);
        m.Blink(1.1f);
        m.WiggleEars(2.4f);
        // A dirty face refuses food until it is wiped: a frown and a small shake of the head.
        if (dirt > 0) m.SwapMouth(2f, Frown).Shake(2.1f, 4, 14f).SwapMouth(3.1f, Smile);
        return m.Blink(3.4f);
    }

    /// <summary>
    /// A bite and chewing: the face lifts with the mouth wide open, snaps shut on the food ("bite"),
    /// then chews with the eyes shut happily, cheeks puffing and head bobbing.
    /// </summary>
    private static Motion Chew(RigSetup rig, int dirt)
    {
        var m = new Motion(Dirty("kitchen_chew", dirt), 1.5f, rig).ShowDirt(dirt);
        const float shut = 0.3f;
        m.SwapMouth(0f, Bite);
        m.Scale("mouth").Key(0f, 1f, 1f, Ease.Out).Key(0.15f, 1.05f, 1.15f).Key(shut - 0.05f, 1.05f, 1.15f, Ease.In).Key(shut, 1f, 1f);
        m.Translate("face").Key(0f, 0f, 0f, Ease.Out).Key(0.15f, 0f, Px(12f)).Key(shut - 0.05f, 0f, Px(12f), Ease.In)
            .Key(shut + 0.05f, 0f, Px(-5f), Ease.Smooth).Key(shut + 0.2f, 0f, 0f);
        m.Rotate("chest").Swing(0f, 0.15f, 0.1f, 0.2f, 0f);
        m.SwapMouth(shut, ChewShut).Event(shut, "bite");
        m.Squash(shut, 0.04f, 0.3f);
        m.SwapEyes(shut + 0.04f, Happy).SwapEyes(1.35f, Open);
        m.Chew(shut + 0.05f, 5);
        m.Lean(0.4f, 0.6f, 3f);
        return m.WiggleEars(0.7f, 1, 8f);
    }

    /// <summary>Yum: happy eyes, a big smile with the tongue, a hop with the arms up, wiggling ears.</summary>
    private static Motion HappyEat(RigSetup rig, int dirt)
    {
        var m = new Motion(Dirty("kitchen_happy_eat", dirt), 1.2f, rig).ShowDirt(dirt);
        m.SwapEyes(0.05f, Happy).SwapEyes(1.05f, Open);
        m.SwapMouth(0.05f, BigSmile).SwapMouth(1f, Smile);
        m.Hop(0f, 18f, 0.3f);
        m.Arms(0.1f, 0.2f, 0.4f, 0.35f, -105f, 105f);
        m.WiggleEars(0.45f);
        return m.Tilt(0.4f, 0.15f, 6f);
    }

    /// <summary>
    /// Wiped with the napkin, looping: eyes squeezed shut, a frown, shoulders up, ears back, leaning
    /// away while the head wobbles under the rubbing. The pose holds from the first frame, as the game
    /// restarts the loop each time a dirt level comes off.
    /// </summary>
    private static Motion Clean(RigSetup rig, int dirt)
    {
        var m = new Motion($"kitchen_clean_{dirt}", 1.6f, rig).ShowDirt(dirt);
        m.SwapEyes(0f, Closed).SwapMouth(0f, Frown);
        m.Scale("eye_left").Hold(1.12f, 0.7f);
        m.Scale("eye_right").Hold(1.12f, 0.7f);
        m.Scale("cheek_left").Hold(1.1f, 0.9f);
        m.Scale("cheek_right").Hold(1.1f, 0.9f);
        m.Rotate("body").Hold(4f, 0f);
        m.Translate("chest").Hold(0f, Px(8f));
        m.Rotate("ear_left").Hold(16f, 0f);
        m.Rotate("ear_right").Hold(-16f, 0f);
        m.Rotate("arm_left").Hold(18f, 0f);
        m.Rotate("arm_right").Hold(-18f, 0f);
        // The rubbing: the head rocks about a tilt away from the napkin, the face slides against it.
        m.Rotate("head").Key(0f, 4f, Ease.Out).Key(0.2f, 8f, Ease.Smooth).Key(0.6f, 0f, Ease.Smooth)
            .Key(1f, 8f, Ease.Smooth).Key(1.4f, 0f, Ease.In).Key(1.6f, 4f);
        m.Translate("face").Key(0f, 0f, 0f, Ease.Out).Key(0.2f, Px(-6f), 0f, Ease.Smooth).Key(0.6f, Px(6f), 0f, Ease.Smooth)
            .Key(1f, Px(-6f), 0f, Ease.Smooth).Key(1.4f, Px(6f), 0f, Ease.In).Key(1.6f, 0f, 0f);
        return m;
    }

    /// <summary>Hungry and waiting for food: looks down at the tray, rubs its belly, licks its lips, nods eagerly.</summary>
    private static Motion WaitingToEat(RigSetup rig)
    {
        var m = new Motion("kitchen_waiting_eat", 2.4f, rig);
        m.Look(0.1f, 0.9f, -10f, -12f);
        var arm = m.Rotate("arm_left").Key(0.2f, 0f, Ease.Out).Key(0.45f, 48f, Ease.Smooth);
        for (var i = 0; i < 3; i++) arm.Key(0.65f + i * 0.3f, 34f, Ease.Smooth).Key(0.8f + i * 0.3f, 48f, Ease.Smooth);
        arm.Key(1.75f, 0f);
        m.SwapMouth(0.3f, BigSmile).SwapMouth(1.2f, Smile);
        m.Translate("mouth").Key(0.3f, 0f, 0f, Ease.Smooth).Key(0.5f, Px(-5f), 0f, Ease.Smooth).Key(0.75f, Px(5f), 0f, Ease.Smooth)
            .Key(1f, Px(-3f), 0f, Ease.Smooth).Key(1.2f, 0f, 0f);
        m.SwapEyes(1.5f, Happy).SwapEyes(2.15f, Open);
        m.Nod(1.5f, 2);
        return m.Bounce(1.5f, 2, 0.3f, 5f);
    }

    /// <summary>
    /// Drinking milk: the hands come together as if holding the cup, the head tips back with the eyes
    /// shut and an "o" mouth, three gulps ("drink"), then a contented smile.
    /// </summary>
    private static Motion DrinkMilk(RigSetup rig)
    {
        var m = new Motion("kitchen_drink_milk", 1.6f, rig);
        m.Squash(0f, 0.03f, 0.25f);
        m.SwapMouth(0.1f, Oh).SwapMouth(1.3f, BigSmile).SwapMouth(1.5f, Smile);
        m.Translate("face").Swing(0.15f, 0.25f, 0.95f, 0.25f, 0f, Px(16f), Ease.Out);
        m.Tilt(0.15f, 0.85f, 4f);
        m.Arms(0.1f, 0.3f, 0.9f, 0.3f, 58f, -58f);
        m.Hands(0.1f, 0.3f, 0.9f, 0.3f, 95f, -95f);
        m.SwapEyes(0.35f, Closed).SwapEyes(1.3f, Happy).SwapEyes(1.55f, Open);
        for (var gulp = 0; gulp < 3; gulp++) m.Gulp(0.5f + gulp * 0.3f, gulp + 1);
        return m;
    }
}
