using Playroom.AssetGen.Rig.Authoring;
using static Playroom.AssetGen.Rig.Baby.BabyMoves;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The bedroom's animations: the baby lies in bed with its head on the pillow, seen from the foot of
/// the bed, so only what shows above the coverlet matters once it is pulled up. Awake it looks
/// round (bedroom_idle_sleep), gets cold (bedroom_cold_start into the shivering loop bedroom_cold,
/// arms hugged in, shoulders up, ears back) and warms up (bedroom_cold_end); it tries to fall
/// asleep, restless while the light is on and no music plays (bedroom_falls_asleep_1) or drowsy
/// (bedroom_falls_asleep_2), and yawns (bedroom_wants_to_sleep); it sleeps with its head on one side
/// (bedroom_sleep), wakes with a stretch (bedroom_wake) and lies happily awake in the day
/// (bedroom_idle_sleep2). The cold and the sleeping loops hold their pose from first frame to last,
/// so the animations leading into and out of them start or end in it.
/// </summary>
public static class BedroomAnimations
{
    public static IEnumerable<Motion> All(RigSetup rig)
    {
        yield return LyingAwake(rig);
        yield return ColdStart(rig);
        yield return Cold(rig);
        yield return ColdEnd(rig);
        yield return RestlessTry(rig);
        yield return DrowsyTry(rig);
        yield return WantsToSleep(rig);
        yield return Sleep(rig);
        yield return Wake(rig);
        yield return AwakeInDaylight(rig);
    }

    /// <summary>Arms hugged to the chest, shoulders up, ears back.</summary>
    private static readonly (string Bone, BoneProperty Property, float X, float Y)[] ColdPose =
    [
        ("arm_left", BoneProperty.Rotate, 52f, 0f),
        ("arm_right", BoneProperty.Rotate, -52f, 0f),
        ("hand_left", BoneProperty.Rotate, 40f, 0f),
        ("hand_right", BoneProperty.Rotate, -40f, 0f),
        ("ear_left", BoneProperty.Rotate, 18f, 0f),
        ("ear_right", BoneProperty.Rotate, -18f, 0f),
        ("chest", BoneProperty.Translate, 0f, Px(10f)),
    ];

    /// <summary>Asleep: the head resting on one side, the ears relaxed.</summary>
    private static readonly (string Bone, BoneProperty Property, float X, float Y)[] SleepPose =
    [
        ("head", BoneProperty.Rotate, 9f, 0f),
        ("ear_left", BoneProperty.Rotate, 10f, 0f),
        ("ear_right", BoneProperty.Rotate, -6f, 0f),
        ("eyes", BoneProperty.Translate, 0f, Px(-4f)),
    ];

    private static Track TrackOf(Motion m, string bone, BoneProperty property) => property switch
    {
        BoneProperty.Rotate => m.Rotate(bone),
        BoneProperty.Translate => m.Translate(bone),
        _ => m.Scale(bone),
    };

    private static float Rest(BoneProperty property) => property == BoneProperty.Scale ? 1f : 0f;

    /// <summary>Every bone of the pose moves from rest to it over [<paramref name="from"/>, <paramref name="to"/>] and holds it to the end.</summary>
    private static Motion Into(this Motion m, (string Bone, BoneProperty Property, float X, float Y)[] pose, float from, float to, Ease ease)
    {
        foreach (var (bone, property, x, y) in pose)
        {
            var rest = Rest(property);
            TrackOf(m, bone, property).Key(from, rest, rest, ease).Key(to, x, y).Key(m.Duration, x, y);
        }
        return m;
    }

    /// <summary>Every bone of the pose starts in it, holds until <paramref name="from"/> and comes back to rest by <paramref name="to"/>.</summary>
    private static Motion OutOf(this Motion m, (string Bone, BoneProperty Property, float X, float Y)[] pose, float from, float to, Ease ease)
    {
        foreach (var (bone, property, x, y) in pose)
        {
            var rest = Rest(property);
            TrackOf(m, bone, property).Key(0f, x, y).Key(from, x, y, ease).Key(to, rest, rest);
        }
        return m;
    }

