/*
 * Runs a sprite animation and a random clip player side by side and checks that, after a warm-up,
 * further frames allocate no managed memory.
 */
using Playroom.Engine.Rendering;
using Playroom.Game.Motion;

namespace Playroom.Game.Tests.Motion;

public class SteadyAllocationTests
{
    [Fact]
    public void Looping_pictures_and_a_random_clip_loop_allocate_nothing_once_running()
    {
        var host = new MotionHost();
        var obj = host.Host.World.CreateObject("splash");
        var animation = new SpriteAnimation { _spriteRenderer = obj.AddComponent<SpriteRenderer>(), _fps = 8f, _sprites = MotionHost.Pictures(4) };
        obj.AddComponent(animation);
        var animator = host.AddAnimator("hand", MotionHost.Clip("a", 0.25f), MotionHost.Clip("b", 0.125f));
        var player = animator.SceneObject.AddComponent<Animator_Player>();
        player._animator = animator;
        animation.Play();
        player.PlayRandom("a", "b");
        // The warm-up takes one-time allocations out of the measurement; its 320 frames cover 80
        // picture changes at four frames each.
        host.Step(320);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(320);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
