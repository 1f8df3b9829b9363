using Playroom.Engine.Animation;
using Playroom.Engine.Hosting;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;

namespace Playroom.Engine.Tests.Animation;

/// <summary>A tintable stand-in for a sprite.</summary>
internal sealed class Tint : Component, ITintable
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>
/// An animated "finger" with a child "hand" (tinted twice) and a grandchild "hand/glow" (tinted),
/// on a host stepping exact 1/8 s frames, already past its first frame.
/// </summary>
internal sealed class AnimatorScene
{
    public const float Frame = 0.125f;

    public AnimatorScene()
    {
        Host.FrameTime = Frame;
        Root = Host.World.CreateObject("finger");
        Hand = Host.World.CreateObject("hand", Root);
        HandTints = [Hand.AddComponent<Tint>(), Hand.AddComponent<Tint>()];
        Glow = Host.World.CreateObject("glow", Hand);
        GlowTint = Glow.AddComponent<Tint>();
        Animator = Root.AddComponent<Animator>();
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public SceneObject Root { get; }

    public SceneObject Hand { get; }

    public Tint[] HandTints { get; }

    public SceneObject Glow { get; }

    public Tint GlowTint { get; }

    public Animator Animator { get; }

    public void Use(params KeyframeClip[] clips)
    {
        var set = new ClipSet();
        foreach (var clip in clips) set.Add(clip);
        Animator.Clips = set;
    }

    public void Step(int frames = 1) => Host.Step(frames);
}
