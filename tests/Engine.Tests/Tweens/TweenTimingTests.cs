/*
 * Exercises the timing of tweens by stepping a headless host frame by frame and comparing what
 * each tween reports with exact frame counts and values. A probe is handed to a tween as its
 * start, step and done callbacks, so each test sets up a host, makes the tween, steps and then
 * reads the probe. Most cases use frames of a quarter second, whose multiples are exact in
 * floating point, so values can be compared without tolerance. Where a tween is made matters:
 * inside a frame's update stage it begins at time zero in that same frame, between frames it gets
 * the next frame whole.
 */
using Playroom.Engine.Hosting;
using Playroom.Engine.Tweens;

namespace Playroom.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void TweenMadeInTheUpdateStageStartsInThatFramesTweenStageAndCountsTimeFromTheNext()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("fader");
        var hook = obj.AddComponent<UpdateHook>();
        // The hook makes the tween from inside the update stage. Made here in the test body, it
        // would count as made between frames and its first value would be 0.25, not 0.
        hook.NextUpdate = () => host.World.Tweens.Value(obj, 0f, 1f, 1f).WhenStarted(probe.Started).EachStep(probe.Step).WhenDone(probe.Done);

        host.Step();
        var madeIn = host.World.Time.FrameCount;
        Assert.Equal(madeIn, probe.StartFrame);
        Assert.Equal([0f], probe.Values);

        host.Step(4);
        // Four more frames of 0.25 s finish the one second, so the done frame is four after the
        // one it was made in.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f], probe.Values);
        Assert.Equal(madeIn + 4, probe.DoneFrame);
    }

    [Fact]
    public void TweenMadeAfterTheTweenStageCountsTheNextFrameInFull()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("late");
        // Between frames is after the tween stage of the frame before.
        host.World.Tweens.Value(obj, 0f, 1f, 1f).EachStep(probe.Step);
        host.Step();
        Assert.Equal([0.25f], probe.Values);
    }

    /// <summary>
    /// Frames to done are delay plus duration over frame time, rounded up: 2.83 s at 30 frames a
    /// second is 84.9, so 85. A start without delay falls in frame 1, and a zero duration also
    /// needs that one frame. The rows at 1/60 s guard against rounding in the summed time costing
    /// an extra frame: 0.8 s must end at 48, not 49.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 1f, 1, 4)]
    [InlineData(1f / 60f, 0f, 1f, 1, 60)]
    [InlineData(1f / 60f, 0f, 0.8f, 1, 48)]
    [InlineData(1f / 60f, 1f, 0.5f, 60, 90)]
    [InlineData(1f / 30f, 0f, 2.83f, 1, 85)]
    [InlineData(0.25f, 0f, 0f, 1, 1)]
    public void OneShotTweenStartsAndCompletesOnceInTheFramesItsTimeIsUp(float frameTime, float delay, float duration, int framesToStart, int framesToDone)
    {
        var host = new HeadlessHost { FrameTime = frameTime };
        host.Step();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        var before = host.World.Time.FrameCount;
        host.World.Tweens.Value(obj, 3f, 7f, duration).WithDelay(delay).WhenStarted(probe.Started).EachStep(probe.Step).WhenDone(probe.Done);
        // Ten frames beyond the end give a second completion the chance to show up in the count.
        host.Step(framesToDone + 10);
        Assert.Equal(before + framesToDone, probe.DoneFrame);
        Assert.Equal(before + framesToStart, probe.StartFrame);
        Assert.Equal(1, probe.Dones);
        // The last step lands exactly on the end value 7 and comes before the done callback,
        // however far the frame overshoots.
        Assert.Equal(["step 7", "done"], probe.Events[^2..]);
    }

    /// <summary>
    /// Time left over from the delay goes to the tween. With 0.6 s, the third frame reaches 0.75 s,
    /// so the first value is 0.15 and the next 0.4. With 0.5 s, the second frame uses the delay up
    /// exactly and the first value is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, new[] { 0.25f, 0.5f })]
    [InlineData(0.5f, 2, new[] { 0f, 0.25f })]
    [InlineData(0.6f, 3, new[] { 0.15f, 0.4f })]
    public void DelayComesFirstThenTheStartThenTheSteps(float delay, int framesToStart, float[] firstValues)
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        var before = host.World.Time.FrameCount;
        Tween tween = host.World.Tweens.Value(obj, 0f, 1f, 1f).WithDelay(delay).WhenStarted(probe.Started).EachStep(probe.Step);
        host.Step(framesToStart - 1);
        Assert.True(probe.Silent);
        Assert.False(tween.HasStarted);
        host.Step(2);
        Assert.True(tween.HasStarted);
        Assert.Equal(before + framesToStart, probe.StartFrame);
        Assert.Equal("start", probe.Events[0]);
        Assert.Equal(firstValues, probe.Values.ToArray(), new ToleranceComparer(1e-5f));
    }

    /// <summary>
    /// With Loop, the fourth frame reports 0 because the end of one cycle is the start of the next,
    /// so 1 is not seen. With PingPong the fourth frame reports 1 and the eighth is back at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Loop, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 0f, 0.25f })]
    [InlineData(LoopType.PingPong, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f })]
    public void LoopingTweensRepeatForEverAndNeverComplete(LoopType loop, float[] values)
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("shake");
        var tween = host.World.Tweens.Value(obj, 0f, 1f, 1f).WithLoop(loop).WhenStarted(probe.Started).EachStep(probe.Step).WhenDone(probe.Done);
        host.Step(values.Length);
        Assert.Equal(values, probe.Values.ToArray());
        host.Step(400);
        Assert.Equal(1, probe.Starts);
        Assert.Equal(0, probe.Dones);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void ALongFrameCarriesOverIntoTheNextCycles()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("shake");
        host.World.Tweens.Value(obj, 0f, 1f, 0.1f).WithLoop(LoopType.PingPong).EachStep(probe.Step);
        host.Step();
        // 0.25 s is one and a quarter round trips of 0.2 s: half-way out again.
        Assert.Equal(0.5f, probe.Last, 4);
    }

    /// <summary>
    /// Two frames make 0.5 s of real time. Game time multiplies that by the scale, so 0.5 gives
    /// 0.25 and 2 gives 1, while a real-time tween reads 0.5 at either scale tried.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0.5f)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(2f, false, 1f)]
    public void GameTimeFollowsTheTimeScaleRealTimeDoesNot(float timeScale, bool realTime, float valueAfterTwoFrames)
    {
        var host = TweenHosts.Quarter();
        host.World.Time.TimeScale = timeScale;
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("cover");
        host.World.Tweens.Value(obj, 0f, 1f, 1f).InRealTime(realTime).WhenStarted(probe.Started).EachStep(probe.Step);
        host.Step(2);
        Assert.Equal(1, probe.Starts);
        // Held still by the time scale it still reports each frame.
        Assert.Equal(2, probe.Steps);
        Assert.Equal(valueAfterTwoFrames, probe.Last);
    }

    [Fact]
    public void DelayOfAGameTimeTweenWaitsWhileTheTimeScaleIsZero()
    {
        var host = TweenHosts.Quarter();
        host.World.Time.TimeScale = 0f;
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        host.World.Tweens.Value(obj, 0f, 1f, 1f).WithDelay(0.25f).WhenStarted(probe.Started);
        host.Step(10);
        Assert.Equal(0, probe.Starts);
        host.World.Time.TimeScale = 1f;
        // A single frame of 0.25 s covers the whole delay, so the start comes now only if the ten
        // frozen frames neither used it up nor reset it.
        host.Step();
        Assert.Equal(1, probe.Starts);
    }

    /// <summary>
    /// Distance is taken without its sign: from 1 to -1 at speed 4 is 2 / 4 = 0.5 s, two frames.
    /// From 3 to 3 there is no distance, and the tween is done in its first frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 2f, 6)]
    [InlineData(3f, 3f, 2f, 1)]
    [InlineData(1f, -1f, 4f, 2)]
    public void ValueAtSpeedRunsForDistanceOverSpeed(float from, float to, float speed, int framesToDone)
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        var before = host.World.Time.FrameCount;
        host.World.Tweens.Value(obj, from, to, TweenLength.Speed(speed)).WhenDone(probe.Done);
        host.Step(framesToDone + 3);
        Assert.Equal(before + framesToDone, probe.DoneFrame);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within tolerance count as equal and equal values must share a hash code, so one
        /// constant serves for them all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
