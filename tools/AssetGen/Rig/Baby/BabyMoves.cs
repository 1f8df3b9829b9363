using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Baby;

/// <summary>
/// The baby's motion vocabulary: small moves that each key a few bones or slots of the rig, to be
/// composed into animations. Times are in seconds from the start of the animation; shifts are in
/// picture pixels (see <see cref="Px"/>) and turns in degrees added to the rest pose. Every move
/// starts and ends at rest, so moves in a row on the same bones join without a jump. Bones each
/// move keys, so that moves running at the same time do not fight over a property:
/// root scale (squash, stretch), hips translate (hops), body rotate (leans) and scale (breathing),
/// chest translate (shrugs), head rotate (tilts) and translate (nods, chewing), face translate
/// (turning, looking up), eyes translate (gaze), ears, arms, hands, legs, feet and tail rotate.
/// </summary>
public static class BabyMoves
{
    public const string Open = "eye_open", Closed = "eye_closed", Happy = "eye_happy", Sleepy = "eye_half";
    public const string Smile = "mouth_smile", Oh = "mouth_o", Bite = "mouth_bite", ChewShut = "mouth_chew_a", ChewOpen = "mouth_chew_b";
    public const string BigSmile = "mouth_smile_tongue", Frown = "mouth_frown", YawnMouth = "mouth_yawn";

    /// <summary>Picture pixels (pictures are drawn at twice their 720p size) in world units.</summary>
    public static float Px(float pixels) => pixels / AssemblyPose.PixelsPerUnit;

    /// <summary>Breathing: the body swells 3 % taller (and a touch narrower) and back, one breath per period.</summary>
    public static Motion Breathe(this Motion m, float from, float to, float period = 2f)
    {
        var breaths = Math.Max(1, (int)MathF.Round((to - from) / period));
        var length = (to - from) / breaths;
        var body = m.Scale("body");
        for (var i = 0; i < breaths; i++)
        {
            var t = from + i * length;
            body.Key(t, 1f, 1f, Ease.Smooth).Key(t + length / 2f, 0.99f, 1.03f, Ease.Smooth);
        }
        body.Key(to, 1f, 1f);
        return m;
    }

    public static Motion SwapEyes(this Motion m, float at, string eyes) =>
        m.Show("eye_left", at, eyes).Show("eye_right", at, eyes);

    public static Motion SwapMouth(this Motion m, float at, string mouth) => m.Show("mouth", at, mouth);

    /// <summary>A blink: the lids close for a tenth of a second, then the eyes show <paramref name="after"/>.</summary>
    public static Motion Blink(this Motion m, float at, string after = Open) =>
        m.SwapEyes(at, Closed).SwapEyes(at + 0.1f, after);

    /// <summary>The gaze moves (eyes, with the face following a little) and comes back.</summary>
    public static Motion Look(this Motion m, float at, float hold, float dx, float dy)
    {
        m.Translate("eyes").Swing(at, 0.15f, hold, 0.2f, Px(dx), Px(dy), Ease.Out);
        m.Translate("face").Swing(at, 0.2f, hold - 0.05f, 0.2f, Px(dx * 0.4f), Px(dy * 0.4f), Ease.Out);
        return m;
    }

    /// <summary>The head tilts, overshooting a little, holds and comes back.</summary>
    public static Motion Tilt(this Motion m, float at, float hold, float angle)
    {
        m.Rotate("head").Swing(at, 0.25f, hold, 0.3f, angle);
        return m;
    }

    /// <summary>The body leans from the hips and comes back.</summary>
    public static Motion Lean(this Motion m, float at, float hold, float angle, float reach = 0.2f)
    {
        m.Rotate("body").Swing(at, reach, hold, 0.25f, angle);
        return m;
    }

