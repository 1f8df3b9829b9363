/*
 * Steps an Animator through game time and checks the poses, clip times, events and warnings that
 * come out. Each test gives the AnimatorScene its clips, starts one by Play or by a trigger, steps
 * frames and reads the scene objects back. Play applies the starting pose at once, whereas a
 * trigger waits for the next update, which starts the clip at its start time without advancing it.
 * Frames last 1/8 s, which a float holds exactly, so many times can be compared without a
 * tolerance.
 */
using System.Numerics;
using Playroom.Engine.Animation;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the scene, its log and the list of
    /// completed names start fresh every time.
    /// </summary>
    readonly AnimatorScene _scene = new();
    readonly List<string> _completed = [];

    Animator Animator => _scene.Animator;

    public AnimatorTests() => _scene.Animator.ClipCompleted += name => _completed.Add(name);

    /// <summary>1 s: the finger grows and moves, the hand fades in and turns, the glow shows from 0.5 s and goes red.</summary>
    static KeyframeClip Show(bool loop = false) => new ClipBuilder("show")
        .Looping(loop)
        .Scale(0f, Vector2.Zero).Scale(1f, new Vector2(2, 4))
        .Position(0f, new Vector2(0, 0)).Position(1f, new Vector2(8, -8))
        .Alpha(0f, 0f, "hand").Alpha(1f, 1f, "hand")
        .Rotation(0f, 0f, "hand").Rotation(1f, 90f, "hand")
        .Active(0f, false, "hand/glow").Active(0.5f, true, "hand/glow")
        .Color(0f, Color.White, "glow").Color(1f, new Color(1, 0, 0, 0.5f), "glow")
        .Build();

    /// <summary>
    /// Lasts 0.5 s, or four frames, and drives nothing but the hand's alpha, so whatever Show left
    /// in scale or position stays visible after it.
    /// </summary>
    static KeyframeClip Hide() => new ClipBuilder("hide").Alpha(0f, 1f, "hand").Alpha(0.5f, 0f, "hand").Build();

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.25f)]
    [InlineData(4, 0.5f)]
    [InlineData(6, 0.75f)]
    public void Playing_puts_the_clip_s_values_on_the_object_and_its_descendants(int frames, float t)
    {
        // The z of -3 and the tint's own red, green and blue are set beforehand to show that a
        // two-value position track keeps z and an alpha track keeps the colour.
        _scene.Root.Transform.LocalPosition = new Vector3(0, 0, -3);
        _scene.HandTints[0].Color = new Color(0.2f, 0.4f, 0.6f);
        _scene.Use(Show());
        Assert.True(Animator.Play("show"));
        // With 0 frames the pose must already be there from Play itself; 6 frames give 6 × 0.125 =
        // 0.75 s of a 1 s clip, so t is both seconds and normalized time.
        _scene.Step(frames);

        Assert.Equal(new Vector3(2 * t, 4 * t, 1), _scene.Root.Transform.LocalScale);
        Assert.Equal(new Vector3(8 * t, -8 * t, -3), _scene.Root.Transform.LocalPosition);
        Assert.Equal(90 * t, _scene.Hand.Transform.LocalRotation, 4);
        Assert.All(_scene.HandTints, tint => Assert.Equal(t, tint.Color.A, 5));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, t), _scene.HandTints[0].Color);
        Assert.Equal(t >= 0.5f, _scene.Glow.ActiveSelf);
        // The colour track names its object just "glow" while the active track says "hand/glow";
        // both must reach the same grandchild.
        Assert.Equal(Color.Lerp(Color.White, new Color(1, 0, 0, 0.5f), t), _scene.GlowTint.Color);
        Assert.Equal(t, Animator.NormalizedTime, 5);
        Assert.True(Animator.IsPlaying);
    }

    [Fact]
    public void A_clip_completes_once_holds_its_last_pose_and_can_chain_the_next()
    {
        _scene.Use(Show(), Hide());
        Animator.ClipCompleted += name =>
        {
            if (name == "show") Animator.Play("hide");
        };
        Animator.Play("show");
        // Seven frames reach 0.875 s, one short of the end, so nothing may have completed yet.
        _scene.Step(7);
        Assert.Empty(_completed);

        _scene.Step(1);
        Assert.Equal(["show"], _completed);
        // The eighth frame completes "show" and the handler starts "hide" within it. The scale is
        // still the last pose of "show", as "hide" has no scale track, and the alpha of 1 fits
        // both that pose and the first key of "hide".
        Assert.Equal(new Vector3(2, 4, 1), _scene.Root.Transform.LocalScale);
        Assert.Equal("hide", Animator.CurrentClipName);
        Assert.Equal(1f, _scene.HandTints[0].Color.A);

        _scene.Step(4);
        Assert.Equal(["show", "hide"], _completed);
        Assert.False(Animator.IsPlaying);
        Assert.Equal(1f, Animator.NormalizedTime);
        Assert.Equal(0f, _scene.HandTints[0].Color.A);
        // Stepping on after the end shows that a held last pose does not raise the event again.
        _scene.Step(4);
        Assert.Equal(2, _completed.Count);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_never_completes()
    {
        _scene.Use(Show(loop: true));
        Animator.Play("show");
        // Ten frames are 1.25 s, which wraps to 0.25 s. The glow went on at 0.5 s of the first
        // pass and must be off again, since its flag follows the wrapped time.
        _scene.Step(10);

        Assert.Equal(0.25f, Animator.ClipTime, 5);
        Assert.Equal(new Vector3(0.5f, 1, 1), _scene.Root.Transform.LocalScale);
        Assert.False(_scene.Glow.ActiveSelf);
        Assert.True(Animator.IsPlaying);
        Assert.Empty(_completed);
    }

    [Fact]
    public void A_trigger_plays_the_clip_of_its_name_in_the_next_update_once()
    {
        _scene.Use(Show(), Hide());
        Animator.SetTrigger("show");
        Animator.SetTrigger("show");
        Assert.True(Animator.IsTriggerSet("show"));
        Assert.Equal("", Animator.CurrentClipName);

        _scene.Step();
        Assert.Equal("show", Animator.CurrentClipName);
        // The update that uses the trigger starts the clip at 0 and does not add its own frame
        // time.
        Assert.Equal(0f, Animator.ClipTime);
        Assert.False(Animator.IsTriggerSet("show"));
        _scene.Step(3);
        // Three further frames give 0.375 s. Had the second SetTrigger been queued as well, the
        // next update would have restarted the clip and left 0.25 s.
        Assert.Equal(0.375f, Animator.ClipTime, 5);
    }

    [Fact]
    public void Triggers_are_used_one_per_update_in_the_order_set_and_reset_ones_play_nothing()
    {
        _scene.Use(Show(), Hide());
        // Set in the opposite order to the clips in the set, so it is the order of the SetTrigger
        // calls that counts.
        Animator.SetTrigger("hide");
        Animator.SetTrigger("show");
        _scene.Step();
        Assert.Equal("hide", Animator.CurrentClipName);
        _scene.Step();
        Assert.Equal("show", Animator.CurrentClipName);

        Animator.SetTrigger("hide");
        Animator.ResetTrigger("hide");
        Animator.SetTrigger("show");
        Animator.SetTrigger("hide");
        Animator.ResetAllTriggers();
        _scene.Step();
        Assert.Equal("show", Animator.CurrentClipName);
        // "show" began at 0 in the previous update; one frame on the clock proves it simply went
        // on, as a leftover "show" trigger would have put it back to 0.
        Assert.Equal(AnimatorScene.Frame, Animator.ClipTime);
    }

    [Fact]
    public void Unknown_clip_names_log_one_line_each_and_change_nothing()
    {
        _scene.Use(Show());
        Animator.Play("show");
        var log = _scene.Host.Log;

        Assert.False(Animator.Play("gone"));
        Assert.Equal(0f, Animator.GetClipLength("gone"));
        Animator.SetTrigger("gone");
        _scene.Step();

        // Play, GetClipLength and the trigger account for one warning each, all with the same
        // text.
        Assert.Equal(3, log.WarningCount);
        Assert.Equal(3, log.Entries.Count(e => e.Text == "Animator on 'finger': no clip 'gone'"));
        Assert.Equal("show", Animator.CurrentClipName);
        Assert.Equal(AnimatorScene.Frame, Animator.ClipTime);
        Assert.Equal(1f, Animator.GetClipLength("show"));
    }

    [Fact]
    public void A_track_whose_object_is_missing_logs_once_per_start_and_the_others_still_play()
    {
        // Both tracks have a single key at 0, so the clip has length 0 and still poses the hand.
        // "hand" exists and only its child is missing, and three frames must not repeat the
        // warning.
        _scene.Use(new ClipBuilder("wave").Alpha(0f, 0.5f, "hand/missing").Rotation(0f, 30f, "hand").Build());
        Animator.Play("wave");
        _scene.Step(3);

        Assert.Equal(30f, _scene.Hand.Transform.LocalRotation);
        Assert.Equal(1, _scene.Host.Log.WarningCount);
        Assert.True(_scene.Host.Log.Contains("clip 'wave' drives 'hand/missing', which is not there"));
    }

    [Theory]
    [InlineData(2f, 2, 0.5f)]
    [InlineData(0.5f, 4, 0.25f)]
    [InlineData(0f, 4, 0f)]
    [InlineData(-1f, 4, 0f)]
    public void Speed_scales_playback(float speed, int frames, float clipTime)
    {
        _scene.Use(Show());
        Animator.Speed = speed;
        Animator.Play("show");
        // Clip time is speed × frames × 0.125: speed 2 over 2 frames gives 0.5 s. A speed of -1
        // leaves the clip at 0, just as 0 does.
        _scene.Step(frames);
        Assert.Equal(clipTime, Animator.ClipTime, 5);
    }

    [Fact]
    public void Playback_runs_in_game_time_and_holds_while_the_object_is_inactive()
    {
        _scene.Use(Show());
        Animator.Play("show");
        _scene.Host.World.Time.TimeScale = 0f;
        _scene.Step(2);
        Assert.Equal(0f, Animator.ClipTime);

        _scene.Host.World.Time.TimeScale = 1f;
        _scene.Root.SetActive(false);
        _scene.Step(2);
        _scene.Root.SetActive(true);
        _scene.Step(2);
        // Only the last two frames count: those spent at time scale 0 or inactive are not caught
        // up, and switching the object back on resumes the clip.
        Assert.Equal(0.25f, Animator.ClipTime, 5);
    }

    [Fact]
    public void Float_parameters_keep_values_start_from_the_set_s_declarations_and_can_give_a_clip_its_start()
    {
        var cycle = new ClipBuilder("cycle").StartOffsetFrom("CycleOffset").Rotation(0f, 0f).Rotation(2f, 360f).Build();
        Animator.Clips = new ClipSet().Add(cycle).DeclareFloat("CycleOffset").DeclareFloat("Mood", 0.3f);
        Assert.Equal(2, Animator.FloatCount);
        Assert.Equal(0.3f, Animator.GetFloat("Mood"));
        Assert.Equal(0f, Animator.GetFloat("never set"));

        Animator.SetFloat("CycleOffset", 0.25f);
        Animator.SetTrigger("cycle");
        _scene.Step();
        // The parameter is a fraction of the clip's length: 0.25 of 2 s starts it at 0.5 s, where
        // the rotation is 90.
        Assert.Equal(0.5f, Animator.ClipTime);
        Assert.Equal(90f, _scene.Root.Transform.LocalRotation);

        Animator.Play("cycle", 0.75f);
        // The start given to Play replaces the parameter instead of adding to it: 0.75 × 360 =
        // 270, posed without a step.
        Assert.Equal(270f, _scene.Root.Transform.LocalRotation);
        Animator.Clips = new ClipSet().DeclareFloat("Mood", 0.9f);
        // A value already held survives a new set, even one that came from a declaration and was
        // never set by hand.
        Assert.Equal(0.3f, Animator.GetFloat("Mood"));
    }

    [Fact]
    public void An_override_replaces_a_clip_by_name_for_this_animator_only()
    {
        var set = new ClipSet().Add(Hide());
        Animator.Clips = set;
        var other = _scene.Host.World.CreateObject("other").AddComponent<Animator>();
        other.Clips = set;
        // Its own name differs on purpose: the override goes by the name being replaced, and
        // "hide" is still what gets played.
        var longer = new ClipBuilder("hide (loaded)").Alpha(0f, 1f, "hand").Alpha(2f, 0.5f, "hand").Build();

        Assert.True(Animator.Override("hide", longer));
        Assert.False(Animator.Override("missing", longer));
        Assert.Equal(2f, Animator.GetClipLength("hide"));
        Assert.Equal(0.5f, other.GetClipLength("hide"));
        Animator.Play("hide");
        _scene.Step(8);
        // Eight frames are 1 s, halfway through the 2 s replacement, so alpha has gone from 1
        // halfway to 0.5.
        Assert.Equal(0.75f, _scene.HandTints[0].Color.A, 5);

        Animator.ClearOverrides();
        Assert.Equal(0.5f, Animator.GetClipLength("hide"));
    }

    [Fact]
    public void A_clip_can_switch_its_own_animator_s_object_off_and_then_holds()
    {
        _scene.Use(new ClipBuilder("vanish").Active(0f, true).Active(0.25f, false).Rotation(0f, 0f).Rotation(1f, 100f).Build());
        Animator.Play("vanish");
        _scene.Step(4);
        Assert.False(_scene.Root.ActiveSelf);
        // The frame at 0.25 s switches the object off and still writes its rotation of 25. The two
        // frames after it change nothing; had the clip run on to 0.5 s, the rotation would be 50.
        Assert.Equal(25f, _scene.Root.Transform.LocalRotation);
    }
}
