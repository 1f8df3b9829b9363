/*
 * Checks how an AudioSource starts, stops, pauses and keeps its position when no audio host is
 * attached. In that mode each host.Step moves a playing source by the frame's length times its
 * pitch, so tests count steps and compare PlayPosition in seconds. RunningHost takes one step
 * first to start the clock, Source from AudioKit adds the sound, and the test then changes the
 * source or its scene object. Frame times such as 0.125 are exact in binary, which keeps the
 * expected positions free of rounding.
 */
using Playroom.Engine.Audio;
using Playroom.Engine.Hosting;
using Playroom.Engine.Scene;
using static Playroom.Engine.Tests.Audio.AudioKit;

namespace Playroom.Engine.Tests.Audio;

/// <summary>Sources in a headless world, where the frames move the play positions.</summary>
public sealed class AudioSourceTests
{
    /// <summary>
    /// At 1000 frames a second one clip frame is a millisecond, which keeps the clips small and
    /// their lengths easy to read.
    /// </summary>
    const int ClipRate = 1000;

    /// <summary>
    /// Rounding keeps a float product that lands just under a whole number from losing a frame.
    /// </summary>
    static AudioClip Seconds(float length) => Constant(0.5f, (int)MathF.Round(length * ClipRate), ClipRate);

    /// <summary>A host whose clock has started, so the next frame has a real length.</summary>
    static HeadlessHost RunningHost(float frameTime = HeadlessHost.DefaultFrameTime)
    {
        var host = new HeadlessHost { FrameTime = frameTime };
        host.Step();
        return host;
    }

    /// <summary>
    /// The frame count is length / pitch / frameTime, rounded up. 0.74 s at 1/60 needs 44.4 frames
    /// and so ends on the 45th, while 0.75 s at 0.125 comes out at exactly 6 and must end on the
    /// 6th, not the 7th.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.75f, 1f, 6)]
    [InlineData(1f / 64, 0.75f, 1f, 48)]
    [InlineData(1f / 60, 0.74f, 1f, 45)]
    [InlineData(0.25f, 1f, 1f, 4)]
    [InlineData(0.125f, 0.75f, 2f, 3)]
    [InlineData(0.125f, 0.5f, 0.5f, 8)]
    public void AClipFinishesWhenItsLengthHasPassed(float frameTime, float length, float pitch, int framesToFinish)
    {
        var host = RunningHost(frameTime);
        var source = Source(host, Seconds(length), play: false);
        source.Pitch = pitch;
        source.Play();

        for (var frame = 1; frame < framesToFinish; frame++)
        {
            host.Step();
            Assert.True(source.IsPlaying, $"frame {frame}");
        }
        host.Step();

        Assert.False(source.IsPlaying);
        // A clip that ends by itself goes back to the start.
        Assert.Equal(0f, source.PlayPosition);
    }

    /// <summary>
    /// Sound follows the real frame length, not game time: three frames of 0.125 reach 0.375 s and
    /// the fourth ends the half-second clip, while the game clock stands still.
    /// </summary>
    [Fact]
    public void TimeScaleZeroDoesNotStopSound()
    {
        var host = RunningHost(0.125f);
        host.World.Time.TimeScale = 0f;
        var gameTimeBefore = host.World.Time.Time;
        var source = Source(host, Seconds(0.5f));

        host.Step(3);
        Assert.Equal(0.375f, source.PlayPosition, 1e-6f);
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(gameTimeBefore, host.World.Time.Time);
    }

    [Fact]
    public void ASoundStartedDuringAFrameCountsFromThatFrame()
    {
        var host = RunningHost(0.125f);
        // PlaysOnStart gets its OnStart inside the next step, so Play is called in the middle of a
        // frame.
        var player = host.World.CreateObject("player").AddComponent<PlaysOnStart>();
        player.Clip = Seconds(1f);

        host.Step();
        // The frame in which the sound began adds nothing to it; the first 0.125 s comes with the
        // next one.
        Assert.Equal(0f, player.Source!.PlayPosition);
        host.Step();

        Assert.Equal(0.125f, player.Source.PlayPosition, 1e-6f);
    }

    [Fact]
    public void ALoopGoesOnAndWrapsItsPosition()
    {
        var host = RunningHost(1f / 64);
        var source = Source(host, Seconds(0.1f), loop: true);

        host.Step(20);

        Assert.True(source.IsPlaying);
        // 20 / 64 = 0.3125 s is three rounds of 0.1 s and 0.0125 s into the fourth.
        Assert.Equal(20f / 64 % 0.1f, source.PlayPosition, 1e-5f);
    }

