/*
 * Checks the order and timing of clips played by Animator_Player on a host that steps exact 1/32 s
 * frames. The constructor builds an animator with five short clips and a player bound to it;
 * callbacks made by Record write the clip name and the game time into one event list. Tests call
 * Play or one of its variants, step the host, and compare that list. Clip lengths are whole
 * numbers of frames and exact in binary, so the times can be compared as text.
 */
using Playroom.Engine.Animation;
using Playroom.Game.Motion;
using static Playroom.Game.Motion.Animator_Player;

namespace Playroom.Game.Tests.Motion;

public class Animator_PlayerTests
{
    readonly MotionHost _host = new();
    readonly Animator _animator;
    readonly Animator_Player _player;
    readonly List<string> _events = [];
    readonly double _start;

    public Animator_PlayerTests()
    {
        _animator = _host.AddAnimator("hand",
            MotionHost.Clip("a", 0.25f), MotionHost.Clip("b", 0.5f), MotionHost.Clip("c", 0.125f),
            MotionHost.Clip("idle", 0.125f), MotionHost.Clip("offset", 0.25f, "CycleOffset"));
        _animator.Clips.DeclareFloat("CycleOffset");
        // Assigning the set to itself goes through the setter again, this time with the
        // CycleOffset parameter declared.
        _animator.Clips = _animator.Clips;
        _player = _animator.SceneObject.AddComponent<Animator_Player>();
        _player._animator = _animator;
        // The host has already taken its first step, so event times are measured from here and not
        // from zero.
        _start = _host.Time;
    }

    /// <summary>Records "start a @0.25" and "end a @0.5" (game seconds since the test began).</summary>
    actionAnimatorPlayer Record(string what) => () => _events.Add($"{what} {_player.PlayAnimName} @{_host.Time - _start}");

    List<string> Starts() => [.. _events.Where(e => e.StartsWith("start")).Select(e => e.Split(' ')[1])];

