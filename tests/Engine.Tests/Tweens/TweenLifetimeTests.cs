/*
 * Checks when a tween lives, falls silent or ends: through its handle, through operations on its
 * object, through the object's destruction and through its own callbacks. Each test steps a host
 * by 0.25 seconds per frame while probes count the starts, steps and completions they receive. A
 * stopped, failed or orphaned tween must leave without reporting completion, and the tween count
 * shows that it is gone. Bad input is logged and then handled in a defined way, so several tests
 * read the host's log as well as the probes.
 */
using Playroom.Engine.Logging;
using Playroom.Engine.Tweens;

namespace Playroom.Engine.Tests.Tweens;

public class TweenLifetimeTests
{
    [Fact]
    public void StaleHandleDoesNothingToTheTweenThatReusedItsRecord()
    {
        var host = TweenHosts.Quarter();
        var tweens = host.World.Tweens;
        var obj = host.World.CreateObject("x");
        // A length of zero ends the tween in the next step, which frees its record for the tween
        // made below.
        Tween old = tweens.Value(obj, 0f, 1f, 0f);
        host.Step();
        Assert.False(old.IsActive);

        var probe = new TweenProbe(host.World);
        Tween current = tweens.Value(obj, 0f, 1f, 1f).EachStep(probe.Step);
        // Pause and Stop are tried in separate frames, each followed by a step, so either one
        // reaching the new tween would leave a gap in the values 0.25 and 0.5.
        old.Pause();
        host.Step();
        old.Stop();
        host.Step();
        Assert.True(current.IsActive);
        Assert.False(current.IsPaused);
        Assert.Equal([0.25f, 0.5f], probe.Values);
        Assert.NotEqual(old, current);
        // The default handle is stale as well.
        default(Tween).Stop();
        Assert.True(current.IsActive);
    }

