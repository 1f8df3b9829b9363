using Playroom.AssetGen.Rig.Authoring;

namespace Playroom.AssetGen.Rig.Logo;

/// <summary>
/// The mark's two animations. The entrance (2.5 s): the cloud pops up, the sun drops onto it with an
/// "oh!", squashes and springs, hops once more, bursts its rays, then winks with a big grin while
/// three sparkles twinkle; its last moment carries the event the preloader waits for. The idle, which
/// loops after it while the app gets ready: the mark floats, the sun breathes and blinks, the rays
/// turn on at the speed the entrance left them.
/// </summary>
public static class LogoAnimations
{
    public const float EntranceLength = 2.5f, IdleLength = 3f;

    /// <summary>The rays have ten tips, so a turn of a tenth brings them back to the same look: the idle turns them that far per loop.</summary>
    const float RayStep = 36f, RaysAtRest = -9f;

    const float Land = 0.72f, Hop = 0.95f, HopTop = 1.17f, HopLand = 1.38f, Wink = 1.72f;

    public static Motion Entrance(RigSetup rig)
    {
        var m = new Motion(LogoRig.Entrance, EntranceLength, rig);

        // The cloud grows up from its base, then gives a little under each landing.
        m.Scale("cloud").Key(0f, 0f, 0f, Ease.Overshoot).Key(0.4f, 1f, 1f)
            .Key(Land, 1f, 1f, Ease.Out).Key(Land + 0.08f, 1.06f, 0.9f, Ease.Smooth).Key(Land + 0.28f, 1f, 1f)
            .Key(HopLand, 1f, 1f, Ease.Out).Key(HopLand + 0.07f, 1.03f, 0.95f, Ease.Smooth).Key(HopLand + 0.22f, 1f, 1f);

        // The drop from above the screen, and the hop: up with a soft stop, down with a fast one.
        m.Translate("sun").Key(0f, 0f, 1.5f).Key(0.25f, 0f, 1.5f, Ease.In).Key(Land, 0f, 0f)
            .Key(Hop, 0f, 0f, Ease.Out).Key(HopTop, 0f, 0.14f, Ease.In).Key(HopLand, 0f, 0f);
        // Stretched by the fall, squashed by the landing, springing back past round before it settles.
        m.Scale("sun").Key(0.25f, 1f, 1f, Ease.Smooth).Key(0.55f, 0.9f, 1.12f).Key(Land, 0.9f, 1.12f, Ease.Out)
            .Key(Land + 0.08f, 1.3f, 0.72f, Ease.Smooth).Key(Hop, 0.92f, 1.1f, Ease.Smooth).Key(1.08f, 1f, 1f)
            .Key(HopTop, 0.96f, 1.05f).Key(HopLand, 1f, 1f, Ease.Out).Key(HopLand + 0.06f, 1.14f, 0.86f, Ease.Smooth)
            .Key(HopLand + 0.2f, 0.97f, 1.04f, Ease.Smooth).Key(HopLand + 0.32f, 1f, 1f);
        // A tilt in the hop, and a head tilt with the wink.
        m.Rotate("sun").Key(Hop, 0f, Ease.Smooth).Key(HopTop, -7f, Ease.Smooth).Key(HopLand, 0f)
            .Key(Wink - 0.07f, 0f, Ease.Smooth).Key(Wink + 0.08f, 9f, Ease.Smooth).Key(Wink + 0.48f, 0f);

        // The rays burst out as the sun lands, swell with the wink and turn down to the idle's pace.
        m.Scale("rays").Key(Land + 0.02f, 0f, 0f, Ease.Overshoot).Key(Land + 0.33f, 1f, 1f)
            .Key(Wink, 1f, 1f, Ease.Out).Key(Wink + 0.12f, 1.12f, 1.12f, Ease.Smooth).Key(Wink + 0.4f, 1f, 1f);
        m.Rotate("rays").Key(Land + 0.02f, RaysAtRest - 2.5f * RayStep, Ease.Out).Key(EntranceLength, RaysAtRest);

        // Wide eyes and an "oh!" in the fall, a smile on landing, a wink and a grin at the end.
        foreach (var eye in new[] { "eye_left", "eye_right" })
            m.Scale(eye).Key(0f, 1.1f, 1.2f).Key(Land, 1.1f, 1.2f, Ease.Out).Key(Land + 0.15f, 1f, 1f);
        m.Show("mouth", 0f, "mouth_open").Show("mouth", Land + 0.06f, "mouth_smile")
            .Show("mouth", Wink - 0.02f, "mouth_grin").Show("mouth", Wink + 0.43f, "mouth_smile");
        m.Show("eye_right", Wink, "eye_wink").Show("eye_right", Wink + 0.33f, "eye_open");

        for (var i = 0; i < LogoSkeleton.Sparkles.Length; i++) Twinkle(m, LogoSkeleton.Sparkles[i], Wink + i * 0.1f);

        return m.Event(EntranceLength, LogoRig.FinishEvent);
    }

    /// <summary>A sparkle pops in, turns a quarter and shrinks away.</summary>
    static void Twinkle(Motion m, string sparkle, float at)
    {
        m.Show(sparkle, at, "sparkle").Show(sparkle, at + 0.53f, null);
        m.Scale(sparkle).Key(at, 0f, 0f, Ease.Out).Key(at + 0.14f, 1.2f, 1.2f, Ease.Smooth).Key(at + 0.53f, 0f, 0f);
        m.Rotate(sparkle).Key(at, 0f).Key(at + 0.53f, 90f);
    }

    public static Motion Idle(RigSetup rig)
    {
        var m = new Motion(LogoRig.Idle, IdleLength, rig);
        m.Translate("mark").Key(0f, 0f, 0f, Ease.Smooth).Key(IdleLength / 2f, 0f, 0.015f, Ease.Smooth).Key(IdleLength, 0f, 0f);
        m.Scale("sun").Key(0f, 1f, 1f, Ease.Smooth).Key(IdleLength / 2f, 1.02f, 0.97f, Ease.Smooth).Key(IdleLength, 1f, 1f);
        m.Rotate("rays").Key(0f, RaysAtRest).Key(IdleLength, RaysAtRest + RayStep);
        foreach (var eye in new[] { "eye_left", "eye_right" }) m.Show(eye, 1.9f, "eye_wink").Show(eye, 2.05f, "eye_open");
        return m;
    }
}
