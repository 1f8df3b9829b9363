/*
 * Measures a frame in which 100 animators play the same looping clip. Setup builds the clip once,
 * gives each animator a small hierarchy of root, hand and glow, and starts them at staggered
 * offsets. The benchmark then steps the one world, whose animation carries on from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playroom.Engine.Animation;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Bench.Animation;

/// <summary>One frame of 100 animators, each looping a clip of five tracks (six with active keys) over itself and two descendants.</summary>
[MemoryDiagnoser]
public class AnimatorBench
{
    /// <summary>
    /// Gives the clip's alpha and colour tracks something to write to on hand and glow.
    /// </summary>
    sealed class Tint : Component, ITintable
    {
        public Color Color { get; set; } = Color.White;
    }

    HeadlessHost _host = null!;

    /// <summary>Switching an object on or off goes through the scene's activation, which is measured apart.</summary>
    [Params(false, true)]
    public bool WithActiveKeys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var idle = new ClipBuilder("idle")
            .Looping()
            .Scale(0f, Vector2.One).Scale(0.5f, new Vector2(1.1f, 0.9f)).Scale(1f, Vector2.One)
            .Position(0f, Vector2.Zero).Position(1f, new Vector2(0, 0.2f))
            .Rotation(0f, -5f, "hand").Rotation(0.5f, 5f, "hand").Rotation(1f, -5f, "hand")
            .Alpha(0f, 1f, "hand").Alpha(1f, 0.5f, "hand")
            .Color(0f, Color.White, "hand/glow").Color(1f, new Color(1, 0.8f, 0.2f), "hand/glow");
        // The glow goes off at 0.9 and on again when the clip starts over, so each loop switches
        // it twice.
        if (WithActiveKeys) idle.Active(0f, true, "hand/glow").Active(0.9f, false, "hand/glow");
        var clips = new ClipSet().Add(idle.Build());
        for (var i = 0; i < 100; i++)
        {
            var root = _host.World.CreateObject($"finger{i}");
            // The names must match the clip's track paths: hand is a child of the root, and glow
            // lies at hand/glow.
            var hand = _host.World.CreateObject("hand", root);
            hand.AddComponent<Tint>();
            _host.World.CreateObject("glow", hand).AddComponent<Tint>();
            var animator = root.AddComponent<Animator>();
            animator.Clips = clips;
            // The offsets run from 0 to 0.99, so the animators are at different points of the clip
            // and do not loop in the same frame.
            animator.Play("idle", i / 100f);
        }
        _host.Step(2);
    }

    [Benchmark(Description = "frame of 100 animators")]
    public void Frame() => _host.Step();
}