    /// <summary>Both ears flick outward and back, the right one a moment after the left.</summary>
    public static Motion WiggleEars(this Motion m, float at, int count = 2, float angle = 12f)
    {
        foreach (var (ear, side, delay) in new[] { ("ear_left", 1f, 0f), ("ear_right", -1f, 0.06f) })
        {
            var track = m.Rotate(ear).Key(at + delay, 0f, Ease.Out);
            for (var i = 0; i < count; i++)
            {
                var t = at + delay + i * 0.2f;
                track.Key(t + 0.08f, side * angle, Ease.Smooth).Key(t + 0.2f, -side * angle * 0.3f, Ease.Smooth);
            }
            track.Key(at + delay + count * 0.2f + 0.12f, 0f);
        }
        return m;
    }

    /// <summary>The tail wags up and down <paramref name="count"/> times.</summary>
    public static Motion Wag(this Motion m, float at, int count, float angle = 18f, float period = 0.3f)
    {
        var tail = m.Rotate("tail").Key(at, 0f, Ease.Smooth);
        for (var i = 0; i < count; i++)
        {
            var t = at + i * period;
            tail.Key(t + period * 0.5f, angle, Ease.Smooth).Key(t + period, -angle * 0.3f, Ease.Smooth);
        }
        tail.Key(at + count * period + 0.15f, 0f);
        return m;
    }

    /// <summary>Squashes the whole baby onto the floor (wider, lower) and springs back past rest to settle.</summary>
    public static Motion Squash(this Motion m, float at, float amount, float duration)
    {
        m.Scale("root").Key(at, 1f, 1f, Ease.Out)
            .Key(at + duration * 0.3f, 1f + amount, 1f - amount, Ease.Smooth)
            .Key(at + duration * 0.65f, 1f - amount * 0.3f, 1f + amount * 0.3f, Ease.Smooth)
            .Key(at + duration, 1f, 1f);
        return m;
    }

    /// <summary>
    /// A hop: crouch (anticipation), stretch into the jump, hang, fall, squash on landing and settle.
    /// Takes 0.15 + <paramref name="air"/> + 0.3 s.
    /// </summary>
    public static Motion Hop(this Motion m, float at, float height, float air)
    {
        var up = at + 0.15f;
        var land = up + air;
        m.Translate("hips").Key(up, 0f, 0f, Ease.Out).Key(up + air / 2f, 0f, Px(height), Ease.In).Key(land, 0f, 0f);
        m.Scale("root").Key(at, 1f, 1f, Ease.Smooth)
            .Key(up, 1.07f, 0.92f, Ease.Out)
            .Key(up + air * 0.3f, 0.95f, 1.06f, Ease.Smooth)
            .Key(land, 1f, 1f, Ease.Out)
            .Key(land + 0.08f, 1.08f, 0.9f, Ease.Overshoot)
            .Key(land + 0.3f, 1f, 1f);
        return m;
    }

    /// <summary>Small bounces on the spot, <paramref name="period"/> s each: a squash at every landing, a stretch on the way up.</summary>
    public static Motion Bounce(this Motion m, float at, int count, float period, float height)
    {
        var hips = m.Translate("hips").Key(at, 0f, 0f, Ease.Out);
        var root = m.Scale("root").Key(at, 1f, 1f, Ease.Out);
        for (var i = 0; i < count; i++)
        {
            var t = at + i * period;
            hips.Key(t + period * 0.5f, 0f, Px(height), Ease.In).Key(t + period, 0f, 0f, Ease.Out);
            root.Key(t + period * 0.2f, 0.97f, 1.04f, Ease.Smooth).Key(t + period * 0.85f, 1f, 1f, Ease.Out).Key(t + period, 1.04f, 0.95f, Ease.Out);
        }
        root.Key(at + count * period + 0.2f, 1f, 1f);
        return m;
    }

    /// <summary>Turns both arms (left, right) from their rest, holds, and lets them come back.</summary>
    public static Motion Arms(this Motion m, float at, float reach, float hold, float back, float left, float right, Ease? there = null)
    {
        m.Rotate("arm_left").Swing(at, reach, hold, back, left, there);
        m.Rotate("arm_right").Swing(at, reach, hold, back, right, there);
        return m;
    }

