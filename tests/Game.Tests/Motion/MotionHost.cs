using System.Numerics;
using Playroom.Engine.Animation;
using Playroom.Engine.Geometry;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;

namespace Playroom.Game.Tests.Motion;

/// <summary>
/// A headless world stepping exact 1/32 s frames (so waits of 1/8 s are exactly four frames),
/// already past its first frame, with helpers for pictures and clips.
/// </summary>
internal sealed class MotionHost
{
    public const float Frame = 1f / 32f;

    public MotionHost(string? assetFolder = null)
    {
        Host = new HeadlessHost(assetFolder) { FrameTime = Frame };
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public double Time => Host.World.Time.Time;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until <paramref name="done"/> holds; background loads may need a moment of real time.</summary>
    public void StepUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 5_000 && !done(); frame++)
        {
            Host.Step();
            if (!done()) Thread.Sleep(1);
        }
        Assert.True(done(), "the condition never held");
    }

    public static List<Sprite> Pictures(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Sprite(new Texture($"p{i}", 4, 4, new byte[64]), new Rect(0, 0, 4, 4), new Vector2(0.5f)))];

    /// <summary>A clip of <paramref name="length"/> seconds that moves its object along x.</summary>
    public static KeyframeClip Clip(string name, float length, string? startOffset = null) =>
        new ClipBuilder(name).StartOffsetFrom(startOffset).Position(0f, Vector2.Zero).Position(length, Vector2.One).Build();

    /// <summary>An animator on a new object, knowing the given clips.</summary>
    public Animator AddAnimator(string name, params KeyframeClip[] clips)
    {
        var animator = Host.World.CreateObject(name).AddComponent<Animator>();
        var set = new ClipSet();
        foreach (var clip in clips) set.Add(clip);
        animator.Clips = set;
        return animator;
    }
}