    [Fact]
    public void One_clip_with_callbacks_starts_waits_its_length_completes_and_stops()
    {
        _player.Play(Record("start"), Record("end"), "a");
        // The first start callback runs inside Play, before any frame; the animator itself shows
        // the clip only after the next step.
        Assert.Equal(["start a @0"], _events);

        _host.Step();
        Assert.Equal(("a", true), (_animator.CurrentClipName, _animator.IsPlaying));

        // Together with the step above this makes 32 frames, or 1 s, far beyond the 0.25 s clip,
        // so a second completion would show up in the list.
        _host.Step(31);
        Assert.Equal(["start a @0", "end a @0.25"], _events);
        Assert.Equal(("", null), (_player.PlayAnimName, _player.PlayAnim));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Entries_play_in_order_each_clip_for_its_length_in_game_time(float timeScale)
    {
        _host.Host.World.Time.TimeScale = timeScale;
        var realStart = _host.Host.World.Time.UnscaledTime;

        // Clip a fills 0 to 0.25, b runs to 0.75 and c to 0.875. That makes six events, and the
        // first entry's clips finish before the second entry begins.
        _player.Play(Record("start"), Record("end"), new Animator_Anim(["a", "b"]), new Animator_Anim(["c"]));
        _host.StepUntil(() => _events.Count == 6);

        Assert.Equal(["start a @0", "end a @0.25", "start b @0.25", "end b @0.75", "start c @0.75", "end c @0.875"], _events);
        // Waits count game time, so at half speed the same 0.875 s take 1.75 s of unscaled time.
        Assert.Equal(0.875 / timeScale, _host.Host.World.Time.UnscaledTime - realStart);
    }

    [Fact]
    public void An_idle_clip_plays_before_the_list()
    {
        _player.Init("idle");

        _player.Play(Record("start"), Record("end"), "a");
        _host.Step();
        Assert.Equal(("idle", 0), (_animator.CurrentClipName, _events.Count));

        // Thirteen frames have now passed. The idle clip takes the first four (0.125 s) without
        // raising callbacks, and clip a the next eight, ending at 0.375.
        _host.Step(12);
        Assert.Equal(["start a @0.125", "end a @0.375"], _events);
    }

    /// <summary>
    /// A pingpong plays the clip at each turning point twice, once at the end of a pass and once at
    /// the start of the next: a b c, c b a, a and so on.
    /// </summary>
    public static TheoryData<string, string> Modes => new()
    {
        { "loop", "a b a b a b a" },
        { "pingpong", "a b c c b a a" },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Looping_entries_repeat_until_stopped(string mode, string expected)
    {
        // An empty play only stores the start callback. The looping calls below pass none, so the
        // stored one has to outlive a change of list.
        _player.Play(Record("start"), null, Array.Empty<string>());

        if (mode == "loop") _player.PlayLoop("a", "b");
        else _player.Play(LOOP_TYPE.pingpong, "a", "b", "c");

        _host.StepUntil(() => _events.Count == 7);

        Assert.Equal(expected, string.Join(' ', Starts()));
        Assert.NotEqual("", _player.PlayAnimName);
    }

    [Fact]
    public void A_random_play_gives_each_clip_once_per_pass_and_goes_on()
    {
        _player.Play(Record("start"), null, Array.Empty<string>());

        _player.PlayRandom("a", "b", "c");
        _host.StepUntil(() => _events.Count == 7);

        var starts = Starts();
        // The order within a pass is random, so each group of three is sorted before comparing.
        // The seventh start shows that a third pass has begun.
        Assert.Equal(["a", "b", "c"], starts.Take(3).Order());
        Assert.Equal(["a", "b", "c"], starts.Skip(3).Take(3).Order());
    }

    [Fact]
    public void A_clip_the_animator_does_not_have_waits_no_time()
    {
        _player.Play(Record("start"), Record("end"), "a", "missing", "c");
        _host.StepUntil(() => _events.Count == 6);

        var frame = MotionHost.Frame;
        // A clip of unknown name has length 0, yet its end comes one frame after its start. This
        // moves c from 0.25 to 0.28125 and its end to 0.40625.
        Assert.Equal(["start a @0", "end a @0.25", "start missing @0.25", $"end missing @{0.25 + frame}", $"start c @{0.25 + frame}", $"end c @{0.375 + frame}"], _events);
        Assert.Equal(0f, _player.GetAnimationLenght("missing"));
    }

    [Theory]
    [InlineData(0f, 1f, 0.25)]
    [InlineData(0.5f, 1f, 0.125)]
    [InlineData(0f, 2f, 0.125)]
    [InlineData(0f, 0.5f, 0.5)]
    [InlineData(0.5f, 2f, 0.0625)]
    public void Offset_and_speed_reach_the_animator_and_shorten_or_stretch_the_wait(float offset, float speed, double wait)
    {
        // Equal bounds leave one possible offset, which makes the wait predictable: 0.25 × (1 −
        // offset) / speed. With offset 0.5 and speed 2 that is 0.0625 s, or two frames.
        var anim = new Animator_Anim(["offset"]).SetCycleOffsetRange(offset, offset).SetSpeed(speed);

        _player.Play(Record("start"), Record("end"), anim);
        _host.Step();

        // After one step the clip stands at its offset, 0.5 × 0.25 = 0.125 s for the halved cases,
        // with no frame time added yet.
        Assert.Equal((offset, speed, offset * 0.25f), (_animator.GetFloat("CycleOffset"), _animator.Speed, _animator.ClipTime));
        _host.StepUntil(() => _events.Count == 2);
        Assert.Equal($"end offset @{wait}", _events[1]);
    }

    [Fact]
    public void Stop_clears_the_pending_trigger_and_the_list()
    {
        _player.Play(Record("start"), Record("end"), "a", "b");
        // Play sets a trigger named after the clip, which stays pending until the animator's next
        // step. Stop has to take it back, or clip a would still start.
        Assert.True(_animator.IsTriggerSet("a"));

        _player.Stop();
        // Forty frames are 1.25 s, longer than a and b together (0.75 s), so a wait left running
        // would have added events.
        _host.Step(40);

        Assert.False(_animator.IsTriggerSet("a"));
        Assert.Equal(("", 0, ""), (_animator.CurrentClipName, _player.AnimsStack.Count, _player.PlayAnimName));
        Assert.Equal(["start a @0"], _events);
    }

    [Fact]
    public void A_play_from_inside_a_completion_takes_over_cleanly()
    {
        var hide = false;
        // The completion stays stored for the nested play too. The flag lets it start c only once;
        // without it, the end of c would start c again.
        _player.Play(Record("start"), () =>
        {
            Record("end")();
            if (hide) return;
            hide = true;
            _player.Play("c");
        }, "a", "b");

        // Nine frames are 0.28125 s, one frame past the end of a. The nested play has replaced the
        // list by then, so b never starts.
        _host.Step(9);
        Assert.Equal(("c", 1), (_player.PlayAnimName, _events.Count(e => e.StartsWith("end"))));

        _host.StepUntil(() => _player.PlayAnim is null);
        Assert.Equal(["start a @0", "end a @0.25", "start c @0.25", "end c @0.375"], _events);
    }

    [Fact]
    public void Playing_without_an_animator_logs_one_line()
    {
        var player = _host.Host.World.CreateObject("bare").AddComponent<Animator_Player>();

        player.Play("a");

        Assert.Contains("no animator", Assert.Single(_host.Host.Log.Entries).Text);
    }
}
