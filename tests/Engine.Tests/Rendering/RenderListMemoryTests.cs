using System.Numerics;
using System.Runtime.CompilerServices;
using Playroom.Engine.Rendering;

namespace Playroom.Engine.Tests.Rendering;

/// <summary>The render list keeps its arrays from frame to frame; what it no longer draws it must no longer hold.</summary>
public sealed class RenderListMemoryTests
{
    [Fact]
    public void Pictures_and_cameras_of_a_scene_taken_down_are_not_kept_alive_by_the_render_list()
    {
        var scene = new RenderScene();
        scene.AddCamera("stays", depth: 1f);
        scene.AddSprite("stays", Vector3.Zero);
        var (picture, camera) = DrawBusySceneThenTakeItDown(scene);

        scene.Host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(1, scene.Render.Passes.Length);
        Assert.Equal(1, scene.Render.Passes[0].Count);
        Assert.False(picture.TryGetTarget(out _), "a picture no longer drawn is still held");
        Assert.False(camera.TryGetTarget(out _), "a camera taken down is still held");
    }

    /// <summary>Kept out of line, so that nothing of the busy scene stays on the test's own stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference<Texture> Picture, WeakReference<Camera> Camera) DrawBusySceneThenTakeItDown(RenderScene scene)
    {
        var camera = scene.AddCamera("busy camera");
        var sprite = RenderScene.MakeSprite();
        var busy = new List<SpriteRenderer>();
        for (var i = 0; i < 600; i++) busy.Add(scene.AddSprite("busy " + i, new Vector3(i * 0.01f, 0f, 0f), sprite));
        scene.Host.Step();
        Assert.Equal(2, scene.Render.Passes.Length);
        camera.SceneObject.Destroy();
        foreach (var renderer in busy) renderer.SceneObject.Destroy();
        return (new WeakReference<Texture>(sprite.Texture), new WeakReference<Camera>(camera));
    }
}
