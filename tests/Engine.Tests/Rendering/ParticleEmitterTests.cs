/*
 * Drives a ParticleEmitter through a headless scene in fixed frames of 1/8 s and checks emission,
 * lifetime, stopping, pooling, seeding, simulation space and change over life. The tests get their
 * scene from Make, which leaves the emitter playing at time 0, then step the host and read the
 * emitter's counters or the quads in the first camera pass. Expected numbers are worked out from
 * the frame length, so changing Frame or the first empty step in Make shifts them.
 */
using System.Numerics;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// A power of two, so times add up without rounding: 8 frames are exactly 1 s, and burst times
    /// or cycle ends such as 0.25 and 0.5 fall exactly on frame boundaries.
    /// </summary>
    const float Frame = 0.125f;

    /// <summary>
    /// Builds a scene with one emitter whose particles stand still and outlive the test, with no
    /// emission of its own, so a test sees only what its setUp asks for.
    /// </summary>
    static (RenderScene Scene, ParticleEmitter Emitter) Make(Action<ParticleEmitter> setUp)
    {
        var scene = new RenderScene();
        // Half-height 50, wide enough that culling does not take particles out of the pass the
        // tests count.
        scene.AddCamera(size: 50f);
        var emitter = scene.Host.World.CreateObject("sparks").AddComponent<ParticleEmitter>();
        emitter.Lifetime = FloatRange.Constant(100f);
        emitter.StartSpeed = FloatRange.Constant(0f);
        emitter.Rate = 0f;
        // Runs after the defaults so that it can override them, and before the first step so that
        // bursts and cycle are in place when play begins.
        setUp(emitter);
        // A frame of no length in which the emitter starts playing, so counting begins at 0.
        scene.Host.FrameTime = 0f;
        scene.Host.Step();
        scene.Host.FrameTime = Frame;
        return (scene, emitter);
    }

    // Rate per second, bursts as (time, count) pairs, cycle length, looping, frames of 1/8 s → particles emitted.
    [Theory]
    [InlineData(8f, new float[0], 5f, true, 8, 8)]
    [InlineData(10f, new float[0], 5f, true, 8, 10)]
    [InlineData(10f, new float[0], 5f, true, 3, 3)]              // 3.75 owed: the fraction waits
    [InlineData(0f, new[] { 0f, 5f, 0.5f, 3f }, 1f, true, 8, 8)]
    [InlineData(0f, new[] { 0f, 5f, 0.5f, 3f }, 1f, true, 16, 16)] // bursts again every cycle
    [InlineData(0f, new[] { 0f, 5f, 0.5f, 3f }, 1f, true, 4, 5)]
    [InlineData(0f, new[] { 0f, 5f }, 1f, false, 16, 5)]          // one cycle only
    [InlineData(4f, new[] { 0.25f, 2f }, 0.5f, true, 8, 8)]
    [InlineData(8f, new float[0], 0.5f, false, 16, 4)]
    public void Emission_follows_the_rate_and_the_bursts_of_each_cycle(float rate, float[] bursts, float duration, bool looping, int frames, int emitted)
    {
        // A burst due exactly at the end of a frame waits for the next one: bursts of 5 at 0 and 3
        // at 0.5 give 5 after 4 frames and 8 after 8 frames, where the next cycle's first burst is
        // not yet out. Rate and bursts add up: rate 4 for 1 s gives 4, and two cycles of 0.5 s
        // with a burst of 2 give 4 more, so 8.
        var (scene, emitter) = Make(e =>
        {
            e.Rate = rate;
            for (var i = 0; i < bursts.Length; i += 2) e.Bursts.Add(new ParticleBurst(bursts[i], (int)bursts[i + 1]));
            e.Duration = duration;
            e.Looping = looping;
        });

        scene.Host.Step(frames);

        Assert.Equal(emitted, emitter.EmittedCount);
        // Equal to the emitted count only because the lifetime of 100 s lets nothing die during
        // the run.
        Assert.Equal(emitted, emitter.ParticleCount);
        Assert.Equal(emitted, scene.Render.Passes[0].Count);
    }

    [Fact]
    public void Emission_off_holds_emission_without_ending_the_play()
    {
        var (scene, emitter) = Make(e => e.Rate = 8f);
        emitter.Emitting = false;
        scene.Host.Step(8);
        Assert.Equal(0, emitter.EmittedCount);
        Assert.True(emitter.IsPlaying);

        emitter.Emitting = true;
        // One second at rate 8 must give 8, not 16: the second spent with Emitting off leaves no
        // debt to catch up on.
        scene.Host.Step(8);
        Assert.Equal(8, emitter.EmittedCount);
    }

    [Fact]
    public void After_stop_the_live_particles_die_out_and_then_finished_is_raised_once()
    {
        var finished = 0;
        var (scene, emitter) = Make(e =>
        {
            e.Rate = 8f;
            e.Lifetime = FloatRange.Constant(0.5f);
        });
        emitter.Finished += _ => finished++;
        // Rate 8 at 1/8 s is one particle a frame, so 4 are out, the youngest from the last of
        // these frames.
        scene.Host.Step(4);

        emitter.Stop();
        // A lifetime of 0.5 s is 4 frames. Three frames after the stop the youngest particle still
        // lives and holds Finished back; the fourth frame ends it.
        scene.Host.Step(3);

        Assert.Equal(0, finished);
        Assert.True(emitter.IsAlive);
        Assert.Equal(4, emitter.EmittedCount);
        scene.Host.Step();
        Assert.Equal(1, finished);
        Assert.False(emitter.IsAlive);
        scene.Host.Step(10);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Stop_with_clear_removes_the_particles_and_finishes_in_the_next_update()
    {
        var finished = 0;
        var (scene, emitter) = Make(e => e.Rate = 8f);
        emitter.Finished += _ => finished++;
        scene.Host.Step(4);

        emitter.Stop(clear: true);
        // Clearing takes effect at once, while Finished waits for the step below.
        Assert.Equal(0, emitter.ParticleCount);
        scene.Host.Step();

        Assert.Equal(1, finished);
        Assert.Equal(0, scene.Render.ItemCount);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_finishes_by_itself_and_play_starts_again()
    {
        var finished = 0;
        var (scene, emitter) = Make(e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 3));
            e.Duration = 0.5f;
            e.Looping = false;
            e.Lifetime = FloatRange.Constant(0.25f);
        });
        emitter.Finished += _ => finished++;

        // Four frames make up the whole 0.5 s cycle. The burst's particles live 0.25 s and are
        // gone by then, so the end of the cycle also finishes the emitter.
        scene.Host.Step(4);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(1, finished);

        emitter.Play();
        scene.Host.Step();
        // Play starts the cycle from 0 and so repeats the burst, while the count runs on across
        // plays: 3 + 3 = 6.
        Assert.Equal(6, emitter.EmittedCount);
    }

    [Fact]
    public void Emissions_beyond_the_pool_are_dropped()
    {
        var (scene, emitter) = Make(e =>
        {
            e.MaxParticles = 5;
            // Ten asked for with room for five: the pool limit wins, and the second frame must not
            // bring the others in late.
            e.Bursts.Add(new ParticleBurst(0f, 10));
        });

        scene.Host.Step(2);

        Assert.Equal(5, emitter.ParticleCount);
        Assert.Equal(5, scene.Render.ItemCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // A fresh scene for each run, so that the seed is the only thing that differs. Ten frames
        // at rate 16 give 2 particles a frame, with speed and direction drawn at random; their
        // corners are compared in drawing order.
        static List<Quad> Run(int seed)
        {
            var (scene, _) = Make(e =>
            {
                e.Seed = seed;
                e.Rate = 16f;
                e.Spread = 120f;
                e.StartSpeed = new FloatRange(1f, 4f);
                e.Gravity = new Vector2(0f, -9.8f);
            });
            scene.Host.Step(10);
            var quads = new List<Quad>();
            for (var i = 0; i < scene.Render.Passes[0].Count; i++) quads.Add(scene.Render.Passes[0][i].Corners);
            return quads;
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_particles_stay_behind_a_moving_emitter_local_ones_move_with_it(SimulationSpace space, float x)
    {
        var (scene, emitter) = Make(e =>
        {
            e.Space = space;
            e.Bursts.Add(new ParticleBurst(0f, 1));
        });
        scene.Host.Step();

        // Moved only after the particle is out. The particle has no speed of its own, so its x is
        // 0 if it was left in the world and 5 if it is carried along.
        emitter.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.Host.Step();

        Assert.Equal(new Vector2(x, 0f), scene.Render.Passes[0][0].Bounds.Center);
    }

    [Fact]
    public void Size_and_colour_change_over_life_and_gravity_pulls()
    {
        var texture = RenderScene.MakeTexture();
        var (scene, emitter) = Make(e =>
        {
            e.Sprite = Sprite.FromTexture(texture);
            e.Bursts.Add(new ParticleBurst(0f, 1));
            e.Lifetime = FloatRange.Constant(1f);
            e.StartSize = 1f;
            e.EndSize = 3f;
            e.StartColor = Color.White;
            e.EndColor = new Color(1f, 0f, 0f, 0f);
            e.Gravity = new Vector2(0f, -8f);
        });
        // Each call moves the simulation on by one frame, so the order and number of calls are
        // part of the test.
        float Height()
        {
            scene.Host.Step();
            return scene.Render.Passes[0][0].Bounds.Center.Y;
        }

        var start = Height();
        var first = Height();
        var second = Height();
        // The fifth frame since the emission. The first one drew the particle at age 0, so its age
        // is now 4 * 0.125 = 0.5, half its life: size 1 + (3 - 1) * 0.5 = 2, and the colour is
        // halfway between the two ends.
        scene.Host.Step(2);

        Assert.Equal(0f, start);
        Assert.True(first < 0f && second - first < first, "falls, faster and faster");
        var item = scene.Render.Passes[0][0];
        Assert.Same(texture, item.Texture);
        Assert.Equal(2f, item.Bounds.Width, 1e-4f);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), item.Color);
    }

    [Fact]
    public void A_running_emitter_allocates_nothing()
    {
        var (scene, _) = Make(e =>
        {
            e.Rate = 200f;
            e.Lifetime = FloatRange.Constant(0.5f);
        });
        // Particles live for 4 frames, so after 10 frames births and deaths are both under way and
        // the measured frames show the steady state.
        scene.Host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(40);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
