/*
 * Checks how AnimationState plays the entries of a track: starting, queuing, mixing, completing,
 * replacing and clearing, and which events that produces. Most tests set or add animations,
 * advance time with Update or Run, and compare the lines and entries of the EventRecorder attached
 * in the constructor. Events reach their handlers during Update, so a test has to advance at least
 * once before it looks at them. The last tests cover handlers that throw or set animations
 * themselves, and the reuse of entries.
 */
using Playroom.Engine.Logging;
using Playroom.Engine.Skeleton;

namespace Playroom.Engine.Tests.Skeleton;

public sealed class TrackQueueTests
{
    /// <summary>
    /// The lengths matter to the expected times below: a lasts 1 s, b 0.5 s, c 2 s and beat 1 s.
    /// </summary>
    static readonly SkeletonData Data = TestSkeletons.Arm(string.Join(", ",
        TestSkeletons.Hold("a", 1f),
        TestSkeletons.Hold("b", 0.5f),
        TestSkeletons.Hold("c", 2f),
        TestSkeletons.Hold("beat", 1f)));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so log, state and recorded
    /// events start empty.
    /// </summary>
    readonly Log _log = new();
    readonly AnimationState _state;
    readonly EventRecorder _events;

    public TrackQueueTests()
    {
        _state = new AnimationState(Data, _log);
        _events = new EventRecorder(_state);
    }

    /// <summary>
    /// The sizes cover frames that hit the ends exactly, frames that miss them, and one of 10 s
    /// that plays the whole 3.5 s queue in a single Update. The order of events must be the same
    /// for all.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    [InlineData(10f)]
    public void AQueueOfThreeStartsCompletesAndEndsEachInTurn(float frame)
    {
        var a = _state.SetAnimation(0, "a", false);
        var b = _state.AddAnimation(0, "b", false);
        var c = _state.AddAnimation(0, "c", false);

        Run(frame, 5f);

        // There is no "end c": nothing replaces the last entry, so it stays current after
        // completing.
        Assert.Equal(["start a", "complete a", "end a", "start b", "complete b", "end b", "start c", "complete c"], _events.Lines);
        Assert.Equal([a!, a!, a!, b!, b!, b!, c!, c!], _events.Entries);
        // The flags are those seen inside the completion handler. While a and b complete, a
        // successor is still queued; c has none and does not loop, so it alone counts as last.
        Assert.Equal([("a", true, false), ("b", true, false), ("c", false, true)], _events.Completions);
        Assert.Equal("c", _state.CurrentAnimationName(0));
        Assert.True(c!.IsComplete && !c.HasEnded && a!.HasEnded);
    }

    [Fact]
    public void WithAMixTheOutgoingEntryEndsWhenItHasFadedOut()
    {
        // With a mix, b starts at 1 s while a fades out until 1.25 s, so "end a" comes after
        // "start b" but before b completes at 1.5 s. Without one the end comes first.
        _state.DefaultMix = 0.25f;
        _state.SetAnimation(0, "a", false);
        _state.AddAnimation(0, "b", false);
        _state.AddAnimation(0, "c", false);

        Run(0.25f, 5f);

        Assert.Equal(["start a", "complete a", "start b", "end a", "complete b", "start c", "end b", "complete c"], _events.Lines);
    }

    [Fact]
    public void ALoopingEntryNeverCompletes()
    {
        var beat = _state.SetAnimation(0, "beat", true);

        foreach (var frame in new[] { 0.1f, 1f / 60f, 0.5f, 1f, 0.999f, 3.7f })
        {
            // The state is kept between runs, so one entry is driven through all frame sizes,
            // including one exactly as long as the loop and one that spans several passes.
            Run(frame, 6f);
        }

        Assert.Equal(["start beat"], _events.Lines);
        Assert.False(beat!.IsComplete);
        Assert.False(beat.IsLastAndNotLooping);
    }