    /// <summary>The pose held for the whole animation, for a loop that others lead into.</summary>
    private static Motion Holding(this Motion m, (string Bone, BoneProperty Property, float X, float Y)[] pose)
    {
        foreach (var (bone, property, x, y) in pose) TrackOf(m, bone, property).Hold(x, y);
        return m;
    }

    /// <summary>Lying awake: breathing, looking up at the ceiling and round the room, blinking.</summary>
    private static Motion LyingAwake(RigSetup rig)
    {
        var m = new Motion("bedroom_idle_sleep", 2.6f, rig);
        m.Breathe(0f, 2.6f, 1.3f);
        m.Look(0.2f, 0.6f, 0f, 12f);
        m.Blink(1.05f);
        m.Look(1.3f, 0.6f, 14f, -4f).Tilt(1.35f, 0.5f, -5f);
        return m.Blink(2.3f);
    }

    /// <summary>The chill: a start (anticipation, then a jolt), eyes wide, and the body pulls into the cold pose.</summary>
    private static Motion ColdStart(RigSetup rig)
    {
        var m = new Motion("bedroom_cold_start", 1f, rig);
        m.SwapMouth(0.1f, Oh).SwapEyes(0.1f, Open);
        m.Squash(0.05f, 0.05f, 0.35f);
        m.Into(ColdPose, 0.1f, 0.45f, Ease.Overshoot);
        m.SwapEyes(0.55f, Closed).SwapMouth(0.55f, Frown);
        return m;
    }

    /// <summary>Shivering, looping: the body and head quiver, the teeth chatter, the eyes squeeze and peek.</summary>
    private static Motion Cold(RigSetup rig)
    {
        var m = new Motion("bedroom_cold", 1.2f, rig).Holding(ColdPose);
        var body = m.Rotate("body").Key(0f, 0f, Ease.Smooth);
        var head = m.Translate("head").Key(0f, 0f, 0f, Ease.Smooth);
        const int shivers = 8;
        const float period = 1.2f / shivers;
        for (var i = 0; i < shivers; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            body.Key(i * period + period / 2f, side * 2.5f, Ease.Smooth);
            head.Key(i * period + period / 2f, Px(side * 3f), Px(-side * 1.5f), Ease.Smooth);
        }
        body.Key(1.2f, 0f);
        head.Key(1.2f, 0f, 0f);
        m.SwapEyes(0f, Closed).SwapEyes(0.6f, Open).SwapEyes(0.9f, Closed);
        m.SwapMouth(0f, Frown);
        for (var i = 0; i < 4; i++) m.SwapMouth(0.1f + i * 0.25f, ChewOpen).SwapMouth(0.22f + i * 0.25f, ChewShut);
        return m.SwapMouth(1.1f, Frown);
    }

    /// <summary>Warm at last: the cold pose lets go, a happy sigh with a little squash, eyes shut in joy.</summary>
    private static Motion ColdEnd(RigSetup rig)
    {
        var m = new Motion("bedroom_cold_end", 1.2f, rig).OutOf(ColdPose, 0.05f, 0.5f, Ease.Smooth);
        m.SwapEyes(0f, Closed).SwapMouth(0f, Frown);
        m.SwapEyes(0.35f, Happy).SwapMouth(0.35f, Smile);
        m.Squash(0.4f, 0.04f, 0.4f);
        m.WiggleEars(0.7f, 1, 10f);
        return m.SwapEyes(1.1f, Open);
    }

    /// <summary>
    /// A restless try at sleeping: the eyes droop and close, then pop open at the light; a frown, a
    /// toss to one side and the other, a peek toward the bedside table.
    /// </summary>
    private static Motion RestlessTry(RigSetup rig)
    {
        var m = new Motion("bedroom_falls_asleep_1", 2.6f, rig);
        m.Breathe(0f, 2.6f, 1.3f);
        m.SwapEyes(0.1f, Sleepy).SwapEyes(0.5f, Closed);
        m.SwapEyes(1.05f, Open).SwapMouth(1.05f, Oh);
        m.Look(1.1f, 0.55f, 16f, -2f);
        m.SwapMouth(1.5f, Frown);
        m.Lean(1.15f, 0.25f, -4f).Tilt(1.15f, 0.25f, -6f);
        m.Lean(1.9f, 0.15f, 4f).Tilt(1.95f, 0.1f, 6f);
        return m.SwapMouth(2.45f, Smile).Blink(2.4f);
    }

