using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Dreams;

/// <summary>
/// The dreams, one looping animation each, ending in the pose it starts: the sheep crouches and
/// hops over the fence, lands with a squash and puffs away to come back at the start; the fish
/// bobs and wags its tail while air bubbles rise from its mouth; the moon rocks to sleep among
/// twinkling stars; the ball bounces and spins, squashing where it lands.
/// </summary>
public static class DreamAnimations
{
    public const string Sheep = "dream_sheep", Fish = "dream_fish", Moon = "dream_moon", Ball = "dream_ball";

    public static IEnumerable<Motion> All(RigSetup rig)
    {
        yield return SheepHop(rig);
        yield return FishSwim(rig);
        yield return MoonRock(rig);
        yield return BallBounce(rig);
    }

    private static Motion ShowParts(this Motion m, params string[] slots)
    {
        foreach (var slot in slots) m.Show(slot, 0f, RigSlotPicture(slot));
        return m;
    }

    /// <summary>Slots show the part they were made for: "air_1" shows "air", "star_2" shows "star".</summary>
    private static string RigSlotPicture(string slot) => slot.Contains('_') && char.IsDigit(slot[^1]) ? slot[..slot.LastIndexOf('_')] : slot;

    private static Motion SheepHop(RigSetup rig)
    {
        var m = new Motion(Sheep, 2.4f, rig).ShowParts("fence", "sheep");
        m.Translate("sheep").Key(0.45f, 0f, 0f, Ease.Out).Key(0.95f, 0.14f, 0.12f, Ease.In).Key(1.45f, 0.28f, 0f, Ease.Stepped)
            .Key(2.02f, 0f, 0f).Key(2.4f, 0f, 0f);
        m.Rotate("sheep").Key(0.5f, 0f, Ease.Out).Key(0.8f, 14f, Ease.Smooth).Key(1.25f, -10f, Ease.Smooth).Key(1.45f, 0f);
        m.Scale("sheep").Key(0f, 1f, 1f, Ease.Smooth).Key(0.38f, 1.1f, 0.88f, Ease.Out).Key(0.55f, 0.92f, 1.1f, Ease.Smooth)
            .Key(0.9f, 1f, 1f).Key(1.45f, 1f, 1f, Ease.Out).Key(1.55f, 1.16f, 0.84f, Ease.Overshoot).Key(1.72f, 1f, 1f, Ease.In)
            .Key(2f, 0f, 0f, Ease.Stepped).Key(2.02f, 0f, 0f, Ease.Overshoot).Key(2.4f, 1f, 1f);
        return m;
    }

    private static Motion FishSwim(RigSetup rig)
    {
        var m = new Motion(Fish, 2f, rig).ShowParts("fish_tail", "fish", "air_1", "air_2");
        m.Translate("fish").Key(0f, 0f, 0f, Ease.Smooth).Key(0.5f, -0.015f, 0.02f, Ease.Smooth).Key(1f, 0f, 0f, Ease.Smooth)
            .Key(1.5f, 0.015f, -0.02f, Ease.Smooth).Key(2f, 0f, 0f);
        m.Rotate("fish").Key(0f, 0f, Ease.Smooth).Key(0.5f, -6f, Ease.Smooth).Key(1.5f, 6f, Ease.Smooth).Key(2f, 0f);
        var tail = m.Rotate("fish_tail").Key(0f, 0f, Ease.Smooth);
        for (var i = 0; i < 4; i++) tail.Key(i * 0.5f + 0.125f, 24f, Ease.Smooth).Key(i * 0.5f + 0.375f, -24f, Ease.Smooth);
        tail.Key(2f, 0f);
        Rise(m, "air_1", 0);
        return Rise(m, "air_2", 1);
    }

    /// <summary>
    /// An air bubble's two-second cycle (time, height above the mouth, size; a pop jumps to the next key):
    /// it grows at the mouth, rises and pops. The second bubble runs a second behind the first.
    /// </summary>
    private static readonly (float T, float Y, float S, bool Pop)[][] AirCycles =
    [
        [(0f, 0f, 0.5f, false), (0.4f, 0.025f, 1f, false), (1.6f, 0.1f, 1.1f, true), (1.62f, 0f, 0f, false), (2f, 0f, 0.5f, false)],
        [(0f, 0.0625f, 1.05f, false), (0.6f, 0.1f, 1.1f, true), (0.62f, 0f, 0f, false), (1f, 0f, 0.5f, false), (1.4f, 0.025f, 1f, false), (2f, 0.0625f, 1.05f, false)],
    ];

    private static Motion Rise(Motion m, string slot, int cycle)
    {
        var translate = m.Translate(slot);
        var scale = m.Scale(slot);
        foreach (var (t, y, size, pop) in AirCycles[cycle])
        {
            var ease = pop ? Ease.Stepped : Ease.Linear;
            translate.Key(t, 0f, y, ease);
            scale.Key(t, size, size, ease);
        }
        return m;
    }

    private static Motion MoonRock(RigSetup rig)
    {
        var m = new Motion(Moon, 2.4f, rig).ShowParts("star_1", "star_2", "moon");
        m.Rotate("moon").Key(0f, 0f, Ease.Smooth).Key(0.6f, 10f, Ease.Smooth).Key(1.8f, -10f, Ease.Smooth).Key(2.4f, 0f);
        m.Translate("moon").Key(0f, 0f, 0f, Ease.Smooth).Key(1.2f, 0f, 0.012f, Ease.Smooth).Key(2.4f, 0f, 0f);
        m.Scale("star_1").Key(0f, 1f, 1f, Ease.Smooth).Key(0.6f, 0.5f, 0.5f, Ease.Overshoot).Key(1.2f, 1f, 1f).Key(2.4f, 1f, 1f);
        m.Scale("star_2").Key(1.2f, 1f, 1f, Ease.Smooth).Key(1.8f, 0.5f, 0.5f, Ease.Overshoot).Key(2.4f, 1f, 1f);
        m.Rotate("star_1").Swing(0f, 0.6f, 0f, 0.6f, 20f);
        m.Rotate("star_2").Swing(1.2f, 0.6f, 0f, 0.6f, -20f);
        return m;
    }

    private static Motion BallBounce(RigSetup rig)
    {
        var m = new Motion(Ball, 1.1f, rig).ShowParts("ball");
        m.Translate("ball").Key(0f, 0f, 0f, Ease.Out).Key(0.5f, 0f, 0.09f, Ease.In).Key(1f, 0f, 0f).Key(1.1f, 0f, 0f);
        m.Scale("ball").Key(0f, 1.18f, 0.82f, Ease.Out).Key(0.15f, 0.94f, 1.06f, Ease.Smooth).Key(0.3f, 1f, 1f)
            .Key(0.95f, 1f, 1f, Ease.In).Key(1.1f, 1.18f, 0.82f);
        m.Rotate("ball").Key(0f, 0f, Ease.Linear).Key(1.1f, -360f);
        return m;
    }
}
