/*
 * Checks that key events arrive once per pass, in time order, however playback is cut into frames,
 * and that they carry their values and entry. The first test plays a row of frame lengths through
 * a new AnimationState and compares everything an EventRecorder wrote down; the second listens to
 * KeyEvent itself.
 */
using Playroom.Engine.Logging;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class KeyEventTests
{
    /// <summary>
    /// "once" has a key exactly on its end at 1 s, which must still fire, and before the
    /// completion. The last key of "beat" is at 0.875, short of its loop point.
    /// </summary>
    static readonly SkeletonData Data = TestSkeletons.Arm(string.Join(", ",
        TestSkeletons.Hold("beat", 1f, 0f, (0f, "e0"), (0.25f, "e1"), (0.5f, "e2"), (0.875f, "e3")),
        TestSkeletons.Hold("once", 1f, 0f, (0f, "e0"), (0.5f, "e1"), (1f, "last"))));

    /// <summary>
    /// The frames of each "beat" row add up to exactly 3 s, for example 8 × 0.0625 + 0.25 + 2.25.
    /// The time then sits on a loop point, and the expected lines show that e0 of the fourth pass
    /// has not fired yet.
    /// </summary>
    public static TheoryData<string, bool, float[], string[]> Passes => new()
    {
        // Three seconds of a one-second loop, in frames that are exact in binary so no key sits on a rounding edge.
        { "beat", true, Frames(0.125f, 24), Repeat(3, "beat:e0", "beat:e1", "beat:e2", "beat:e3") },
        { "beat", true, [0.5f, 2.5f], Repeat(3, "beat:e0", "beat:e1", "beat:e2", "beat:e3") },
        { "beat", true, [3f], Repeat(3, "beat:e0", "beat:e1", "beat:e2", "beat:e3") },
        { "beat", true, [.. Frames(0.0625f, 8), 0.25f, 2.25f], Repeat(3, "beat:e0", "beat:e1", "beat:e2", "beat:e3") },
        { "once", false, Frames(0.125f, 24), ["once:e0", "once:e1", "once:last", "complete once"] },
        { "once", false, [0.5f, 0.5f, 2f], ["once:e0", "once:e1", "once:last", "complete once"] },
        { "once", false, [5f], ["once:e0", "once:e1", "once:last", "complete once"] },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void EachKeyEventFiresOncePerPassHoweverTheFramesFall(string animation, bool loop, float[] frames, string[] expected)
    {
        var state = new AnimationState(Data, new Log());
        // Attached before SetAnimation, so the start event is recorded too.
        var events = new EventRecorder(state);
        state.SetAnimation(0, animation, loop);

        foreach (var frame in frames) state.Update(frame);

        Assert.Equal(["start " + animation, .. expected], events.Lines);
    }

    [Fact]
    public void AnEventCarriesItsValuesAndEntry()
    {
        var data = TestSkeletons.Arm("""{ "name": "tap", "events": [ { "time": 0.1, "name": "sound", "int": 7, "float": 0.5, "string": "pop" } ] }""");
        var state = new AnimationState(data, new Log());
        var heard = new List<(TrackEntry Entry, AnimationEvent Event)>();
        state.KeyEvent += (entry, key) => heard.Add((entry, key));

        // Track 2 is used with tracks 0 and 1 empty, so a TrackIndex left at 0 would show.
        var tap = state.SetAnimation(2, "tap", false);
        state.Update(0.2f);

        var (entry, key) = Assert.Single(heard);
        Assert.Same(tap, entry);
        Assert.Equal(2, entry.TrackIndex);
        Assert.Equal(new AnimationEvent("sound", 0.1f, 7, 0.5f, "pop"), key);
    }

    static float[] Frames(float size, int count) => Enumerable.Repeat(size, count).ToArray();

    static string[] Repeat(int passes, params string[] lines) => Enumerable.Repeat(lines, passes).SelectMany(l => l).ToArray();
}