    [Fact]
    public void StoppedTweenIsSilentAndDoesNotComplete()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        var tween = host.World.Tweens.Value(obj, 0f, 1f, 1f).EachStep(probe.Step).WhenDone(probe.Done);
        host.Step();
        tween.Stop();
        // Eight frames are two seconds, twice the tween's length, so a completion that was merely
        // postponed would show up.
        host.Step(8);
        Assert.Equal([0.25f], probe.Values);
        Assert.Equal(0, probe.Dones);
        Assert.False(host.World.Tweens.HasTweens(obj));
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void PausedTweenKeepsItsPlaceIncludingItsDelay()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        var tween = host.World.Tweens.Value(obj, 0f, 1f, 1f).WithDelay(0.25f).WhenStarted(probe.Started).EachStep(probe.Step);
        // Paused before its first frame, with the whole delay still ahead. Five frames outlast the
        // delay five times over, yet not even the start callback may run.
        tween.Pause();
        host.Step(5);
        Assert.True(probe.Silent);
        tween.Resume();
        host.Step(2);
        // The first step after resuming uses up the delay and reports the start value 0; the
        // second reports 0.25. Time spent paused counts for neither.
        Assert.Equal([0f, 0.25f], probe.Values);
    }

    /// <summary>
    /// Public because the public test method takes it as a parameter.
    /// </summary>
    public enum Operation { Stop, Pause, PauseThenResume }

    /// <summary>
    /// The last two columns say whether the parent's tween, and those of child and grandchild,
    /// report again after the operation. Without includeChildren only the parent's own tween is
    /// touched.
    /// </summary>
    [Theory]
    [InlineData(Operation.Stop, false, false, true)]
    [InlineData(Operation.Stop, true, false, false)]
    [InlineData(Operation.Pause, false, false, true)]
    [InlineData(Operation.Pause, true, false, false)]
    [InlineData(Operation.PauseThenResume, false, true, true)]
    [InlineData(Operation.PauseThenResume, true, true, true)]
    public void ObjectWideOperationsReachChildrenOnlyWhenAsked(Operation operation, bool includeChildren, bool parentMoves, bool childMoves)
    {
        var host = TweenHosts.Quarter();
        var tweens = host.World.Tweens;
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent);
        var grandChild = host.World.CreateObject("grandchild", child);
        var parentProbe = new TweenProbe(host.World);
        var childProbe = new TweenProbe(host.World);
        var grandChildProbe = new TweenProbe(host.World);
        // Two seconds are eight frames, more than the test steps, so a missing report cannot come
        // from a tween that simply finished.
        tweens.Value(parent, 0f, 1f, 2f).EachStep(parentProbe.Step);
        tweens.Value(child, 0f, 1f, 2f).EachStep(childProbe.Step);
        tweens.Value(grandChild, 0f, 1f, 2f).EachStep(grandChildProbe.Step);
        // Gives each probe exactly one value, which is why a count above 1 below means the tween
        // moved after the operation.
        host.Step();

        switch (operation)
        {
            case Operation.Stop:
                tweens.StopAll(parent, includeChildren);
                break;
            case Operation.Pause:
                tweens.PauseAll(parent, includeChildren);
                break;
            case Operation.PauseThenResume:
                tweens.PauseAll(parent, includeChildren);
                host.Step();
                tweens.ResumeAll(parent, includeChildren);
                break;
        }
        host.Step();

        Assert.Equal(parentMoves, parentProbe.Values.Count > 1);
        Assert.Equal(childMoves, childProbe.Values.Count > 1);
        // The grandchild shares the child's expectation: includeChildren covers the whole subtree,
        // not just direct children.
        Assert.Equal(childMoves, grandChildProbe.Values.Count > 1);
    }

    [Fact]
    public void ANewTweenDoesNotStopTheOthersOfItsObject()
    {
        var host = TweenHosts.Quarter();
        var first = new TweenProbe(host.World);
        var second = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        host.World.Tweens.Value(obj, 0f, 1f, 1f).WhenDone(first.Done);
        host.World.Tweens.Value(obj, 0f, 1f, 1f).WhenDone(second.Done);
        // Four frames complete both tweens, although they run on one object at the same time;
        // replacing a tween takes an explicit stop.
        host.Step(4);
        Assert.Equal(1, first.Dones);
        Assert.Equal(1, second.Dones);
    }

    [Fact]
    public void DeactivatingAnObjectDoesNotPauseItsTweens()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("pooled");
        // Inactive before the tween is even made, so both starting a tween and running it must
        // work on an inactive object.
        obj.SetActive(false);
        host.World.Tweens.Value(obj, 0f, 1f, 0.5f).WhenDone(probe.Done);
        host.Step(2);
        Assert.Equal(1, probe.Dones);
    }

    [Fact]
    public void NothingRunsForAnObjectDestroyedEarlierInTheFrameOrLater()
    {
        var host = TweenHosts.Quarter();
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent);
        var probe = new TweenProbe(host.World);
        host.World.Tweens.Value(child, 0f, 1f, 1f).WhenStarted(probe.Started).EachStep(probe.Step).WhenDone(probe.Done);
        host.World.Tweens.Move(parent, new(5f, 0f, 0f), 0.5f).WhenDone(probe.Done);
        var killer = host.World.CreateObject("killer").AddComponent<UpdateHook>();
        // The hook fires once in the update stage, before tweens advance in the same frame.
        // Destroying the parent takes the child with it, so both tweens lose their owner before
        // their first step.
        killer.NextUpdate = parent.Destroy;

        host.Step();
        Assert.True(probe.Silent);
        // Neither callbacks nor the transform may be touched: a single step of the move would have
        // put X at 2.5.
        Assert.Equal(0f, parent.Transform.Position.X);
        Assert.Equal(0, host.World.Tweens.Count);
        host.Step(8);
        Assert.True(probe.Silent);
    }

    [Fact]
    public void DestroyingTheOwnerInAStepEndsTheTweenBeforeItsCompletion()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("popup");
        host.World.Tweens.Value(obj, 0f, 1f, 0.5f).EachStep(value =>
        {
            probe.Step(value);
            // The tween reports 1 in its last step and completion would follow in the same frame,
            // so the owner has to be checked again between the two callbacks.
            if (value == 1f) obj.Destroy();
        }).WhenDone(probe.Done);
        host.Step(4);
        Assert.Equal([0.5f, 1f], probe.Values);
        Assert.Equal(0, probe.Dones);
    }

    [Fact]
    public void TweenOnADestroyedObjectIsRefusedWithOneLine()
    {
        var host = TweenHosts.Quarter();
        var obj = host.World.CreateObject("gone");
        obj.Destroy();
        // The call does not throw: it logs a warning and returns a handle that is not active, so
        // callers can go on chaining or stopping it.
        var tween = host.World.Tweens.Value(obj, 0f, 1f, 1f);
        Assert.False(tween.IsActive);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'gone' is destroyed"));
    }

    [Fact]
    public void CallbacksMayStopAndStartTweensOfTheirObject()
    {
        var host = TweenHosts.Quarter();
        var tweens = host.World.Tweens;
        var obj = host.World.CreateObject("breathing");
        var legs = 0;
        var other = new TweenProbe(host.World);
        // A long tween on the same object that the first Leg has to stop. It gets one frame before
        // that: 0.25 / 10 = 0.025.
        tweens.Value(obj, 0f, 1f, 10f).EachStep(other.Step).WhenDone(other.Done);
        void Leg()
        {
            legs++;
            // Runs inside the completion of a tween of this very object, so the tween list changes
            // while it is being worked through.
            tweens.StopAll(obj);
            tweens.Value(obj, 0f, 1f, 0.25f).WhenDone(Leg);
        }
        tweens.Value(obj, 0f, 1f, 0.25f).WhenDone(Leg);
        host.Step(3);
        // Each leg is made by the completion of the one before and runs through the next frame.
        Assert.Equal(3, legs);
        Assert.Equal([0.025f], other.Values);
        // Only the leg made by the last completion is left; the long tween and the finished legs
        // are gone.
        Assert.Equal(1, tweens.Count);
    }

    [Fact]
    public void ChainOfZeroLengthTweensRunsOneLinkPerFrame()
    {
        var host = TweenHosts.Quarter();
        var obj = host.World.CreateObject("idle");
        var links = 0;
        void Link()
        {
            links++;
            // From 0 to 0 there is no distance, so any speed gives a length of zero. If a tween
            // made in a callback ran in the same frame, this chain would never let the step
            // return.
            host.World.Tweens.Value(obj, 0f, 0f, TweenLength.Speed(1f)).WhenDone(Link);
        }
        Link();
        host.Step(3);
        // One link from the direct call and one from each of the three frames.
        Assert.Equal(4, links);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("step")]
    [InlineData("done")]
    public void ThrowingCallbackIsLoggedOnceAndEndsOnlyItsOwnTween(string where)
    {
        var host = TweenHosts.Quarter();
        var obj = host.World.CreateObject("x");
        var bystander = new TweenProbe(host.World);
        var failing = new TweenProbe(host.World);
        void Throw() => throw new InvalidOperationException("boom");
        // One of the three callbacks throws and the others go to the probe. When the completion
        // itself throws, the probe is not attached there, so its count is 0 in that case too.
        host.World.Tweens.Value(obj, 0f, 1f, 0.5f)
            .WhenStarted(where == "start" ? Throw : failing.Started)
            .EachStep(where == "step" ? _ => Throw() : failing.Step)
            .WhenDone(where == "done" ? Throw : failing.Done);
        host.World.Tweens.Value(obj, 0f, 1f, 0.5f).WhenDone(bystander.Done);
        host.Step(4);
        // Four frames pass, but a step callback that throws is called only once, because the first
        // exception ends its tween. The bystander, made later on the same object, still completes.
        Assert.Equal(1, host.Log.ExceptionCount);
        Assert.Contains($"tween {(where == "done" ? "completion" : where)} callback on 'x'", host.Log.Entries[^1].Text);
        Assert.Equal(0, failing.Dones);
        Assert.Equal(1, bystander.Dones);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    /// <summary>
    /// A length that makes no sense is treated as zero: the tween goes straight to its end value
    /// and completes normally, so game code waiting for the completion is not left hanging.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, "duration -1")]
    [InlineData(float.NaN, false, "duration NaN")]
    [InlineData(0f, true, "speed 0")]
    [InlineData(-2f, true, "speed -2")]
    public void InvalidLengthIsLoggedOnceAndTheTweenEndsAtOnce(float amount, bool isSpeed, string text)
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        var length = isSpeed ? TweenLength.Speed(amount) : TweenLength.Seconds(amount);
        host.World.Tweens.Value(obj, 0f, 1f, length).EachStep(probe.Step).WhenDone(probe.Done);
        host.Step();
        Assert.Equal([1f], probe.Values);
        Assert.Equal(1, probe.Dones);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(text));
    }

    [Fact]
    public void UnknownEasingNameRunsLinearAndIsLoggedOncePerName()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        host.World.Tweens.Value(obj, 0f, 1f, 1f).WithEase("wobbly").EachStep(probe.Step);
        // Repeats the name to show that the second use adds no line, while "jiggly" gets its own
        // and the known name gets none.
        host.World.Tweens.Value(obj, 0f, 1f, 1f).WithEase("wobbly");
        host.World.Tweens.Value(obj, 0f, 1f, 1f).WithEase("jiggly");
        host.World.Tweens.Value(obj, 0f, 1f, 1f).WithEase("easeInOutSine");
        host.Step(2);
        Assert.Equal([0.25f, 0.5f], probe.Values);
        // Looking the name up again also returns Linear without a further line, since the
        // collection below demands exactly two entries in this order.
        Assert.Equal(EaseType.Linear, host.World.Tweens.EaseNamed("wobbly"));
        Assert.Collection(host.Log.Entries,
            e => Assert.Equal("Unknown easing 'wobbly': using linear", e.Text),
            e => Assert.Equal("Unknown easing 'jiggly': using linear", e.Text));
    }

    [Fact]
    public void DelayGivenAfterTheStartChangesNothing()
    {
        var host = TweenHosts.Quarter();
        var probe = new TweenProbe(host.World);
        var obj = host.World.CreateObject("x");
        var tween = host.World.Tweens.Value(obj, 0f, 1f, 1f).EachStep(probe.Step);
        host.Step();
        // The tween is already running, so the delay is ignored; if it applied, the second step
        // would not report 0.5.
        tween.WithDelay(5f);
        host.Step();
        Assert.Equal([0.25f, 0.5f], probe.Values);
    }

}