    /// <summary>
    /// Two frames give 0.25 s, the four paused ones add nothing, and one more gives 0.375. A paused
    /// source reports IsPaused and not IsPlaying.
    /// </summary>
    [Fact]
    public void PauseKeepsThePositionUntilUnpaused()
    {
        var host = RunningHost(0.125f);
        var source = Source(host, Seconds(1f));
        host.Step(2);

        source.Pause();
        host.Step(4);
        Assert.Equal(0.25f, source.PlayPosition, 1e-6f);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        source.Unpause();
        host.Step();

        Assert.True(source.IsPlaying);
        Assert.Equal(0.375f, source.PlayPosition, 1e-6f);
    }

    public static TheoryData<string> WaysToDestroy => ["object", "component", "parent"];

    /// <summary>
    /// Destroying the object, the component or the parent must have the same effect.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToDestroy))]
    public void DestroyingStopsTheSourceAndUnregistersIt(string what)
    {
        var host = RunningHost();
        var parent = host.World.CreateObject("parent");
        var source = Source(host, Seconds(1f));
        source.SceneObject.SetParent(parent);
        Assert.Equal(1, host.World.Audio.SourceCount);

        switch (what)
        {
            case "object": source.SceneObject.Destroy(); break;
            case "component": source.Destroy(); break;
            default: parent.Destroy(); break;
        }
        // The source is silent as soon as Destroy returns; the count is checked only after a step.
        Assert.False(source.IsPlaying);
        host.Step();

        Assert.Equal(0, host.World.Audio.SourceCount);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    public static TheoryData<string> WaysToDeactivate => ["object", "parent", "component"];

    /// <summary>
    /// Switching off the object, its parent or the component holds the sound without stopping it:
    /// the position stays at 0.25 s for three frames and goes on to 0.375 with no new Play.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToDeactivate))]
    public void AnInactiveSourceIsHeldAndGoesOnWhenActiveAgain(string what)
    {
        var host = RunningHost(0.125f);
        var parent = host.World.CreateObject("parent");
        var source = Source(host, Seconds(1f));
        source.SceneObject.SetParent(parent);
        host.Step(2);

        SetLive(false);
        host.Step(3);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.PlayPosition, 1e-6f);
        SetLive(true);
        host.Step();

        Assert.True(source.IsPlaying);
        Assert.Equal(0.375f, source.PlayPosition, 1e-6f);

        void SetLive(bool live)
        {
            switch (what)
            {
                case "object": source.SceneObject.SetActive(live); break;
                case "parent": parent.SetActive(live); break;
                default: source.Enabled = live; break;
            }
        }
    }

    /// <summary>
    /// Pause and inactivity are separate holds, and a source plays only when neither applies.
    /// Activating doesn't lift a pause, and unpausing an inactive source is remembered but not
    /// heard until it is active.
    /// </summary>
    [Fact]
    public void PauseAndUnpauseWhileInactiveTakeEffectOnReactivation()
    {
        var host = RunningHost(0.125f);
        var paused = Source(host, Seconds(1f));
        var unpaused = Source(host, Seconds(1f));
        paused.Pause();
        unpaused.Pause();

        paused.SceneObject.SetActive(false);
        unpaused.SceneObject.SetActive(false);
        unpaused.Unpause();
        Assert.False(unpaused.IsPlaying);
        paused.SceneObject.SetActive(true);
        unpaused.SceneObject.SetActive(true);

        Assert.True(paused.IsPaused);
        Assert.True(unpaused.IsPlaying);
    }

