/*
 * Pops a balloon again and again to check which burst it picks, and follows one burst to its end
 * to check its callback. A balloon holds several bursts, each with a kind and a particle system,
 * and a pop plays one of them, with the chirping sound if it is the birds. Particles and sounds
 * outlive the pop, so they are cleared before the next one.
 */
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Playroom.Game.Games.Balloons;
using static Playroom.Game.Games.Balloons.Balloons_Balloon_Bang;

namespace Playroom.Game.Tests.Balloons;

/// <summary>The bursts of one balloon, made from the scene's own template in a main scene.</summary>
public sealed class BalloonsBangTests
{
    /// <summary>Birds for a draw of 0–50 of 0–99, confetti otherwise: 51 in 100 over many pops, each flock with its chirps.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void About_half_of_the_pops_bring_birds_with_their_sound_and_the_rest_confetti(int seed)
    {
        using var world = new GameTestWorld(seed: seed);
        world.BuildMain();
        var balloon = new BalloonTemplate("red").Instantiate(world.World).GetComponent<Balloons_Balloon>()!;
        world.Step();
        var audio = AudioController.GetInstance(world.World);
        const int pops = 600;
        var birds = 0;
        for (var i = 0; i < pops; i++)
        {
            balloon.Bang();
            var playing = balloon._bangs.Where(b => b._particleSystem!.IsPlaying).ToList();
            var bang = Assert.Single(playing);
            var chirps = audio.IsSoundPlay(SOUND_TYPE.tablet_balloons_birds);
            Assert.Equal(bang._bangType == BANG_TYPE.bird, chirps);
            if (bang._bangType == BANG_TYPE.bird) birds++;
            // Without clearing, the old burst would still be playing at the next pop and the check
            // for a single one would fail. The step lets the stopped sounds go.
            bang._particleSystem!.Stop(clear: true);
            audio.StopSound(SOUND_TYPE.ALL, 0f);
            world.Step();
        }
        // The expected share is 0.51. Over 600 pops its standard deviation is about 0.02, so the
        // range allows roughly three of them either way.
        Assert.InRange(birds / (double)pops, 0.45, 0.57);
    }

    [Fact]
    public void Every_burst_kind_is_there_and_the_callback_fires_once_when_the_last_particle_has_gone()
    {
        using var world = new GameTestWorld();
        world.BuildMain();
        var balloon = new BalloonTemplate("blue").Instantiate(world.World).GetComponent<Balloons_Balloon>()!;
        Assert.Contains(balloon._bangs, b => b._bangType == BANG_TYPE.bird);
        Assert.Contains(balloon._bangs, b => b._bangType == BANG_TYPE.confetty);
        world.Step();

        var bang = balloon._bangs[0];
        var calls = 0;
        bang.Play(() => calls++);
        world.Seconds(0.5f);
        Assert.Equal(0, calls);
        Assert.True(world.StepUntil(() => calls > 0, 180), "the burst never ended");
        // A further second gives a repeated callback time to show itself.
        world.Seconds(1f);
        Assert.Equal(1, calls);
        Assert.Equal(0, bang._particleSystem!.ParticleCount);
    }
}
