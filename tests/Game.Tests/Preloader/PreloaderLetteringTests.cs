namespace Playroom.Game.Tests.Preloader;

/// <summary>The lettering waits about 0.69 s, fades in over 1.25 s and never goes past full, however long a frame.</summary>
public sealed class PreloaderLetteringTests
{
    [Fact]
    public void The_lettering_waits_then_fades_in_to_exactly_full()
    {
        using var run = new PreloaderRun(holdAds: true);
        Assert.Equal(0f, run.LogoType.Color.A);
        run.Step();
        Assert.Equal((0f, -0.84f), (run.LogoType.Transform.Position.X, run.LogoType.Transform.Position.Y));
        run.StepTo(0.66f);
        Assert.Equal(0f, run.LogoType.Color.A);
        run.StepTo(0.75f);
        Assert.InRange(run.LogoType.Color.A, 0.01f, 0.1f);
        run.StepTo(1.9f);
        Assert.InRange(run.LogoType.Color.A, 0.9f, 0.999f);
        run.StepTo(2f);
        Assert.Equal(1f, run.LogoType.Color.A);
        Assert.Equal((1f, 1f, 1f), (run.LogoType.Color.R, run.LogoType.Color.G, run.LogoType.Color.B));
    }

    /// <summary>Frames long enough to carry the fade's sum past 1 in one step (0.7 s adds 0.56, 3 s adds 2.4).</summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    [InlineData(3f)]
    public void A_long_frame_never_takes_the_lettering_past_full(float frame)
    {
        using var run = new PreloaderRun(holdAds: true);
        run.World.Time.MaxDeltaTime = 5f;
        run.Game.Host.FrameTime = frame;
        var before = 0f;
        while (run.LogoType.Color.A < 1f)
        {
            Assert.True(run.Time < 6f, $"the lettering is at {run.LogoType.Color.A} after {run.Time} s");
            run.Step();
            var alpha = run.LogoType.Color.A;
            Assert.InRange(alpha, before, 1f);
            before = alpha;
        }
        Assert.Equal(1f, run.LogoType.Color.A);
    }
}