    /// <summary>Turns both hands at the wrists (left, right), holds, and lets them come back.</summary>
    public static Motion Hands(this Motion m, float at, float reach, float hold, float back, float left, float right)
    {
        m.Rotate("hand_left").Swing(at, reach, hold, back, left);
        m.Rotate("hand_right").Swing(at, reach, hold, back, right);
        return m;
    }

    /// <summary>
    /// A wave: the arm dips (anticipation), swings up beside the head, waves <paramref name="count"/>
    /// times with the hand flicking, and comes down. Takes 0.3 + count × 0.24 + 0.3 s.
    /// </summary>
    public static Motion Wave(this Motion m, float at, int count, string side = "right")
    {
        var sign = side == "right" ? 1f : -1f;
        const float raised = 115f, swing = 18f, period = 0.24f;
        var arm = m.Rotate($"arm_{side}").Key(at, 0f, Ease.Smooth).Key(at + 0.08f, -sign * 8f, Ease.Overshoot);
        var hand = m.Rotate($"hand_{side}").Key(at + 0.3f, 0f, Ease.Smooth);
        var t = at + 0.3f;
        arm.Key(t, sign * raised, Ease.Smooth);
        for (var i = 0; i < count; i++, t += period)
        {
            arm.Key(t + period / 2f, sign * (raised - swing), Ease.Smooth).Key(t + period, sign * raised, Ease.Smooth);
            hand.Key(t + period / 2f, sign * 25f, Ease.Smooth).Key(t + period, -sign * 10f, Ease.Smooth);
        }
        arm.Key(t + 0.3f, 0f);
        hand.Key(t + 0.2f, 0f);
        return m;
    }

    /// <summary>Nods: the head dips and the face drops with it, <paramref name="count"/> times.</summary>
    public static Motion Nod(this Motion m, float at, int count, float period = 0.3f)
    {
        var head = m.Translate("head").Key(at, 0f, 0f, Ease.Smooth);
        var face = m.Translate("face").Key(at, 0f, 0f, Ease.Smooth);
        for (var i = 0; i < count; i++)
        {
            var t = at + i * period;
            head.Key(t + period * 0.45f, 0f, Px(-8f), Ease.Smooth).Key(t + period, 0f, 0f, Ease.Smooth);
            face.Key(t + period * 0.45f, 0f, Px(-14f), Ease.Smooth).Key(t + period, 0f, 0f, Ease.Smooth);
        }
        return m;
    }

