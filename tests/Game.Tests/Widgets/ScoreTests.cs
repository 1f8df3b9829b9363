/*
 * Checks the scoreboard's countdown, the rules for changing its fields, and the labels that draw
 * the digits. The constructor builds the board in a MotionHost, hooks the completion and the
 * wobble of the time field, and calls Init last. The countdown tests call Play and step frames of
 * chosen length, while the others call Set, Change or Add and read the result at once. Fields are
 * found by key.
 */
using Playroom.Engine.Scene;
using Playroom.Game.Motion;
using Playroom.Game.Tests.Motion;
using Playroom.Game.Widgets;

namespace Playroom.Game.Tests.Widgets;

/// <summary>The scoreboard on exact 1/32 s frames: a second is counted in the frame its time is exceeded.</summary>
public sealed class ScoreTests
{
    /// <summary>
    /// 1/32 has an exact binary form, so 32 frames add up to exactly one second and the tests can
    /// name the very frame of a change.
    /// </summary>
    readonly MotionHost _host = new();
    readonly Score_Main _score;
    readonly List<int> _wobbles = [];
    int _completions;

    public ScoreTests()
    {
        var parent = _host.Host.World.CreateObject("scene");
        _score = ScoreSetup.Add(parent, parent.AddComponent<Playroom.Game.Framework.GameScreenLayout>());
        _score.OnScore_PlayComplete = () => _completions++;
        var time = _score.GetField(Score_Main.TimeKey)!;
        // Logs the value when a wobble ends, not when it starts. The half second set below is 16
        // frames, so it ends before the next second changes the value.
        time._jelly!.OnJelly_Complete = () => _wobbles.Add(time.CurValue);
        time._jelly._time = 0.5f;
        _score.Init();
    }

    string Shown(string key) => _score.GetField(key)!._textMesh!.Text;

    [Fact]
    public void Sixty_seconds_count_down_wobbling_through_the_last_nine_and_complete_once_in_the_frame_after_zero()
    {
        Assert.Equal(("060", "000"), (Shown(Score_Main.TimeKey), Shown(Score_Main.ScoreKey)));
        _score.Play();
        // 51 seconds off 60 leave 9.
        _host.Step(51 * 32);
        Assert.Equal("009", Shown(Score_Main.TimeKey));
        // The wobble for 9 has only begun and is logged when it ends. Those from 10 up never
        // wobble, or they would be in the list by now.
        Assert.Empty(_wobbles);

        // This makes 60 × 32 − 1 = 1919 frames in all. The 1920th brings the display to zero, and
        // the 1921st reports completion.
        _host.Step(9 * 32 - 1);
        Assert.Equal(("001", 0), (Shown(Score_Main.TimeKey), _completions));
        _host.Step();
        Assert.Equal(("000", 0), (Shown(Score_Main.TimeKey), _completions));
        _host.Step();
        Assert.Equal(1, _completions);
        // Two more seconds let the wobble for 0 finish and would reveal a second completion or a
        // count below zero.
        _host.Step(64);

        Assert.Equal(1, _completions);
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0], _wobbles);
        Assert.Equal(0, _score.Get(Score_Main.TimeKey));
    }

    [Fact]
    public void A_long_frame_counts_its_whole_seconds_at_once_and_keeps_the_rest()
    {
        // Play starts counting with the frame it is called in: here one of no time.
        _host.Host.FrameTime = 0f;
        _host.Step();
        _score.Play();
        // The limit on a frame's time has to be above 2.5 s, or the long frame would be cut short.
        _host.Host.World.Time.MaxDeltaTime = 3f;
        _host.Host.FrameTime = 2.5f;
        _host.Step();
        // 2.5 s take off two whole seconds, 60 − 2 = 58, and half a second is carried over.
        Assert.Equal(58, _score.Get(Score_Main.TimeKey));
        _host.Host.FrameTime = 0.5f;
        _host.Step();
        // The carried 0.5 s and this 0.5 s make exactly one second. That is reached but not
        // exceeded, so nothing is taken off until the next short frame.
        Assert.Equal(58, _score.Get(Score_Main.TimeKey));
        _host.Host.FrameTime = MotionHost.Frame;
        _host.Step();
        Assert.Equal(57, _score.Get(Score_Main.TimeKey));
    }

    /// <summary>
    /// At 0 the addition is refused, from 3 it gives 3 + 5 = 8, and 3 − 5 = −2 shows that a change
    /// is not held at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(3, 5, 8)]
    [InlineData(3, -5, -2)]
    public void Time_cannot_be_added_once_it_has_run_out(int time, int added, int after)
    {
        _score.Set(Score_Main.TimeKey, time, false);
        _score.Change(Score_Main.TimeKey, added, false);
        Assert.Equal(after, _score.Get(Score_Main.TimeKey));
    }

    [Fact]
    public void Points_show_with_at_least_three_digits_and_a_missing_field_changes_nothing()
    {
        _score.Change(Score_Main.ScoreKey, 6, true);
        _score.Add(Score_Main.ScoreKey, true);
        Assert.Equal("007", Shown(Score_Main.ScoreKey));
        // Three digits are a minimum and not a limit: 1234 is shown in full.
        _score.Set(Score_Main.ScoreKey, 1234, false);
        Assert.Equal("1234", Shown(Score_Main.ScoreKey));

        _score.Set("stars", 3, true);
        _score.Change("stars", 3, true);
        // −1 is the answer for a key without a field; the Set and Change above were ignored
        // without an exception.
        Assert.Equal(-1, _score.Get("stars"));
        Assert.Null(_score.GetField("stars"));
    }

    [Fact]
    public void A_change_with_animation_wobbles_the_field_and_one_without_does_not()
    {
        var field = _score.GetField(Score_Main.ScoreKey)!;
        var wobble = field._jelly!.SceneObject;
        _score.Change(Score_Main.ScoreKey, 1, false);
        Assert.False(_host.Host.World.Tweens.HasTweens(wobble));
        _score.Change(Score_Main.ScoreKey, 1, true);
        // The tween exists as soon as Change returns, with no frame run. The check before it shows
        // that the field was at rest.
        Assert.True(_host.Host.World.Tweens.HasTweens(wobble));
    }

    [Fact]
    public void A_digit_label_lays_its_digits_out_centred_and_switches_off_the_ones_it_does_not_need()
    {
        var label = _score.GetField(Score_Main.ScoreKey)!._textMesh!;
        // The second argument is the least number of digits, so 42 needs two renderers and the
        // rest are switched off, not removed.
        label.SetValue(42, 1);
        var shown = label._renderers.Where(r => r.Enabled).ToList();
        Assert.Equal(2, shown.Count);
        // Two positions that add up to 0 lie equally far left and right of the label's middle.
        Assert.Equal(0f, shown[0].Transform.LocalPosition.X + shown[1].Transform.LocalPosition.X, 1e-5f);
        Assert.Equal(["ui/digits/4", "ui/digits/2"], shown.Select(r => r.Sprite!.Texture.Name));
        label.SetValue(-3, 2);
        // A negative value is drawn as zero, here padded to the two digits asked for.
        Assert.Equal("00", label.Text);
    }
}