    /// <summary>
    /// A delay above zero counts from the start of the entry before, or from the queuing on an
    /// empty track. Zero or less waits for that entry to complete, or for the end of the pass a
    /// loop is in: beat at 1.5 s gives way at 2 s. The expected time may already be past, as with
    /// 0.25 after 0.5 s of playing.
    /// </summary>
    public static TheoryData<string, bool, float, float, float> Delays => new()
    {
        // first animation, looping, seconds played before queuing, delay, when the queued one starts
        { "a", false, 0f, 0f, 1f },
        { "a", false, 0f, -3f, 1f },
        { "a", false, 0.5f, 0.25f, 0.25f },
        { "a", false, 0f, 2f, 2f },
        { "a", false, 1.5f, 0f, 1.5f },
        { "beat", true, 1.5f, 0f, 2f },
        { "beat", true, 0f, 0f, 1f },
        { "", false, 0f, 0.5f, 0.5f },
        { "", false, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void AQueuedEntryStartsAfterItsDelayOrWhenTheOneBeforeCompletesItsRun(string first, bool loop, float playedBefore, float delay, float startsAt)
    {
        if (first != "") _state.SetAnimation(0, first, loop);
        var played = 0f;
        // Steps of 0.125 are exact in binary, so the start time can be compared for equality.
        for (; played < playedBefore; played += 0.125f) _state.Update(0.125f);
        float? started = null;
        // Delivered in the update after it began: its own track time tells when that was.
        _state.Started += e => started ??= e.AnimationName == "c" ? played - e.TrackTime : null;

        _state.AddAnimation(0, "c", false, delay);
        // The limit of 4 s ends the loop if c never starts; started is then null and the
        // comparison fails.
        for (; played < 4f && started is null;)
        {
            // Counted before Update, because the handler runs inside it and needs the time at the
            // end of this step.
            played += 0.125f;
            _state.Update(0.125f);
        }

        // An entry whose time has already passed starts at the moment it is queued, hence the
        // larger of the two.
        Assert.Equal(Math.Max(startsAt, playedBefore), started);
    }

    [Fact]
    public void SettingAnAnimationDropsTheQueueWithoutEventsForEntriesThatNeverStarted()
    {
        _state.SetAnimation(0, "a", false);
        var queued = _state.AddAnimation(0, "b", false);
        _state.Update(0.5f);

        _state.SetAnimation(0, "c", true);
        Run(0.25f, 3f);

        // b was queued but dropped before its turn, so it gets neither a start nor an end.
        Assert.Equal(["start a", "end a", "start c"], _events.Lines);
        Assert.False(queued!.HasStarted);
    }

    [Fact]
    public void ClearingATrackEndsItsEntryAndLeavesItEmpty()
    {
        _state.SetAnimation(0, "a", false);
        _state.AddAnimation(0, "b", false);
        _state.Update(0.5f);

        _state.ClearTrack(0);
        // The update delivers the pending "end a" and shows that the queued b does not move up
        // into the cleared track.
        _state.Update(0.5f);

        Assert.Equal(["start a", "end a"], _events.Lines);
        Assert.Null(_state.GetCurrent(0));
        Assert.Null(_state.CurrentAnimationName(0));
    }

    [Theory]
    [InlineData("set")]
    [InlineData("add")]
    [InlineData("mix")]
    [InlineData("track")]
    public void AnUnknownNameOrTrackIsOneLogLineAndChangesNothing(string call)
    {
        var playing = _state.SetAnimation(0, "a", true);
        // Delivers the start event, so that clearing the lines leaves a clean slate for the
        // failing call.
        _state.Update(0.5f);
        _events.Lines.Clear();

        // SetMix answers with a bool, mapped here so that null means refused for all four calls.
        // MaxTracks is the first index out of range, as tracks count from 0.
        object? result = call switch
        {
            "set" => _state.SetAnimation(0, "dance", false),
            "add" => _state.AddAnimation(0, "dance", false),
            "mix" => _state.SetMix("a", "dance", 1f) ? true : null,
            _ => _state.SetAnimation(AnimationState.MaxTracks, "a", false),
        };
        _state.Update(0.5f);

        Assert.Null(result);
        var line = Assert.Single(_log.Entries);
        Assert.Contains(call == "track" ? $"track {AnimationState.MaxTracks}" : "'dance'", line.Text);
        Assert.Same(playing, _state.GetCurrent(0));
        // A failed add must not leave anything queued behind the playing entry.
        Assert.False(playing!.HasNext);
        Assert.Empty(_events.Lines);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillHear()
    {
        var heard = 0;
        // Subscribed before the counting handler, so an exception that stopped the delivery would
        // leave heard at 0.
        _state.Started += _ => throw new InvalidOperationException("boom");
        _state.Started += _ => heard++;

        _state.SetAnimation(0, "a", false);
        _state.Update(0.1f);

        Assert.Equal(1, heard);
        Assert.Equal(1, _log.ExceptionCount);
        Assert.Contains("boom", Assert.Single(_log.Entries).Text);
    }

    [Fact]
    public void ACompletionHandlerCanStartTheCycleAgain()
    {
        // The scenes' idle loop: when the last single run completes, set the idle queue again.
        _state.Completed += e =>
        {
            // b completes too, but with a still queued behind it; restarting there would cut a
            // off.
            if (!e.IsLastAndNotLooping) return;
            _state.SetAnimation(0, "b", false);
            _state.AddAnimation(0, "a", false);
        };
        _state.SetAnimation(0, "b", false);
        _state.AddAnimation(0, "a", false);

        // One cycle lasts 0.5 + 1 = 1.5 s. In 4.25 s b starts at 0, 1.5 and 3 and a at 0.5, 2 and
        // 3.5, while the third a would complete at 4.5, so two completions are seen.
        Run(0.25f, 4.25f);

        Assert.Equal(3, _events.Count("start b"));
        Assert.Equal(3, _events.Count("start a"));
        Assert.Equal(2, _events.Completions.Count(c => c.IsLastAndNotLooping));
    }

    [Fact]
    public void TheIdleCycleMakesNoNewEntriesOnceWarm()
    {
        // A state of its own without an EventRecorder, whose strings and lists would allocate and
        // spoil the measurement.
        var state = new AnimationState(Data, new Log());
        var cycles = 0;
        void Queue()
        {
            state.SetAnimation(0, "b", false);
            state.AddAnimation(0, "a", false);
            // The delay brings b in 0.25 s after a starts, so a is cut short and the cycle also
            // covers entries that leave before completing.
            state.AddAnimation(0, "b", false, delay: 0.25f);
            cycles++;
        }
        state.Completed += e =>
        {
            if (e.IsLastAndNotLooping) Queue();
        };
        Queue();
        // Ten seconds of play let entries and buffers be created before the count begins.
        for (var i = 0; i < 600; i++) state.Update(1f / 60f);
        var warm = cycles;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3600; i++) state.Update(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a zero that comes from standing still: a cycle takes about 0.5 + 0.25 +
        // 0.5 = 1.25 s, so the 60 s measured should hold nearly 48.
        Assert.True(cycles - warm > 20);
    }

    [Fact]
    public void EntriesThatLeaveBeforeAnUpdateStillCarryTheirOwnEvents()
    {
        // Replaced before any update: their end events are still to come, so none may be handed out again yet.
        var a = _state.SetAnimation(0, "a", false);
        var b = _state.SetAnimation(0, "b", false);
        var c = _state.SetAnimation(0, "c", false);
        var d = _state.AddAnimation(0, "a", false);
        _state.ClearTrack(0);
        var e = _state.SetAnimation(0, "b", false);

        _state.Update(0.1f);

        // Five different objects, although all five have already left the track or been set before
        // the first Update; sharing one would attach an event to the wrong animation.
        Assert.Equal(5, new HashSet<TrackEntry> { a!, b!, c!, d!, e! }.Count);
        Assert.Equal(["start a", "end a", "start b", "end b", "start c", "end c", "start b"], _events.Lines);
        Assert.Equal([a!, a!, b!, b!, c!, c!, e!], _events.Entries);
        // d was queued and cleared without a turn, so no event carries it.
        Assert.False(d!.HasStarted);
    }

    [Fact]
    public void AHandlerThatSetsAnAnimationOnEveryStartCannotHangTheFrame()
    {
        // Each start causes another start, so delivering events until none are left would never
        // finish; the state has to give up and log one error.
        _state.Started += _ => _state.SetAnimation(0, "a", false);

        _state.SetAnimation(0, "b", false);
        _state.Update(0.1f);

        Assert.Equal(1, _log.ErrorCount);
        // There is nothing to assert: the test passes if this update also returns without
        // throwing.
        _state.Update(0.1f);
    }

    void Run(float frame, float seconds)
    {
        // The small slack keeps rounding in the summed time from adding an extra update. At least
        // one update runs, and the last may overshoot: a frame of 10 with 5 seconds asked plays
        // 10.
        for (var time = 0f; time < seconds - 1e-4f; time += frame) _state.Update(frame);
    }
}
