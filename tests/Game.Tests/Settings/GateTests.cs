/*
 * Checks the gate by running a second Random with the gate's seed beside it: Question repeats the
 * gate's draws and Shown reads what the gate displays, so the two must agree question by question.
 * The other tests tap answers and the exit, then step time past the press, the slide or the fade
 * to see which panel is active. Both generators must consume the same number of draws in the same
 * order, or all later questions differ.
 */
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>The parental gate: its questions, its answers, its exit, and the main panel locked until it is passed.</summary>
public sealed class GateTests
{
    /// <summary>The question a gate draws from <paramref name="random"/>: the order of draws is the gate's contract with the seed.</summary>
    static (int A, int B, int[] Answers) Question(Random random)
    {
        // The upper bound is exclusive, so factors run from 1 to 9 and the product from 1 to 81,
        // inside the 0 to 99 range of the other answers.
        var a = random.Next(1, 10);
        var b = random.Next(1, 10);
        var pool = new List<int> { a * b };
        while (pool.Count < 4)
        {
            // A number already in the pool is dropped and drawn again, and that lost draw counts:
            // skipping it would shift what follows in the sequence.
            var other = random.Next(0, 100);
            if (!pool.Contains(other)) pool.Add(other);
        }
        var answers = new int[4];
        for (var i = 0; i < 4; i++)
        {
            // Drawing by index and removing shuffles the pool without repeats. The last pick has
            // one candidate left but still takes a draw from the seeded generator.
            var pick = random.Next(pool.Count);
            answers[i] = pool[pick];
            pool.RemoveAt(pick);
        }
        return (a, b, answers);
    }

    /// <summary>The question on the gate, its answers in button order.</summary>
    static (int A, int B, string Answers) Shown(ViewParentControl gate) =>
        (int.Parse(gate.m_textChar_A!.Text), int.Parse(gate.m_textChar_B!.Text), string.Join(" ", gate.ml_butAnswer.Select(b => b.m_text!.Text)));

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-123456)]
    public void A_seed_gives_a_known_question_and_every_question_has_four_distinct_answers_one_of_them_right(int seed)
    {
        using var overlay = new OverlayScene(seed: seed);
        var gate = overlay.Gate;
        var reference = new Random(seed);
        var sameFactors = 0;
        for (var i = 0; i < 300; i++)
        {
            // The gate has already drawn its first question when the overlay is ready, so RND is
            // called from the second round on to keep step with the reference.
            if (i > 0) gate.RND();
            var (a, b, shown) = Shown(gate);
            var answers = gate.ml_butAnswer.Select(x => x._answer).ToArray();
            var expected = Question(reference);
            Assert.Equal((expected.A, expected.B, string.Join(" ", expected.Answers)), (a, b, shown));
            Assert.InRange(a, 1, 9);
            Assert.InRange(b, 1, 9);
            Assert.Equal(a * b, gate._result);
            Assert.Equal(4, answers.Distinct().Count());
            Assert.Single(answers, x => x == a * b);
            Assert.All(answers, x => Assert.InRange(x, 0, 99));
            Assert.Equal("?", gate.m_textResult!.Text);
            if (a == b) sameFactors++;
        }
        // Equal factors are allowed. With 9 values for each factor, about one question in nine has
        // them, some 33 in 300.
        Assert.True(sameFactors > 0, "a = b never came up");
    }

    [Fact]
    public void A_wrong_answer_keeps_the_question_mark_and_brings_the_next_question_of_the_seed()
    {
        using var overlay = new OverlayScene(seed: 5);
        var reference = new Random(5);
        // Skips the question the gate is already showing, so the next call gives the one that must
        // follow the wrong answer.
        Question(reference);
        overlay.Seconds(0.5f);
        var gate = overlay.Gate;

        overlay.Tap(gate.ml_butAnswer.First(b => b._answer != gate._result));
        overlay.Seconds(0.4f);

        var next = Question(reference);
        Assert.Equal((next.A, next.B, string.Join(" ", next.Answers)), Shown(gate));
        Assert.Equal("?", gate.m_textResult!.Text);
        Assert.True(gate.SceneObject.ActiveSelf);
        Assert.False(overlay.Main._isActive);
    }

    [Fact]
    public void The_right_answer_shows_in_the_result_and_slides_the_gate_away_then_the_main_panel_opens()
    {
        using var overlay = new OverlayScene();
        overlay.Seconds(0.5f);
        var gate = overlay.Gate;
        var right = gate.ml_butAnswer.First(b => b._answer == gate._result);

        overlay.Tap(right);
        overlay.Seconds(Button.PressDuration);
        // Once the press has run its time the product replaces the question mark and the slide has
        // begun, but the main panel waits for the slide to end.
        Assert.Equal(gate._result.ToString(), gate.m_textResult!.Text);
        Assert.True(gate._isSliding);
        Assert.False(overlay.Main._isActive);

        overlay.Seconds(0.32f);
        Assert.False(gate.SceneObject.ActiveSelf);
        Assert.True(overlay.Main._isActive);
        // The gate ends its slide at height -1 and is switched off there.
        Assert.Equal(-1f, gate.mh_trans!.Position.Y);
        Assert.Equal(0, overlay.MainLoads);
    }

    [Fact]
    public void The_gates_exit_leaves_the_overlay_without_opening_the_main_panel()
    {
        using var overlay = new OverlayScene();
        overlay.Seconds(0.5f);
        var exit = overlay.Gate.mh_objButExit!;
        Assert.True(exit.ActiveSelf);

        overlay.Tap(exit.GetComponent<Button>()!);
        overlay.Seconds(Button.PressDuration + 0.32f);
        Assert.False(overlay.Main._isActive);
        // The fader is there soon after the press, while the main scene is loaded only once the
        // fade is over, which the next wait covers.
        Assert.True(overlay.World.Find("Fader") is not null);

        overlay.Seconds(1.2f);
        Assert.Equal(1, overlay.MainLoads);
        Assert.Equal(0, overlay.Host.Log.ErrorCount);
    }

    [Fact]
    public void Taps_on_the_main_panel_do_nothing_while_the_gate_is_up_and_a_second_tap_during_a_press_is_ignored()
    {
        using var overlay = new OverlayScene();
        var musicTile = overlay.MainButton(EButtonType.Music);
        var exit = overlay.MainButton(EButtonType.Exit);
        // The waits add up, so the taps fall at about 0, 0.2 and 0.7 seconds, during the gate's
        // arrival and after it.
        foreach (var wait in new[] { 0f, 0.2f, 0.5f })
        {
            overlay.Seconds(wait);
            overlay.Tap(musicTile);
            overlay.Tap(exit);
        }
        // Long enough for a press and a whole exit fade, so a tap that had got through would show
        // as a load or a switched-off music setting.
        overlay.Seconds(1.5f);
        Assert.True(ZumelSetting.GetMusic(overlay.World.Settings));
        Assert.Equal(0, overlay.MainLoads);

        var gate = overlay.Gate;
        var wrong = gate.ml_butAnswer.First(b => b._answer != gate._result);
        var before = Shown(gate);
        overlay.Tap(wrong);
        overlay.Tap(wrong);
        overlay.Seconds(0.4f);
        var after = Shown(gate);
        gate.RND();
        Assert.NotEqual(Shown(gate), after);
        Assert.NotEqual(before, after);
    }
}