    /// <summary>A drowsy try: the lids sink, the head nods slowly and settles, the eyes stay shut a long while, then peek sleepily.</summary>
    private static Motion DrowsyTry(RigSetup rig)
    {
        var m = new Motion("bedroom_falls_asleep_2", 2.8f, rig);
        m.Breathe(0f, 2.8f, 1.4f);
        m.SwapEyes(0.1f, Sleepy).SwapEyes(0.7f, Closed);
        m.Nod(0.4f, 2, 0.6f);
        m.Tilt(0.6f, 1.3f, 6f);
        m.SwapMouth(0.8f, Oh).SwapMouth(1.9f, Smile);
        m.SwapEyes(2.2f, Sleepy);
        return m.SwapEyes(2.7f, Open);
    }

    /// <summary>A big yawn with a stretch of the arms, the ears drooping after it.</summary>
    private static Motion WantsToSleep(RigSetup rig)
    {
        var m = new Motion("bedroom_wants_to_sleep", 1.8f, rig);
        m.Yawn(0f, 0.6f);
        m.Rotate("ear_left").Swing(1.25f, 0.2f, 0.1f, 0.2f, 12f);
        m.Rotate("ear_right").Swing(1.25f, 0.2f, 0.1f, 0.2f, -12f);
        return m;
    }

    /// <summary>Asleep, looping: eyes shut, the head on one side, slow deep breaths with a soft "o" on each.</summary>
    private static Motion Sleep(RigSetup rig)
    {
        var m = new Motion("bedroom_sleep", 3.2f, rig).Holding(SleepPose);
        m.SwapEyes(0f, Closed).SwapMouth(0f, Smile);
        m.Breathe(0f, 3.2f, 3.2f);
        m.Scale("chest").Key(0f, 1f, 1f, Ease.Smooth).Key(1.6f, 1.03f, 1.03f, Ease.Smooth).Key(3.2f, 1f, 1f);
        return m.SwapMouth(1.2f, Oh).SwapMouth(2.2f, Smile);
    }

    /// <summary>Waking: the head comes up off the pillow, the eyes open sleepily, blink, a long stretch, then a big smile and ear wiggle.</summary>
    private static Motion Wake(RigSetup rig)
    {
        var m = new Motion("bedroom_wake", 2.2f, rig).OutOf(SleepPose, 0.1f, 0.5f, Ease.Smooth);
        m.SwapEyes(0f, Closed).SwapMouth(0f, Smile);
        m.SwapEyes(0.4f, Sleepy).Blink(0.75f, Sleepy).SwapEyes(1f, Open);
        m.Arms(0.8f, 0.35f, 0.45f, 0.35f, -120f, 120f, Ease.Out);
        m.Hands(0.8f, 0.35f, 0.45f, 0.35f, -25f, 25f);
        m.SwapMouth(0.85f, YawnMouth).SwapMouth(1.45f, BigSmile).SwapMouth(2.05f, Smile);
        m.SwapEyes(1.5f, Happy).SwapEyes(2f, Open);
        m.Squash(1.45f, 0.04f, 0.35f);
        return m.WiggleEars(1.5f, 2);
    }

    /// <summary>Awake in the daylight, looping: breathing, a smile, looking round the bright room, blinking, an ear wiggle.</summary>
    private static Motion AwakeInDaylight(RigSetup rig)
    {
        var m = new Motion("bedroom_idle_sleep2", 3.6f, rig);
        m.Breathe(0f, 3.6f);
        m.Look(0.3f, 0.7f, 14f, 6f).Tilt(0.35f, 0.6f, -5f);
        m.Blink(1.4f);
        m.WiggleEars(1.8f);
        m.Look(2.2f, 0.6f, -12f, 4f).Tilt(2.25f, 0.5f, 5f);
        return m.Blink(3.3f);
    }
}