    [Fact]
    public void PlayOnAnInactiveObjectIsRefusedWithAWarning()
    {
        var host = RunningHost();
        var source = Source(host, Seconds(1f), play: false);
        source.SceneObject.SetActive(false);

        source.Play();
        // The refused Play isn't kept for later, so activating the object starts nothing.
        source.SceneObject.SetActive(true);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, host.Log.WarningCount);
    }

    /// <summary>
    /// Play on a playing source goes back to 0, but on a stopped one it starts from PlayPosition.
    /// Setting 0.5 after Stop and playing one frame therefore gives 0.625.
    /// </summary>
    [Fact]
    public void PlayRestartsAPlayingSourceAndStartsAStoppedOneWhereItWasSet()
    {
        var host = RunningHost(0.125f);
        var source = Source(host, Seconds(1f));
        host.Step(3);

        source.Play();
        Assert.Equal(0f, source.PlayPosition);
        source.Stop();
        source.PlayPosition = 0.5f;
        source.Play();
        host.Step();

        Assert.Equal(0.625f, source.PlayPosition, 1e-6f);
    }

    /// <summary>
    /// A position in the old clip means nothing in the new one, so changing the clip stops and
    /// rewinds, and the caller has to call Play again.
    /// </summary>
    [Fact]
    public void ChangingTheClipStopsTheSource()
    {
        var host = RunningHost(0.125f);
        var source = Source(host, Seconds(1f));
        host.Step();

        source.Clip = Seconds(2f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlayPosition);
    }

    public static TheoryData<AudioClip?> ClipsThatCannotPlay => [null, new AudioClip("empty", 1, ClipRate, [])];

    [Theory]
    [MemberData(nameof(ClipsThatCannotPlay))]
    public void WithoutSamplesPlayDoesNothing(AudioClip? clip)
    {
        var host = RunningHost();
        var source = host.World.CreateObject("sound").AddComponent<AudioSource>();
        source.Clip = clip;
        // Looping makes this the harder case: a clip of zero length has no end to wrap at.
        source.Loop = true;

        source.Play();
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlayPosition);
    }

    /// <summary>
    /// The same value goes to both settings, each with its own range: -1 becomes volume 0 and the
    /// lowest pitch, 2 becomes volume 1 but stays a valid pitch. Infinities clamp like other
    /// numbers and give no warning.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(-1f, 0f, AudioSource.MinPitch)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(9f, 1f, AudioSource.MaxPitch)]
    [InlineData(float.PositiveInfinity, 1f, AudioSource.MaxPitch)]
    [InlineData(float.NegativeInfinity, 0f, AudioSource.MinPitch)]
    public void VolumeAndPitchAreClampedToTheirRanges(float value, float volume, float pitch)
    {
        var host = RunningHost();
        var source = Source(host, Seconds(1f));

        source.Volume = value;
        source.Pitch = value;

        Assert.Equal(volume, source.Volume);
        Assert.Equal(pitch, source.Pitch);
        Assert.Equal(0, host.Log.WarningCount);
    }

    /// <summary>
    /// NaN compares false with both bounds, so a plain clamp would let it through. Each setter has
    /// to refuse it, keep the old value and warn, which makes four warnings for four settings.
    /// </summary>
    [Fact]
    public void NaNSettingsAreIgnoredWithAWarningEach()
    {
        var host = RunningHost();
        var source = Source(host, Seconds(1f), volume: 0.3f);
        source.PlayPosition = 0.25f;

        source.Volume = float.NaN;
        source.Pitch = float.NaN;
        source.PlayPosition = float.NaN;
        host.World.Audio.MasterVolume = float.NaN;

        Assert.Equal(0.3f, source.Volume);
        Assert.Equal(1f, source.Pitch);
        Assert.Equal(0.25f, source.PlayPosition, 1e-6f);
        Assert.Equal(1f, host.World.Audio.MasterVolume);
        Assert.Equal(4, host.Log.WarningCount);
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(5f, 1f)]
    public void PlayPositionIsClampedToTheClip(float set, float expected)
    {
        var host = RunningHost();
        var source = Source(host, Seconds(1f));

        source.PlayPosition = set;

        Assert.Equal(expected, source.PlayPosition, 1e-6f);
    }

    /// <summary>
    /// Setting the position to the end doesn't stop the source on the spot; the next frame finds it
    /// there and finishes it.
    /// </summary>
    [Fact]
    public void APositionSetToTheEndFinishesAtTheNextFrame()
    {
        var host = RunningHost();
        var source = Source(host, Seconds(1f));

        source.PlayPosition = 1f;
        Assert.True(source.IsPlaying);
        host.Step();

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Adds and plays its source from OnStart, so that a test can start a sound while a frame is
    /// running.
    /// </summary>
    sealed class PlaysOnStart : Component
    {
        public AudioClip? Clip { get; set; }

        public AudioSource? Source { get; private set; }

        protected internal override void OnStart()
        {
            Source = AddComponent<AudioSource>();
            Source.Clip = Clip;
            Source.Play();
        }
    }
}