    /// <summary>A head shake ("no"): the face swings from side to side, fading out, with a slight roll of the head.</summary>
    public static Motion Shake(this Motion m, float at, int count, float width = 22f, float period = 0.2f)
    {
        var face = m.Translate("face").Key(at, 0f, 0f, Ease.Smooth);
        var eyes = m.Translate("eyes").Key(at, 0f, 0f, Ease.Smooth);
        var head = m.Rotate("head").Key(at, 0f, Ease.Smooth);
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var fade = 1f - 0.5f * i / count;
            var t = at + i * period + period * 0.5f;
            face.Key(t, Px(side * width * fade), 0f, Ease.Smooth);
            eyes.Key(t, Px(side * width * 0.3f * fade), 0f, Ease.Smooth);
            head.Key(t, -side * 4f * fade, Ease.Smooth);
        }
        var end = at + count * period + period * 0.5f;
        face.Key(end, 0f, 0f);
        eyes.Key(end, 0f, 0f);
        head.Key(end, 0f);
        return m;
    }

    /// <summary>
    /// Chewing: the mouth alternates its two chewing shapes, the cheeks puff in turn and the head
    /// bobs with each chew; ends on a smile.
    /// </summary>
    public static Motion Chew(this Motion m, float at, int count, float period = 0.2f)
    {
        // The mouth's stretch jumps with its picture, like drawn chewing frames.
        var mouth = m.Scale("mouth").Key(at, 1f, 1f, Ease.Stepped);
        var head = m.Translate("head").Key(at, 0f, 0f, Ease.Smooth);
        var left = m.Scale("cheek_left").Key(at, 1f, 1f, Ease.Smooth);
        var right = m.Scale("cheek_right").Key(at, 1f, 1f, Ease.Smooth);
        for (var i = 0; i < count; i++)
        {
            var t = at + i * period;
            m.SwapMouth(t, ChewOpen).SwapMouth(t + period / 2f, ChewShut);
            mouth.Key(t, 0.92f, 1.12f, Ease.Stepped).Key(t + period / 2f, 1.12f, 0.9f, Ease.Stepped);
            head.Key(t + period * 0.25f, 0f, Px(3f), Ease.Smooth).Key(t + period * 0.75f, 0f, Px(-4f), Ease.Smooth);
            var (puffed, flat) = i % 2 == 0 ? (left, right) : (right, left);
            puffed.Key(t + period * 0.75f, 1.22f, 1.18f, Ease.Smooth);
            flat.Key(t + period * 0.75f, 1.05f, 1.05f, Ease.Smooth);
        }
        var end = at + count * period;
        m.SwapMouth(end, Smile);
        foreach (var track in new[] { mouth, head, left, right }) track.Key(end + 0.1f, track.Rest, track.Rest);
        return m;
    }

    /// <summary>
    /// A big yawn: a small crouch, then the arms stretch up, the head tips back, the eyes shut and the
    /// mouth opens wide; held, then everything settles. Takes 0.2 + 0.35 + hold + 0.4 s.
    /// </summary>
    public static Motion Yawn(this Motion m, float at, float hold)
    {
        var stretch = at + 0.2f;
        var end = stretch + 0.35f + hold;
        m.Scale("root").Key(at, 1f, 1f, Ease.Smooth).Key(stretch, 1.03f, 0.96f, Ease.Out)
            .Key(stretch + 0.35f, 0.97f, 1.05f).Key(end, 0.97f, 1.05f, Ease.Smooth).Key(end + 0.4f, 1f, 1f);
        m.Arms(stretch, 0.35f, hold, 0.4f, -125f, 125f, Ease.Out);
        m.Translate("face").Swing(stretch, 0.35f, hold, 0.4f, 0f, Px(12f), Ease.Out);
        m.SwapEyes(stretch, Sleepy).SwapEyes(stretch + 0.15f, Closed).SwapEyes(end, Sleepy).SwapEyes(end + 0.3f, Open);
        m.SwapMouth(stretch + 0.1f, YawnMouth).SwapMouth(end, Oh).SwapMouth(end + 0.2f, Smile);
        return m;
    }

    /// <summary>One swallow: the head dips, the mouth squeezes round, and the game hears "drink" (the gulp's number as its value).</summary>
    public static Motion Gulp(this Motion m, float at, int number)
    {
        m.Translate("head").Key(at, 0f, 0f, Ease.Smooth).Key(at + 0.1f, 0f, Px(-6f), Ease.Smooth).Key(at + 0.25f, 0f, 0f);
        m.Scale("mouth").Key(at, 1f, 1f, Ease.Smooth).Key(at + 0.1f, 0.8f, 1.15f, Ease.Smooth).Key(at + 0.25f, 1f, 1f);
        return m.Event(at + 0.1f, "drink", number);
    }

    /// <summary>A giggle: the body shimmies from side to side, quick and fading.</summary>
    public static Motion Giggle(this Motion m, float at, int count, float angle = 3f, float period = 0.1f)
    {
        var body = m.Rotate("body").Key(at, 0f, Ease.Smooth);
        for (var i = 0; i < count; i++)
            body.Key(at + (i + 0.5f) * period, (i % 2 == 0 ? angle : -angle) * (1f - 0.6f * i / count), Ease.Smooth);
        body.Key(at + (count + 0.5f) * period, 0f);
        return m;
    }

    /// <summary>A jelly wobble of one bone's scale: wide and low, then tall and thin, fading out over <paramref name="count"/> swings.</summary>
    public static Motion Wobble(this Motion m, string bone, float at, float amount, int count, float period = 0.12f)
    {
        var scale = m.Scale(bone).Key(at, 1f, 1f, Ease.Out);
        for (var i = 0; i < count; i++)
        {
            var a = amount * (1f - (float)i / count) * (i % 2 == 0 ? 1f : -1f);
            scale.Key(at + (i + 0.6f) * period, 1f + a, 1f - a, Ease.Smooth);
        }
        scale.Key(at + (count + 0.6f) * period, 1f, 1f);
        return m;
    }

    /// <summary>A pat on the head: the head squashes under the hand twice, then springs up past rest and settles.</summary>
    public static Motion Pat(this Motion m, float at)
    {
        m.Scale("head").Key(at, 1f, 1f, Ease.Out)
            .Key(at + 0.1f, 1.07f, 0.9f, Ease.Smooth).Key(at + 0.25f, 1.03f, 0.96f, Ease.Smooth)
            .Key(at + 0.4f, 1.08f, 0.89f, Ease.Out).Key(at + 0.62f, 0.97f, 1.04f, Ease.Smooth)
            .Key(at + 0.85f, 1f, 1f);
        return m;
    }

    /// <summary>The foot taps: the toes lift and come down, <paramref name="count"/> times.</summary>
    public static Motion Tap(this Motion m, float at, int count, string side = "right", float period = 0.25f)
    {
        var lift = side == "right" ? 16f : -16f;
        var foot = m.Rotate($"foot_{side}").Key(at, 0f, Ease.Out);
        for (var i = 0; i < count; i++)
        {
            var t = at + i * period;
            foot.Key(t + period * 0.4f, lift, Ease.In).Key(t + period, 0f, Ease.Out);
        }
        return m;
    }

    /// <summary>A kick: the leg swings out with the foot flicking, and comes back down.</summary>
    public static Motion Kick(this Motion m, float at, float hold, string side = "left")
    {
        var outward = side == "left" ? -1f : 1f;
        m.Rotate($"leg_{side}").Swing(at, 0.15f, hold, 0.2f, outward * 32f);
        m.Rotate($"foot_{side}").Swing(at + 0.05f, 0.12f, hold, 0.2f, outward * 24f);
        return m;
    }

    /// <summary>
    /// Wishing, the whole body at once (2.4 s): a little crouch, then the eyes and face turn up, the
    /// hands come together in front of the chest, the ears perk up, the mouth makes an "o" and the
    /// baby bounces on its toes; everything comes back to rest by the end.
    /// </summary>
    public static Motion Wish(this Motion m)
    {
        m.Squash(0f, 0.04f, 0.3f);
        m.Look(0.2f, 1.7f, 0f, 16f);
        m.Arms(0.15f, 0.3f, 1.45f, 0.35f, 68f, -68f);
        m.Hands(0.15f, 0.3f, 1.45f, 0.35f, 70f, -70f);
        m.Rotate("ear_left").Swing(0.2f, 0.2f, 1.6f, 0.3f, -10f);
        m.Rotate("ear_right").Swing(0.2f, 0.2f, 1.6f, 0.3f, 10f);
        m.Tilt(0.4f, 1.2f, 7f);
        m.Bounce(0.55f, 3, 0.35f, 8f);
        m.SwapMouth(0.25f, Oh).SwapMouth(2f, Smile);
        return m.Blink(1.5f);
    }

    /// <summary>Shows the dirt overlays 1 … <paramref name="count"/> for the whole animation and hides the rest.</summary>
    public static Motion ShowDirt(this Motion m, int count)
    {
        for (var level = 1; level <= 3; level++) m.Show($"dirt_{level}", 0f, level <= count ? $"face_dirt_{level}" : null);
        return m;
    }
}
